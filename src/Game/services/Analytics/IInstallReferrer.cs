namespace TinyHavoc.Game.Services.Analytics;

/// <summary>The install-referrer bridge: the store's details of how this installation was acquired.</summary>
public interface IInstallReferrer
{
    /// <summary>Asks for the details; <paramref name="onDetails"/> receives them (a JSON text) on the main thread, once.</summary>
    void RequestDetails(Action<string> onDetails);
}
