using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Framework.UI;

namespace TinyHavoc.Game.Services.Ads;

/// <summary>The house banner: a strip along the bottom of the screen, shown and hidden by the house-ad network; a tap on it is a click.</summary>
public sealed class HouseBannerPanel : UiPanel<HouseBannerPanelData>
{
    public Text TitleText { get; set; } = null!;

    public Button Strip { get; set; } = null!;

    public override void Initialize(UIPanelData? data)
    {
        base.Initialize(data);
        TitleText.Content = Data?.Title ?? string.Empty;
        Strip.OnClick.AddListener(OnStripClicked);
    }

    public override void DeInitialize()
    {
        Strip.OnClick.RemoveListener(OnStripClicked);
        base.DeInitialize();
    }

    private void OnStripClicked() => Data?.Clicked();
}
