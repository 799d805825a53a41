/*
 * Decorates an ad implementation with a guard around rewarded videos. TryShowRewardedVideo asks
 * GetCantShowReason first; a refusal goes to the caller's error callback, while an accepted show
 * marks itself as running and passes wrapped callbacks down. Those callbacks call EndShow, which
 * clears the mark and starts the lock-out. The guard therefore relies on the wrapped
 * implementation ending each accepted show through the closed, success or error callback.
 */
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Framework.Localization;
using TinyHavoc.Game.Framework.UI;
using TinyHavoc.Game.Framework.UI.Popups;

namespace TinyHavoc.Game.Services.Ads;

/// <summary>
/// What every consumer of <see cref="IAds"/> gets: the container decorates whatever implementation is bound
/// last with it. It guards the rewarded flow (one show at a time, then a short lock-out) and tells the player,
/// with the notification popup, when no video is available; everything else passes straight through.
/// </summary>
public sealed class TavroAdsProxy : IAds
{
    public const float LockOutSeconds = 0.5f;
    public const string NotAvailableTerm = "error_try_again_notification";
    public const string NotAvailableFallback = "Error, try again";

    [Inject]
    private World m_world = null!;

    /// <summary>
    /// Optional, like the localization and the UI manager; without this configuration the
    /// notification is skipped, whereas a missing localization only means the fallback text.
    /// </summary>
    [Inject(Optional = true)]
    private CoreUIConfig? m_uiConfig;

    [Inject(Optional = true)]
    private GameLocalization? m_localization;

    public TavroAdsProxy(IAds ads)
    {
        Ads = ads ?? throw new ArgumentNullException(nameof(ads));
    }

    /// <summary>
    /// Handlers attach directly to the wrapped implementation, here and in the events below, so the
    /// proxy keeps no subscriber list and raises nothing itself.
    /// </summary>
    public event Action<bool>? EventRewardedVideoAvailabilityChanged { add => Ads.EventRewardedVideoAvailabilityChanged += value; remove => Ads.EventRewardedVideoAvailabilityChanged -= value; }

    public event Action? EventRewardedVideoAdShowFailed { add => Ads.EventRewardedVideoAdShowFailed += value; remove => Ads.EventRewardedVideoAdShowFailed -= value; }

    public event Action? EventRewardedVideoAdRequested { add => Ads.EventRewardedVideoAdRequested += value; remove => Ads.EventRewardedVideoAdRequested -= value; }

    public event Action? EventRewardedVideoAdStarted { add => Ads.EventRewardedVideoAdStarted += value; remove => Ads.EventRewardedVideoAdStarted -= value; }

    public event Action? EventRewardedVideoAdRewarded { add => Ads.EventRewardedVideoAdRewarded += value; remove => Ads.EventRewardedVideoAdRewarded -= value; }

    public event Action? EventRewardedVideoAdClicked { add => Ads.EventRewardedVideoAdClicked += value; remove => Ads.EventRewardedVideoAdClicked -= value; }

    public event Action? EventRewardedVideoAdCanceled { add => Ads.EventRewardedVideoAdCanceled += value; remove => Ads.EventRewardedVideoAdCanceled -= value; }

    public event Action? EventRewardedVideoAdClosed { add => Ads.EventRewardedVideoAdClosed += value; remove => Ads.EventRewardedVideoAdClosed -= value; }

    public event Action? EventInterstitialAdRequested { add => Ads.EventInterstitialAdRequested += value; remove => Ads.EventInterstitialAdRequested -= value; }

    public event Action? EventInterstitialAdClicked { add => Ads.EventInterstitialAdClicked += value; remove => Ads.EventInterstitialAdClicked -= value; }

    public event Action? EventInterstitialAdClosed { add => Ads.EventInterstitialAdClosed += value; remove => Ads.EventInterstitialAdClosed -= value; }

    public event Action? EventInterstitialAdShowFailed { add => Ads.EventInterstitialAdShowFailed += value; remove => Ads.EventInterstitialAdShowFailed -= value; }

    public event Action? EventBannerAdClicked { add => Ads.EventBannerAdClicked += value; remove => Ads.EventBannerAdClicked -= value; }

    /// <summary>The wrapped implementation.</summary>
    public IAds Ads { get; }

    /// <summary>A rewarded show started here has not ended yet.</summary>
    public bool IsUnderShowing { get; private set; }

    /// <summary>Real seconds since start-up when the last rewarded show ended; -1 before the first.</summary>
    public float LastShowingTime { get; private set; } = -1f;

