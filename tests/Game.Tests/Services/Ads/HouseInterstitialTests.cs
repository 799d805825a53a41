/*
 * Covers the interstitial path of the mediated house ads: the close countdown, the sound, the
 * cool-down after a close, and the retry after a load without fill. AdsFixture has already run the
 * first load when a test body starts.
 */
using TinyHavoc.Game.Services.Ads;

namespace TinyHavoc.Game.Tests.Services.Ads;

public sealed class HouseInterstitialTests
{
    [Fact]
    public void An_interstitial_closes_only_after_its_countdown_and_its_close_starts_the_cool_down()
    {
        var fixture = new AdsFixture();
        var closed = 0;
        fixture.Ads.EventInterstitialAdClosed += () => closed++;

        Assert.True(fixture.Ads.ShowInterstitial(AdPlacements.AfterLevelFailed));
        // The countdown is 3 seconds. The first tap comes at 1.5 and is ignored; TapClose itself
        // runs 0.5 and the next wait 1.5, so the second tap comes at 3.5 and closes the ad.
        fixture.Host.RunFor(1.5f);
        Assert.Equal(0f, fixture.Audio.Volume);
        fixture.TapClose();
        Assert.NotNull(fixture.AdPanel);
        Assert.Equal(0, closed);

        fixture.Host.RunFor(1.5f);
        fixture.TapClose();

        Assert.Null(fixture.AdPanel);
        Assert.Equal(1, closed);
        Assert.Equal(1f, fixture.Audio.Volume);
        Assert.Equal([AdEvents.InterstitialStart, AdEvents.InterstitialShow], fixture.EventNames());
        Assert.True(fixture.Manager.IsInterstitialCooldown);
        Assert.False(fixture.Ads.ShowInterstitial(AdPlacements.AfterLevelFailed));
    }

    [Fact]
    public void An_unfilled_interstitial_is_not_ready_and_its_load_is_tried_again()
    {
        var fixture = new AdsFixture(fillRate: 0f);

        Assert.False(fixture.Ads.ShowInterstitial(AdPlacements.AfterResultScreen));
        var fail = Assert.Single(fixture.Analytics.Events);
        Assert.Equal(AdEvents.InterstitialNotReady, fail.Parameters[AdEvents.FailReason]);
        Assert.True(fixture.Manager.IsInterstitialReloadPending);

        // The network reads this same config object, so the pending retry finds an ad.
        fixture.HouseConfig.FillRate = 1f;
        fixture.Host.RunFor(5.5f);
        Assert.True(fixture.Ads.IsInterstitialAvailable);
        Assert.True(fixture.Ads.ShowInterstitial(AdPlacements.AfterResultScreen));
    }
}
