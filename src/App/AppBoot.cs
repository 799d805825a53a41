using System.Diagnostics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Haptics;
using TinyHavoc.Engine.Input;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Game.Gameflow;
using TinyHavoc.Game.Autoplay;
using TinyHavoc.Game.Framework.Modules;
using TinyHavoc.Game.Framework.UI;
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
                WithAdults = !options.NoAdults,
                CloseOnFailure = input.CloseOnFailure,
            },
        });
        boot.MainModuleShown += module => log.Info($"Boot: main module \"{module.TypeName}\" shown after {MillisecondsSinceProcessStart()} ms");
        CloseOnEscape.Add(world, input.Close);
        if (options.Autoplay && input.Autoplay != null)
        {
            OnGameCore(boot, core => PlayRoad(boot, core, options, input));
        }

        if (options.Ad is { } ad)
        {
            _ = new ScriptedAdRequest(ad, boot, log, world);
        }

        return boot;
    }

    /// <summary>The game core module once it is registered, shown or not.</summary>
    public static GameCoreModule? CoreOf(GameBoot boot) => boot.Modules.Container.TryGetModule(nameof(GameCoreModule)) as GameCoreModule;

    /// <summary>The level played now, else the one the flow plays next; null before the game core module is there.</summary>
    public static string? LevelIdOf(GameBoot boot) => CoreOf(boot) is not { } core ? null
        : core.PlayedLevel != null ? core.LevelLoader.CurrentLevelId : core.TargetLevelId;

    private static void OnGameCore(GameBoot boot, Action<GameCoreModule> added)
    {
        void OnModuleAdded(Module module)
        {
            if (module is GameCoreModule core)
            {
                boot.Modules.ModuleAddedEvent -= OnModuleAdded;
                added(core);
            }
        }

        boot.Modules.ModuleAddedEvent += OnModuleAdded;
    }

    // The road by the panels' buttons and the stick (a named level is played again and again); with a number of
    // plays the run closes after them.
    private static void PlayRoad(GameBoot boot, GameCoreModule core, AppOptions options, BootInput input)
    {
        var ui = boot.Project.Container.Resolve<UIManager>();
        var road = new RoadAutoplay(core, ui, input.Autoplay!, RoadButtons.PlayerChoices(), isCareful: !options.NoAdults, options.Plays, input.Close);
        input.RoadStarted?.Invoke(road, core);
    }

    public static long MillisecondsSinceProcessStart()
    {
        using var process = Process.GetCurrentProcess();
        return (long)(DateTime.Now - process.StartTime).TotalMilliseconds;
    }

    /// <summary>
    /// What the host gives the boot: how to close, the autoplay's finger, the haptics, whether a broken level closes
    /// the run, and who wants to know when the autoplay takes the road.
    /// </summary>
    public sealed record BootInput(Action Close, ScriptedInput? Autoplay, IHaptics? Haptics, bool CloseOnFailure, Action<RoadAutoplay, GameCoreModule>? RoadStarted = null);
}
