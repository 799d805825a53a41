using System.Globalization;
using System.Numerics;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Input;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Physics;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Gameplay.LevelBuilding;
using TinyHavoc.Game.Gameplay.Session;

namespace TinyHavoc.Bench;

/// <summary>
/// The adults' senses under load: a generated stress level (<see cref="AdultsLevel"/>) played headless by a
/// session while the baby walks its loop. After a warm-up that lasts until the time per frame stops moving,
/// a stretch is timed, and the cone tests and line-of-sight rays of all the adults and the trigger events
/// are counted over it, so that the rays can be seen to be cast only for the few targets the cheap tests let
/// through. Given "adults objects" it measures that level; given nothing, the growth from 20 × 100 to 100 × 500.
/// </summary>
public static class AdultsBench
{
    private const int MeasuredFrames = 7200;

    private static readonly (int Adults, int Objects)[] s_growth = [(20, 100), (50, 250), (100, 500)];

    /// <summary>Measures the growth table, or the one level the two counts name; false when the arguments are not that.</summary>
    public static bool Run(string[] args)
    {
        if (args.Length == 0)
        {
            foreach (var (adults, objects) in s_growth)
            {
                Run(new AdultsLevel(adults, objects), FormattableString.Invariant($"{adults}x{objects}_"));
            }

            return true;
        }

        if (args.Length != 2 || !TryCount(args[0], out var adultCount) || !TryCount(args[1], out var objectCount))
        {
            return false;
        }

        Run(new AdultsLevel(adultCount, objectCount), string.Empty);
        return true;
    }

    private static bool TryCount(string text, out int count) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out count) && count > 0;

    private static void Run(AdultsLevel stress, string prefix)
    {
        var host = new HeadlessHost(log: new Logger());
        var input = new ScriptedInput { ScreenSize = new Vector2(540f, 960f) };
        InputState.Of(host.World).Backend = input;
        UiSystem.Of(host.World);
        var configs = SessionConfigs.Load(host.World);
        host.RunUntil(() => configs.IsDone, 1f);
        using var session = new GameSession(host.World, new SessionSetup
        {
            LevelId = AdultsLevel.Id,
            Configs = configs.Result ?? throw new InvalidOperationException(configs.Error),
            Preferences = new MemoryPreferences(),
            Level = stress.Describe(),
        });
        using var walk = new AdultsBabyLoop(session, input, stress.BabyLoop);
        var physics = PhysicsWorld.Of(host.World);
        var frames = Measure.Repeat(host.Step);
        var warmUp = Measure.WarmUp(frames);
        var before = Senses.Of(session.Built, physics);
        var result = Measure.Timed(MeasuredFrames, frames).After(warmUp);
        var after = Senses.Of(session.Built, physics);
        if (session.Outcome != LevelOutcome.None || walk.CornersReached == 0)
        {
            throw new InvalidOperationException($"The stress level left play ({session.Outcome}, {walk.CornersReached} corners walked).");
        }

        Measure.Print(prefix + "ms_per_frame", 1000.0 / result.PerSecond);
        Measure.Print(prefix + "frames_per_second", result.PerSecond);
        Measure.Print(prefix + "alloc_bytes_per_frame", result.AllocBytesPerUnit);
        Measure.PrintWarmUp(prefix, result);
        Measure.Print(prefix + "vision_checks_per_frame", (double)(after.Checks - before.Checks) / MeasuredFrames);
        Measure.Print(prefix + "raycasts_per_frame", (double)(after.Rays - before.Rays) / MeasuredFrames);
        Measure.Print(prefix + "trigger_events_per_frame", (double)(after.TriggerEvents - before.TriggerEvents) / MeasuredFrames);
    }

    /// <summary>The adults' cone tests and rays, and the world's trigger events, so far.</summary>
    private readonly record struct Senses(long Checks, long Rays, long TriggerEvents)
    {
        public static Senses Of(BuiltLevel built, PhysicsWorld physics)
        {
            long checks = 0;
            long rays = 0;
            foreach (var adult in built.Adults)
            {
                checks += adult.Adult.Watch.VisionCheckCount;
                rays += adult.Adult.Watch.RayCount;
            }

            return new Senses(checks, rays, physics.TriggerEventCount);
        }
    }
}
