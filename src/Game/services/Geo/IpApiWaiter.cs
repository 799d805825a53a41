using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Game.Framework.Boot;
using TinyHavoc.Game.Framework.Commands;
using TinyHavoc.Game.Services.Analytics;

namespace TinyHavoc.Game.Services.Geo;

/// <summary>
/// Holds the boot (order 0) for the geo lookup: a <see cref="Waiting"/> asset listed in the core loader
/// configuration, injected with the project container. Its command completes with true at once when the device
/// reports no network, otherwise when the lookup has answered, however it answered. The lookup goes to the
/// launch's geo address, else <see cref="GeoConfig"/>'s.
/// </summary>
public sealed class IpApiWaiter : Waiting
{
    public const string ResourceName = "IpApiWaiter";

    [Inject]
    private ActionCommandFactory m_commandFactory = null!;

    [Inject]
    private AssetCatalog m_catalog = null!;

    [Inject]
    private World m_world = null!;

    [Inject]
    private ILog m_log = null!;

    [Inject(Optional = true)]
    private AnalyticsSettings? m_settings;

    [Inject(Optional = true)]
    private INetworkReachability? m_reachability;

    /// <summary>The lookup, once the waiter's command has run.</summary>
    public IpApiService? Service { get; private set; }

    public override AbstractCommand GetWaiter() => m_commandFactory.Create(done =>
    {
        var service = Service ??= CreateService();
        if (!service.HasInternet)
        {
            done(true);
            return;
        }

        service.GeoDataRequest(m_world, _ => done(true));
    });

    private IpApiService CreateService()
    {
        var config = m_catalog.LoadNow<GeoConfig>(GeoConfig.ResourceName)
            ?? throw new InvalidDataException($"{ResourceName}: the catalogue has no {GeoConfig.ResourceName}.");
        var address = m_settings?.GeoUrl ?? config.ServiceAddress;
        return new IpApiService(address, TimeSpan.FromSeconds(config.TimeoutSeconds), m_reachability ?? new SystemNetworkReachability(), m_log);
    }
}
