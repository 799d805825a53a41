using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Framework.Boot;
using TinyHavoc.Game.Framework.Modules;
using TinyHavoc.Game.Framework.UI;
using TinyHavoc.Game.Framework.UI.Loading;
using TinyHavoc.Game.Framework.UI.Popups;
using TinyHavoc.Game.Gameflow.Levels;
using TinyHavoc.Game.Gameplay.Display;
using TinyHavoc.Game.Gameplay.Session;
using TinyHavoc.Game.Progress.Coins;
using TinyHavoc.Game.Progress.ResultScreen;
using TinyHavoc.Game.Progress.Shop;
using TinyHavoc.Game.Framework.Settings;
using TinyHavoc.Game.Gameflow.Zones;
using TinyHavoc.Game.Services.Ads;
using TinyHavoc.Game.Services.Analytics;
using TinyHavoc.Game.Services.RemoteConfig;

namespace TinyHavoc.Game.Gameflow;

/// <summary>
/// Starts the game in a world: registers the game's content in one catalogue, makes the project context
/// with the device's services, the panels, the level and remote-configuration settings, lets the boot hooks add the core and
/// loader configurations, runs it, and builds the first scene, whose loading controller takes it from there
/// on the following frames. <see cref="MainModuleShown"/> tells when the player has the game.
/// </summary>
public sealed class GameBoot
{
    private GameBoot(ProjectContext project, LoadingController loading)
    {
        Project = project;
        Loading = loading;
        Modules = project.Container.Resolve<ModulesController>();
        Modules.OnModuleShowEvent += OnModuleShown;
    }

    /// <summary>Raised once, when the main module is first shown.</summary>
    public event Action<Module>? MainModuleShown;

    public ProjectContext Project { get; }

    public LoadingController Loading { get; }

    public ModulesController Modules { get; }

    /// <summary>The main module once it has been shown; null before.</summary>
    public Module? MainModule { get; private set; }

    public static GameBoot Start(World world, GameBootSettings settings)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(settings);
        var catalog = new AssetCatalog(settings.ContentRoot);
        RegisterContent(catalog);
        var project = ProjectContext.Create(world);
        project.Installers.Add(new PlatformServicesInstaller(settings.Preferences, settings.Haptics, catalog, settings.Clock));
        project.Installers.Add(new UIInstaller(UIManagerTemplate.Create(), new CoreUIConfig()));
        project.Installers.Add(new LevelSessionSettingsInstaller(settings.Levels, settings.Seed));
        project.Installers.Add(new RemoteConfigSettingsInstaller(settings.RemoteConfiguration));
        project.Installers.Add(new AnalyticsSettingsInstaller(settings.Analytics));
        project.Installers.Add(new LevelsInstaller());
        CoreBootHook.Register(project, catalog);
        LoaderBootHook.Register(project, catalog);
        project.Run();
        return new GameBoot(project, LoadingScene.Build(world, settings.UseQuontaLoadings));
    }

    /// <summary>The boot's configurations, the module configurations and templates, the services' installer templates, the framework's panels, the coin panel, the ads' and the telemetry's content, the result screen, the shop, the settings and the zones.</summary>
    public static void RegisterContent(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        catalog.AddConfig<CoreLoaderConfigs>($"boot/{CoreLoaderConfigs.ResourceName}.json");
        catalog.AddConfig<LoaderConfigs>($"boot/{LoaderConfigs.ResourceName}.json");
        catalog.AddConfigs<LoadingModuleConfig>("modules");
        GameCoreModuleTemplate.Register(catalog);
        MenuPanelTemplate.Register(catalog);
        RemoteConfigInstallerTemplate.Register(catalog);
        LoadingPanelTemplate.Register(catalog);
        PopupTemplates.Register(catalog);
        CoinsPanelTemplate.Register(catalog);
        GamePanelTemplate.Register(catalog);
        AdsContent.Register(catalog);
        AnalyticsContent.Register(catalog);
        ResultScreenContent.Register(catalog);
        ShopContent.Register(catalog);
        SettingsContent.Register(catalog);
        ZonesContent.Register(catalog);
    }

    private void OnModuleShown(Module module)
    {
        if (MainModule != null || module.TypeName != Modules.MainModuleConfig?.Name)
        {
            return;
        }

        MainModule = module;
        Modules.OnModuleShowEvent -= OnModuleShown;
        MainModuleShown?.Invoke(module);
    }
}
