using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Services.Analytics;

/// <summary>
/// The dispatcher of analytics events, one per project container (bound by <see cref="AnalyticsInstaller"/>).
/// Game code reaches it through <see cref="IAnalytics"/> (wrapped by <see cref="TavroAnalyticsProxy"/>); it adds the
/// default parameters and hands each event to every registered <see cref="AnalyticsManager"/>, in registration order,
/// each of which keeps what its mask names.
/// </summary>
public sealed class TavroAdsAnalytics : IAnalytics
{
    private readonly List<AnalyticsManager> m_managers = new();

    public List<Func<Dictionary<string, object>, Dictionary<string, object>>> ParametersFiller { get; } = new();

    public AnalyticsStatus SendStatus { get; private set; } = AnalyticsStatus.Enabled;

    public void Register(AnalyticsManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        if (!m_managers.Contains(manager))
        {
            m_managers.Add(manager);
        }
    }

    public void Unregister(AnalyticsManager manager) => m_managers.Remove(manager);

    public void CustomEvent(string eventName, Dictionary<string, object> parameters, AnalyticsType analyticsType, bool trackDefaultParams)
    {
        var analyticsEvent = new AnalyticsEvent(eventName);
        if (parameters != null)
        {
            foreach (var (name, value) in parameters)
            {
                analyticsEvent.AddParameter(name, value);
            }
        }

        CustomEvent(analyticsEvent, analyticsType, trackDefaultParams);
    }

    public void CustomEvent(string eventName, ReadOnlySpan<AnalyticsParameter> parameters, AnalyticsType analyticsType, bool trackDefaultParams)
    {
        var analyticsEvent = new AnalyticsEvent(eventName);
        foreach (var parameter in parameters)
        {
            analyticsEvent.AddParameter(parameter.Name, parameter.Value);
        }

        CustomEvent(analyticsEvent, analyticsType, trackDefaultParams);
    }

    public void CustomEvent(AnalyticsEvent analyticsEvent, AnalyticsType analyticsType, bool trackDefaultParams)
    {
        if (trackDefaultParams)
        {
            var defaults = new Dictionary<string, object>();
            foreach (var filler in ParametersFiller)
            {
                defaults = filler(defaults);
            }

            foreach (var (name, value) in defaults)
            {
                analyticsEvent.AddParameter(name, value);
            }
        }

        // A manager may unregister while it handles the event (its container is going): go over a snapshot.
        foreach (var manager in m_managers.ToArray())
        {
            manager.Receive(analyticsEvent, analyticsType);
        }
    }

    public void OnShareAnalyticsDataValueSet(AnalyticsStatus status)
    {
        SendStatus = status;
        foreach (var manager in m_managers.ToArray())
        {
            manager.OnShareAnalyticsDataValueSet(status);
        }
    }
}
