/*
 * Plays the part of an ad network: a load waits on a one-shot timer, draws a fill, sets a ready
 * flag and raises an event, and a show of a video or interstitial uses that flag up. Those two
 * formats share one panel, so m_isAdShowing admits one at a time, while the banner has a panel and
 * flags of its own. A closed rewarded video reports its reward, if earned, then its close, and
 * starts the next load itself; an interstitial or banner loads only when asked. Dispose cancels
 * loads that are waiting.
 */
using System.Globalization;
using R3;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Game.Framework.UI;

namespace TinyHavoc.Game.Services.Ads;

/// <summary>
/// The desktop's ad network behind <see cref="IAdMediation"/>: the game's own ads, drawn as panels over the game.
/// Every load takes the configured delay of game time and then fills or not, as the configured fill rate and a
/// draw of the game's seeded random generator decide (none when every load fills); rewarded videos load by themselves once their unit is started, and again after each
/// show or failed fill. The container makes it for the mediation adapter and disposes it with the run.
/// </summary>
public sealed class HouseAdNetwork : IAdMediation, IDisposable
{
    /// <summary>The error code of a load or show with no ad to fill it.</summary>
    public const int NoFillCode = 509;

    private readonly HouseAdsConfig m_config;
    private readonly UIManager m_uiManager;
    private readonly ILog m_log;
    private readonly GameRandom m_random;
    private IDisposable? m_rewardedLoad;
    private IDisposable? m_interstitialLoad;
    private IDisposable? m_bannerLoad;
    private bool m_isRewardedStarted;
    private bool m_isRewardedReady;
    private bool m_isInterstitialReady;
    private bool m_isBannerLoaded;
    private bool m_isBannerShown;
    private bool m_isAdShowing;

    public HouseAdNetwork(HouseAdsConfig config, UIManager uiManager, GameRandom random, ILog log)
    {
        m_config = config ?? throw new ArgumentNullException(nameof(config));
        m_uiManager = uiManager ?? throw new ArgumentNullException(nameof(uiManager));
        m_random = random ?? throw new ArgumentNullException(nameof(random));
        m_log = log ?? throw new ArgumentNullException(nameof(log));
    }

    public event Action<bool>? RewardedVideoAvailabilityChanged;

    public event Action? RewardedVideoAdOpened;

    public event Action? RewardedVideoAdClosed;

    public event Action? RewardedVideoAdRewarded;

    public event Action<int>? RewardedVideoAdShowFailed;

    public event Action? RewardedVideoAdClicked;

    public event Action? InterstitialAdReady;

    public event Action<int>? InterstitialAdLoadFailed;

    public event Action<int>? InterstitialAdShowFailed;

    public event Action? InterstitialAdClosed;

    public event Action? InterstitialAdClicked;

    public event Action? BannerAdLoaded;

    public event Action<int>? BannerAdLoadFailed;

    public event Action? BannerAdClicked;

    public void SetAdaptersDebug(bool enabled) => m_log.Info($"HouseAds: adapter debugging {(enabled ? "on" : "off")}");

    /// <summary>
    /// Only the rewarded unit starts loading here, and only the first time: a second start would
    /// run a second chain of loads beside the first. appKey isn't used.
    /// </summary>
    public void Init(string appKey, AdUnit unit)
    {
        m_log.Info($"HouseAds: {unit} started");
        if (unit == AdUnit.RewardedVideo && !m_isRewardedStarted)
        {
            m_isRewardedStarted = true;
            LoadRewarded();
        }
    }

    /// <summary>
    /// Does nothing: fills here depend on the fill rate, not on a connection.
    /// </summary>
    public void ShouldTrackNetworkState(bool track)
    {
    }

    public void SetConsent(bool consent) => m_log.Info($"HouseAds: consent {(consent ? "given" : "withheld")}");

    public void SetMetaData(string key, string value) => m_log.Info($"HouseAds: meta data {key} = {value}");

    public bool IsRewardedVideoAvailable() => m_isRewardedReady;

    public void ShowRewardedVideo(string placement)
    {
        // Also refuses while a rewarded video or interstitial is on screen; the ready flag then
        // stays as it is, so a loaded video isn't lost.
        if (!m_isRewardedReady || m_isAdShowing)
        {
            RewardedVideoAdShowFailed?.Invoke(NoFillCode);
            return;
        }

        // Lowered before the event, so a listener that asks IsRewardedVideoAvailable gets the same
        // answer as the event carries.
        m_isRewardedReady = false;
        RewardedVideoAvailabilityChanged?.Invoke(false);
        Show(AdUnit.RewardedVideo, placement, m_config.RewardedSeconds, OnRewardedClosed, () => RewardedVideoAdClicked?.Invoke());
        RewardedVideoAdOpened?.Invoke();
    }

    public bool IsInterstitialReady() => m_isInterstitialReady;

