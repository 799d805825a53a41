/*
 * Holds the strings that AbstractAdManager passes to AdAnalyticsExtension, so that event names and
 * parameter keys are spelled in one place.
 */
namespace TinyHavoc.Game.Services.Ads;

/// <summary>The analytics events of ads, their parameters and fail reasons.</summary>
public static class AdEvents
{
    public const string RewardedStart = "ad_rewarded_start";
    /// <summary>
    /// Sent when the reward is granted, after both reward and close, and not when the video opens.
    /// </summary>
    public const string RewardedShow = "ad_rewarded_show";
    public const string RewardedCancel = "ad_rewarded_cancel";
    public const string RewardedFail = "ad_rewarded_fail";
    public const string InterstitialStart = "ad_interstitial_start";
    public const string InterstitialShow = "ad_interstitial_show";
    public const string InterstitialFail = "ad_interstitial_fail";
    public const string BannerShow = "ad_banner_show";
    public const string BannerFail = "ad_banner_fail";

    public const string Placement = "placement";
    public const string FailReason = "fail_reason";

    /// <summary>
    /// Values of fail_reason for a show refused before it reaches the SDK.
    /// </summary>
    public const string RewardedNotReady = "RewardedVideo is not ready";
    public const string InterstitialNotReady = "Interstitial is not ready";

    /// <summary>The error code of a show that never started.</summary>
    public const string NotStartedCode = "-1";
}
