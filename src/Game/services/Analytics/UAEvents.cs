/*
 * Holds the event names and parameter keys that UAEventsController sends; a name with {0} is a
 * format that its SendMilestone fills in, so milestone 3 turns "level_{0}_finished" into
 * "level_3_finished".
 */
namespace TinyHavoc.Game.Services.Analytics;

/// <summary>The user-acquisition events and their parameters.</summary>
public static class UAEvents
{
    public const string Install = "bi_install";
    public const string InstallAso = "bi_install_aso";
    public const string SessionsStart = "sessions_start_{0}";
    public const string DayOneSession = "day_1_session";
    public const string DayOneRetention = "day_1_retention";
    public const string LevelFinished = "level_{0}_finished";
    /// <summary>
    /// Counts rewarded videos as well as interstitials, since both raise the same counter.
    /// </summary>
    public const string AdPerformedInter = "ad_performed_inter_{0}";

    public const string DeviceIdParameter = "appsflyer_device_id";
    public const string StoreAdJsonParameter = "store_ad_json";
    public const string SessionIdParameter = "session_id";
}
