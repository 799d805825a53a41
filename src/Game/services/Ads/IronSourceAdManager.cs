/*
 * Translates between the abstract ad manager and the mediation SDK. Calls go down through the
 * overrides, which forward to the injected mediation with the inherited placement; notifications
 * come back through handlers attached in OnInitialize and detached in Dispose. Numeric error codes
 * become strings on the way up. One flag records whether the handlers are attached, which lets
 * OnInitialize be called repeatedly. Notifications raised before that subscription do not reach
 * this manager.
 */
using System.Globalization;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Services.Ads;

/// <summary>
/// The ad manager over the mediation SDK. The <see cref="IronSourceInitializer"/> waiter calls
/// <see cref="InitializeIronSource"/> once at boot; the container's initialise step, and every consent change,
/// call <see cref="AbstractAdManager.OnInitialize"/>, which subscribes to the SDK once.
/// </summary>
public sealed class IronSourceAdManager : AbstractAdManager
{
    public const string DoNotSellKey = "do_not_sell";

    [Inject]
    private IAdMediation m_mediation = null!;

    [Inject]
    private IronSourceAdConfig m_config = null!;

    /// <summary>
    /// True exactly while the SDK handlers are attached; it prevents double subscription, which
    /// would deliver each notification twice.
    /// </summary>
    private bool m_isSubscribed;

    /// <summary>Starts the SDK for the three formats and loads the first interstitial.</summary>
    public void InitializeIronSource()
    {
        m_mediation.SetAdaptersDebug(true);
        // One application key serves all three formats, each of which is started by its own Init
        // call.
        var key = m_config.Key.GetKey();
        m_mediation.Init(key, AdUnit.RewardedVideo);
        m_mediation.Init(key, AdUnit.Interstitial);
        m_mediation.Init(key, AdUnit.Banner);
        m_mediation.ShouldTrackNetworkState(true);
        // Comes after the Init calls because the interstitial format has to be started before a
        // load is requested. Rewarded videos need no such request, since the SDK loads them by
        // itself.
        LoadInterstitial();
    }

    public override void HideBanner() => m_mediation.HideBanner();

    public override void OnShareAdsDataValueSet(AnalyticsStatus status)
    {
        // The base runs first, and only then is IsShareAdsData read for the SDK.
        base.OnShareAdsDataValueSet(status);
        m_mediation.SetConsent(IsShareAdsData);
        // The flag is the inverse of consent: with sharing allowed the SDK gets "false", with
        // sharing refused it gets "true".
        m_mediation.SetMetaData(DoNotSellKey, IsShareAdsData ? "false" : "true");
        OnInitialize();
    }

    public override void Dispose()
    {
        base.Dispose();
        // Without a subscription there is nothing to detach, so a second Dispose also stops here
        // after the base call.
        if (!m_isSubscribed)
        {
            return;
        }

        m_isSubscribed = false;
        // Mirrors the list in OnInitialize. A notification added there needs its removal here,
        // otherwise the SDK keeps a reference to this manager and goes on calling it after
        // disposal.
        m_mediation.RewardedVideoAvailabilityChanged -= OnRewardedVideoAvailabilityChanged;
        m_mediation.RewardedVideoAdOpened -= OnRewardedVideoAdOpened;
        m_mediation.RewardedVideoAdClosed -= OnRewardedVideoAdClosed;
        m_mediation.RewardedVideoAdRewarded -= OnRewardedVideoAdRewarded;
        m_mediation.RewardedVideoAdShowFailed -= OnRewardedShowFailed;
        m_mediation.RewardedVideoAdClicked -= OnRewardedVideoAdClicked;
        m_mediation.InterstitialAdReady -= OnInterstitialAdReady;
        m_mediation.InterstitialAdLoadFailed -= OnInterstitialLoadFailed;
        m_mediation.InterstitialAdShowFailed -= OnInterstitialShowFailed;
        m_mediation.InterstitialAdClosed -= OnInterstitialAdClosed;
        m_mediation.InterstitialAdClicked -= OnInterstitialAdClicked;
        m_mediation.BannerAdLoaded -= OnBannerAdLoaded;
        m_mediation.BannerAdLoadFailed -= OnBannerLoadFailed;
        m_mediation.BannerAdClicked -= OnBannerAdClicked;
    }

    protected override void ShowRewardedVideo() => m_mediation.ShowRewardedVideo(Placement);

    protected override void ShowInterstitial() => m_mediation.ShowInterstitial(Placement);

    protected override void ShowBanner() => m_mediation.DisplayBanner();

    protected override void LoadInterstitial() => m_mediation.LoadInterstitial();

    protected override void LoadBanner()
    {
        base.LoadBanner();
        m_mediation.LoadBanner();
    }

    protected override bool IsRewardedVideoReady() => m_mediation.IsRewardedVideoAvailable();

    protected override bool IsInterstitialReady() => m_mediation.IsInterstitialReady();

    protected override void OnInitialize()
    {
        if (m_isSubscribed)
        {
            return;
        }

        // Once Dispose has cleared the flag, another call subscribes afresh.
        m_isSubscribed = true;
        m_mediation.RewardedVideoAvailabilityChanged += OnRewardedVideoAvailabilityChanged;
        m_mediation.RewardedVideoAdOpened += OnRewardedVideoAdOpened;
        m_mediation.RewardedVideoAdClosed += OnRewardedVideoAdClosed;
        m_mediation.RewardedVideoAdRewarded += OnRewardedVideoAdRewarded;
        m_mediation.RewardedVideoAdShowFailed += OnRewardedShowFailed;
        m_mediation.RewardedVideoAdClicked += OnRewardedVideoAdClicked;
        m_mediation.InterstitialAdReady += OnInterstitialAdReady;
        m_mediation.InterstitialAdLoadFailed += OnInterstitialLoadFailed;
        m_mediation.InterstitialAdShowFailed += OnInterstitialShowFailed;
        m_mediation.InterstitialAdClosed += OnInterstitialAdClosed;
        m_mediation.InterstitialAdClicked += OnInterstitialAdClicked;
        m_mediation.BannerAdLoaded += OnBannerAdLoaded;
        m_mediation.BannerAdLoadFailed += OnBannerLoadFailed;
        m_mediation.BannerAdClicked += OnBannerAdClicked;
    }

    /// <summary>
    /// The invariant culture keeps the text the same on every device: -1 becomes "-1" whatever
    /// minus sign the player's locale uses, so codes can be compared as strings.
    /// </summary>
    private static string Code(int code) => code.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// These adapters are named methods rather than lambdas so that Dispose can remove the very
    /// handler that OnInitialize added.
    /// </summary>
    private void OnRewardedShowFailed(int code) => OnRewardedVideoAdShowFailed(Code(code));

    private void OnInterstitialLoadFailed(int code) => OnInterstitialAdLoadFailed(Code(code));

    private void OnInterstitialShowFailed(int code) => OnInterstitialAdShowFailed(Code(code));

    private void OnBannerLoadFailed(int code) => OnBannerAdLoadFailed(Code(code));
}
