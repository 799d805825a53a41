using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Gameplay.Level;
using TinyHavoc.Game.Services.Ads;

namespace TinyHavoc.Game.Gameflow;

/// <summary>
/// The game's level-won state: reports the coins earned and the step with the win, and on the way back to the
/// menu plays an interstitial with the sound muted. The menu follows when the ad closes, at once when none is
/// shown, and also when an accepted ad then fails to show, so that the sound never stays muted.
/// </summary>
public class CustomLevelCompleteState : LevelWonStateBase
{
    private float m_previousAudioVolume;
    private bool m_isWaitingForAd;

    [Inject]
    protected IAds Ads { get; private set; } = null!;

    [Inject]
    protected GameDataModel GameDataModel { get; private set; } = null!;

    [Inject]
    private IAudioManager m_audioManager = null!;

    protected override void OnTrackEvent() =>
        Analytics.Send(FlowAnalytics.CompleteLevel, new Dictionary<string, object>
        {
            [FlowAnalytics.CoinsEarned] = GameDataModel.ProfitCoins,
            [FlowAnalytics.StepNumber] = GameDataModel.StepNumber,
            [FlowAnalytics.AttemptsCount] = User.Data.AttemptsCount,
        });

    protected override void OnReturnToMenu()
    {
        if (m_isWaitingForAd)
        {
            return;
        }

        m_previousAudioVolume = m_audioManager.Volume;
        m_audioManager.Volume = 0f;
        m_isWaitingForAd = true;
        Ads.EventInterstitialAdClosed += OnInterstitialEnded;
        Ads.EventInterstitialAdShowFailed += OnInterstitialEnded;
        if (!Ads.ShowInterstitial(AdPlacements.AfterResultScreen))
        {
            OnInterstitialEnded();
        }
    }

    protected override void OnExit()
    {
        StopWaiting();
        base.OnExit();
    }

    private void OnInterstitialEnded()
    {
        if (!StopWaiting())
        {
            return;
        }

        Animator.SetTrigger(Gameflow.GameState.ToMenu);
    }

    /// <summary>Restores the sound and forgets the ad; false when no ad was awaited.</summary>
    private bool StopWaiting()
    {
        if (!m_isWaitingForAd)
        {
            return false;
        }

        m_isWaitingForAd = false;
        Ads.EventInterstitialAdClosed -= OnInterstitialEnded;
        Ads.EventInterstitialAdShowFailed -= OnInterstitialEnded;
        m_audioManager.Volume = m_previousAudioVolume;
        return true;
    }
}
