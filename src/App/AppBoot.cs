using System.Diagnostics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Haptics;
using TinyHavoc.Engine.Input;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Game.Gameflow;
using TinyHavoc.Game.Gameplay.Session;
using TinyHavoc.Game.Services.Analytics;
using TinyHavoc.Game.Services.RemoteConfig;

namespace TinyHavoc.App;

/// <summary>
/// Boots the game the way both the window and the headless run do: progress in the data folder, the levels
/// and the remote values' address the command line asks for, Esc to close, the ad <c>--ad</c> asks for, and one
/// log line when the player has the main module. A player's start shows the splash and the loading screen; a run
/// that names its level goes straight to it.
/// </summary>
public static class AppBoot
{
    public static GameBoot Start(World world, AppOptions options, string dataDir, ILog log, BootInput input)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(options);
        var clock = new SystemWallClock();
        var boot = GameBoot.Start(world, new GameBootSettings
        {
            Preferences = new PreferencesStore(dataDir, clock, log),
            Clock = clock,
            Haptics = input.Haptics,
            UseQuontaLoadings = options.LevelId == null,
            RemoteConfiguration = new RemoteConfigSettings { Address = options.RemoteConfigUrl, ApplicationVersion = Program.Version },
            Analytics = new AnalyticsSettings { DataFolder = dataDir, AmplitudeUrl = options.AnalyticsUrl, GeoUrl = options.GeoUrl, LogEvents = options.AnalyticsLog },
            Levels = new LevelSessionSettings
            {
                LevelId = options.LevelId,
                Close = input.Close,
                Autoplay = options.Autoplay ? input.Autoplay : null,
                WithAdults = !options.NoAdults,
                CloseOnFailure = input.CloseOnFailure,
            },
        });
        boot.MainModuleShown += module => log.Info($"Boot: main module \"{module.TypeName}\" shown after {MillisecondsSinceProcessStart()} ms");
        CloseOnEscape.Add(world, input.Close);
        if (options.Ad is { } ad)
        {
            _ = new ScriptedAdRequest(ad, boot, log, world);
        }

        return boot;
    }

    /// <summary>The level screen of the main module, once it is shown.</summary>
    public static LevelScreen? ScreenOf(GameBoot boot) => (boot.MainModule as LevelSessionModule)?.Screen;

    public static long MillisecondsSinceProcessStart()
    {
        using var process = Process.GetCurrentProcess();
        return (long)(DateTime.Now - process.StartTime).TotalMilliseconds;
    }

    /// <summary>What the host gives the boot: how to close, the autoplay's finger, the haptics, and whether a broken level closes the run.</summary>
    public sealed record BootInput(Action Close, ScriptedInput? Autoplay, IHaptics? Haptics, bool CloseOnFailure);
}
