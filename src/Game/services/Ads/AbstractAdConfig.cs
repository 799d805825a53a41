using TinyHavoc.Engine.Assets;
using TinyHavoc.Game.Services.RemoteConfig;

namespace TinyHavoc.Game.Services.Ads;

/// <summary>The interstitial pacing of an ad manager; the cool-down takes its remote value at boot.</summary>
public abstract class AbstractAdConfig : RemoteConfig.RemoteConfig
{
    [SerializeField]
    [RemoteFloatField("interstitial_timeout")]
    private float m_interstitialTimeout = 30f;

    [SerializeField]
    private int m_interstitialReloadTimeoutSec = 5;

    [SerializeField]
    private int m_interstitialReloadMaxAttempts = 100;

    /// <summary>Seconds after a level load, an interstitial or a rewarded video before the next interstitial.</summary>
    public float InterstitialTimeout => m_interstitialTimeout;

    /// <summary>Seconds to wait before loading again after a failed interstitial load.</summary>
    public int InterstitialReloadTimeoutSec => m_interstitialReloadTimeoutSec;

    /// <summary>Reloads in a row before the manager stops reloading.</summary>
    public int InterstitialReloadMaxAttempts => m_interstitialReloadMaxAttempts;
}
