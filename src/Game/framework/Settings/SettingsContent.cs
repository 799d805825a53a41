using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Framework.Modules;
using TinyHavoc.Game.Framework.UI;

namespace TinyHavoc.Game.Framework.Settings;

/// <summary>
/// The settings' content for the boot to register: the module's template (the module with its UI, whose start
/// panel is the settings panel) under the key the module's configuration names, and the panel's template.
/// Whenever the catalogue makes the module's configuration, its <see cref="LoadingModuleConfig.Installer"/>
/// becomes an <see cref="Installer"/> (content never names types).
/// </summary>
public static class SettingsContent
{
    public const string ModuleKey = "c4d1e8f27a6b4930b5e2d1c0f9a8b7e6";

    public static void Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        catalog.Add(ModuleKey, SettingsPanelModule.ModuleName + "Prefab", CreateModule);
        catalog.Add(SettingsPanelTemplate.Key, nameof(SettingsPanel), SettingsPanelTemplate.Create);
        catalog.AssetCreated += (_, asset) =>
        {
            if (asset is LoadingModuleConfig { Name: SettingsPanelModule.ModuleName } config)
            {
                config.Installer ??= new Installer();
            }
        };
    }

    public static Template CreateModule() => new(SettingsPanelModule.ModuleName, root =>
    {
        root.AddComponent<GameObjectContext>();
        root.AddComponent<PrefabModuleInstaller>();
        root.AddComponent<SettingsPanelModule>();
        var ui = root.World.CreateObject(nameof(SettingsPanelModuleUi), root.Transform).AddComponent<SettingsPanelModuleUi>();
        ui.StartPanelRef = new PanelAssetReference(SettingsPanelTemplate.Key);
    });
}
