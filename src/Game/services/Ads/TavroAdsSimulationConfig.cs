using TinyHavoc.Engine.Assets;

namespace TinyHavoc.Game.Services.Ads;

/// <summary>How <see cref="TavroAdsSimulator"/> plays its rewarded videos; the core installer binds one with the defaults.</summary>
public sealed class TavroAdsSimulationConfig : ConfigAsset
{
    [SerializeField]
    private AdsRewardCase m_rewardCase = AdsRewardCase.RewardWatched;

    [SerializeField]
    private float m_delayToEndAds = 0.3f;

    public AdsRewardCase RewardCase
    {
        get => m_rewardCase;
        set => m_rewardCase = value;
    }

    /// <summary>Seconds of game time a simulated video lasts.</summary>
    public float DelayToEndAds
    {
        get => m_delayToEndAds;
        set => m_delayToEndAds = value;
    }
}
