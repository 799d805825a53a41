using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Core;
using TinyHavoc.Game.Gameplay.LevelBuilding;

namespace TinyHavoc.Game.Gameplay.Session;

/// <summary>The shipped configuration assets a session is started with, loaded through the catalogue as the game loads them.</summary>
public static class SessionConfigs
{
    /// <summary>Completes on a later frame of <paramref name="world"/>.</summary>
    public static AssetRequest<IReadOnlyList<ConfigAsset>> Load(World world, string? contentRoot = null)
    {
        var catalog = new AssetCatalog(contentRoot);
        GameConfigs.Register(catalog);
        return GameConfigs.Load(new AssetProvider(world, catalog));
    }
}
