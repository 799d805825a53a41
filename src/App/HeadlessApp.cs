using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Game.Gameflow;
using TinyHavoc.Game.Gameplay.Session;

namespace TinyHavoc.App;

/// <summary>
/// The game with no window: the window's boot on a headless host that steps 1/60 s a frame, as
/// <c>--fixed-step</c> does, with the held keys and the autoplay's finger going through the host's input.
/// Without <c>--frames</c> a named level plays to its outcome or to <see cref="MaxFramesToOutcome"/>, and a
/// run naming no level ends when the main module is shown (failing if it never is). While an outside service's
/// answer is on its way, no frame runs.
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
        ScreenInfo.Of(world).SafeAreaOverride = options.SafeArea;
        _ = new ScriptedHolds(options.Holds, host.Input, world);
        var closed = false;
        var boot = AppBoot.Start(world, options, dataDir, log, new AppBoot.BootInput(() => closed = true, host.Input, Haptics: null, CloseOnFailure: true));

        // A run that names no level is the boot's check: it ends once the player would have the game. The road's
        // autoplay runs until its plays are done (the boot's check still needs the main module), at most ten
        // minutes of game time a level.
        var untilOutcome = options.Frames == null && options.LevelId != null && options.Plays == null;
        var onTheRoad = options.Autoplay && (options.LevelId == null || options.Plays != null);
        var untilShown = options.Frames == null && options.LevelId == null && !onTheRoad;
        var frames = options.Frames ?? (onTheRoad ? MaxFramesToOutcome * (options.Plays ?? 1) : MaxFramesToOutcome);
        var outsideWork = MainThreadQueue.Of(world);
        for (var frame = 0; frame < frames && !closed && !(untilOutcome && HasOutcome(boot)) && !(untilShown && boot.MainModule != null); frame++)
        {
            WaitForAnswers(outsideWork);
            host.Step();
        }

        if (untilOutcome && !closed && !HasOutcome(boot))
        {
            log.Info($"No outcome after {frames} frames (10 minutes of game time); the run stops with the level in play");
        }

        log.Info($"Ran {world.Time.FrameCount} frames headless; bye");
        var core = AppBoot.CoreOf(boot);
        if (options.ReportPath is { } report && !RunReportWriter.TryWrite(report, RunReport.Of(world, AppBoot.LevelIdOf(boot) ?? options.LevelId, core), log))
        {
            return Program.ExitFailure;
        }

        if (onTheRoad && options.Frames == null && !closed)
        {
            log.Error($"The road's autoplay did not finish its levels in {frames} frames");
            return Program.ExitFailure;
        }

        return core is { HasFailed: true } || (untilShown && boot.MainModule == null) ? Program.ExitFailure : Program.ExitOk;
    }

    // Frames run far faster than real time here: an outside service's answer (the remote values) is waited for in
    // real time, not in game time, so that a run does not depend on how fast the machine steps. Each such request
    // ends within its own time-out.
    private static void WaitForAnswers(MainThreadQueue outsideWork)
    {
        while (outsideWork.InFlight > 0)
        {
            Thread.Sleep(1);
        }
    }

    private static bool HasOutcome(GameBoot boot) => AppBoot.CoreOf(boot) is { PlayedLevel: not null, Outcome: not LevelOutcome.None };
}
