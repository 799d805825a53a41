using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Injection;

namespace TinyHavoc.Game.Gameflow.Levels;

/// <summary>
/// The level catalogue's bindings, for the game flow's container: it registers in the asset catalogue the
/// catalogue's file, the repeat policies by their type names and every shipped level file, then binds the
/// <see cref="LevelsConfig"/> (injected when the container initialises, when it resolves its repeat policy),
/// the <see cref="LevelsConfigAddressable"/> of those files, the <see cref="GameCoreConfig"/> holding it and the
/// <see cref="LevelResourceLoaderFactory"/>. The container must already hold the <see cref="AssetCatalog"/>,
/// the asset provider, and for the policies the preferences and the global random generator.
/// </summary>
public sealed class LevelsInstaller : Installer
{
    public const string RepeatPoliciesKeyPrefix = "levels/repeat/";

    public override void InstallBindings()
    {
        var catalog = Container.Resolve<AssetCatalog>();
        var addressable = RegisterContent(catalog);
        var levels = catalog.LoadNow<LevelsConfig>(LevelsConfig.ResourcePath)!;
        Container.BindInstance(levels);
        Container.QueueForInject(levels);
        Container.BindInstance(addressable);
        Container.BindInstance(new GameCoreConfig { LevelsConfig = levels, LevelsConfigAddressable = addressable });
        Container.BindFactory<string, LevelResourceLoader, LevelResourceLoaderFactory>();
    }

    /// <summary>Registers the catalogue's file, the repeat policies and the shipped level files; returns the map of those files.</summary>
    public static LevelsConfigAddressable RegisterContent(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        catalog.AddConfig<LevelsConfig>(LevelsConfig.ResourcePath);
        AddRepeatPolicy(catalog, () => new RepeatQueueLevelsConfig());
        AddRepeatPolicy(catalog, () => new RepeatRandomLevelsConfig());
        AddRepeatPolicy(catalog, () => new RepeatRandomUniqueLevelsConfig());
        return LevelsConfigAddressable.Register(catalog);
    }

    private static void AddRepeatPolicy<T>(AssetCatalog catalog, Func<T> create) where T : RepeatLevelsConfig =>
        catalog.Add<RepeatLevelsConfig>(RepeatPoliciesKeyPrefix + typeof(T).Name, typeof(T).Name, create);
}
