/*
 * Turns launches, finished levels and watched ads into events that are sent once per milestone, by
 * keeping the highest milestone sent beside each counter in Data. Initialize hooks up the ads and
 * posts PostInitialize, which loads or creates Data, counts the launch, then checks install,
 * sessions, day and retention in that order. OnLevelComplete and OnAdWatched later compare against
 * their own marks and save. Dispose unhooks everything and sets a flag that the deferred callbacks
 * check.
 */
using System.Globalization;
using R3;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Time;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Progress.Storage;
using TinyHavoc.Game.Services.Ads;

namespace TinyHavoc.Game.Services.Analytics;

/// <summary>
/// Derives the user-acquisition milestones from counters kept under <see cref="SavePath"/>: the install, launch
/// counts, the first launch of a day, the day-1 retention, finished levels and watched ads. The analytics installer
/// makes it at start when its configuration asks; the container initialises it, and on the next frame it loads the
/// counters and counts the launch. The level-complete state calls <see cref="OnLevelComplete"/>; the ads' events do
/// the rest. Dates come from the injected wall clock. Every milestone goes to <see cref="AnalyticsType.UA"/>
/// without the default parameters, crossed milestones in ascending order.
/// </summary>
public sealed class UAEventsController : IPersistence, IInitializable, IDisposable, ILevelCompleteListener
{
    public const string SavePath = "AnalyticsData";

    /// <summary>
    /// These tables must stay ascending: each loop raises its mark to the milestone just sent, so a
    /// smaller number placed later would be skipped.
    /// </summary>
    private static readonly int[] SessionsForLog = [1, 3, 5, 10];
    private static readonly int[] SetsForLog = [1, 3, 7, 14, 30, 60];
    private static readonly int[] WatchAdsForLog = [10, 30, 50, 100];
    private const int LogSessionsDays = 7;

    private readonly IAds m_ads;
    private readonly IWallClock m_clock;
    private readonly IAppsFlyerSdk m_appsFlyer;
    private readonly IInstallReferrer m_installReferrer;
    private readonly World m_world;
    private readonly ILog m_log;
    /// <summary>
    /// Kept in a field because Dispose must remove the same delegate that Initialize added.
    /// </summary>
    private readonly Func<Dictionary<string, object>, Dictionary<string, object>> m_sessionIdFiller;
    private bool m_isDisposed;

    public UAEventsController(IStorage storage, IAnalytics analytics, IAds ads, IWallClock clock, IAppsFlyerSdk appsFlyer, IInstallReferrer installReferrer, World world, ILog log)
    {
        Storage = storage ?? throw new ArgumentNullException(nameof(storage));
        Analytics = analytics ?? throw new ArgumentNullException(nameof(analytics));
        m_ads = ads ?? throw new ArgumentNullException(nameof(ads));
        m_clock = clock ?? throw new ArgumentNullException(nameof(clock));
        m_appsFlyer = appsFlyer ?? throw new ArgumentNullException(nameof(appsFlyer));
        m_installReferrer = installReferrer ?? throw new ArgumentNullException(nameof(installReferrer));
        m_world = world ?? throw new ArgumentNullException(nameof(world));
        m_log = log ?? throw new ArgumentNullException(nameof(log));
        // Reads Data when an event is sent, not when the filler is made, so it follows the object
        // that loading puts in place.
        m_sessionIdFiller = parameters =>
        {
            parameters[UAEvents.SessionIdParameter] = Data.SessionsCount;
            return parameters;
        };
    }

    public IStorage Storage { get; }

    public IAnalytics Analytics { get; }

    public AnalyticsData Data { get; private set; } = new();

    /// <summary>The zone whose calendar days "first launch of the day" counts; the device's own unless a test sets another.</summary>
    public TimeZoneInfo TimeZone { get; set; } = TimeZoneInfo.Local;

    public bool JustCreate { get; set; }

    public object Persistence
    {
        get => Data;
        set => Data = (AnalyticsData)value;
    }

    public void Initialize()
    {
        m_log.Info("Initialize UAEvent");
        // A rewarded video counts when its reward is given, an interstitial when it is closed.
        m_ads.EventRewardedVideoAdRewarded += OnAdWatched;
        m_ads.EventInterstitialAdClosed += OnAdWatched;
        m_ads.EventRewardedVideoAdClicked += OnAdClicked;
        m_ads.EventInterstitialAdClicked += OnAdClicked;
        m_ads.EventBannerAdClicked += OnAdClicked;
        Analytics.ParametersFiller.Add(m_sessionIdFiller);
        // Runs later from the queue, so Dispose can come first; PostInitialize checks for that.
        MainThreadQueue.Of(m_world).Post(PostInitialize);
    }

    public void OnLevelComplete(int levelNumber)
    {
        // With LoggedSet at 1, finishing level 8 sends 3 and 7 and leaves the mark at 7; finishing
        // level 8 again sends nothing.
        foreach (var milestone in SetsForLog)
        {
            if (Data.LoggedSet < milestone && levelNumber >= milestone)
            {
                Data.LoggedSet = milestone;
                SendMilestone(UAEvents.LevelFinished, milestone);
            }
        }

        Save();
    }

