using TinyHavoc.Engine.Animation;

namespace TinyHavoc.Engine.Injection;

/// <summary>
/// Makes an animator's state behaviours through a container, so they are built and injected like any
/// other object of its context. An animator injected by a container uses one on that container unless
/// it was given a factory; set one on <see cref="AnimatorSystem.BehaviourFactory"/> for the whole world.
/// </summary>
public sealed class ContainerBehaviourFactory : IStateMachineBehaviourFactory
{
    private readonly DiContainer m_container;

    public ContainerBehaviourFactory(DiContainer container) => m_container = container ?? throw new ArgumentNullException(nameof(container));

    public StateMachineBehaviour Create(Type behaviourType, Animator animator) => (StateMachineBehaviour)m_container.Instantiate(behaviourType);
}
