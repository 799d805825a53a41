namespace TinyHavoc.Game.Framework.Contracts;

/// <summary>The analytics sink. Calls are fire-and-forget: nothing is returned and no failure is reported.</summary>
public interface IAnalytics
{
    /// <summary>Functions that, in order, fill the default parameters of every event into one shared map.</summary>
    List<Func<Dictionary<string, object>, Dictionary<string, object>>> ParametersFiller { get; }

    /// <summary>Sends an event to the providers in <paramref name="analyticsType"/>, with the default parameters when asked.</summary>
    void CustomEvent(string eventName, Dictionary<string, object> parameters, AnalyticsType analyticsType, bool trackDefaultParams);

    void CustomEvent(AnalyticsEvent analyticsEvent, AnalyticsType analyticsType, bool trackDefaultParams);

    /// <summary>
    /// The same with parameters lent for the call only, so that play sends its events without allocating: a
    /// sink that keeps or queues the event copies the parameters (their names and values) before it returns.
    /// </summary>
    void CustomEvent(string eventName, ReadOnlySpan<AnalyticsParameter> parameters, AnalyticsType analyticsType, bool trackDefaultParams);

    /// <summary>The player's consent to analytics changed.</summary>
    void OnShareAnalyticsDataValueSet(AnalyticsStatus status);
}
