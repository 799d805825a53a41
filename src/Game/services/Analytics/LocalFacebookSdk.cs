/*
 * Plays the social SDK on the desktop: Init completes before it returns, and events are written
 * whatever the two collection switches say.
 */
namespace TinyHavoc.Game.Services.Analytics;

/// <summary>The desktop's social app-events SDK: initialises at once and records what it is sent in its <see cref="AnalyticsEventFile"/>.</summary>
public sealed class LocalFacebookSdk(AnalyticsEventFile file) : IFacebookSdk
{
    public bool IsInitialized { get; private set; }

    public bool AutoLogAppEventsEnabled { get; private set; }

    public bool AdvertiserIdCollectionEnabled { get; private set; }

    public void Init(Action onInitComplete, Action<bool> onHideUnity)
    {
        ArgumentNullException.ThrowIfNull(onInitComplete);
        // Set before the callback, because FacebookManager reads it there and takes false for a
        // failed start.
        IsInitialized = true;
        onInitComplete();
    }

    public void ActivateApp()
    {
    }

    public void SetAutoLogAppEventsEnabled(bool enabled) => AutoLogAppEventsEnabled = enabled;

    public void SetAdvertiserIdCollectionEnabled(bool enabled) => AdvertiserIdCollectionEnabled = enabled;

    /// <summary>
    /// The file gets the name and parameters; valueToSum is not recorded.
    /// </summary>
    public void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object> parameters) => file.Write(name, parameters);
}
