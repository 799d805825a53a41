using TinyHavoc.Engine.Injection;

namespace TinyHavoc.Game.Services.Analytics;

/// <summary>Starts the attribution SDK when the container initialises it (one per project container, made by the analytics installer).</summary>
public sealed class AppsFlyerManager : IInitializable
{
    private readonly IAppsFlyerSdk m_sdk;
    private readonly AnalyticsConfig m_config;

    public AppsFlyerManager(IAppsFlyerSdk sdk, AnalyticsConfig config)
    {
        m_sdk = sdk ?? throw new ArgumentNullException(nameof(sdk));
        m_config = config ?? throw new ArgumentNullException(nameof(config));
    }

    public void Initialize()
    {
        if (m_config.AppsFlyerDebug)
        {
            m_sdk.SetIsDebug(true);
        }

        m_sdk.InitSdk(m_config.AppsFlyerDevKey, OperatingSystem.IsAndroid() ? m_config.BundleId : m_config.AppsFlyerAppId);
        m_sdk.StartSdk();
    }
}
