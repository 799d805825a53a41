using TinyHavoc.Game.Progress.Items;

namespace TinyHavoc.Game.Progress.Shop;

/// <summary>A toy the baby carries. Wearing one fires it on the signal bus, so a baby on screen can show it.</summary>
public sealed class ToyShopConfig : BaseSkinConfig
{
    public override IItem GetRewardItem() => new ToyShopItem { Id = Id, Value = 1d };
}
