namespace TinyHavoc.Game.Services.Ads;

/// <summary>The placements the game sends with its show requests (the coin multiplier's is configured per widget).</summary>
public static class AdPlacements
{
    public const string AfterResultScreen = "after_result_screen";
    public const string AfterLevelFailed = "after_level_failed";
    public const string LevelRevive = "level_revive";
    public const string ReviveLevelBonus = "revive_level_bonus";
    public const string SkipLevel = "skip_level";
    public const string NewShopItem = "new_shop_item";
    public const string RandomShopItem = "random_shop_item";

    /// <summary>A developer's request from the command line.</summary>
    public const string Debug = "debug";
}
