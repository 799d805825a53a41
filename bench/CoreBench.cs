using System.Collections;
using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Tweening;

namespace TinyHavoc.Bench;

/// <summary>
/// The engine core under load: 2,000 behaviours, each updating, with an endless yoyo tween of its position
/// and a routine that waits one frame at a time; beside it the same work per object written by hand
/// (<see cref="CoreBenchHandLoop"/>), the figure to stay near. Each is warmed up until its time per frame
/// stops moving, then timed.
/// </summary>
public static class CoreBench
{
    public const int Behaviours = 2000;
    // About a second of timing each.
    private const int Frames = 15_000;
    private const int HandLoopFrames = 100_000;

    public static void Run()
    {
        var host = new HeadlessHost(log: new Logger());
        for (var i = 0; i < Behaviours; i++)
        {
            var gameObject = host.World.CreateObject("Mover" + i);
            var mover = gameObject.AddComponent<Mover>();
            gameObject.Transform.DOLocalMove(Target(i), Duration(i)).SetLoops(-1, LoopType.Yoyo);
            mover.StartRoutine(mover.Tick());
        }

        var core = Measure.SteadyFrames(Frames, host.Step);
        var handLoop = new CoreBenchHandLoop(host.World.Time.DeltaTime);
        var baseline = Measure.SteadyFrames(HandLoopFrames, handLoop.Frame);

        Measure.PrintFrames(core);
        Measure.Print("handloop_frames_per_second", baseline.PerSecond);
        Measure.PrintWarmUp("handloop_", baseline);
    }

    public static Vector3 Target(int index) => new(index % 50, 1f, index / 50);

    public static float Duration(int index) => 1f + index % 7 * 0.1f;

    private sealed class Mover : Behaviour
    {
        private int m_updates;
        private int m_resumes;

        protected override void Update() => m_updates++;

        public IEnumerator Tick()
        {
            while (true)
            {
                m_resumes++;
                yield return null;
            }
        }
    }
}
