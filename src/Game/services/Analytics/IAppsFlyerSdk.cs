namespace TinyHavoc.Game.Services.Analytics;

/// <summary>The attribution SDK, as <see cref="AppsFlyerManager"/>, <see cref="AppsflyerAnalyticsManager"/> and the user-acquisition tracker use it.</summary>
public interface IAppsFlyerSdk
{
    void SetIsDebug(bool isDebug);

    void InitSdk(string devKey, string appId);

    void StartSdk();

    void AnonymizeUser(bool anonymize);

    /// <summary>This device's attribution id.</summary>
    string GetAppsFlyerId();

    void SendEvent(string name, IReadOnlyDictionary<string, string> parameters);
}
