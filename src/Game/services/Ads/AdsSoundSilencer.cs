using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Services.Ads;

/// <summary>
/// Silences the game while an ad plays: the global volume goes to 0 when a rewarded video opens or an
/// interstitial is asked for, and back to what it was when the ad closes, is canceled or fails to show. The
/// container makes it at start and disposes it with the run.
/// </summary>
public sealed class AdsSoundSilencer : IInitializable, IDisposable
{
    private readonly IAds m_ads;
    private readonly IAudioManager m_audioManager;
    private float m_previousAudioVolume = 1f;
    private bool m_isSilenced;

    public AdsSoundSilencer(IAds ads, IAudioManager audioManager)
    {
        m_ads = ads ?? throw new ArgumentNullException(nameof(ads));
        m_audioManager = audioManager ?? throw new ArgumentNullException(nameof(audioManager));
    }

    public void Initialize()
    {
        m_ads.EventRewardedVideoAdStarted += Silence;
        m_ads.EventInterstitialAdRequested += Silence;
        m_ads.EventRewardedVideoAdClosed += Restore;
        m_ads.EventRewardedVideoAdCanceled += Restore;
        m_ads.EventRewardedVideoAdShowFailed += Restore;
        m_ads.EventInterstitialAdClosed += Restore;
        m_ads.EventInterstitialAdShowFailed += Restore;
    }

    public void Dispose()
    {
        m_ads.EventRewardedVideoAdStarted -= Silence;
        m_ads.EventInterstitialAdRequested -= Silence;
        m_ads.EventRewardedVideoAdClosed -= Restore;
        m_ads.EventRewardedVideoAdCanceled -= Restore;
        m_ads.EventRewardedVideoAdShowFailed -= Restore;
        m_ads.EventInterstitialAdClosed -= Restore;
        m_ads.EventInterstitialAdShowFailed -= Restore;
    }

    // Once per ad: a second start would save the silence as the volume to go back to.
    private void Silence()
    {
        if (m_isSilenced)
        {
            return;
        }

        m_isSilenced = true;
        m_previousAudioVolume = m_audioManager.Volume;
        m_audioManager.Volume = 0f;
    }

    // A rewarded video's close and cancel both arrive; the first restores.
    private void Restore()
    {
        if (!m_isSilenced)
        {
            return;
        }

        m_isSilenced = false;
        m_audioManager.Volume = m_previousAudioVolume;
    }
}
