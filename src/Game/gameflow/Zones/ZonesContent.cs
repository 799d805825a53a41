using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Framework.Modules;

namespace TinyHavoc.Game.Gameflow.Zones;

/// <summary>
/// The zones' content: the configuration file "zones/ZonesConfig.json" and the module's template under the
/// key the module's configuration names. The boot registers it; whenever the catalogue makes the module's
/// configuration, the zones' configuration goes into its <see cref="LoadingModuleConfig.Configs"/>.
/// </summary>
public static class ZonesContent
{
    public const string ConfigPath = "zones/ZonesConfig.json";
    public const string ModuleKey = "9b3f6e2a0c7d4e18a5b1c2d3e4f50617";

    public static void Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        catalog.AddConfig<ZonesConfig>(ConfigPath);
        catalog.Add(ModuleKey, nameof(LevelsZoneModule) + "Prefab", () => new Template(nameof(LevelsZoneModule), root =>
        {
            root.AddComponent<GameObjectContext>();
            root.AddComponent<PrefabModuleInstaller>();
            root.AddComponent<LevelsZoneModule>();
        }));
        catalog.AssetCreated += (_, asset) =>
        {
            if (asset is LoadingModuleConfig { Name: nameof(LevelsZoneModule) } config && config.Configs.Count == 0)
            {
                config.Configs.Add(catalog.LoadNow<ZonesConfig>(ConfigPath) ?? throw new InvalidDataException($"ZonesContent: the catalogue has no {ConfigPath}."));
            }
        };
    }
}
