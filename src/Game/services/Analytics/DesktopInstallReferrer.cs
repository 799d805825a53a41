namespace TinyHavoc.Game.Services.Analytics;

/// <summary>The desktop's install referrer: no store installed the game, so its details are an empty JSON object, given at once.</summary>
public sealed class DesktopInstallReferrer : IInstallReferrer
{
    public const string NoStoreDetails = "{}";

    public void RequestDetails(Action<string> onDetails)
    {
        ArgumentNullException.ThrowIfNull(onDetails);
        onDetails(NoStoreDetails);
    }
}
