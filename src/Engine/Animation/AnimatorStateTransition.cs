namespace TinyHavoc.Engine.Animation;

/// <summary>
/// A way out of a state (or out of any state) into <see cref="Destination"/>. It is taken when every condition
/// holds and, with <see cref="HasExitTime"/>, once the source state's normalized time has reached
/// <see cref="ExitTime"/>. Triggers in its conditions are consumed when it is taken.
/// </summary>
public sealed class AnimatorStateTransition
{
    private readonly AnimatorController m_owner;
    private readonly List<AnimatorCondition> m_conditions = new();
    private bool m_hasExitTime;
    private float m_exitTime = 1f;
    private float m_duration;
    private bool m_canTransitionToSelf = true;

    internal AnimatorStateTransition(AnimatorController owner, AnimatorState destination)
    {
        m_owner = owner;
        Destination = destination;
    }

    public AnimatorState Destination { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => m_conditions;

    public bool HasExitTime
    {
        get => m_hasExitTime;
        set => m_hasExitTime = Edit(value);
    }

    /// <summary>Normalized time of the source state (1 = the end of its first play) from which the transition may be taken.</summary>
    public float ExitTime
    {
        get => m_exitTime;
        set => m_exitTime = Edit(value);
    }

    /// <summary>
    /// Blend time in seconds. Zero: the source state is left and the destination entered in the same update.
    /// Positive: the destination is entered when the transition starts, both states play while they blend,
    /// and the source state is left in the update that finishes the blend.
    /// </summary>
    public float Duration
    {
        get => m_duration;
        set => m_duration = Edit(value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A duration is zero or positive."));
    }

    /// <summary>For any-state transitions: whether the transition may restart the state it leads to.</summary>
    public bool CanTransitionToSelf
    {
        get => m_canTransitionToSelf;
        set => m_canTransitionToSelf = Edit(value);
    }

    public AnimatorStateTransition AddCondition(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        m_owner.ThrowIfFrozen();
        m_conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    private T Edit<T>(T value)
    {
        m_owner.ThrowIfFrozen();
        return value;
    }
}
