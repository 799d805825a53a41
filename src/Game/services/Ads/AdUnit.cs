namespace TinyHavoc.Game.Services.Ads;

/// <summary>The ad formats a mediation SDK is started for.</summary>
public enum AdUnit
{
    RewardedVideo,
    Interstitial,
    Banner,
}
