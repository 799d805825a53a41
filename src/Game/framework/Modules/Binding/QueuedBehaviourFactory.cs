using TinyHavoc.Engine.Animation;
using TinyHavoc.Engine.Injection;

namespace TinyHavoc.Game.Framework.Modules;

/// <summary>Makes a module context's state behaviours while it installs and leaves their injection to the context's start.</summary>
internal sealed class QueuedBehaviourFactory : IStateMachineBehaviourFactory
{
    private readonly DiContainer m_container;

    public QueuedBehaviourFactory(DiContainer container) => m_container = container;

    public StateMachineBehaviour Create(Type behaviourType, Animator animator)
    {
        var behaviour = (StateMachineBehaviour)Activator.CreateInstance(behaviourType)!;
        m_container.QueueForInject(behaviour);
        return behaviour;
    }
}
