using TinyHavoc.Engine.Assets;

namespace TinyHavoc.Game.Services.Geo;

/// <summary>The geo lookup's configuration (content "geo/GeoConfig.json"): the service's address (empty: no lookup) and how long a lookup may take.</summary>
public sealed class GeoConfig : ConfigAsset
{
    public const string ResourceName = "GeoConfig";
    public const string ContentPath = "geo/" + ResourceName + ".json";

    [SerializeField]
    private string m_serviceAddress = string.Empty;

    [SerializeField]
    private float m_timeoutSeconds = 5f;

    public string ServiceAddress => m_serviceAddress;

    public float TimeoutSeconds => m_timeoutSeconds;
}