    public void LoadInterstitial()
    {
        if (m_isInterstitialReady || m_interstitialLoad != null)
        {
            return;
        }

        m_interstitialLoad = AfterLoadDelay(() =>
        {
            // Cleared before the events: a listener that asks for a new load as soon as this one
            // fails would otherwise be turned away by the check above.
            m_interstitialLoad = null;
            if (Fills(AdUnit.Interstitial))
            {
                m_isInterstitialReady = true;
                InterstitialAdReady?.Invoke();
            }
            else
            {
                InterstitialAdLoadFailed?.Invoke(NoFillCode);
            }
        });
    }

    public void ShowInterstitial(string placement)
    {
        if (!m_isInterstitialReady || m_isAdShowing)
        {
            InterstitialAdShowFailed?.Invoke(NoFillCode);
            return;
        }

        // Lowered at the show, so a load requested from InterstitialAdClosed passes the check in
        // LoadInterstitial.
        m_isInterstitialReady = false;
        Show(AdUnit.Interstitial, placement, m_config.InterstitialCloseSeconds, _ => InterstitialAdClosed?.Invoke(), () => InterstitialAdClicked?.Invoke());
    }

    public void LoadBanner()
    {
        m_isBannerLoaded = false;
        // The newest request wins: the earlier timer is dropped, so two calls within the delay
        // give one result, timed from the second.
        m_bannerLoad?.Dispose();
        m_bannerLoad = AfterLoadDelay(() =>
        {
            m_bannerLoad = null;
            if (!Fills(AdUnit.Banner))
            {
                BannerAdLoadFailed?.Invoke(NoFillCode);
                return;
            }

            m_isBannerLoaded = true;
            // A filled banner shows itself; the loaded flag must be set first, since DisplayBanner
            // returns without it.
            DisplayBanner();
            BannerAdLoaded?.Invoke();
        });
    }

    public void DisplayBanner()
    {
        if (!m_isBannerLoaded || m_isBannerShown)
        {
            return;
        }

        m_isBannerShown = true;
        m_uiManager.ShowPanel(HouseAdPanels.BannerPanel, new HouseBannerPanelData(m_config.Title, () => BannerAdClicked?.Invoke()));
    }

    public void HideBanner()
    {
        if (!m_isBannerShown)
        {
            return;
        }

        // m_isBannerLoaded stays set, so DisplayBanner can bring the banner back without a new
        // load.
        m_isBannerShown = false;
        m_uiManager.HidePanel(HouseAdPanels.BannerPanel);
    }

    public void Dispose()
    {
        m_rewardedLoad?.Dispose();
        m_interstitialLoad?.Dispose();
        m_bannerLoad?.Dispose();
    }

    private void LoadRewarded()
    {
        m_rewardedLoad = AfterLoadDelay(() =>
        {
            m_rewardedLoad = null;
            if (!Fills(AdUnit.RewardedVideo))
            {
                // No event is raised for a missed fill; the next try waits the load delay again,
                // with no limit on tries.
                LoadRewarded();
                return;
            }

            m_isRewardedReady = true;
            RewardedVideoAvailabilityChanged?.Invoke(true);
        });
    }

    private void OnRewardedClosed(bool watched)
    {
        // Skipping during the countdown gives false, so only the close is raised.
        if (watched)
        {
            RewardedVideoAdRewarded?.Invoke();
        }

        RewardedVideoAdClosed?.Invoke();
        LoadRewarded();
    }

    private void Show(AdUnit format, string placement, float seconds, Action<bool> closed, Action clicked)
    {
        m_isAdShowing = true;
        m_log.Info(string.Format(CultureInfo.InvariantCulture, "HouseAds: showing {0} \"{1}\" ({2} s)", format, placement, seconds));
        m_uiManager.ShowPanel(HouseAdPanels.AdPanel, new HouseAdPanelData(format, m_config.Title, seconds, watched =>
        {
            // The flag and the panel are released before closed runs, so a listener can show
            // another ad from inside it; hiding afterwards would take the new ad's panel down.
            m_isAdShowing = false;
            m_uiManager.HidePanel(HouseAdPanels.AdPanel);
            m_log.Info($"HouseAds: {format} closed{(watched ? " after the countdown" : " early")}");
            closed(watched);
        }, clicked));
    }

    private bool Fills(AdUnit unit)
    {
        // With a rate of 0.8, a draw of 0.79 fills and 0.8 doesn't. At 1 or more the left side
        // decides, so no number is taken from the shared generator.
        var fills = m_config.FillRate >= 1f || m_random.Value < m_config.FillRate;
        if (!fills)
        {
            m_log.Info($"HouseAds: no {unit} to fill the request");
        }

        return fills;
    }

    private IDisposable AfterLoadDelay(Action loaded) =>
        Observable.Timer(TimeSpan.FromSeconds(m_config.LoadDelay)).Subscribe(_ => loaded());
}
