namespace TinyHavoc.Engine.Animation;

/// <summary>Makes behaviours with their parameterless constructor: the factory used until the container installs its own.</summary>
internal sealed class ActivatorBehaviourFactory : IStateMachineBehaviourFactory
{
    public StateMachineBehaviour Create(Type behaviourType, Animator animator)
    {
        if (behaviourType.GetConstructor(Type.EmptyTypes) == null)
        {
            throw new InvalidOperationException($"{behaviourType.Name} has no parameterless constructor; give the animator a factory that can make it.");
        }

        return (StateMachineBehaviour)Activator.CreateInstance(behaviourType)!;
    }
}
