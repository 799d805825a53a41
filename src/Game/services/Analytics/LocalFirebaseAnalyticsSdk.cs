namespace TinyHavoc.Game.Services.Analytics;

/// <summary>The desktop's mobile analytics SDK: records what it is sent in its <see cref="AnalyticsEventFile"/> while collection is on.</summary>
public sealed class LocalFirebaseAnalyticsSdk(AnalyticsEventFile file) : IFirebaseAnalyticsSdk
{
    public bool CollectionEnabled { get; private set; } = true;

    public void SetAnalyticsCollectionEnabled(bool enabled) => CollectionEnabled = enabled;

    public void LogEvent(string name, IReadOnlyDictionary<string, string> parameters)
    {
        if (CollectionEnabled)
        {
            file.Write(name, parameters);
        }
    }
}
