using System.Diagnostics;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Game.Autoplay;
using TinyHavoc.Game.Gameflow;
using TinyHavoc.Game.Gameplay.Session;

namespace TinyHavoc.Bench;

/// <summary>
/// The road as the player's first launch plays it, headless: the boot, the menu, then <see cref="Levels"/> levels
/// by the road's autoplay with every panel between them (the game panel while a level plays, the result screen or
/// lose panel, the ad after it, the menu). Frames of play (a level playable and not yet won or lost) are timed and
/// their allocations counted once each level has settled (its first <see cref="SettleFrames"/> frames are the
/// level's start, not its steady state); the scripted player's own work is part of those frames;
/// <c>transition_ms</c> is the median wall time from the button that leaves a result screen to the next level
/// being playable.
/// </summary>
public static class RoadBench
{
    private const int Levels = 5;
    private const int SettleFrames = 120;
    private const int MaxFrames = Levels * 10 * 60 * 60;

    public static void Run()
    {
        var host = new HeadlessHost(log: new Logger());
        host.Input.ScreenSize = new System.Numerics.Vector2(540, 960);
        var boot = GameBoot.Start(host.World, new GameBootSettings
        {
            Preferences = new MemoryPreferences(),
            Levels = new LevelSessionSettings { Close = () => { } },
        });
        var frames = 0;
        while (boot.MainModule is not GameCoreModule)
        {
            Step(host, ref frames);
        }

        var module = (GameCoreModule)boot.MainModule;
        var finished = false;
        using var road = new RoadAutoplay(module, module.Container.Resolve<Game.Framework.UI.UIManager>(), host.Input, RoadButtons.PlayerChoices(), isCareful: true, Levels, () => finished = true);
        var transitions = new List<double>();
        var leaving = (Stopwatch?)null;
        road.Tapped += button =>
        {
            if (button.GameObject.Name is "ContinueButton" or "NoThanksButton" or "NextButton")
            {
                leaving ??= Stopwatch.StartNew();
            }
        };
        var playedFrames = 0;
        module.SubLevelPlayable += _ =>
        {
            playedFrames = 0;
            if (leaving != null)
            {
                transitions.Add(leaving.Elapsed.TotalMilliseconds);
                leaving = null;
            }
        };

        long steadyFrames = 0;
        long steadyBytes = 0;
        var steadyTicks = 0L;
        while (!finished)
        {
            var measured = IsPlaying(module) && ++playedFrames > SettleFrames;
            var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            var started = Stopwatch.GetTimestamp();
            Step(host, ref frames);
            if (measured && IsPlaying(module))
            {
                steadyTicks += Stopwatch.GetTimestamp() - started;
                steadyBytes += GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
                steadyFrames++;
            }
        }

        transitions.Sort();
        Measure.Print("frames_per_second", steadyFrames / (steadyTicks / (double)Stopwatch.Frequency));
        Measure.Print("alloc_bytes_per_frame", steadyBytes / (double)steadyFrames);
        Measure.Print("transition_ms", transitions.Count == 0 ? double.NaN : transitions[transitions.Count / 2]);
        Measure.Print("levels_ended", road.LevelsEnded);
        Measure.Print("road_frames", frames);
    }

    // From the level being playable to its outcome: the result screen and what follows it are not play.
    private static bool IsPlaying(GameCoreModule module) => module.PlayedLevel is { Level.HasReported: false };

    private static void Step(HeadlessHost host, ref int frames)
    {
        if (++frames > MaxFrames)
        {
            throw new InvalidOperationException($"The road did not play {Levels} levels in {MaxFrames} frames.");
        }

        host.Step();
    }
}
