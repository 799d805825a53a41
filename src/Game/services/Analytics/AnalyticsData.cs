using Newtonsoft.Json;

namespace TinyHavoc.Game.Services.Analytics;

/// <summary>The user-acquisition tracker's counters, stored as JSON under "AnalyticsData", each under its stored name ("m_firstLaunch", …).</summary>
public sealed class AnalyticsData
{
    /// <summary>The first launch, universal time.</summary>
    [JsonProperty("m_firstLaunch")]
    public DateTime FirstLaunch { get; set; }

    /// <summary>When the first-launch-of-the-day event was last sent, local time.</summary>
    [JsonProperty("m_lastLaunch")]
    public DateTime LastLaunch { get; set; }

    /// <summary>The highest launch milestone sent.</summary>
    [JsonProperty("m_loggedSession")]
    public int LoggedSession { get; set; }

    /// <summary>Launches so far.</summary>
    [JsonProperty("m_sessionsCount")]
    public int SessionsCount { get; set; }

    /// <summary>The highest finished-level milestone sent.</summary>
    [JsonProperty("m_loggedSet")]
    public int LoggedSet { get; set; }

    /// <summary>Ads watched so far.</summary>
    [JsonProperty("m_watchedAdsCount")]
    public int WatchedAdsCount { get; set; }

    /// <summary>The highest watched-ad milestone sent.</summary>
    [JsonProperty("m_loggedWatchedAds")]
    public int LoggedWatchedAds { get; set; }

    /// <summary>Kept in the stored form; never set.</summary>
    [JsonProperty("m_dayOneEventSended")]
    public bool DayOneEventSended { get; set; }

    /// <summary>Kept in the stored form; never set.</summary>
    [JsonProperty("m_dayOneLongSessionSended")]
    public bool DayOneLongSessionSended { get; set; }

    /// <summary>Kept in the stored form; never set.</summary>
    [JsonProperty("m_dayTwoLongSessionSended")]
    public bool DayTwoLongSessionSended { get; set; }

    /// <summary>Kept in the stored form; never set.</summary>
    [JsonProperty("m_dayThreeLongSessionSended")]
    public bool DayThreeLongSessionSended { get; set; }

    /// <summary>The day-1 retention event was sent.</summary>
    [JsonProperty("m_wasDay1Retention")]
    public bool WasDay1Retention { get; set; }
}
