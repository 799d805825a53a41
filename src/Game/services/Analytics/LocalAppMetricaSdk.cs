namespace TinyHavoc.Game.Services.Analytics;

/// <summary>The desktop's app-metrics SDK: records what it is sent in its <see cref="AnalyticsEventFile"/> while statistics sending is on.</summary>
public sealed class LocalAppMetricaSdk(AnalyticsEventFile file) : IAppMetricaSdk
{
    public bool StatisticsSending { get; private set; } = true;

    public void SetStatisticsSending(bool enabled) => StatisticsSending = enabled;

    public void ReportEvent(string name, IReadOnlyDictionary<string, object> parameters)
    {
        if (StatisticsSending)
        {
            file.Write(name, parameters);
        }
    }
}
