using TinyHavoc.Engine.Assets;
using TinyHavoc.Game.Framework.Boot;

namespace TinyHavoc.Game.Services.Geo;

/// <summary>The geo lookup's content in the catalogue: its configuration and its waiter, which the core loader configuration lists.</summary>
public static class GeoContent
{
    public static void Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        catalog.AddConfig<GeoConfig>(GeoConfig.ContentPath);
        catalog.Add<Waiting>(IpApiWaiter.ResourceName, IpApiWaiter.ResourceName, () => new IpApiWaiter());
    }
}
