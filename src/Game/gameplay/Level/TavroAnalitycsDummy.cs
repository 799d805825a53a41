/*
 * Implements IAnalytics with empty method bodies, so code such as BabyLevel can report its steps
 * unconditionally and carry on at once, with nothing stored or sent.
 */
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Gameplay.Level;

/// <summary>The analytics sink bound until a real one replaces it: every event goes nowhere.</summary>
public sealed class TavroAnalitycsDummy : IAnalytics
{
    /// <summary>
    /// Starts as an empty list, never null, so fillers can be added; no method here runs them,
    /// whatever trackDefaultParams says.
    /// </summary>
    public List<Func<Dictionary<string, object>, Dictionary<string, object>>> ParametersFiller { get; } = new();

    public void CustomEvent(string eventName, Dictionary<string, object> parameters, AnalyticsType analyticsType, bool trackDefaultParams)
    {
    }

    public void CustomEvent(AnalyticsEvent analyticsEvent, AnalyticsType analyticsType, bool trackDefaultParams)
    {
    }

    /// <summary>
    /// BabyLevel's step report lands here, its bracketed one-parameter list passed as the span.
    /// </summary>
    public void CustomEvent(string eventName, ReadOnlySpan<AnalyticsParameter> parameters, AnalyticsType analyticsType, bool trackDefaultParams)
    {
    }

    public void OnShareAnalyticsDataValueSet(AnalyticsStatus status)
    {
    }
}
