using System.Numerics;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Input;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Autoplay;
using TinyHavoc.Game.Gameplay.Session;

namespace TinyHavoc.Bench;

/// <summary>
/// The five-room house (level_02) played headless by the scripted route that breaks every object. A first
/// run from spawn to the win report warms everything up and counts the route's frames; the level is then
/// replayed and the same route measured, less the frames around its start and its end. The adults stay out:
/// the route breaks objects in plain sight, and the adults' cost has its own bench.
/// </summary>
public static class LevelBench
{
    public const string LevelId = "level_02";

    private const int EdgeFrames = 60;
    private const float TimeoutSeconds = 600f;

    public static void Run()
    {
        var host = new HeadlessHost(log: new Logger());
        var input = new ScriptedInput { ScreenSize = new Vector2(540f, 960f) };
        InputState.Of(host.World).Backend = input;
        UiSystem.Of(host.World);
        var configs = SessionConfigs.Load(host.World);
        host.RunUntil(() => configs.IsDone, 1f);
        using var session = new GameSession(host.World, new SessionSetup
        {
            LevelId = LevelId,
            Configs = configs.Result ?? throw new InvalidOperationException(configs.Error),
            Preferences = new MemoryPreferences(),
            WithAdults = false,
        });

        var routeFrames = PlayThrough(host, session, input);
        session.Replay();
        host.Step();
        host.Step();
        using var route = new ScriptedRoute(session, input);
        var result = Measure.Frames(EdgeFrames, routeFrames - 2 * EdgeFrames, host.Step);
        if (!host.RunUntil(() => session.Outcome == LevelOutcome.Won, TimeoutSeconds))
        {
            throw new InvalidOperationException("The replayed route did not win the level.");
        }

        Measure.Print("frames_per_second", result.FramesPerSecond);
        Measure.Print("alloc_bytes_per_frame", result.AllocBytesPerFrame);
    }

    private static int PlayThrough(HeadlessHost host, GameSession session, ScriptedInput input)
    {
        using var route = new ScriptedRoute(session, input);
        var start = host.World.Time.FrameCount;
        if (!host.RunUntil(() => session.Outcome == LevelOutcome.Won, TimeoutSeconds))
        {
            throw new InvalidOperationException($"The route did not win {LevelId}: {route.StopsLeft} stops left.");
        }

        return (int)(host.World.Time.FrameCount - start);
    }
}
