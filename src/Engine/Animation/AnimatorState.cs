namespace TinyHavoc.Engine.Animation;

/// <summary>A state of a layer: the clip it plays, its speed, an optional tag, its transitions and the behaviours it carries.</summary>
public sealed class AnimatorState
{
    private readonly AnimatorController m_owner;
    private readonly List<AnimatorStateTransition> m_transitions = new();
    private readonly List<Type> m_behaviourTypes = new();
    private AnimationClip? m_motion;
    private float m_speed = 1f;
    private string? m_speedParameter;
    private string? m_tag;

    internal AnimatorState(AnimatorController owner, AnimatorControllerLayer layer, string name, AnimationClip? motion)
    {
        m_owner = owner;
        Layer = layer;
        Name = name;
        m_motion = motion;
        NameHash = AnimatorHash.Of(name);
        FullPathHash = AnimatorHash.Of(layer.Name + "." + name);
    }

    public string Name { get; }

    public int NameHash { get; }

    /// <summary>Hash of "layer name.state name", which <see cref="AnimatorStateInfo.IsName"/> also accepts.</summary>
    public int FullPathHash { get; }

    public AnimatorControllerLayer Layer { get; }

    /// <summary>The clip played; a state without one lasts one second, so its normalized time counts seconds.</summary>
    public AnimationClip? Motion
    {
        get => m_motion;
        set
        {
            m_owner.ThrowIfFrozen();
            m_motion = value;
        }
    }

    public float Speed
    {
        get => m_speed;
        set
        {
            m_owner.ThrowIfFrozen();
            m_speed = value;
        }
    }

    /// <summary>A float parameter that multiplies <see cref="Speed"/>, or null.</summary>
    public string? SpeedParameter
    {
        get => m_speedParameter;
        set
        {
            m_owner.ThrowIfFrozen();
            m_speedParameter = value;
        }
    }

    public string? Tag
    {
        get => m_tag;
        set
        {
            m_owner.ThrowIfFrozen();
            m_tag = value;
        }
    }

    public IReadOnlyList<AnimatorStateTransition> Transitions => m_transitions;

    /// <summary>Types of the behaviours each animator playing this controller creates for this state, in order.</summary>
    public IReadOnlyList<Type> BehaviourTypes => m_behaviourTypes;

    internal int Index { get; set; }

    /// <summary>Set when the controller is first used; 0 without a tag.</summary>
    internal int TagHash { get; set; }

    internal int SpeedParameterIndex { get; set; } = -1;

    public AnimatorStateTransition AddTransition(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        m_owner.ThrowIfFrozen();
        var transition = new AnimatorStateTransition(m_owner, destination);
        m_transitions.Add(transition);
        return transition;
    }

    /// <summary>A transition taken at <paramref name="exitTime"/> with no other condition (conditions may still be added).</summary>
    public AnimatorStateTransition AddExitTransition(AnimatorState destination, float exitTime = 1f)
    {
        var transition = AddTransition(destination);
        transition.HasExitTime = true;
        transition.ExitTime = exitTime;
        return transition;
    }

    public AnimatorState AddStateMachineBehaviour<T>() where T : StateMachineBehaviour => AddStateMachineBehaviour(typeof(T));

    public AnimatorState AddStateMachineBehaviour(Type behaviourType)
    {
        ArgumentNullException.ThrowIfNull(behaviourType);
        if (!typeof(StateMachineBehaviour).IsAssignableFrom(behaviourType) || behaviourType.IsAbstract)
        {
            throw new ArgumentException($"{behaviourType.Name} is not a concrete {nameof(StateMachineBehaviour)}.", nameof(behaviourType));
        }

        m_owner.ThrowIfFrozen();
        m_behaviourTypes.Add(behaviourType);
        return this;
    }

    public override string ToString() => $"{Layer.Name}.{Name}";
}
