namespace TinyHavoc.Game.Services.Analytics;

/// <summary>The mobile analytics SDK, as <see cref="FirebaseAnalyticsManager"/> uses it: texts only.</summary>
public interface IFirebaseAnalyticsSdk
{
    void SetAnalyticsCollectionEnabled(bool enabled);

    void LogEvent(string name, IReadOnlyDictionary<string, string> parameters);
}
