using System.Diagnostics;

namespace TinyHavoc.Bench;

/// <summary>Times a run of frames and counts what the steady state allocates.</summary>
public static class Measure
{
    public readonly record struct Result(double FramesPerSecond, double AllocBytesPerFrame);

    /// <summary>Runs <paramref name="warmupFrames"/> untimed, then <paramref name="frames"/> timed, calling <paramref name="frame"/> each time.</summary>
    public static Result Frames(int warmupFrames, int frames, Action frame)
    {
        for (var i = 0; i < warmupFrames; i++)
        {
            frame();
        }

        GC.Collect();
        GC.WaitForPendingFinalizers();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var started = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++)
        {
            frame();
        }

        var elapsed = Stopwatch.GetElapsedTime(started);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        return new Result(frames / elapsed.TotalSeconds, (double)allocated / frames);
    }

    public static void Print(string name, double value) =>
        Console.WriteLine(FormattableString.Invariant($"{name} {value:0.##}"));
}
