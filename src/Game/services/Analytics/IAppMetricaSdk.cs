namespace TinyHavoc.Game.Services.Analytics;

/// <summary>The app-metrics SDK, as <see cref="AppMetricaAnalyticsManager"/> uses it.</summary>
public interface IAppMetricaSdk
{
    void SetStatisticsSending(bool enabled);

    void ReportEvent(string name, IReadOnlyDictionary<string, object> parameters);
}
