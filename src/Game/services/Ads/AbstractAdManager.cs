/*
 * Wraps an ad SDK so that game code asks for a show and learns the outcome through callbacks and
 * events. A request passes the skip, cool-down and readiness checks, stores its placement and
 * callbacks, and goes to the subclass, whose SDK notifications come back through the protected On…
 * methods. A rewarded video pays out only once both its reward and its close have arrived, in
 * either order. Interstitials have two one-shot timers, one that blocks the next show and one that
 * retries a failed load.
 */
using R3;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Services.Ads;

/// <summary>
/// The common ad manager over a mediation SDK: interstitial pacing and reloads, the rewarded show's callbacks and
/// analytics, the banner. The container injects it and calls <see cref="Initialize"/> (which calls
/// <see cref="OnInitialize"/> to subscribe to the SDK) and <see cref="Dispose"/>; game code calls the
/// <see cref="IAds"/> operations; the subclass turns the SDK's notifications into the <c>On…</c> callbacks below.
/// Timers run on the world's game clock.
/// </summary>
public abstract class AbstractAdManager : IAds, IInitializable, IDisposable
{
    private const string SkippedRewardedMessage = "AbstractAdManager: the rewarded video was skipped; switch IsSkipRewardedVideo off in the debug console to see it.";
    private const string SkippedInterstitialMessage = "AbstractAdManager: the interstitial was skipped; switch IsSkipInterstitial off in the debug console to see it.";
    private const string CooldownMessage = "Interstitial Cooldown";
    private const string NotReadyMessage = "!IsInterstitialReady()";
    private const string MaxReloadsMessage = "Max interstitial reload attempts reached";

    [Inject]
    private AbstractAdConfig m_adsConfig = null!;

    [Inject]
    private IAnalytics m_analytics = null!;

    [Inject]
    private ILog m_log = null!;

    /// <summary>
    /// Kept from the accepted request because the outcome events are sent later; rewarded videos
    /// and interstitials share it, so it holds the latest one.
    /// </summary>
    private string m_placement = string.Empty;
    private bool m_isBannerLoaded;
    private int m_interstitialReloadAttempts;
    private bool m_isInterstitialCooldown;
    private bool m_rewardedVideoAdClosed;
    private bool m_rewardedVideoAdRewarded;
    /// <summary>
    /// Each accepted rewarded request replaces these four callbacks, and each is cleared before it
    /// is called, so one show can't call it twice.
    /// </summary>
    private Action? m_onRewardedVideoAdClosedCommonAction;
    private Action? m_onRewardedVideoAdFinishedCommonAction;
    private Action? m_onRewardedVideoAdFinishedSuccessAction;
    private Action<string>? m_onRewardedVideoAdErrorAction;
    private IDisposable? m_interCooldown;
    private IDisposable? m_interReload;

    public event Action<bool>? EventRewardedVideoAvailabilityChanged;

    public event Action? EventRewardedVideoAdShowFailed;

    public event Action? EventRewardedVideoAdRequested;

    public event Action? EventRewardedVideoAdStarted;

    public event Action? EventRewardedVideoAdRewarded;

    public event Action? EventRewardedVideoAdClicked;

    public event Action? EventRewardedVideoAdCanceled;

    public event Action? EventRewardedVideoAdClosed;

    public event Action? EventInterstitialAdRequested;

    public event Action? EventInterstitialAdClicked;

    public event Action? EventInterstitialAdClosed;

    public event Action? EventInterstitialAdShowFailed;

    public event Action? EventBannerAdClicked;

    public bool IsSkipRewardedVideo { get; set; }

    public bool IsRewardedVideoAvailable => IsRewardedVideoReady();

    public bool IsSkipInterstitial { get; set; }

    /// <summary>
    /// Leaves the cool-down out: true here can still end in ShowInterstitial returning false.
    /// </summary>
    public bool IsInterstitialAvailable => IsInterstitialReady();

    /// <summary>The player's consent to sharing ad data.</summary>
    public AnalyticsStatus SendStatus { get; private set; } = AnalyticsStatus.Enabled;

    public bool IsShareAdsData => SendStatus != AnalyticsStatus.Disabled;

    /// <summary>Whether the interstitial cool-down runs.</summary>
    public bool IsInterstitialCooldown => m_isInterstitialCooldown;

    /// <summary>Whether a reload of a failed interstitial is waiting for its time.</summary>
    public bool IsInterstitialReloadPending => m_interReload != null;

    /// <summary>The placement of the current show.</summary>
    protected string Placement => m_placement;

