using System.Diagnostics;

namespace TinyHavoc.Bench;

/// <summary>Warms a piece of work up until its time stops moving, then times a run of it and counts what the run allocates.</summary>
public static class Measure
{
    private const int FirstWindow = 64;
    private const double LongestWindowSeconds = 0.5;

    /// <summary>A timed run: units (frames, rays, queries) per second, bytes allocated per unit, and the warm-up before it.</summary>
    public readonly record struct Result(double PerSecond, double AllocBytesPerUnit, long WarmupUnits, bool IsSteady)
    {
        /// <summary>This run, recorded as coming after <paramref name="warmUp"/>.</summary>
        public Result After(SteadyState warmUp) => this with { WarmupUnits = warmUp.Units, IsSteady = warmUp.IsSteady };
    }

    /// <summary>Warms <paramref name="frame"/> up, then times <paramref name="frames"/> calls of it.</summary>
    public static Result SteadyFrames(int frames, Action frame) => Steady(frames, Repeat(frame));

    /// <summary>Runs that call <paramref name="frame"/> the given number of times.</summary>
    public static Action<int> Repeat(Action frame) => count =>
    {
        for (var i = 0; i < count; i++)
        {
            frame();
        }
    };

    /// <summary>Warms <paramref name="run"/> up (<see cref="WarmUp"/>), then times <paramref name="units"/> units of it.</summary>
    public static Result Steady(int units, Action<int> run)
    {
        var warmUp = WarmUp(run);
        return Timed(units, run).After(warmUp);
    }

    /// <summary>
    /// Runs <paramref name="run"/> (which does the given number of units) in windows, each twice as long as the
    /// one before until a window lasts about half a second, until <see cref="SteadyState"/> calls it warm.
    /// </summary>
    public static SteadyState WarmUp(Action<int> run)
    {
        var warmUp = new SteadyState();
        for (var window = FirstWindow; ; )
        {
            var seconds = Time(window, run);
            if (warmUp.Add(seconds, window))
            {
                return warmUp;
            }

            if (seconds < LongestWindowSeconds)
            {
                window *= 2;
            }
        }
    }

    /// <summary><see cref="WarmUp"/> for a frame.</summary>
    public static SteadyState WarmUpFrames(Action frame) => WarmUp(Repeat(frame));

    /// <summary>Times <paramref name="units"/> units of <paramref name="run"/>, counting the bytes they allocate; no warm-up.</summary>
    public static Result Timed(int units, Action<int> run)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var seconds = Time(units, run);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        return new Result(units / seconds, (double)allocated / units, 0, false);
    }

    /// <summary>The run of median speed among <paramref name="results"/>, with the most any of them allocated per unit.</summary>
    public static Result Median(Result[] results)
    {
        var sorted = (Result[])results.Clone();
        Array.Sort(sorted, static (a, b) => a.PerSecond.CompareTo(b.PerSecond));
        var mostAllocated = 0.0;
        foreach (var result in results)
        {
            mostAllocated = Math.Max(mostAllocated, result.AllocBytesPerUnit);
        }

        return sorted[sorted.Length / 2] with { AllocBytesPerUnit = mostAllocated };
    }

    /// <summary>The main figures of a frame bench: frames per second, bytes per frame, and how it was warmed up.</summary>
    public static void PrintFrames(Result result)
    {
        Print("frames_per_second", result.PerSecond);
        Print("alloc_bytes_per_frame", result.AllocBytesPerUnit);
        PrintWarmUp(string.Empty, result);
    }

    /// <summary>The frames of the warm-up and whether it settled (1) or ran into the cap (0).</summary>
    public static void PrintWarmUp(string prefix, Result result)
    {
        Print(prefix + "warmup_frames", result.WarmupUnits);
        Print(prefix + "warmup_steady", result.IsSteady ? 1 : 0);
    }

    public static void Print(string name, double value) =>
        Console.WriteLine(FormattableString.Invariant($"{name} {value:0.##}"));

    private static double Time(int units, Action<int> run)
    {
        var started = Stopwatch.GetTimestamp();
        run(units);
        return Stopwatch.GetElapsedTime(started).TotalSeconds;
    }
}
