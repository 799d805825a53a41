using TinyHavoc.Engine.Assets;
using TinyHavoc.Game.Framework.Modules;
using TinyHavoc.Game.Framework.UI;

namespace TinyHavoc.Game.Progress.ResultScreen;

/// <summary>
/// How the game takes the result screen in. The boot's content registration calls <see cref="Register"/> (the
/// module template, the result, lose and restart panels, the two configuration files); whenever the catalogue
/// makes the module's configuration, <see cref="Attach"/> gives it its installer and configurations (content
/// never names types).
/// </summary>
public static class ResultScreenContent
{
    public static void Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        catalog.Add(ResultScreenModuleTemplate.Key, nameof(ResultScreenModule) + "Prefab", ResultScreenModuleTemplate.Create);
        catalog.Add(UIPanels.ResultPanel, nameof(ResultPanel), ResultPanelTemplate.Create);
        catalog.Add(UIPanels.LosePanel, nameof(CustomLosePanel), LosePanelTemplates.CustomLosePanel);
        catalog.Add(UIPanels.RestartPanel, nameof(RestartPanel), () => LosePanelTemplates.LosePanel<RestartPanel>("Try again?"));
        catalog.AddConfig<ResultScreenConfig>(ResultScreenConfig.ResourcePath);
        catalog.AddConfig<LevelMultipliersConfig>(LevelMultipliersConfig.ResourcePath);
        catalog.AssetCreated += (_, asset) =>
        {
            if (asset is LoadingModuleConfig { Name: nameof(ResultScreenModule), Installer: null } config)
            {
                Attach(config, catalog);
            }
        };
    }

    /// <summary>Sets the module configuration's installer and adds the result screen's configurations, loaded from the catalogue.</summary>
    /// <exception cref="InvalidDataException">A configuration file is missing.</exception>
    public static void Attach(LoadingModuleConfig config, AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(config);
        ArgumentNullException.ThrowIfNull(catalog);
        config.Installer = new ResultScreenModuleInstaller();
        config.Configs.Add(Load<ResultScreenConfig>(catalog, ResultScreenConfig.ResourcePath));
        config.Configs.Add(Load<LevelMultipliersConfig>(catalog, LevelMultipliersConfig.ResourcePath));
    }

    private static T Load<T>(AssetCatalog catalog, string path) where T : class =>
        catalog.LoadNow<T>(path) ?? throw new InvalidDataException($"ResultScreenContent: the catalogue has no {path}.");
}
