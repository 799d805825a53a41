using TinyHavoc.Engine.Assets;

namespace TinyHavoc.Game.Progress.Shop;

/// <summary>
/// One entry of an album tab: the item it wraps (content names it by asset name) and its place in the opening
/// order; several entries may share one <see cref="OpenIndex"/>.
/// </summary>
public sealed class AlbumItemConfig
{
    [SerializeField]
    private string m_shopItemConfig = string.Empty;

    [SerializeField]
    private int m_openIndex;

    /// <summary>The asset name of the wrapped item.</summary>
    public string ShopItemConfigName => m_shopItemConfig;

    public int OpenIndex => m_openIndex;

    /// <summary>The wrapped item, set when the tab resolves.</summary>
    public AbstractShopItemConfig ShopItemConfig { get; internal set; } = null!;
}
