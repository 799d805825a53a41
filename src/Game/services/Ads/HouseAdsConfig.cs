using TinyHavoc.Engine.Assets;

namespace TinyHavoc.Game.Services.Ads;

/// <summary>How the desktop's house-ad network fills and plays its ads ("ads/HouseAdsConfig.json").</summary>
public sealed class HouseAdsConfig : ConfigAsset
{
    public const string ContentPath = "ads/HouseAdsConfig.json";

    [SerializeField]
    private float m_fillRate = 1f;

    [SerializeField]
    private float m_loadDelay = 0.2f;

    [SerializeField]
    private float m_rewardedSeconds = 5f;

    [SerializeField]
    private float m_interstitialCloseSeconds = 3f;

    [SerializeField]
    private string m_title = "Tiny Havoc";

    /// <summary>The share of loads that get an ad, 0 to 1.</summary>
    public float FillRate
    {
        get => m_fillRate;
        set => m_fillRate = value;
    }

    /// <summary>Seconds of game time a load takes before it fills or fails.</summary>
    public float LoadDelay
    {
        get => m_loadDelay;
        set => m_loadDelay = value;
    }

    /// <summary>Seconds a rewarded ad must be watched to pay.</summary>
    public float RewardedSeconds
    {
        get => m_rewardedSeconds;
        set => m_rewardedSeconds = value;
    }

    /// <summary>Seconds before an interstitial can be closed.</summary>
    public float InterstitialCloseSeconds
    {
        get => m_interstitialCloseSeconds;
        set => m_interstitialCloseSeconds = value;
    }

    /// <summary>The title the ads advertise.</summary>
    public string Title => m_title;
}
