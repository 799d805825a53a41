using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Framework.UI;
using TinyHavoc.Game.Services.Ads;

namespace TinyHavoc.Game.Progress.ResultScreen;

/// <summary>
/// The framework's lose panel: revive for a rewarded video, or back to the menu by the button or when the
/// countdown runs out, which calls the data's <see cref="LosePanelData.EventReturnToMenu"/> (the result panel).
/// The game registers <see cref="CustomLosePanel"/> under this key instead; <see cref="RestartPanel"/> reuses it.
/// </summary>
public class LosePanel : UiPanel<LosePanelData>
{
    public const string RevivePopupName = "level_revive";

    private bool m_leaving;

    [Inject]
    private IAds m_ads = null!;

    [Inject]
    private IAnalytics m_analytics = null!;

    [Inject]
    private ILevelResult m_levelResult = null!;

    [Inject]
    private ResultScreenConfig m_config = null!;

    public bool IsReviveButtonSmall { get; set; }

    public Button? ReviveSmallButton { get; set; }

    public Button? ReviveDefaultButton { get; set; }

    public TimerWidget? TimerWidget { get; set; }

    /// <summary>True: the revive costs a rewarded video.</summary>
    public virtual bool RestartNeedRv => true;

    public override void ShowPanel(bool showInstance)
    {
        base.ShowPanel(showInstance);
        m_leaving = false;
        ReviveSmallButton?.GameObject.SetActive(IsReviveButtonSmall);
        ReviveDefaultButton?.GameObject.SetActive(!IsReviveButtonSmall);
        m_analytics.SendPopupEvent(PopupEvents.OfferShow, RevivePopupName);
        if (TimerWidget != null)
        {
            TimerWidget.GameObject.SetActive(true);
            TimerWidget.ShowWidget(new TimerWidgetData { Seconds = m_config.RetryTimerSeconds, EventTimerFinished = _ => ReturnToMenu() }, false);
        }
    }

    public override void HidePanel(bool hideInstance)
    {
        base.HidePanel(hideInstance);
        TimerWidget?.HideWidget(true);
    }

    /// <summary>The revive button.</summary>
    public virtual void OnRestartLevel()
    {
        if (m_leaving)
        {
            return;
        }

        if (!RestartNeedRv)
        {
            RestartLevel();
            return;
        }

        m_analytics.SendPopupEvent(PopupEvents.OfferAccept, RevivePopupName);
        m_ads.TryShowRewardedVideo(null, null, RestartLevel, null, AdPlacements.LevelRevive);
    }

    public virtual void RestartLevel()
    {
        if (m_leaving)
        {
            return;
        }

        m_leaving = true;
        InvokeHidePanel();
        m_levelResult.OnLevelRestart();
    }

    /// <summary>The menu button, and the countdown's end.</summary>
    public void ReturnToMenu()
    {
        if (m_leaving)
        {
            return;
        }

        m_leaving = true;
        if (RestartNeedRv)
        {
            m_analytics.SendPopupEvent(PopupEvents.OfferSkip, RevivePopupName);
        }

        InvokeHidePanel();
        Data?.EventReturnToMenu?.Invoke();
    }
}
