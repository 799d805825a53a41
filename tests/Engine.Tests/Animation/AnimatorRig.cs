using TinyHavoc.Engine.Animation;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Logging;

namespace TinyHavoc.Engine.Tests.Animation;

/// <summary>A world with one animator, stepped a quarter second at a time so normalized times come out exact.</summary>
internal sealed class AnimatorRig
{
    public const float Step = 0.25f;

    public AnimatorRig(RuntimeAnimatorController? controller = null)
    {
        Host = new HeadlessHost(Step, new Logger(Sink));
        Animator = Host.World.CreateObject("Model").AddComponent<Animator>();
        Animator.BehaviourFactory = Log;
        Animator.RuntimeAnimatorController = controller;
    }

    public HeadlessHost Host { get; }

    public Animator Animator { get; }

    public CallLog Log { get; } = new();

    public MemoryLogSink Sink { get; } = new();

    public string? State => Animator.GetCurrentStateName(0);

    public void Frames(int count = 1) => Host.Step(count);

    /// <summary>A controller with recording states A (default) and B, and the given parameters.</summary>
    public static AnimatorController TwoStates(out AnimatorState a, out AnimatorState b, AnimationClip? clipA = null)
    {
        var controller = new AnimatorController("Test");
        a = controller.BaseLayer.AddState("A", clipA).AddStateMachineBehaviour<RecordingBehaviour>();
        b = controller.BaseLayer.AddState("B").AddStateMachineBehaviour<RecordingBehaviour>();
        return controller;
    }
}
