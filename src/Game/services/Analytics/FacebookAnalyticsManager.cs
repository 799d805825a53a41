/*
 * Sends events to the social SDK and keeps its two collection switches in line with the sharing
 * status. FacebookManager starts the SDK; the subscription made in OnAwake follows its flag, calls
 * OnInitialized and then applies the status. A status that changes before that goes to the base
 * class alone, and the switches catch up at the start.
 */
using R3;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Services.Analytics;

/// <summary>The social network's app events (<see cref="AnalyticsType.Facebook"/>): ready once <see cref="FacebookManager"/> has started the SDK.</summary>
public sealed class FacebookAnalyticsManager : AnalyticsManager
{
    private readonly IFacebookSdk m_sdk;
    private readonly FacebookManager m_starter;
    private IDisposable? m_subscription;

    public FacebookAnalyticsManager(TavroAdsAnalytics dispatcher, ILog log, AnalyticsSettings settings, IFacebookSdk sdk, FacebookManager starter)
        : base(dispatcher, log, settings)
    {
        m_sdk = sdk ?? throw new ArgumentNullException(nameof(sdk));
        m_starter = starter ?? throw new ArgumentNullException(nameof(starter));
    }

    public override AnalyticsType AnalyticsType => AnalyticsType.Facebook;

    public override bool IsInitialized => m_sdk.IsInitialized;

    public override void OnShareAnalyticsDataValueSet(AnalyticsStatus status)
    {
        base.OnShareAnalyticsDataValueSet(status);
        if (m_sdk.IsInitialized)
        {
            ApplySharing();
        }
    }

    public override void Dispose()
    {
        // Ended first, so that a start finishing late cannot call OnInitialized on a disposed
        // service.
        m_subscription?.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// A reactive property gives its current value on subscribing, so an SDK that is already up is
    /// handled at once; Take(1) ends the subscription after the first true.
    /// </summary>
    protected override void OnAwake() =>
        m_subscription = m_starter.IsInitialized.Where(static initialized => initialized).Take(1).Subscribe(_ =>
        {
            OnInitialized();
            ApplySharing();
        });

    protected override void SendEvent(string name, IReadOnlyDictionary<string, object> parameters) => m_sdk.LogAppEvent(name, null, parameters);

    private void ApplySharing()
    {
        m_sdk.SetAutoLogAppEventsEnabled(SendStatus.IsEnabled());
        m_sdk.SetAdvertiserIdCollectionEnabled(SendStatus.IsEnabled());
    }
}
