using R3;
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Services.Ads;

/// <summary>
/// The stand-in the core installer binds until a mediation installer replaces it: interstitials are never shown,
/// banners and consent do nothing, and a rewarded video ends after the configured delay of game time the way the
/// configuration's <see cref="AdsRewardCase"/> says. It ignores the debug switches and reports no analytics.
/// </summary>
public sealed class TavroAdsSimulator : IAds, IDisposable
{
    private readonly TavroAdsSimulationConfig m_simulationConfig;
    private bool m_isRewardShowing;
    private IDisposable? m_show;

    public TavroAdsSimulator(TavroAdsSimulationConfig simulationConfig)
    {
        m_simulationConfig = simulationConfig ?? throw new ArgumentNullException(nameof(simulationConfig));
    }

    public event Action<bool>? EventRewardedVideoAvailabilityChanged;

    public event Action? EventRewardedVideoAdShowFailed;

    public event Action? EventRewardedVideoAdRequested;

    public event Action? EventRewardedVideoAdStarted;

    public event Action? EventRewardedVideoAdRewarded;

    public event Action? EventRewardedVideoAdClicked
    {
        add { }
        remove { }
    }

    public event Action? EventRewardedVideoAdCanceled;

    public event Action? EventRewardedVideoAdClosed;

    public event Action? EventInterstitialAdRequested
    {
        add { }
        remove { }
    }

    public event Action? EventInterstitialAdClicked
    {
        add { }
        remove { }
    }

    public event Action? EventInterstitialAdClosed
    {
        add { }
        remove { }
    }

    public event Action? EventInterstitialAdShowFailed
    {
        add { }
        remove { }
    }

    public event Action? EventBannerAdClicked
    {
        add { }
        remove { }
    }

    public bool IsSkipRewardedVideo { get; set; }

    public bool IsRewardedVideoAvailable => m_simulationConfig.RewardCase != AdsRewardCase.NoInternet;

    public bool IsSkipInterstitial { get; set; }

    public bool IsInterstitialAvailable => true;

    /// <summary>The outcome of the current show when the video is watched; null before the first show.</summary>
    public Action? RewardWatchedCallback { get; private set; }

    /// <summary>The outcome of the current show when the video is closed early.</summary>
    public Action? RewardClosedCallback { get; private set; }

    /// <summary>The outcome of the current show when there is no network.</summary>
    public Action? NoInternetCallback { get; private set; }

    public void TryShowRewardedVideo(Action? onClosed, Action? onFinished, Action? onFinishedSuccess, Action<string>? onError, string placement)
    {
        var rewardCase = m_simulationConfig.RewardCase;
        if (m_isRewardShowing || rewardCase == AdsRewardCase.None)
        {
            onError?.Invoke(AdEvents.NotStartedCode);
            return;
        }

        RewardWatchedCallback = () =>
        {
            EventRewardedVideoAdRewarded?.Invoke();
            EventRewardedVideoAdClosed?.Invoke();
            onFinishedSuccess?.Invoke();
        };
        RewardClosedCallback = () =>
        {
            onClosed?.Invoke();
            EventRewardedVideoAdClosed?.Invoke();
            EventRewardedVideoAdCanceled?.Invoke();
        };
        NoInternetCallback = () =>
        {
            EventRewardedVideoAdShowFailed?.Invoke();
            onError?.Invoke(AdEvents.NotStartedCode);
        };

        EventRewardedVideoAvailabilityChanged?.Invoke(rewardCase != AdsRewardCase.NoInternet);
        EventRewardedVideoAdRequested?.Invoke();
        if (rewardCase == AdsRewardCase.NoInternet)
        {
            NoInternetCallback();
            return;
        }

        EventRewardedVideoAdStarted?.Invoke();
        m_isRewardShowing = true;
        var outcome = rewardCase == AdsRewardCase.RewardWatched ? RewardWatchedCallback : RewardClosedCallback;
        m_show = Observable.Timer(TimeSpan.FromSeconds(m_simulationConfig.DelayToEndAds)).Subscribe(_ =>
        {
            // Ended first: an outcome that asks for the next video is not refused for this one.
            m_isRewardShowing = false;
            m_show = null;
            outcome();
        });
    }

    public bool ShowInterstitial(string placement) => false;

    public void DisplayBanner()
    {
    }

    public void HideBanner()
    {
    }

    public void ClearInterstitialTimer()
    {
    }

    public void OnShareAdsDataValueSet(AnalyticsStatus status)
    {
    }

    public void Dispose() => m_show?.Dispose();
}
