using System.Diagnostics;
using System.Globalization;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Game.Gameflow;
using TinyHavoc.Game.Gameplay.LevelBuilding;
using TinyHavoc.Game.Gameplay.Session;

namespace TinyHavoc.Bench;

/// <summary>
/// The headless boot as <c>--headless</c> runs it (the splash, the loading screen, the first level's module),
/// timed from the host's creation to the main module shown. The first boot in the process is the cold one
/// (the just-in-time compiler and the content files met for the first time); then <see cref="WarmBoots"/>
/// more, each in a new world, give the median. Every boot is a first launch (fresh preferences) and steps
/// 1/60 s a frame as fast as it goes, so the splash's 2.5 s of game time cost only their frames.
/// </summary>
public static class BootBench
{
    private const int WarmBoots = 15;
    private const int MaxFrames = 10 * 60;

    public static void Run()
    {
        var cold = Boot();
        var warm = new Sample[WarmBoots];
        for (var i = 0; i < warm.Length; i++)
        {
            warm[i] = Boot();
        }

        Array.Sort(warm, (a, b) => a.Milliseconds.CompareTo(b.Milliseconds));
        var median = warm[warm.Length / 2];
        Print("boot_ms", median.Milliseconds);
        Print("cold_boot_ms", cold.Milliseconds);
        Print("boot_alloc_bytes", median.AllocatedBytes);
        Print("boot_frames", median.Frames);
    }

    private static Sample Boot()
    {
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        var host = new HeadlessHost(log: new Logger());
        var boot = GameBoot.Start(host.World, new GameBootSettings
        {
            Preferences = new MemoryPreferences(),
            Levels = new LevelSessionSettings { LevelId = LevelLoader.ShippedIds()[0], Close = () => { } },
        });
        var frames = 0;
        while (boot.MainModule == null)
        {
            if (++frames > MaxFrames)
            {
                throw new InvalidOperationException($"The boot did not show its main module in {MaxFrames} frames; it stopped at {boot.Loading.Stage}.");
            }

            host.Step();
        }

        clock.Stop();
        return new Sample(clock.Elapsed.TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - allocatedBefore, frames);
    }

    private static void Print(string name, double value) => Console.WriteLine(name + " " + value.ToString("0.###", CultureInfo.InvariantCulture));

    private readonly record struct Sample(double Milliseconds, long AllocatedBytes, int Frames);
}
