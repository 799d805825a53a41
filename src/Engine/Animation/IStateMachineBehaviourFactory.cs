namespace TinyHavoc.Engine.Animation;

/// <summary>
/// Makes the behaviour instances of a controller's states when an animator first plays it (the container
/// provides one that injects them). Set on <see cref="AnimatorSystem.BehaviourFactory"/> for the whole world,
/// or on <see cref="Animator.BehaviourFactory"/> for one animator.
/// </summary>
public interface IStateMachineBehaviourFactory
{
    StateMachineBehaviour Create(Type behaviourType, Animator animator);
}
