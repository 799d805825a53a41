using System.Numerics;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Input;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Gameplay.Session;

namespace TinyHavoc.Bench;

/// <summary>
/// The five-room house (level_02) played headless, with its adults, by the careful scripted route that
/// breaks every object out of their sight. A first run from spawn to the level's report warms everything up
/// and counts the route's frames; the level is then replayed and the same route measured, less the frames
/// around its start and its end. The run is measured to its report whether the route wins or is caught:
/// the figures are the cost of a played level either way.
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
            WithAdults = true,
        });

        var routeFrames = PlayThrough(host, session, input);
        session.Replay();
        host.Step();
        host.Step();
        using var route = new ScriptedRoute(session, input, isCareful: true);
        var result = Measure.Frames(EdgeFrames, routeFrames - 2 * EdgeFrames, host.Step);
        if (!host.RunUntil(() => session.Outcome != LevelOutcome.None, TimeoutSeconds))
        {
            throw new InvalidOperationException("The replayed route did not reach the level's report.");
        }

        Measure.Print("frames_per_second", result.FramesPerSecond);
        Measure.Print("alloc_bytes_per_frame", result.AllocBytesPerFrame);
    }

    private static int PlayThrough(HeadlessHost host, GameSession session, ScriptedInput input)
    {
        using var route = new ScriptedRoute(session, input, isCareful: true);
        var start = host.World.Time.FrameCount;
        if (!host.RunUntil(() => session.Outcome != LevelOutcome.None, TimeoutSeconds))
        {
            throw new InvalidOperationException($"The route reached no report in {LevelId}: {route.StopsLeft} stops left.");
        }

        return (int)(host.World.Time.FrameCount - start);
    }
}
