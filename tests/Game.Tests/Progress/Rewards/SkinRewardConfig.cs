using TinyHavoc.Game.Progress.Items;
using TinyHavoc.Game.Progress.Rewards;

namespace TinyHavoc.Game.Tests.Progress.Rewards;

/// <summary>A wearable reward, as the shop's skins are: one skin with the reward's id.</summary>
internal sealed class SkinRewardConfig : RewardConfig
{
    public override IItem GetRewardItem() => new BabySkinShopItem { Id = Id, Value = 1 };
}
