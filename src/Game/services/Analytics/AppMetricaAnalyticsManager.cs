/*
 * Hands analytics events to the app-metrics SDK, while the base manager decides which are sent,
 * held or dropped. Because the service counts as initialised from the start, only the sharing
 * status can make it hold an event.
 */
using TinyHavoc.Engine.Logging;
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Services.Analytics;

/// <summary>The app-metrics service (<see cref="AnalyticsType.AppMetrica"/>): always ready; the sharing choice switches its statistics sending.</summary>
public sealed class AppMetricaAnalyticsManager : AnalyticsManager
{
    private readonly IAppMetricaSdk m_sdk;

    public AppMetricaAnalyticsManager(TavroAdsAnalytics dispatcher, ILog log, AnalyticsSettings settings, IAppMetricaSdk sdk)
        : base(dispatcher, log, settings)
    {
        m_sdk = sdk ?? throw new ArgumentNullException(nameof(sdk));
    }

    public override AnalyticsType AnalyticsType => AnalyticsType.AppMetrica;

    public override bool IsInitialized => true;

    public override void OnShareAnalyticsDataValueSet(AnalyticsStatus status)
    {
        // The base stores the status first and clears or sends the held events, all before the
        // SDK's statistics switch changes.
        base.OnShareAnalyticsDataValueSet(status);
        m_sdk.SetStatisticsSending(status.IsEnabled());
    }

    protected override void OnAwake()
    {
        if (!SendStatus.IsEnabled())
        {
            OnShareAnalyticsDataValueSet(SendStatus);
        }
    }

    protected override void SendEvent(string name, IReadOnlyDictionary<string, object> parameters) => m_sdk.ReportEvent(name, parameters);
}
