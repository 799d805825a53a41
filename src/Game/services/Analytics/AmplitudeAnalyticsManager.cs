using TinyHavoc.Engine.Logging;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Services.Ads;

namespace TinyHavoc.Game.Services.Analytics;

/// <summary>
/// The product-analytics service (<see cref="AnalyticsType.Amplitude"/>): always ready. When the container
/// initialises it, it turns the SDK's logging on, applies the tracking options of the sharing choice and starts
/// the SDK with <see cref="Url"/> and the platform's key; each sharing change applies the options again.
/// </summary>
public sealed class AmplitudeAnalyticsManager : AnalyticsManager
{
    private readonly IAmplitudeSdk m_sdk;

    public AmplitudeAnalyticsManager(TavroAdsAnalytics dispatcher, ILog log, AnalyticsSettings settings, IAmplitudeSdk sdk, AnalyticsConfig config)
        : base(dispatcher, log, settings)
    {
        m_sdk = sdk ?? throw new ArgumentNullException(nameof(sdk));
        ArgumentNullException.ThrowIfNull(config);
        AmplitudeKey = config.AmplitudeKey;
        ProdUrl = settings.AmplitudeUrl ?? config.AmplitudeProdUrl;
        DevUrl = config.AmplitudeDevUrl;
    }

    public CrossPlatformKey AmplitudeKey { get; }

    /// <summary>The events endpoint: the launch's address, else the configured one; empty posts nothing.</summary>
    public string ProdUrl { get; }

    public string DevUrl { get; }

    public string Url => ProdUrl;

    public override AnalyticsType AnalyticsType => AnalyticsType.Amplitude;

    public override bool IsInitialized => true;

    public override void OnShareAnalyticsDataValueSet(AnalyticsStatus status)
    {
        base.OnShareAnalyticsDataValueSet(status);
        m_sdk.SetTrackingOptions(AmplitudeTrackingOptions.For(status.IsEnabled()));
    }

    protected override void OnAwake()
    {
        m_sdk.SetLogging(true);
        m_sdk.SetTrackingOptions(AmplitudeTrackingOptions.For(SendStatus.IsEnabled()));
        m_sdk.Init(Url, AmplitudeKey.GetKey());
    }

    protected override void SendEvent(string name, IReadOnlyDictionary<string, object> parameters) => m_sdk.LogEvent(name, parameters);
}
