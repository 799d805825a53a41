namespace TinyHavoc.Game.Services.Analytics;

/// <summary>
/// The desktop's attribution SDK: the installation's id as the attribution id, and what it is sent recorded in its
/// <see cref="AnalyticsEventFile"/> once started.
/// </summary>
public sealed class LocalAppsFlyerSdk(AnalyticsEventFile file, Func<string> installationId) : IAppsFlyerSdk
{
    public bool IsStarted { get; private set; }

    public bool IsAnonymized { get; private set; }

    public void SetIsDebug(bool isDebug)
    {
    }

    public void InitSdk(string devKey, string appId)
    {
    }

    public void StartSdk() => IsStarted = true;

    public void AnonymizeUser(bool anonymize) => IsAnonymized = anonymize;

    public string GetAppsFlyerId() => installationId();

    public void SendEvent(string name, IReadOnlyDictionary<string, string> parameters)
    {
        if (IsStarted)
        {
            file.Write(name, parameters);
        }
    }
}
