/*
 * Builds the parameter set of an ad event and sends it through IAnalytics.CustomEvent; SendAdFail
 * differs from SendAdEvent only in starting from the reason for the failure.
 */
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Services.Ads;

/// <summary>How ads report their outcomes: to the default providers, with the default parameters, the placement only when it is set.</summary>
public static class AdAnalyticsExtension
{
    public static void SendAdEvent(this IAnalytics analytics, string eventName, string? placement)
    {
        ArgumentNullException.ThrowIfNull(analytics);
        var parameters = new Dictionary<string, object>();
        AddPlacement(parameters, placement);
        analytics.CustomEvent(eventName, parameters, AnalyticsType.Default, true);
    }

    public static void SendAdFail(this IAnalytics analytics, string eventName, string failReason, string? placement)
    {
        ArgumentNullException.ThrowIfNull(analytics);
        var parameters = new Dictionary<string, object> { [AdEvents.FailReason] = failReason };
        AddPlacement(parameters, placement);
        analytics.CustomEvent(eventName, parameters, AnalyticsType.Default, true);
    }

    /// <summary>
    /// A null or empty placement adds no key, so a banner event, sent with null, goes out with no
    /// parameters and a banner failure with fail_reason alone.
    /// </summary>
    private static void AddPlacement(Dictionary<string, object> parameters, string? placement)
    {
        if (!string.IsNullOrEmpty(placement))
        {
            parameters[AdEvents.Placement] = placement;
        }
    }
}
