using TinyHavoc.Engine.Assets;
using TinyHavoc.Game.Progress.Items;

namespace TinyHavoc.Game.Progress.Rewards;

/// <summary>An amount of coins; granting it raises the coin balance by <c>m_value</c>.</summary>
public sealed class CoinsRewardConfig : RewardConfig
{
    [SerializeField]
    private double m_value;

    public double Value => m_value;

    public override IItem GetRewardItem() => new CoinsCurrency { Value = m_value };
}
