namespace TinyHavoc.Game.Services.Analytics;

/// <summary>The social network's app-events SDK, as <see cref="FacebookManager"/> and <see cref="FacebookAnalyticsManager"/> use it.</summary>
public interface IFacebookSdk
{
    bool IsInitialized { get; }

    /// <summary>Starts the SDK; <paramref name="onInitComplete"/> runs when it is done, <paramref name="onHideUnity"/> when the game is shown (true) or hidden.</summary>
    void Init(Action onInitComplete, Action<bool> onHideUnity);

    void ActivateApp();

    void SetAutoLogAppEventsEnabled(bool enabled);

    void SetAdvertiserIdCollectionEnabled(bool enabled);

    void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object> parameters);
}