    /// <summary>Shows the notification when no video is available; absent where there is no UI.</summary>
    [Inject(Optional = true)]
    public UIManager? UiManager { get; private set; }

    [Inject]
    public IAnalytics Analytics { get; private set; } = null!;

    public bool IsSkipRewardedVideo { get => Ads.IsSkipRewardedVideo; set => Ads.IsSkipRewardedVideo = value; }

    public bool IsRewardedVideoAvailable => Ads.IsRewardedVideoAvailable;

    public bool IsSkipInterstitial { get => Ads.IsSkipInterstitial; set => Ads.IsSkipInterstitial = value; }

    public bool IsInterstitialAvailable => Ads.IsInterstitialAvailable;

    /// <summary>
    /// Unscaled time keeps the lock-out at half a real second even when the game is paused or
    /// slowed.
    /// </summary>
    private float Now => (float)m_world.Time.UnscaledTime;

    /// <summary>
    /// The order decides which reason wins: a running show is reported before missing availability,
    /// and the lock-out is considered last.
    /// </summary>
    public CantShowReason GetCantShowReason()
    {
        if (IsUnderShowing)
        {
            return CantShowReason.UnderShowing;
        }

        if (!Ads.IsRewardedVideoAvailable)
        {
            return CantShowReason.NotAvailable;
        }

        // The bound is inclusive: after a show ending at 10.0, a request at 10.5 still gets Timer
        // and one at 10.6 gets None. The initial -1 gives -0.5, which lies before any time since
        // start-up, so the first show is not locked out.
        return LastShowingTime + LockOutSeconds >= Now ? CantShowReason.Timer : CantShowReason.None;
    }

    public void TryShowRewardedVideo(Action? onClosed, Action? onFinished, Action? onFinishedSuccess, Action<string>? onError, string placement)
    {
        var reason = GetCantShowReason();
        if (reason != CantShowReason.None)
        {
            // Only a missing video is reported to analytics and to the player. Repeated taps
            // during a show or the lock-out get just the error code, without a popup.
            if (reason == CantShowReason.NotAvailable)
            {
                Analytics.SendAdFail(AdEvents.RewardedFail, AdEvents.RewardedNotReady, placement);
                ShowNotAvailable();
            }

            onError?.Invoke(AdEvents.NotStartedCode);
            return;
        }

        // Set before the call because the implementation may answer synchronously.
        // TavroAdsSimulator does so when its case is None: it invokes onError at once, and setting
        // the mark afterwards would leave it on and refuse later shows.
        IsUnderShowing = true;
        // onFinished is passed on unwrapped, so it does not end the show; the other three
        // callbacks do.
        Ads.TryShowRewardedVideo(
            () =>
            {
                // Ends the show before telling the caller, so the state is already settled if the
                // callback throws or asks for another video. Such an immediate request is refused
                // with Timer, not UnderShowing.
                EndShow();
                onClosed?.Invoke();
            },
            onFinished,
            () =>
            {
                EndShow();
                onFinishedSuccess?.Invoke();
            },
            code =>
            {
                EndShow();
                onError?.Invoke(code);
            },
            placement);
    }

    public bool ShowInterstitial(string placement) => Ads.ShowInterstitial(placement);

    public void DisplayBanner() => Ads.DisplayBanner();

    public void HideBanner() => Ads.HideBanner();

    public void ClearInterstitialTimer() => Ads.ClearInterstitialTimer();

    public void OnShareAdsDataValueSet(AnalyticsStatus status) => Ads.OnShareAdsDataValueSet(status);

    private void EndShow()
    {
        IsUnderShowing = false;
        LastShowingTime = Now;
    }

    private void ShowNotAvailable()
    {
        if (UiManager == null || m_uiConfig == null)
        {
            return;
        }

        // The fallback is used both when there is no localization and when its table lacks the
        // term.
        var message = m_localization != null && m_localization.Table.TryGetText(NotAvailableTerm, out var text) ? text : NotAvailableFallback;
        var data = new NotificationPopupPanelData(m_uiConfig, message);
        // A notification that is already up gets the new message instead of being shown a second
        // time.
        if (UiManager.TryGetPanel(UIPanels.NotificationPopupPanel) != null)
        {
            UiManager.UpdatePanel(UIPanels.NotificationPopupPanel, data);
            return;
        }

        UiManager.ShowPanel(UIPanels.NotificationPopupPanel, data);
    }
}
