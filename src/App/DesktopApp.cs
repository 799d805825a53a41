using TinyHavoc.Engine.Audio;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Desktop;
using TinyHavoc.Engine.Haptics;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Input;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Autoplay;
using TinyHavoc.Game.Framework.Audio;
using TinyHavoc.Game.Framework.Quality;
using TinyHavoc.Game.Gameflow;

namespace TinyHavoc.App;

/// <summary>The game in a window: the host, the sound device, the game's boot or the demonstration room with its canvas, scripted clicks and keys, the closing screenshot and the run's report.</summary>
public static class DesktopApp
{
    /// <summary>The step of <c>--fixed-step</c>: the window's target frame rate.</summary>
    public const float FixedFrameTime = 1f / DesktopHostOptions.DefaultFramesPerSecond;

    /// <summary>F12's screenshots go here, in the data folder.</summary>
    public const string ScreenshotFolderName = "screenshots";

    public static int Run(AppOptions options, string dataDir, ILog log)
    {
        var world = new World(log) { ExceptionHandler = exception => log.Error(exception.ToString()) };
        using var host = OpenWindow(options, dataDir, world, log);
        if (host == null)
        {
            return Program.ExitFailure;
        }

        ScreenInfo.Of(world).SafeAreaOverride = options.SafeArea;
        CheckPerformance.Add(world);
        host.FirstFrameShown += () => log.Info($"Window: first frame shown after {AppBoot.MillisecondsSinceProcessStart()} ms");
        using var audio = new RaylibAudioDevice(log);
        using var scene = new SceneLayer(world);
        using var ui = new UiLayer(UiSystem.Of(world));
        host.AddLayer(scene);
        host.AddLayer(ui);
        var sound = new RaylibAudioBackend(audio);
        world.AddSystem(FramePhase.Input, sound);
        AudioSystem.Of(world).Backend = sound;
        var overlay = new ScriptedInput();
        host.Input.Overlay = overlay;
        _ = new ScriptedDrags([.. options.Clicks.Select(ScriptedDrag.Tap), .. options.Drags], overlay, world);
        _ = new ScriptedHolds(options.Holds, overlay, world);
        GameBoot? boot = null;
        if (options.DemoRoom)
        {
            OpenDemoRoom(world, sound, host.Stop);
        }
        else
        {
            // A scripted run shows a broken level's problems for a frame and ends; a player reads them and closes the window.
            var haptics = new HapticsService(new GamepadHaptics());
            var shots = options.ShotsFolder is { } folder ? (road, core) => _ = new RoadShots(road, core, host, folder) : (Action<RoadAutoplay, GameCoreModule>?)null;
            boot = AppBoot.Start(world, options, dataDir, log, new AppBoot.BootInput(host.Stop, overlay, haptics, CloseOnFailure: options.Frames != null, shots));
        }

        var result = RunFrames(options, host, log, boot);
        var core = boot == null ? null : AppBoot.CoreOf(boot);
        if (options.ReportPath is { } report && !RunReportWriter.TryWrite(report, RunReport.Of(world, (boot == null ? null : AppBoot.LevelIdOf(boot)) ?? options.LevelId, core), log))
        {
            return Program.ExitFailure;
        }

        return core is { HasFailed: true } ? Program.ExitFailure : result;
    }

    private static int RunFrames(AppOptions options, DesktopHost host, ILog log, GameBoot? boot)
    {
        if (options.Frames is not { } frames)
        {
            host.Run();
            return Program.ExitOk;
        }

        if (options.ScreenshotPath is not { } screenshot)
        {
            host.Run(frames);
            return Program.ExitOk;
        }

        host.Run(frames - 1);
        host.RequestScreenshot(screenshot);
        host.Run(frames);
        if (host.LastScreenshotWritten != true)
        {
            // A failed write has said why, and so has a level that could not be played; a window closed early has not.
            if (host.LastScreenshotWritten == null && (boot == null || AppBoot.CoreOf(boot) is not { HasFailed: true }))
            {
                log.Error($"No screenshot was written to {screenshot}");
            }

            return Program.ExitFailure;
        }

        return Program.ExitOk;
    }

    /// <summary>The window, or null (said in the log) when there is no display to open it on.</summary>
    private static DesktopHost? OpenWindow(AppOptions options, string dataDir, World world, ILog log)
    {
        try
        {
            return new DesktopHost(world, new DesktopHostOptions
            {
                Width = options.Width,
                Height = options.Height,
                // A recorded run need not wait for the clock: its frames step the game the same either way.
                FixedFrameTime = options.FixedStep ? FixedFrameTime : null,
                TargetFramesPerSecond = options.FixedStep ? 0 : DesktopHostOptions.DefaultFramesPerSecond,
                VSync = !options.FixedStep,
                ScreenshotFolder = Path.Combine(dataDir, ScreenshotFolderName),
                Quality = options.Quality,
            }, log);
        }
        catch (DisplayUnavailableException exception)
        {
            log.Error($"{exception.Message} Run with --headless to run without a window.");
            return null;
        }
    }

    private static void OpenDemoRoom(World world, RaylibAudioBackend sound, Action close)
    {
        var click = SoundSynthesizer.ButtonClick();
        sound.Preload(click);
        var speaker = world.CreateObject("Button Sound").AddComponent<AudioSource>();
        speaker.PlayOnAwake = false;
        DemoRoom.Build(world);
        DemoRoomUi.Build(world, () => speaker.PlayOneShot(click), new HapticsService(new GamepadHaptics()));
        CloseOnEscape.Add(world, close);
    }
}
