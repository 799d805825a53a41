using System.Globalization;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.Adaptation;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Framework.Localization;
using TinyHavoc.Game.Framework.UI;
using TinyHavoc.Game.Gameplay.Baby;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.Level;
using TinyHavoc.Game.Progress.Model;
using TinyHavoc.Game.Services.Ads;

namespace TinyHavoc.Game.Progress.ResultScreen;

/// <summary>
/// The game's lose panel, under the lose panel's key: the crying baby and three choices — retry with a bonus for a
/// rewarded video, retry (after an interstitial, when one shows), or skip the level for a rewarded video. The
/// buttons are not pressable while an ad is pending. Retry and skip end the result module through the game
/// flow's restart and return-to-menu events.
/// </summary>
public class CustomLosePanel : UiPanel<LosePanelData>
{
    public const string FailPopupName = "fail_level";
    public const string BonusPopupName = "fail_level_bonus";
    public const string SkipPopupName = "fail_level_skip";
    public const string SkipLevelEvent = "game_skip_level";
    public const string BonusTitleTermFormat = "bonus_title_{0}";

    private EBonusType m_bonusType;
    private float m_audioVolume = 1f;
    private bool m_awaitingInterstitial;

    [Inject]
    private IAds m_ads = null!;

    [Inject]
    private IAnalytics m_analytics = null!;

    [Inject]
    private IAudioManager m_audio = null!;

    [Inject]
    private ILevelResult m_levelResult = null!;

    [Inject]
    private ILevelExit m_levelExit = null!;

    [Inject]
    private User m_user = null!;

    [Inject]
    private GameDataModel m_gameData = null!;

    [Inject]
    private GameLocalization m_localization = null!;

    [Inject]
    private GameRandom m_random = null!;

    [Inject]
    private ILog m_log = null!;

    public Button RetryAdBoostButton { get; set; } = null!;

    public Text? RetryAdBoostTitleText { get; set; }

    public Button RetryButton { get; set; } = null!;

    public Button SkipLevelButton { get; set; } = null!;

    /// <summary>The holder of the crying baby ("m_3dRoot").</summary>
    public UI3DObject? Root3D { get; set; }

    /// <summary>The bonus the retry-with-bonus offer grants.</summary>
    public EBonusType BonusType => m_bonusType;

    public virtual bool RestartNeedRv => false;

    public override void Initialize(UIPanelData? data)
    {
        base.Initialize(data);
        m_audioVolume = m_audio.Volume;
        m_bonusType = BonusOffer.TakeNext(m_gameData, m_random);
        var term = string.Format(CultureInfo.InvariantCulture, BonusTitleTermFormat, m_bonusType);
        var hasTitle = m_localization.Table.HasTranslation(term);
        RetryAdBoostButton.GameObject.SetActive(hasTitle);
        if (hasTitle && RetryAdBoostTitleText != null)
        {
            RetryAdBoostTitleText.Content = m_localization.GetText(term);
        }

        PlaceCryingBaby();
        SetButtonsPressable(true);
    }

    public override void ShowPanel(bool showInstance)
    {
        base.ShowPanel(showInstance);
        m_analytics.SendPopupEvent(PopupEvents.OfferShow, FailPopupName);
        SetButtonsPressable(true);
    }

    public override void HidePanel(bool hideInstance)
    {
        StopAwaitingInterstitial();
        base.HidePanel(hideInstance);
        Root3D?.ClearModel();
    }

    /// <summary>The retry-with-bonus button: the next attempt starts with <see cref="BonusType"/>.</summary>
    public virtual void OnRestartLevelWithBoost()
    {
        SetButtonsPressable(false);
        m_analytics.SendPopupEvent(PopupEvents.OfferAccept, BonusPopupName);
        m_ads.TryShowRewardedVideo(
            () => SetButtonsPressable(true),
            null,
            () =>
            {
                m_gameData.BonusType = m_bonusType;
                RestartLevel();
            },
            _ => SetButtonsPressable(true),
            AdPlacements.ReviveLevelBonus);
    }

    /// <summary>The retry button: restarts after the interstitial, or at once when none shows.</summary>
    public virtual void OnRestartLevel()
    {
        SetButtonsPressable(false);
        m_audio.Volume = 0f;
        m_analytics.SendPopupEvent(PopupEvents.OfferSkip, FailPopupName);
        m_ads.EventInterstitialAdClosed += OnInterstitialClosed;
        m_awaitingInterstitial = true;
        if (!m_ads.ShowInterstitial(AdPlacements.AfterLevelFailed))
        {
            StopAwaitingInterstitial();
            RestartLevel();
        }
    }

    /// <summary>The skip button: the player moves on to the next level and back to the menu.</summary>
    public virtual void OnSkipLevelAd()
    {
        SetButtonsPressable(false);
        m_analytics.SendPopupEvent(PopupEvents.OfferAccept, SkipPopupName);
        m_ads.TryShowRewardedVideo(() => SetButtonsPressable(true), null, SkipLevel, _ => SetButtonsPressable(true), AdPlacements.SkipLevel);
    }

    public virtual void RestartLevel()
    {
        m_log.Warning("RestartLevel()");
        m_levelResult.OnLevelRestart();
        m_audio.Volume = m_audioVolume;
        InvokeHidePanel();
    }

    public void OnReturnToMenu()
    {
        InvokeHidePanel();
        m_levelExit.OnReturnToMenu();
    }

    public void ReturnToMenu() => OnReturnToMenu();

    private void SkipLevel()
    {
        m_analytics.CustomEvent(
            SkipLevelEvent,
            new Dictionary<string, object> { ["attempts_count"] = m_user.Data.AttemptsCount, ["step_number"] = m_gameData.StepNumber },
            AnalyticsType.Default,
            true);
        m_user.Data.CurrentLevelIndex.Value += 1;
        m_user.Save();
        OnReturnToMenu();
    }

    private void OnInterstitialClosed()
    {
        StopAwaitingInterstitial();
        RestartLevel();
    }

    private void StopAwaitingInterstitial()
    {
        if (m_awaitingInterstitial)
        {
            m_ads.EventInterstitialAdClosed -= OnInterstitialClosed;
            m_awaitingInterstitial = false;
        }
    }

    private void SetButtonsPressable(bool pressable)
    {
        RetryAdBoostButton.Interactable = pressable;
        RetryButton.Interactable = pressable;
        SkipLevelButton.Interactable = pressable;
    }

    // A copy of the level's baby: the level's own stays where it is.
    private void PlaceCryingBaby()
    {
        var baby = m_gameData.BabyPrefabInfo;
        if (Root3D == null || baby == null || baby.GameObject.Template == null)
        {
            return;
        }

        var placed = Root3D.Setup(baby.GameObject, instantiateCopy: true);
        if (placed == null)
        {
            return;
        }

        Model3DWidget.SetLayer(placed, GameLayers.Ui3D);
        placed.GameObject.GetComponentInChildren<BabyPrefabInfo>(true)?.SwitchToCryState();
    }
}
