using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Services.Ads;

/// <summary>
/// The game's one door to ads: interstitials between screens, rewarded videos the player chooses to watch, and
/// a bottom banner. Placements are plain strings (<see cref="AdPlacements"/>). The container hands out whatever
/// implementation is bound last, wrapped in <see cref="TavroAdsProxy"/>.
/// </summary>
public interface IAds
{
    event Action<bool>? EventRewardedVideoAvailabilityChanged;

    event Action? EventRewardedVideoAdShowFailed;

    event Action? EventRewardedVideoAdRequested;

    /// <summary>The rewarded video opened.</summary>
    event Action? EventRewardedVideoAdStarted;

    /// <summary>The reward was granted.</summary>
    event Action? EventRewardedVideoAdRewarded;

    event Action? EventRewardedVideoAdClicked;

    /// <summary>The rewarded video closed without its reward.</summary>
    event Action? EventRewardedVideoAdCanceled;

    event Action? EventRewardedVideoAdClosed;

    event Action? EventInterstitialAdRequested;

    event Action? EventInterstitialAdClicked;

    event Action? EventInterstitialAdClosed;

    event Action? EventInterstitialAdShowFailed;

    event Action? EventBannerAdClicked;

    /// <summary>Debug switch: rewards are granted without showing anything.</summary>
    bool IsSkipRewardedVideo { get; set; }

    bool IsRewardedVideoAvailable { get; }

    /// <summary>Debug switch: interstitials are never shown.</summary>
    bool IsSkipInterstitial { get; set; }

    bool IsInterstitialAvailable { get; }

    /// <summary>
    /// Shows a rewarded video if one can be shown. <paramref name="onError"/> gets the error code; "-1" means the
    /// show never started.
    /// </summary>
    void TryShowRewardedVideo(Action? onClosed, Action? onFinished, Action? onFinishedSuccess, Action<string>? onError, string placement);

    /// <summary>True when an interstitial is being shown; callers that continue after it go on at once on false.</summary>
    bool ShowInterstitial(string placement);

    void DisplayBanner();

    void HideBanner();

    /// <summary>Restarts the interstitial cool-down (a level starts loading).</summary>
    void ClearInterstitialTimer();

    /// <summary>The player's consent to sharing data with the ad networks.</summary>
    void OnShareAdsDataValueSet(AnalyticsStatus status);
}
