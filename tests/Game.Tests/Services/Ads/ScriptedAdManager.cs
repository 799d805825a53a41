/*
 * Lets tests drive the shared logic of AbstractAdManager without an ad network. The show overrides
 * do nothing, so a show goes on until the test calls one of the public notification methods, which
 * pass straight to the protected handlers of the base class.
 */
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Services.Ads;
using TinyHavoc.Game.Tests.Level;

namespace TinyHavoc.Game.Tests.Services.Ads;

/// <summary>An ad manager whose SDK is the test: it counts the loads asked for and lets the test send the SDK's notifications.</summary>
internal sealed class ScriptedAdManager : AbstractAdManager
{
    /// <summary>
    /// Set to false to make the base class see no loaded video.
    /// </summary>
    public bool RewardedReady { get; set; } = true;

    public int InterstitialLoads { get; private set; }

    public override void HideBanner()
    {
    }

    /// <summary>A manager injected in a container of its own, with the default pacing.</summary>
    public static ScriptedAdManager Create(HeadlessHost host, RecordingAnalytics analytics)
    {
        // The container's own bindings supply the config, analytics and log; AsSingle keeps one
        // manager, so its load count is not split between instances.
        var container = new DiContainer(host.World);
        container.Bind<AbstractAdConfig>().FromInstance(new IronSourceAdConfig());
        container.BindInstance<IAnalytics>(analytics);
        container.BindInstance<ILog>(host.World.Log);
        container.Bind<ScriptedAdManager>().AsSingle();
        container.Initialize();
        return container.Resolve<ScriptedAdManager>();
    }

    public void Opened() => OnRewardedVideoAdOpened();

    public void Rewarded() => OnRewardedVideoAdRewarded();

    public void Closed() => OnRewardedVideoAdClosed();

    public void InterstitialClosed() => OnInterstitialAdClosed();

    public void LoadFailed() => OnInterstitialAdLoadFailed("509");

    public void Ready() => OnInterstitialAdReady();

    protected override void ShowRewardedVideo()
    {
    }

    protected override void ShowInterstitial()
    {
    }

    protected override void ShowBanner()
    {
    }

    /// <summary>
    /// Counts the request and reports no result; the test must follow with Ready or LoadFailed.
    /// </summary>
    protected override void LoadInterstitial() => InterstitialLoads++;

    protected override bool IsRewardedVideoReady() => RewardedReady;

    /// <summary>
    /// An interstitial refused by this manager is therefore never refused for want of a loaded ad.
    /// </summary>
    protected override bool IsInterstitialReady() => true;

    protected override void OnInitialize()
    {
    }
}
