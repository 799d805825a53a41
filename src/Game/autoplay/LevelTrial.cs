using System.Numerics;
using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Input;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Adults;
using TinyHavoc.Game.Gameplay.Session;

namespace TinyHavoc.Game.Autoplay;

/// <summary>
/// One level played headless from its start with its adults about, by the careful route or by the route
/// that ignores them, until it reports its outcome or the time runs out: what a level's proof and the
/// levels bench ask of every shipped level. The adults may be made harder for the play
/// (<see cref="AdultConfig.Difficulty"/>).
/// </summary>
public static class LevelTrial
{
    /// <summary>Game seconds a play may last before it counts as not decided.</summary>
    public const float TimeoutSeconds = 900f;

    /// <param name="difficulty">The adults' speed and sight distance against the file's.</param>
    public static LevelTrialResult Play(string levelId, bool isCareful, float difficulty = 1f, string? contentRoot = null)
    {
        var host = new HeadlessHost();
        var input = new ScriptedInput();
        using var session = StartSession(host, input, levelId, difficulty, contentRoot);
        using var route = new ScriptedRoute(session, input, isCareful);
        var closeCalls = new CloseCalls(session);
        var frames = 0;
        var most = (int)(TimeoutSeconds / host.TimeStep);
        while (session.Outcome == LevelOutcome.None && frames < most)
        {
            host.Step();
            closeCalls.Look();
            frames++;
        }

        return new LevelTrialResult(levelId, session.Outcome, frames * host.TimeStep, closeCalls.Count, route.StopsLeft);
    }

    /// <summary>
    /// Starts the level in a session of its own on <paramref name="host"/>, its stick read from
    /// <paramref name="input"/> on a 540 × 960 screen, with the shipped configurations and the adults at
    /// <paramref name="difficulty"/>; the level is built when this returns.
    /// </summary>
    public static GameSession StartSession(HeadlessHost host, ScriptedInput input, string levelId, float difficulty = 1f, string? contentRoot = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(input);
        host.World.ExceptionHandler = exception => throw exception;
        input.ScreenSize = new Vector2(540f, 960f);
        InputState.Of(host.World).Backend = input;
        UiSystem.Of(host.World);
        var session = new GameSession(host.World, new SessionSetup
        {
            LevelId = levelId,
            Configs = LoadConfigs(host, difficulty, contentRoot),
            Preferences = new MemoryPreferences(),
            ContentRoot = contentRoot,
        });
        host.Step();
        return session;
    }

    private static IReadOnlyList<ConfigAsset> LoadConfigs(HeadlessHost host, float difficulty, string? contentRoot)
    {
        var request = SessionConfigs.Load(host.World, contentRoot);
        host.RunUntil(() => request.IsDone, 1f);
        var configs = request.Result ?? throw new InvalidOperationException(request.Error);
        foreach (var config in configs)
        {
            if (config is AdultConfig adults)
            {
                adults.Difficulty = difficulty;
            }
        }

        return configs;
    }
}
