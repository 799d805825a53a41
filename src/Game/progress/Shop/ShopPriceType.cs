namespace TinyHavoc.Game.Progress.Shop;

/// <summary>How a shop item is obtained.</summary>
public enum ShopPriceType
{
    Free = 0,
    Coins = 1,
    Rewarded = 2,
}
