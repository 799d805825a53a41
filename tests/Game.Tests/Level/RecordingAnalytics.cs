/*
 * Takes the place of the analytics service in tests: each of the three ways to send an event ends
 * as one tuple in the same list, in call order, so a test can query events without knowing which
 * overload sent them.
 */
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Tests.Level;

/// <summary>Records every event sent, with its parameters, provider mask and default-parameter flag.</summary>
internal sealed class RecordingAnalytics : IAnalytics
{
    public List<(string Name, Dictionary<string, object> Parameters, AnalyticsType Type, bool TrackDefaultParams)> Events { get; } = new();

    public List<Func<Dictionary<string, object>, Dictionary<string, object>>> ParametersFiller { get; } = new();

    /// <summary>
    /// The dictionary is copied, so a caller that reuses or clears its own afterwards does not
    /// alter the record.
    /// </summary>
    public void CustomEvent(string eventName, Dictionary<string, object> parameters, AnalyticsType analyticsType, bool trackDefaultParams) =>
        Events.Add((eventName, new Dictionary<string, object>(parameters), analyticsType, trackDefaultParams));

    public void CustomEvent(AnalyticsEvent analyticsEvent, AnalyticsType analyticsType, bool trackDefaultParams) =>
        Events.Add((analyticsEvent.Name, new Dictionary<string, object>(analyticsEvent.Parameters), analyticsType, trackDefaultParams));

    // The span is lent for the call: the record keeps a copy.
    public void CustomEvent(string eventName, ReadOnlySpan<AnalyticsParameter> parameters, AnalyticsType analyticsType, bool trackDefaultParams)
    {
        var copy = new Dictionary<string, object>(parameters.Length);
        foreach (var parameter in parameters)
        {
            // Add throws on a repeated name, so two parameters of one name cannot silently become
            // one.
            copy.Add(parameter.Name, parameter.Value);
        }

        Events.Add((eventName, copy, analyticsType, trackDefaultParams));
    }

    public void OnShareAnalyticsDataValueSet(AnalyticsStatus status)
    {
    }
}
