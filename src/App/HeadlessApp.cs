using System.Numerics;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Game.Gameplay.Session;

namespace TinyHavoc.App;

/// <summary>
/// The game with no window: the level screen of the window on a headless host that steps 1/60 s a frame, as
/// <c>--fixed-step</c> does, with the held keys and the autoplay's finger going through the host's input.
/// Without <c>--frames</c> a level plays to its outcome or to <see cref="MaxFramesToOutcome"/>.
/// </summary>
public static class HeadlessApp
{
    /// <summary>Ten minutes of game time: longer than any route takes, short enough for a stuck run to end.</summary>
    public const int MaxFramesToOutcome = 10 * 60 * 60;

    public static int Run(AppOptions options, string dataDir, ILog log)
    {
        var host = new HeadlessHost(DesktopApp.FixedFrameTime, log);
        var world = host.World;
        world.ExceptionHandler = exception => log.Error(exception.ToString());
        // The window's size is the screen the stick and the canvas are laid out on.
        host.Input.ScreenSize = new Vector2(options.Width, options.Height);
        _ = new ScriptedHolds(options.Holds, host.Input, world);
        var closed = false;
        LevelScreen? screen = null;
        if (options.LevelId is { } levelId)
        {
            var preferences = new PreferencesStore(dataDir, new SystemWallClock(), log);
            screen = LevelScreen.Open(world, levelId, preferences, () => closed = true, haptics: null, options.Autoplay ? host.Input : null, !options.NoAdults);
            screen.CloseOnFailure = true;
        }

        var untilOutcome = options.Frames == null;
        var frames = options.Frames ?? MaxFramesToOutcome;
        for (var frame = 0; frame < frames && !closed && !(untilOutcome && HasOutcome(screen)); frame++)
        {
            host.Step();
        }

        if (untilOutcome && !closed && !HasOutcome(screen))
        {
            log.Info($"No outcome after {frames} frames (10 minutes of game time); the run stops with the level in play");
        }

        log.Info($"Ran {world.Time.FrameCount} frames headless; bye");
        if (options.ReportPath is { } report && !RunReportWriter.TryWrite(report, RunReport.Of(world, screen?.LevelId ?? options.LevelId, screen?.Session), log))
        {
            return Program.ExitFailure;
        }

        return screen is { HasFailed: true } ? Program.ExitFailure : Program.ExitOk;
    }

    private static bool HasOutcome(LevelScreen? screen) => screen?.Session is { Outcome: not LevelOutcome.None };
}
