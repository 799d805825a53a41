using TinyHavoc.Engine.Animation;

namespace TinyHavoc.Engine.Tests.Animation;

/// <summary>Makes <see cref="RecordingBehaviour"/>s that write "Enter A", "Update A", "Exit A" into one list.</summary>
internal sealed class CallLog : IStateMachineBehaviourFactory
{
    public List<string> Calls { get; } = new();

    /// <summary>Runs when a behaviour records an entry, with the state entered (behaviours set triggers here).</summary>
    public Action<Animator, string>? OnEnter { get; set; }

    public StateMachineBehaviour Create(Type behaviourType, Animator animator) =>
        behaviourType == typeof(RecordingBehaviour) ? new RecordingBehaviour(this) : (StateMachineBehaviour)Activator.CreateInstance(behaviourType)!;

    public void Clear() => Calls.Clear();
}
