using TinyHavoc.Engine.Assets;

namespace TinyHavoc.Game.Services.RemoteConfig;

/// <summary>Where the remote-configurable assets are: those loaded now, and the kinds the catalogue can load later.</summary>
public static class FirebaseExtensions
{
    /// <summary>Every <see cref="RemoteConfig"/> asset currently loaded (made by the catalogue and still in memory).</summary>
    public static IReadOnlyList<RemoteConfig> GetAllRemoteConfigs(this AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        return catalog.LiveConfigs<RemoteConfig>();
    }

    /// <summary>The distinct <see cref="RemoteConfig"/> types the catalogue registers, in registration order.</summary>
    public static IReadOnlyList<Type> GetRemoteConfigTypes(this AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        var types = new List<Type>();
        foreach (var entry in catalog.Entries)
        {
            if (typeof(RemoteConfig).IsAssignableFrom(entry.AssetType) && !types.Contains(entry.AssetType))
            {
                types.Add(entry.AssetType);
            }
        }

        return types;
    }
}
