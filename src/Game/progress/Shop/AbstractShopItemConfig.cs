using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Progress.Rewards;

namespace TinyHavoc.Game.Progress.Shop;

/// <summary>
/// One item of the shop: how it is obtained, from which level, and how its cell and preview draw it. Content gives
/// the fields; <see cref="ShopConfig.Resolve(AssetCatalog, SpriteAtlas, Engine.Logging.ILog)"/> draws <see cref="Icon"/> from <c>m_icon</c>.
/// </summary>
public abstract class AbstractShopItemConfig : RewardConfig
{
    [SerializeField]
    private string m_prefabReference = string.Empty;

    [SerializeField]
    private ShopPriceType m_priceType = ShopPriceType.Coins;

    [SerializeField]
    private double m_price;

    [SerializeField]
    private int m_unlockLevel;

    [SerializeField]
    private string m_icon = string.Empty;

    /// <summary>The key of the model's template shown in the 3-D preview; empty shows the icon instead.</summary>
    public string PrefabReference => m_prefabReference;

    public ShopPriceType PriceType => m_priceType;

    public double Price => m_price;

    /// <summary>The item can be obtained once the user's current level number is at least this.</summary>
    public int UnlockLevel => m_unlockLevel;

    /// <summary>The sprite name content gives for <see cref="Icon"/>.</summary>
    public string IconName => m_icon;

    public Sprite? Icon { get; set; }

    /// <summary>The icon of an album item not yet owned.</summary>
    public Sprite? LockedIcon { get; set; }

    public bool CanEquip => GetRewardItem().IsEquipable;
}
