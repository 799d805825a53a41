using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Desktop;
using TinyHavoc.Engine.Logging;

namespace TinyHavoc.Bench;

/// <summary>
/// The scene renderer at 1280 × 720 with no frame cap: the room and its 500 boxes ticked by the world and
/// drawn by the scene layer, beside a plain Raylib loop drawing the same boxes. Without a display it opens
/// its windows on its own Xvfb.
/// </summary>
public static class RenderBench
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int WarmupFrames = 60;
    private const double Seconds = 5.0;
    private const int AllocationFrames = 200;

    // Software GL shares the CPU with whatever else runs: alternate the two loops and keep each one's best round.
    private const int Rounds = 3;

    public static void Run()
    {
        using var display = VirtualDisplay.StartIfNeeded(Width, Height);
        display?.UseInThisProcess();
        var best = 0.0;
        var bestBaseline = 0.0;
        var allocated = 0.0;
        for (var round = 0; round < Rounds; round++)
        {
            var (framesPerSecond, roundAllocated) = Ours();
            best = Math.Max(best, framesPerSecond);
            allocated = Math.Max(allocated, roundAllocated);
            bestBaseline = Math.Max(bestBaseline, RenderBenchBaseline.FramesPerSecond(Width, Height, WarmupFrames, Seconds));
        }

        Measure.Print("frames_per_second", best);
        Measure.Print("alloc_bytes_per_frame", allocated);
        Measure.Print("baseline_frames_per_second", bestBaseline);
    }

    private static (double FramesPerSecond, double AllocatedPerFrame) Ours()
    {
        var log = new Logger();
        var world = new World(log);
        var options = new DesktopHostOptions { Width = Width, Height = Height, Title = "Tiny Havoc render bench", VSync = false, TargetFramesPerSecond = 0, Resizable = false };
        using var host = new DesktopHost(world, options, log);
        using var scene = new SceneLayer(world);
        host.AddLayer(scene);
        RenderBenchRoom.Build(world);
        void Frame() => host.Run(host.FramesRun + 1);

        var framesPerSecond = RenderBenchBaseline.Count(WarmupFrames, Seconds, Frame);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < AllocationFrames; i++)
        {
            Frame();
        }

        return (framesPerSecond, (double)(GC.GetAllocatedBytesForCurrentThread() - before) / AllocationFrames);
    }
}
