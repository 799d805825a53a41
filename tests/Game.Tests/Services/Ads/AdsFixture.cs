using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Game.Framework.Boot;
using TinyHavoc.Game.Framework.Commands;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Framework.UI;
using TinyHavoc.Game.Services.Ads;
using TinyHavoc.Game.Tests.Framework.UI;
using TinyHavoc.Game.Tests.Level;
using TinyHavoc.Game.Tests.Mischief;

namespace TinyHavoc.Game.Tests.Services.Ads;

/// <summary>
/// The ads as the game installs them over the house-ad network, with the panels, a recording analytics and audio
/// manager: the mediation installer, the proxy around it, and the boot's waiter run, so that the first rewarded
/// video and interstitial load during <see cref="HouseAdsConfig.LoadDelay"/> seconds.
/// </summary>
internal sealed class AdsFixture
{
    public AdsFixture(float fillRate = 1f)
    {
        HouseConfig = new HouseAdsConfig { FillRate = fillRate, LoadDelay = 0.25f, RewardedSeconds = 5f, InterstitialCloseSeconds = 3f };
        Panels = new PanelFixture(HouseAdTemplates.Register, container =>
        {
            container.BindInstance<IAnalytics>(Analytics);
            container.BindInstance<IAudioManager>(Audio);
            container.BindInstance(new GameRandom(1));
            container.Bind<ActionCommandFactory>().AsSingle();
            container.Install(new AdsMediationInstaller(new IronSourceAdConfig(), HouseConfig));
            container.Decorate<IAds>().With<TavroAdsProxy>();
        });
        Ads = Assert.IsType<TavroAdsProxy>(Panels.Container.Resolve<IAds>());
        Manager = Panels.Container.Resolve<IronSourceAdManager>();
        Panels.Container.Resolve<IWaiter>().GetWaiter()!.Execute();
        Host.RunFor(0.3f);
    }

    public PanelFixture Panels { get; }

    public HeadlessHost Host => Panels.Host;

    public HouseAdsConfig HouseConfig { get; }

    public RecordingAnalytics Analytics { get; } = new();

    public RecordingAudioManager Audio { get; } = new();

    public TavroAdsProxy Ads { get; }

    public IronSourceAdManager Manager { get; }

    public HouseAdPanel? AdPanel => Panels.Manager.TryGetPanel<HouseAdPanel>(HouseAdPanels.AdPanel);

    public bool IsNotificationShown => Panels.Manager.IsShow(UIPanels.NotificationPopupPanel);

    public List<string> EventNames() => Analytics.Events.Select(e => e.Name).ToList();

    public RewardedCallbacks ShowRewarded(string placement = AdPlacements.LevelRevive)
    {
        var callbacks = new RewardedCallbacks();
        Ads.TryShowRewardedVideo(callbacks.Closed, callbacks.Finished, callbacks.Success, callbacks.Error, placement);
        return callbacks;
    }

    /// <summary>Taps the shown ad's close button and lets the panel go.</summary>
    public void TapClose()
    {
        Panels.Tap(Assert.IsType<HouseAdPanel>(AdPanel).CloseButton);
        Host.RunFor(0.5f);
    }
}
