using TinyHavoc.Engine.Assets;

namespace TinyHavoc.Game.Progress.Shop;

/// <summary>A wearable shop item; <see cref="IsDefault"/> ones are given to every user at start (<see cref="ShopDefaultItemsController"/>).</summary>
public abstract class BaseSkinConfig : AbstractShopItemConfig
{
    [SerializeField]
    private bool m_isDefault;

    public bool IsDefault => m_isDefault;
}
