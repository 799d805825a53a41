/*
 * Holds the event names and parameter keys that the loading, level start, won and lost states
 * report with, and routes their reports through one extension method, so they share the same
 * provider type and final flag.
 */
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Gameflow;

/// <summary>How the flow states send their events: to the default providers, with the default parameters.</summary>
internal static class FlowAnalytics
{
    public const string CompleteLoad = "game_complete_load";
    public const string StartLevel = "game_start_level";
    public const string CompleteLevel = "game_complete_level";
    public const string FailLevel = "game_fail_level";
    public const string StepNumber = "step_number";
    public const string AttemptsCount = "attempts_count";
    public const string CoinsEarned = "coins_earned";

    /// <summary>
    /// Omitted parameters become a new empty dictionary, so CustomEvent never receives null.
    /// </summary>
    public static void Send(this IAnalytics analytics, string eventName, Dictionary<string, object>? parameters = null) =>
        analytics.CustomEvent(eventName, parameters ?? new Dictionary<string, object>(), AnalyticsType.Default, true);
}
