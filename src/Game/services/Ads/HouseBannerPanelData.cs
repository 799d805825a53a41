using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Services.Ads;

/// <summary>The house banner's text and whom to tell of a tap.</summary>
public sealed class HouseBannerPanelData : UIPanelData
{
    public HouseBannerPanelData(string title, Action clicked)
    {
        Title = title ?? throw new ArgumentNullException(nameof(title));
        Clicked = clicked ?? throw new ArgumentNullException(nameof(clicked));
    }

    public string Title { get; }

    public Action Clicked { get; }
}
