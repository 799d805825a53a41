using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Services.Ads;

/// <summary>One house ad to play: its format, what it advertises, how long it runs, and whom to tell.</summary>
public sealed class HouseAdPanelData : UIPanelData
{
    public HouseAdPanelData(AdUnit format, string title, float seconds, Action<bool> closed, Action clicked)
    {
        Format = format;
        Title = title ?? throw new ArgumentNullException(nameof(title));
        Seconds = seconds;
        Closed = closed ?? throw new ArgumentNullException(nameof(closed));
        Clicked = clicked ?? throw new ArgumentNullException(nameof(clicked));
    }

    public AdUnit Format { get; }

    public string Title { get; }

    /// <summary>The countdown: for a rewarded ad the time to watch, for an interstitial the time before it can be closed.</summary>
    public float Seconds { get; }

    /// <summary>Called once when the player closes the ad, with whether the countdown had ended.</summary>
    public Action<bool> Closed { get; }

    /// <summary>Called when the player taps the advert itself.</summary>
    public Action Clicked { get; }
}
