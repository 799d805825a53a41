/*
 * Checks which IAds implementation a container yields when the game is put together in two ways.
 * The first test runs the boot fixture with just the core installer and looks inside the
 * TavroAdsProxy for the wrapped implementation. The second starts the whole game on a headless
 * host and follows one rewarded video from request to payment through simulated input and time.
 */
using TinyHavoc.Engine.Audio;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.Boot;
using TinyHavoc.Game.Framework.UI;
using TinyHavoc.Game.Gameflow;
using TinyHavoc.Game.Gameplay.Session;
using TinyHavoc.Game.Services.Ads;
using TinyHavoc.Game.Tests.Framework.Boot;

namespace TinyHavoc.Game.Tests.Services.Ads;

public sealed class AdsBootTests
{
    [Fact]
    public void Without_a_mediation_installer_the_core_simulator_serves_wrapped_in_the_proxy_and_a_later_binding_replaces_it()
    {
        var container = new BootFixture().Run(later: c => c.Install(new MetaCoreInstaller())).Container;

        var proxy = Assert.IsType<TavroAdsProxy>(container.Resolve<IAds>());
        Assert.IsType<TavroAdsSimulator>(proxy.Ads);
        Assert.Same(proxy, container.Resolve<IAds>());
        Assert.Equal(AdsRewardCase.RewardWatched, container.Resolve<TavroAdsSimulationConfig>().RewardCase);

        // A rebind made after the installer must replace the simulator inside the proxy.
        // Assert.Single shows that no second IAds binding is left beside it.
        var later = new TavroAdsSimulator(new TavroAdsSimulationConfig());
        var replaced = new BootFixture().Run(later: c =>
        {
            c.Install(new MetaCoreInstaller());
            c.Rebind<IAds>().FromInstance(later);
        }).Container;
        Assert.Same(later, Assert.IsType<TavroAdsProxy>(Assert.Single(replaced.ResolveAll<IAds>())).Ads);
    }

    [Fact]
    public void The_shipped_boot_plays_a_house_ad_over_the_level_and_a_tap_on_its_close_button_after_the_countdown_pays()
    {
        var host = new HeadlessHost();
        host.Input.ScreenSize = PanelLayerTemplate.ReferenceResolution;
        var boot = GameBoot.Start(host.World, new GameBootSettings
        {
            Preferences = new MemoryPreferences(),
            Levels = new LevelSessionSettings { LevelId = "level_01", Close = () => { } },
            UseQuontaLoadings = false,
        });
        // RunUntil advances simulated frames, here for up to 5 seconds; nothing can be resolved
        // for play before the main module exists.
        Assert.True(host.RunUntil(() => boot.MainModule != null, 5f));
        var ads = Assert.IsType<TavroAdsProxy>(boot.Project.Container.Resolve<IAds>());
        Assert.IsType<IronSourceAdManager>(ads.Ads);
        Assert.True(host.RunUntil(() => ads.IsRewardedVideoAvailable, 2f));

        var callbacks = new RewardedCallbacks();
        ads.TryShowRewardedVideo(callbacks.Closed, callbacks.Finished, callbacks.Success, callbacks.Error, AdPlacements.Debug);
        var panels = boot.Project.Container.Resolve<UIManager>();
        // The 5.5 seconds outlast the rewarded countdown. A tap made before its end would count as
        // a cancel and pay nothing.
        host.RunFor(5.5f);
        Assert.Equal(0f, AudioSystem.Of(host.World).Volume);
        var close = panels.TryGetPanel<HouseAdPanel>(HouseAdPanels.AdPanel)!.CloseButton;
        host.Input.Press(0, close.GetComponent<RectTransform>()!.GetScreenPosition());
        // The press is held for one step, so a frame sees the button down before the release.
        host.Step();
        host.Input.Release(0);
        host.RunFor(1f);

        Assert.Equal(["finished", "closed", "success"], callbacks.Calls);
        Assert.Null(panels.TryGetPanel(HouseAdPanels.AdPanel));
        Assert.Equal(1f, AudioSystem.Of(host.World).Volume);
    }
}