    public void TryShowRewardedVideo(Action? onClosed, Action? onFinished, Action? onFinishedSuccess, Action<string>? onError, string placement)
    {
        // Skipping counts as a watched video: success, finished and closed run at once, with no
        // analytics or events. A real show calls finished before success, so callers can't rely on
        // the order.
        if (IsSkipRewardedVideo)
        {
            m_log.Warning(SkippedRewardedMessage);
            onFinishedSuccess?.Invoke();
            onFinished?.Invoke();
            onClosed?.Invoke();
            return;
        }

        // A refusal calls onError alone, with "-1"; closed and finished don't follow. The fail
        // event takes the argument because m_placement still holds an earlier show's placement.
        if (!IsRewardedVideoReady())
        {
            onError?.Invoke(AdEvents.NotStartedCode);
            m_analytics.SendAdFail(AdEvents.RewardedFail, AdEvents.RewardedNotReady, placement);
            return;
        }

        // Stored before the SDK is asked, since it may report a failure from inside the show call,
        // as HouseAdNetwork does.
        m_placement = placement ?? string.Empty;
        m_onRewardedVideoAdClosedCommonAction = onClosed;
        m_onRewardedVideoAdFinishedCommonAction = onFinished;
        m_onRewardedVideoAdFinishedSuccessAction = onFinishedSuccess;
        m_onRewardedVideoAdErrorAction = onError;
        m_analytics.SendAdEvent(AdEvents.RewardedStart, m_placement);
        EventRewardedVideoAdRequested?.Invoke();
        ShowRewardedVideo();
    }

    /// <summary>
    /// True means the request went to the SDK, not that the ad was seen: OnInterstitialAdShowFailed
    /// can still follow. Refusals for skipping or cool-down are only logged; the not-ready one also
    /// sends a fail event.
    /// </summary>
    public bool ShowInterstitial(string placement)
    {
        if (IsSkipInterstitial)
        {
            m_log.Warning(SkippedInterstitialMessage);
            return false;
        }

        if (m_isInterstitialCooldown)
        {
            m_log.Info(CooldownMessage);
            return false;
        }

        if (!IsInterstitialReady())
        {
            m_log.Info(NotReadyMessage);
            m_analytics.SendAdFail(AdEvents.InterstitialFail, AdEvents.InterstitialNotReady, placement);
            return false;
        }

        m_placement = placement ?? string.Empty;
        m_analytics.SendAdEvent(AdEvents.InterstitialStart, m_placement);
        EventInterstitialAdRequested?.Invoke();
        ShowInterstitial();
        return true;
    }

    public void DisplayBanner()
    {
        if (m_isBannerLoaded)
        {
            ShowBanner();
            return;
        }

        LoadBanner();
    }

    public abstract void HideBanner();

    /// <summary>
    /// Restarts the wait and doesn't end it: with a timeout of 30 seconds, shows are refused for
    /// another 30 from this call.
    /// </summary>
    public void ClearInterstitialTimer() => CoolDownInterstitial();

    public virtual void OnShareAdsDataValueSet(AnalyticsStatus status) => SendStatus = status;

    public virtual void Initialize() => OnInitialize();

    public virtual void Dispose()
    {
        m_interCooldown?.Dispose();
        m_interReload?.Dispose();
    }

    /// <summary>Starts the interstitial cool-down again from its full length.</summary>
    protected void CoolDownInterstitial()
    {
        m_isInterstitialCooldown = true;
        // The old timer must go first, or it would end the new wait early: with 30 seconds and
        // starts at 0 and 20, it would lift the block at 30 and not 50.
        m_interCooldown?.Dispose();
        m_interCooldown = Observable.Timer(TimeSpan.FromSeconds(m_adsConfig.InterstitialTimeout)).Subscribe(_ =>
        {
            m_isInterstitialCooldown = false;
            m_interCooldown = null;
        });
    }

    /// <summary>Asks the SDK to show a rewarded video for <see cref="Placement"/>.</summary>
    protected abstract void ShowRewardedVideo();

    /// <summary>Asks the SDK to show an interstitial for <see cref="Placement"/>.</summary>
    protected abstract void ShowInterstitial();

    protected abstract void ShowBanner();

    protected abstract void LoadInterstitial();

    /// <summary>Clears the loaded banner and asks for a standard-size one at the bottom of the screen.</summary>
    protected virtual void LoadBanner() => m_isBannerLoaded = false;

    protected abstract bool IsRewardedVideoReady();

    protected abstract bool IsInterstitialReady();

    /// <summary>Subscribes the callbacks below to the SDK's notifications.</summary>
    protected abstract void OnInitialize();

