using System.Numerics;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Input;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Gameplay.LevelBuilding;
using TinyHavoc.Game.Gameplay.Session;

namespace TinyHavoc.Bench;

/// <summary>
/// The adults' senses under load: the generated stress level (20 adults, 100 objects) played headless by a
/// session while the baby walks its loop. After a warm-up that lasts until the time per frame stops moving,
/// a stretch is timed, and the cone tests and line-of-sight rays of all the adults are counted over it, so
/// that the rays can be seen to be cast only for the few targets the cheap tests let through.
/// </summary>
public static class AdultsBench
{
    private const int MeasuredFrames = 7200;

    public static void Run()
    {
        var contentRoot = AdultsContent.Create();
        try
        {
            Play(contentRoot);
        }
        finally
        {
            Directory.Delete(contentRoot, recursive: true);
        }
    }

    private static void Play(string contentRoot)
    {
        var host = new HeadlessHost(log: new Logger());
        var input = new ScriptedInput { ScreenSize = new Vector2(540f, 960f) };
        InputState.Of(host.World).Backend = input;
        UiSystem.Of(host.World);
        var configs = SessionConfigs.Load(host.World, contentRoot);
        host.RunUntil(() => configs.IsDone, 1f);
        using var session = new GameSession(host.World, new SessionSetup
        {
            LevelId = AdultsLevel.Id,
            Configs = configs.Result ?? throw new InvalidOperationException(configs.Error),
            Preferences = new MemoryPreferences(),
            ContentRoot = contentRoot,
        });
        using var walk = new AdultsBabyLoop(session, input, AdultsLevel.BabyLoop);
        var frames = Measure.Repeat(host.Step);
        var warmUp = Measure.WarmUp(frames);
        var (checksBefore, raysBefore) = CountSenses(session.Built);
        var result = Measure.Timed(MeasuredFrames, frames).After(warmUp);
        var (checksAfter, raysAfter) = CountSenses(session.Built);
        if (session.Outcome != LevelOutcome.None || walk.CornersReached == 0)
        {
            throw new InvalidOperationException($"The stress level left play ({session.Outcome}, {walk.CornersReached} corners walked).");
        }

        Measure.PrintFrames(result);
        Measure.Print("vision_checks_per_frame", (double)(checksAfter - checksBefore) / MeasuredFrames);
        Measure.Print("raycasts_per_frame", (double)(raysAfter - raysBefore) / MeasuredFrames);
    }

    private static (long Checks, long Rays) CountSenses(BuiltLevel built)
    {
        long checks = 0;
        long rays = 0;
        foreach (var adult in built.Adults)
        {
            checks += adult.Adult.Watch.VisionCheckCount;
            rays += adult.Adult.Watch.RayCount;
        }

        return (checks, rays);
    }
}
