using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Adults;
using TinyHavoc.Game.Gameplay.Baby;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.Level;
using TinyHavoc.Game.Gameplay.Mischief;

namespace TinyHavoc.Game.Gameplay.LevelBuilding;

/// <summary>
/// The configuration assets a level is played with, one file each in the content's "config" folder:
/// registered in the catalogue under "config/Name.json" with the <see cref="Label"/> label, loaded
/// together by that label and bound in a container by their own types.
/// </summary>
public static class GameConfigs
{
    public const string Folder = "config";
    public const string Label = "config";

    /// <summary>Each asset's file, as a path under the content folder.</summary>
    public static string PathOf<T>() where T : ConfigAsset => $"{Folder}/{typeof(T).Name}.json";

    public static void Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        Add<GameConfig>(catalog);
        Add<ViewConfig>(catalog);
        Add<MischeafConfig>(catalog);
        Add<MischeafIconsConfig>(catalog);
        Add<PlayerConfig>(catalog);
        Add<PlayerControllerConfig>(catalog);
        Add<AdultConfig>(catalog);
    }

    /// <summary>Every registered configuration; the request completes on a later frame, as every load does.</summary>
    public static AssetRequest<IReadOnlyList<ConfigAsset>> Load(AssetProvider provider)
    {
        ArgumentNullException.ThrowIfNull(provider);
        return provider.LoadByLabel<ConfigAsset>(Label);
    }

    /// <summary>Binds each configuration as its own type and injects it (the game configuration reads the world).</summary>
    public static void Bind(DiContainer container, IEnumerable<ConfigAsset> configs)
    {
        ArgumentNullException.ThrowIfNull(container);
        ArgumentNullException.ThrowIfNull(configs);
        foreach (var config in configs)
        {
            container.Bind(config.GetType()).FromInstance(config);
            container.Inject(config);
        }
    }

    private static void Add<T>(AssetCatalog catalog) where T : ConfigAsset, new() => catalog.AddConfig<T>(PathOf<T>(), null, Label);
}
