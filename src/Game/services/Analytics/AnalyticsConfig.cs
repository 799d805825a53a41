using TinyHavoc.Engine.Assets;
using TinyHavoc.Game.Services.Ads;

namespace TinyHavoc.Game.Services.Analytics;

/// <summary>The analytics services' configuration (content "analytics/AnalyticsConfig.json"), read by the analytics installer.</summary>
public sealed class AnalyticsConfig : ConfigAsset
{
    public const string ResourceName = "AnalyticsConfig";
    public const string ContentPath = "analytics/" + ResourceName + ".json";

    [SerializeField]
    private bool m_enableUaEvents = true;

    [SerializeField]
    private CrossPlatformKey m_amplitudeKey = new();

    [SerializeField]
    private string m_amplitudeProdUrl = string.Empty;

    [SerializeField]
    private string m_amplitudeDevUrl = string.Empty;

    [SerializeField]
    private string m_appsFlyerDevKey = string.Empty;

    [SerializeField]
    private string m_appsFlyerAppId = string.Empty;

    [SerializeField]
    private string m_bundleId = string.Empty;

    [SerializeField]
    private bool m_appsFlyerDebug;

    /// <summary>Whether the user-acquisition milestones are tracked.</summary>
    public bool EnableUaEvents => m_enableUaEvents;

    public CrossPlatformKey AmplitudeKey => m_amplitudeKey;

    public string AmplitudeProdUrl => m_amplitudeProdUrl;

    public string AmplitudeDevUrl => m_amplitudeDevUrl;

    public string AppsFlyerDevKey => m_appsFlyerDevKey;

    /// <summary>The store application id, given to the attribution SDK outside Android.</summary>
    public string AppsFlyerAppId => m_appsFlyerAppId;

    /// <summary>The application's id, given to the attribution SDK on Android.</summary>
    public string BundleId => m_bundleId;

    public bool AppsFlyerDebug => m_appsFlyerDebug;
}
