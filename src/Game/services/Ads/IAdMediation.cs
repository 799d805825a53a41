namespace TinyHavoc.Game.Services.Ads;

/// <summary>
/// The ad-mediation SDK as <see cref="IronSourceAdManager"/> uses it: its calls and its notifications, which
/// arrive on the main thread. Errors are numeric codes. On the desktop <see cref="HouseAdNetwork"/> serves it.
/// </summary>
public interface IAdMediation
{
    event Action<bool>? RewardedVideoAvailabilityChanged;

    event Action? RewardedVideoAdOpened;

    event Action? RewardedVideoAdClosed;

    event Action? RewardedVideoAdRewarded;

    event Action<int>? RewardedVideoAdShowFailed;

    event Action? RewardedVideoAdClicked;

    event Action? InterstitialAdReady;

    event Action<int>? InterstitialAdLoadFailed;

    event Action<int>? InterstitialAdShowFailed;

    event Action? InterstitialAdClosed;

    event Action? InterstitialAdClicked;

    event Action? BannerAdLoaded;

    event Action<int>? BannerAdLoadFailed;

    event Action? BannerAdClicked;

    void SetAdaptersDebug(bool enabled);

    /// <summary>Starts the SDK for one format with the application key; a rewarded unit then loads its videos by itself.</summary>
    void Init(string appKey, AdUnit unit);

    void ShouldTrackNetworkState(bool track);

    void SetConsent(bool consent);

    void SetMetaData(string key, string value);

    bool IsRewardedVideoAvailable();

    void ShowRewardedVideo(string placement);

    bool IsInterstitialReady();

    void LoadInterstitial();

    void ShowInterstitial(string placement);

    /// <summary>Loads a standard-size banner at the bottom of the screen; it shows once loaded.</summary>
    void LoadBanner();

    void DisplayBanner();

    void HideBanner();
}