    public void Dispose()
    {
        m_isDisposed = true;
        Analytics.ParametersFiller.Remove(m_sessionIdFiller);
        m_ads.EventRewardedVideoAdRewarded -= OnAdWatched;
        m_ads.EventInterstitialAdClosed -= OnAdWatched;
        m_ads.EventRewardedVideoAdClicked -= OnAdClicked;
        m_ads.EventInterstitialAdClicked -= OnAdClicked;
        m_ads.EventBannerAdClicked -= OnAdClicked;
    }

    private void PostInitialize()
    {
        if (m_isDisposed)
        {
            return;
        }

        var hasData = false;
        // The answer must arrive during Subscribe, as the subscription ends at once; without one,
        // hasData stays false and the launch counts as an install.
        using (Storage.HasProperty(SavePath).Subscribe(has => hasData = has))
        {
        }

        var loaded = false;
        if (hasData)
        {
            using var load = Storage.Load(this, SavePath).Subscribe(ok => loaded = ok);
        }

        if (!loaded)
        {
            // A text that does not read is no install: the counters start again, and nothing claims a new player.
            if (hasData)
            {
                m_log.Warning($"UAEventsController: the stored \"{SavePath}\" does not read; the counters start again.");
            }

            // LastLaunch starts a day back so that the date check below differs and this launch
            // counts as the first of its day.
            Data = new AnalyticsData { FirstLaunch = UtcNow(), LastLaunch = LocalNow().AddDays(-1) };
            Save();
        }

        // Raised before the checks, so a new player's first launch is number 1 and reaches the
        // first session milestone.
        Data.SessionsCount++;
        if (!hasData)
        {
            SendInstall();
        }

        foreach (var milestone in SessionsForLog)
        {
            if (Data.LoggedSession < milestone && Data.SessionsCount >= milestone)
            {
                Data.LoggedSession = milestone;
                SendMilestone(UAEvents.SessionsStart, milestone);
            }
        }

        var today = LocalNow();
        // Compares calendar dates, not elapsed time: launches at 23:50 and 00:10 fall on two days,
        // while 00:10 and 23:50 of one date send a single event.
        if (Data.LastLaunch.Date != today.Date)
        {
            Data.LastLaunch = today;
            Analytics.CustomEvent(UAEvents.DayOneSession, new Dictionary<string, object>(), AnalyticsType.UA, false);
        }

        CheckRetention();
        Save();
    }

    private void SendInstall()
    {
        // Read once and captured, so both install events carry the same id; the second waits for
        // the referrer's answer and goes to Amplitude alone.
        var deviceId = m_appsFlyer.GetAppsFlyerId();
        Analytics.CustomEvent(UAEvents.Install, new Dictionary<string, object> { [UAEvents.DeviceIdParameter] = deviceId }, AnalyticsType.Default, false);
        m_installReferrer.RequestDetails(details =>
        {
            // The referrer may answer after this object is disposed; nothing is sent then.
            if (!m_isDisposed)
            {
                Analytics.CustomEvent(
                    UAEvents.InstallAso,
                    new Dictionary<string, object> { [UAEvents.DeviceIdParameter] = deviceId, [UAEvents.StoreAdJsonParameter] = details },
                    AnalyticsType.Amplitude,
                    false);
            }
        });
    }

    private void CheckRetention()
    {
        if (Data.WasDay1Retention)
        {
            return;
        }

        // Whole hours since the first launch, in UTC so that a change of zone does not matter:
        // 86,399 seconds give 23 and send nothing, 86,400 give 24 and send the event.
        var hours = Math.Floor((UtcNow() - Data.FirstLaunch).TotalSeconds / 3600);
        if (hours >= 24)
        {
            Data.WasDay1Retention = true;
            Analytics.CustomEvent(UAEvents.DayOneRetention, new Dictionary<string, object>(), AnalyticsType.UA, false);
            Save();
        }
    }

    private void OnAdWatched()
    {
        Data.WatchedAdsCount++;
        foreach (var milestone in WatchAdsForLog)
        {
            // With the mark at 10, the 29th ad sends nothing and the 30th sends
            // "ad_performed_inter_30".
            if (Data.LoggedWatchedAds < milestone && Data.WatchedAdsCount >= milestone)
            {
                Data.LoggedWatchedAds = milestone;
                SendMilestone(UAEvents.AdPerformedInter, milestone);
            }
        }

        Save();
    }

    // Clicks in the first days are kept with the counters; nothing is sent for them.
    private void OnAdClicked()
    {
        if (UtcNow() < Data.FirstLaunch.AddDays(LogSessionsDays))
        {
            Save();
        }
    }

    /// <summary>
    /// The final false skips the parameter fillers, so milestones go without the session id that
    /// Initialize registers.
    /// </summary>
    private void SendMilestone(string format, int milestone) =>
        Analytics.CustomEvent(string.Format(CultureInfo.InvariantCulture, format, milestone), new Dictionary<string, object>(), AnalyticsType.UA, false);

    /// <summary>
    /// Marks the clock's value as UTC without shifting it; ConvertTimeFromUtc throws on a value of
    /// Local kind.
    /// </summary>
    private DateTime UtcNow() => DateTime.SpecifyKind(m_clock.UtcNow, DateTimeKind.Utc);

    private DateTime LocalNow() => TimeZoneInfo.ConvertTimeFromUtc(UtcNow(), TimeZone);

    private void Save() => Storage.Save(this, SavePath);
}
