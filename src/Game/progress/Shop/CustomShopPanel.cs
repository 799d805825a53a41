using TinyHavoc.Engine.Rendering;
using TinyHavoc.Game.Framework.UI;

namespace TinyHavoc.Game.Progress.Shop;

/// <summary>
/// The game's shop panel (<see cref="ShopPanelTemplate"/> builds it): the album's next entry is the lowest open
/// index among the entries neither free nor owned, ties at random, and the album index is left alone; the coin
/// panel is shown while the shop is open if it was not; a worn skin or toy is fired on the signal bus as its
/// configuration; an album item not yet owned is previewed as a black silhouette, unlit.
/// </summary>
public sealed class CustomShopPanel : ShopPanel
{
    private bool m_isShowCoinsPanel;

    public Light? DirectionLightUI3D { get; set; }

    /// <summary>The random source of the album's pick among entries sharing the lowest open index.</summary>
    public Random Random { get; set; } = Random.Shared;

    public override Light? PreviewLight => DirectionLightUI3D;

    public override bool PreviewsSilhouettes => true;

    public override void ShowPanel(bool showInstance)
    {
        base.ShowPanel(showInstance);
        m_isShowCoinsPanel = !UIManager.IsShow(UIPanels.CoinsPanel);
        if (m_isShowCoinsPanel)
        {
            UIManager.ShowPanel(UIPanels.CoinsPanel);
        }
    }

    public override void HidePanel(bool hideInstance)
    {
        if (m_isShowCoinsPanel)
        {
            UIManager.HidePanel(UIPanels.CoinsPanel);
            m_isShowCoinsPanel = false;
        }

        base.HidePanel(hideInstance);
    }

    protected override AlbumItemConfig? NextAlbumEntry(AlbumItemsConfig album) =>
        album is CustomAlbumItemsConfig custom ? ShopAlbumOrder.PickNext(custom.AlbumItemConfigs, User, Random) : null;

    protected override void OnRandomOpened(AlbumItemConfig next)
    {
    }

    protected override void OnWorn(AbstractShopItemConfig config)
    {
        switch (config)
        {
            case BodySkinConfig skin:
                SignalBus.TryFire(skin);
                break;
            case ToyShopConfig toy:
                SignalBus.TryFire(toy);
                break;
        }
    }
}
