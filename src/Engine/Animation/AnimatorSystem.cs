using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Animation;

/// <summary>
/// Updates every enabled animator once per frame at <see cref="FramePhase.Animators"/> (after Update, routines
/// and tweens, before LateUpdate). An animator enabled during this pass starts with the next frame.
/// </summary>
public sealed class AnimatorSystem : IFrameSystem
{
    private readonly BehaviourList m_animators;
    private IStateMachineBehaviourFactory m_behaviourFactory = new ActivatorBehaviourFactory();

    private AnimatorSystem(World world)
    {
        m_animators = new BehaviourList(b => ((Animator)b).SystemSlot, (b, slot) => ((Animator)b).SystemSlot = slot);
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
        var deltaTime = world.Time.DeltaTime;
        var unscaledDeltaTime = world.Time.UnscaledDeltaTime;
        var count = m_animators.BeginWalk();
        try
        {
            for (var i = 0; i < count; i++)
            {
                if (m_animators.At(i) is Animator animator)
                {
                    animator.Step(animator.UpdateMode == AnimatorUpdateMode.Normal ? deltaTime : unscaledDeltaTime);
                }
            }
        }
        finally
        {
            m_animators.EndWalk();
        }
    }

    internal void Add(Animator animator) => m_animators.Add(animator);

    internal void Remove(Animator animator) => m_animators.Remove(animator);
}