    protected void OnRewardedVideoAdOpened()
    {
        EventRewardedVideoAdStarted?.Invoke();
        // Both flags must be down before this video's reward or close arrives; a reward flag left
        // from the last video would make OnRewardedVideoAdClosed pay for a skipped one.
        m_rewardedVideoAdClosed = false;
        m_rewardedVideoAdRewarded = false;
    }

    protected void OnRewardedVideoAdRewarded()
    {
        m_rewardedVideoAdRewarded = true;
        TakeAndCall(ref m_onRewardedVideoAdFinishedCommonAction);
        // The reward came after the close, so the payout is due now. Otherwise
        // OnRewardedVideoAdClosed makes it.
        if (m_rewardedVideoAdClosed)
        {
            GrantReward();
        }
    }

    protected void OnRewardedVideoAdClosed()
    {
        m_rewardedVideoAdClosed = true;
        CoolDownInterstitial();
        TakeAndCall(ref m_onRewardedVideoAdClosedCommonAction);
        EventRewardedVideoAdClosed?.Invoke();
        if (m_rewardedVideoAdRewarded)
        {
            GrantReward();
            return;
        }

        // No reward yet. The success callback stays stored, so a reward that arrives after the
        // close can still call it.
        m_analytics.SendAdEvent(AdEvents.RewardedCancel, m_placement);
        EventRewardedVideoAdCanceled?.Invoke();
    }

    protected void OnRewardedVideoAdShowFailed(string code)
    {
        m_analytics.SendAdFail(AdEvents.RewardedFail, code, m_placement);
        // Cleared before the call, so that an onError that requests another show keeps the
        // callback it stores. The closed and finished callbacks aren't called for a failed show.
        var onError = m_onRewardedVideoAdErrorAction;
        m_onRewardedVideoAdErrorAction = null;
        onError?.Invoke(code);
        EventRewardedVideoAdShowFailed?.Invoke();
    }

    protected void OnRewardedVideoAvailabilityChanged(bool available) => EventRewardedVideoAvailabilityChanged?.Invoke(available);

    protected void OnRewardedVideoAdClicked() => EventRewardedVideoAdClicked?.Invoke();

    protected void OnInterstitialAdReady() => m_interstitialReloadAttempts = 0;

    protected void OnInterstitialAdLoadFailed(string code)
    {
        // With a limit of 100, the first failure and the next 99 each schedule a reload; when the
        // hundredth reload fails too, the count is 100 and this chain stops. OnInterstitialAdReady
        // sets the count back to 0.
        if (m_interstitialReloadAttempts >= m_adsConfig.InterstitialReloadMaxAttempts)
        {
            m_log.Warning(MaxReloadsMessage);
            return;
        }

        m_interReload?.Dispose();
        m_interReload = Observable.Timer(TimeSpan.FromSeconds(m_adsConfig.InterstitialReloadTimeoutSec)).Subscribe(_ =>
        {
            // Cleared before loading: a load that fails at once would store a new timer here,
            // which clearing afterwards would lose.
            m_interReload = null;
            m_interstitialReloadAttempts++;
            LoadInterstitial();
        });
    }

    protected void OnInterstitialAdClosed()
    {
        CoolDownInterstitial();
        m_analytics.SendAdEvent(AdEvents.InterstitialShow, m_placement);
        EventInterstitialAdClosed?.Invoke();
        LoadInterstitial();
    }

    protected void OnInterstitialAdShowFailed(string code)
    {
        m_analytics.SendAdFail(AdEvents.InterstitialFail, code, m_placement);
        EventInterstitialAdShowFailed?.Invoke();
        // No cool-down starts after a failed show, and the next load is asked for without the
        // reload delay.
        LoadInterstitial();
    }

    protected void OnInterstitialAdClicked() => EventInterstitialAdClicked?.Invoke();

    protected void OnBannerAdLoaded()
    {
        m_isBannerLoaded = true;
        m_analytics.SendAdEvent(AdEvents.BannerShow, null);
    }

    protected void OnBannerAdLoadFailed(string code)
    {
        m_analytics.SendAdFail(AdEvents.BannerFail, code, null);
    }

    protected void OnBannerAdClicked() => EventBannerAdClicked?.Invoke();

    /// <summary>
    /// Clearing first lets the callback start a new show whose own callback survives; clearing
    /// afterwards would erase it.
    /// </summary>
    private static void TakeAndCall(ref Action? action)
    {
        var taken = action;
        action = null;
        taken?.Invoke();
    }

    private void GrantReward()
    {
        // Sent first, because the success callback may request another show and so change
        // m_placement.
        m_analytics.SendAdEvent(AdEvents.RewardedShow, m_placement);
        TakeAndCall(ref m_onRewardedVideoAdFinishedSuccessAction);
        EventRewardedVideoAdRewarded?.Invoke();
    }
}
