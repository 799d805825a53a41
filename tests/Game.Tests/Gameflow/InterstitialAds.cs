/*
 * Answers interstitial requests at once and leaves their end to the test, so the flow can be held
 * in the middle of an ad for as long as a check needs. Rewarded video is reported as unavailable
 * and answers with an error, while the banner, timer and analytics calls do nothing.
 */
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Services.Ads;

namespace TinyHavoc.Game.Tests.Gameflow;

/// <summary>Ads that only do interstitials: each request is answered with <see cref="Accepts"/>, and the test ends a shown one with <see cref="Close"/> or <see cref="FailToShow"/>.</summary>
internal sealed class InterstitialAds : IAds
{
    /// <summary>
    /// Empty accessors satisfy the interface but drop the handler, so subscribing is allowed and
    /// nothing is ever raised.
    /// </summary>
    public event Action<bool>? EventRewardedVideoAvailabilityChanged { add { } remove { } }

    public event Action? EventRewardedVideoAdShowFailed { add { } remove { } }

    public event Action? EventRewardedVideoAdRequested { add { } remove { } }

    public event Action? EventRewardedVideoAdStarted { add { } remove { } }

    public event Action? EventRewardedVideoAdRewarded { add { } remove { } }

    public event Action? EventRewardedVideoAdClicked { add { } remove { } }

    public event Action? EventRewardedVideoAdCanceled { add { } remove { } }

    public event Action? EventRewardedVideoAdClosed { add { } remove { } }

    public event Action? EventInterstitialAdRequested { add { } remove { } }

    public event Action? EventInterstitialAdClicked { add { } remove { } }

    /// <summary>
    /// This event and the failure one below keep their handlers, because the test raises them to
    /// end an ad.
    /// </summary>
    public event Action? EventInterstitialAdClosed;

    public event Action? EventInterstitialAdShowFailed;

    public event Action? EventBannerAdClicked { add { } remove { } }

    public bool Accepts { get; set; }

    public List<string> Placements { get; } = new();

    public bool IsSkipRewardedVideo { get; set; }

    public bool IsRewardedVideoAvailable => false;

    public bool IsSkipInterstitial { get; set; }

    public bool IsInterstitialAvailable => Accepts;

    /// <summary>
    /// Only the error callback runs, within the call itself; the closed and finished callbacks are
    /// not called.
    /// </summary>
    public void TryShowRewardedVideo(Action? onClosed, Action? onFinished, Action? onFinishedSuccess, Action<string>? onError, string placement) => onError?.Invoke("-1");

    public bool ShowInterstitial(string placement)
    {
        // Recorded before the answer, so a refused request is listed too.
        Placements.Add(placement);
        return Accepts;
    }

    public void Close() => EventInterstitialAdClosed?.Invoke();

    public void FailToShow() => EventInterstitialAdShowFailed?.Invoke();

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
}
