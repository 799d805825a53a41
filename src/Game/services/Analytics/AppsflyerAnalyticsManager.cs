/*
 * Passes analytics events on to the attribution SDK with text parameters and turns the sharing
 * status into its anonymise flag; starting the SDK is left to AppsFlyerManager.
 */
using TinyHavoc.Engine.Logging;
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Services.Analytics;

/// <summary>The attribution service (<see cref="AnalyticsType.Appsflyer"/>): always ready; sharing withdrawn anonymises the user.</summary>
public sealed class AppsflyerAnalyticsManager : AnalyticsManager
{
    private readonly IAppsFlyerSdk m_sdk;

    public AppsflyerAnalyticsManager(TavroAdsAnalytics dispatcher, ILog log, AnalyticsSettings settings, IAppsFlyerSdk sdk)
        : base(dispatcher, log, settings)
    {
        m_sdk = sdk ?? throw new ArgumentNullException(nameof(sdk));
    }

    public override AnalyticsType AnalyticsType => AnalyticsType.Appsflyer;

    public override bool IsInitialized => true;

    public override void OnShareAnalyticsDataValueSet(AnalyticsStatus status)
    {
        base.OnShareAnalyticsDataValueSet(status);
        // The flag goes out on each call, so a status other than Disabled lifts an anonymity set
        // before.
        m_sdk.AnonymizeUser(status == AnalyticsStatus.Disabled);
    }

    protected override void OnAwake()
    {
        // A status that is already off at wake-up is applied here, so the SDK hears of it without
        // waiting for a change.
        if (!SendStatus.IsEnabled())
        {
            OnShareAnalyticsDataValueSet(SendStatus);
        }
    }

    protected override void SendEvent(string name, IReadOnlyDictionary<string, object> parameters) => m_sdk.SendEvent(name, AsTexts(parameters));
}
