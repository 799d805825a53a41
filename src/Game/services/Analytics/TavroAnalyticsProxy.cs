using TinyHavoc.Engine.Core;
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Services.Analytics;

/// <summary>
/// What game code is handed as <see cref="IAnalytics"/>: the meta-core installer decorates whatever is bound last
/// with it. It passes every call on, and when it is made it adds the "secs_in_game" default parameter: whole
/// seconds of unscaled game time since start-up.
/// </summary>
public sealed class TavroAnalyticsProxy : IAnalytics
{
    public const string SecsInGameParameter = "secs_in_game";

    private readonly IAnalytics m_analytics;

    public TavroAnalyticsProxy(IAnalytics analytics, World world)
    {
        m_analytics = analytics ?? throw new ArgumentNullException(nameof(analytics));
        ArgumentNullException.ThrowIfNull(world);
        var time = world.Time;
        m_analytics.ParametersFiller.Add(parameters =>
        {
            parameters[SecsInGameParameter] = (int)time.UnscaledTime;
            return parameters;
        });
    }

    public List<Func<Dictionary<string, object>, Dictionary<string, object>>> ParametersFiller => m_analytics.ParametersFiller;

    public void CustomEvent(string eventName, Dictionary<string, object> parameters, AnalyticsType analyticsType, bool trackDefaultParams) =>
        m_analytics.CustomEvent(eventName, parameters, analyticsType, trackDefaultParams);

    public void CustomEvent(AnalyticsEvent analyticsEvent, AnalyticsType analyticsType, bool trackDefaultParams) =>
        m_analytics.CustomEvent(analyticsEvent, analyticsType, trackDefaultParams);

    public void CustomEvent(string eventName, ReadOnlySpan<AnalyticsParameter> parameters, AnalyticsType analyticsType, bool trackDefaultParams) =>
        m_analytics.CustomEvent(eventName, parameters, analyticsType, trackDefaultParams);

    public void OnShareAnalyticsDataValueSet(AnalyticsStatus status) => m_analytics.OnShareAnalyticsDataValueSet(status);
}
