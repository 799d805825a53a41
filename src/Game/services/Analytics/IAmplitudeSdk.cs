namespace TinyHavoc.Game.Services.Analytics;

/// <summary>The product-analytics SDK, as <see cref="AmplitudeAnalyticsManager"/> uses it.</summary>
public interface IAmplitudeSdk
{
    void SetLogging(bool enabled);

    void SetTrackingOptions(AmplitudeTrackingOptions options);

    /// <summary>Starts the SDK with its events endpoint (empty: nowhere) and the platform's key.</summary>
    void Init(string serverUrl, string apiKey);

    void LogEvent(string name, IReadOnlyDictionary<string, object> parameters);
}
