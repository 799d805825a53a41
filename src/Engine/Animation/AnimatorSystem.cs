using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Animation;

/// <summary>
/// Updates every enabled animator once per frame at <see cref="FramePhase.Animators"/> (after Update, routines
/// and tweens, before LateUpdate). An animator enabled during this pass starts with the next frame.
/// </summary>
public sealed class AnimatorSystem : IFrameSystem
{
    private readonly BehaviourList m_animators;
    private readonly Action<Behaviour> m_step;
    private IStateMachineBehaviourFactory m_behaviourFactory = new ActivatorBehaviourFactory();
    private float m_deltaTime;
    private float m_unscaledDeltaTime;

    private AnimatorSystem(World world)
    {
        m_animators = new BehaviourList(b => ((Animator)b).SystemSlot, (b, slot) => ((Animator)b).SystemSlot = slot);
        m_step = Step;
        world.AddSystem(FramePhase.Animators, this);
    }

    public static AnimatorSystem Of(World world) => world.GetFeature(w => new AnimatorSystem(w));

    /// <summary>Makes state behaviours for animators that have no factory of their own.</summary>
    public IStateMachineBehaviourFactory BehaviourFactory
    {
        get => m_behaviourFactory;
        set => m_behaviourFactory = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Animators updated each frame.</summary>
    public int Count => m_animators.Count;

    public void RunFrame(World world)
    {
        m_deltaTime = world.Time.DeltaTime;
        m_unscaledDeltaTime = world.Time.UnscaledDeltaTime;
        m_animators.ForEach(m_step);
    }

    internal void Add(Animator animator) => m_animators.Add(animator);

    internal void Remove(Animator animator) => m_animators.Remove(animator);

    private void Step(Behaviour behaviour)
    {
        var animator = (Animator)behaviour;
        animator.Step(animator.UpdateMode == AnimatorUpdateMode.Normal ? m_deltaTime : m_unscaledDeltaTime);
    }
}
