namespace TinyHavoc.Game.Services.Ads;

/// <summary>How the simulator's rewarded videos end.</summary>
public enum AdsRewardCase
{
    None = 0,
    RewardWatched = 1,
    CloseReward = 2,
    NoInternet = 3,
}
