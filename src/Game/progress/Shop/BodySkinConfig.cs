using TinyHavoc.Game.Progress.Items;

namespace TinyHavoc.Game.Progress.Shop;

/// <summary>A skin of the baby. Wearing one fires it on the signal bus, so a baby on screen can change its model.</summary>
public sealed class BodySkinConfig : BaseSkinConfig
{
    public override IItem GetRewardItem() => new BabySkinShopItem { Id = Id, Value = 1d };
}
