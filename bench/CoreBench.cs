using System.Collections;
using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Tweening;

namespace TinyHavoc.Bench;

/// <summary>
/// The engine core under load: 2,000 behaviours, each updating, with an endless yoyo tween and a routine
/// that waits one frame at a time, against a plain loop calling 2,000 empty methods.
/// </summary>
public static class CoreBench
{
    private const int Behaviours = 2000;
    private const float Seconds = 5f;
    private const int Frames = (int)(Seconds * 60f);

    public static void Run()
    {
        var host = new HeadlessHost(log: new Logger());
        for (var i = 0; i < Behaviours; i++)
        {
            var gameObject = host.World.CreateObject("Mover" + i);
            var mover = gameObject.AddComponent<Mover>();
            gameObject.Transform.DOLocalMove(new Vector3(i % 50, 1f, i / 50), 1f + (i % 7) * 0.1f).SetLoops(-1, LoopType.Yoyo);
            mover.StartRoutine(mover.Tick());
        }

        var core = Measure.Frames(60, Frames, host.Step);

        var baselineTargets = new Empty[Behaviours];
        for (var i = 0; i < baselineTargets.Length; i++)
        {
            baselineTargets[i] = new Empty();
        }

        var baseline = Measure.Frames(60, Frames, () =>
        {
            for (var i = 0; i < baselineTargets.Length; i++)
            {
                baselineTargets[i].Call();
            }
        });

        Measure.Print("frames_per_second", core.FramesPerSecond);
        Measure.Print("alloc_bytes_per_frame", core.AllocBytesPerFrame);
        Measure.Print("baseline_frames_per_second", baseline.FramesPerSecond);
    }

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

    private class Empty
    {
        public virtual void Call()
        {
        }
    }
}
