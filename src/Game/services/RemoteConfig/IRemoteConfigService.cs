namespace TinyHavoc.Game.Services.RemoteConfig;

/// <summary>The remote-configuration service as the <see cref="FirebaseManager"/> uses it: checked once at start, then asked once for the values.</summary>
public interface IRemoteConfigService
{
    /// <summary>Whether the service can be used on this device; when not, <paramref name="status"/> says why.</summary>
    bool CheckDependencies(out string status);

    /// <summary>
    /// Fetches the current values, bypassing any cache. Runs on any thread and completes there; a failure is a
    /// result, not an exception. Only a cancellation through <paramref name="cancellation"/> throws.
    /// </summary>
    Task<RemoteFetchResult> FetchAsync(string installationId, CancellationToken cancellation);
}
