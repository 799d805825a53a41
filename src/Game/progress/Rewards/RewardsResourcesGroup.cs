using TinyHavoc.Engine.Assets;

namespace TinyHavoc.Game.Progress.Rewards;

/// <summary>A run of catalogue entries, kept together in content (the coins, the skins, the toys).</summary>
public sealed class RewardsResourcesGroup
{
    [SerializeField]
    private RewardResourcesData[] m_rewardResourcesDatas = [];

    public IReadOnlyList<RewardResourcesData> RewardResourcesDatas => m_rewardResourcesDatas;
}
