/*
 * Sends events to the mobile analytics SDK once an injected readiness flag turns true. OnAwake
 * waits for the first true and calls OnInitialized, which sets the collection switch and then lets
 * the base class go on. Later sharing changes reach the SDK directly; earlier ones are picked up
 * from SendStatus when the flag turns.
 */
using R3;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Services.Analytics;

/// <summary>
/// The mobile analytics service (<see cref="AnalyticsType.Firebase"/>): ready when the remote-configuration
/// service is (<c>FirebaseManager.IsReady</c>, handed in by the analytics installer); what comes before waits and
/// goes out, in order, once it is. Parameters go as texts.
/// </summary>
public sealed class FirebaseAnalyticsManager : AnalyticsManager
{
    private readonly IFirebaseAnalyticsSdk m_sdk;
    private readonly ReadOnlyReactiveProperty<bool> m_isReady;
    private IDisposable? m_subscription;

    public FirebaseAnalyticsManager(TavroAdsAnalytics dispatcher, ILog log, AnalyticsSettings settings, IFirebaseAnalyticsSdk sdk, ReadOnlyReactiveProperty<bool> isReady)
        : base(dispatcher, log, settings)
    {
        m_sdk = sdk ?? throw new ArgumentNullException(nameof(sdk));
        m_isReady = isReady ?? throw new ArgumentNullException(nameof(isReady));
    }

    public override AnalyticsType AnalyticsType => AnalyticsType.Firebase;

    public override bool IsInitialized => m_isReady.CurrentValue;

    public override void OnShareAnalyticsDataValueSet(AnalyticsStatus status)
    {
        base.OnShareAnalyticsDataValueSet(status);
        if (IsInitialized)
        {
            m_sdk.SetAnalyticsCollectionEnabled(status.IsEnabled());
        }
    }

    public override void Dispose()
    {
        m_subscription?.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// If the flag is already true, OnInitialized runs during this call, because the property
    /// replays its current value to a new subscriber.
    /// </summary>
    protected override void OnAwake() =>
        m_subscription = m_isReady.Where(static ready => ready).Take(1).Subscribe(_ => OnInitialized());

    protected override void OnInitialized()
    {
        // Collection is set before the base call so that events sent from then on meet the
        // player's choice; LocalFirebaseAnalyticsSdk, for one, drops events while collection is
        // off.
        m_sdk.SetAnalyticsCollectionEnabled(SendStatus.IsEnabled());
        base.OnInitialized();
    }

    protected override void SendEvent(string name, IReadOnlyDictionary<string, object> parameters)
    {
        // Nothing is queued here: an event that reaches this method while the flag is false is
        // dropped.
        if (IsInitialized)
        {
            m_sdk.LogEvent(name, AsTexts(parameters));
        }
    }
}
