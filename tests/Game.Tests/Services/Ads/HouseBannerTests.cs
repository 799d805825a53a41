/*
 * Runs the banner through display, hide and display again on the house-ad network, once with a
 * full fill rate and once with none. The panel manager shows what is on screen, and the recorded
 * analytics tell a load from a mere reshow.
 */
using TinyHavoc.Game.Services.Ads;

namespace TinyHavoc.Game.Tests.Services.Ads;

public sealed class HouseBannerTests
{
    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void Displaying_the_banner_loads_it_first_and_a_filled_one_shows_as_a_strip_until_hidden_and_again_without_a_new_load(float fillRate, bool fills)
    {
        var fixture = new AdsFixture(fillRate);

        fixture.Ads.DisplayBanner();
        fixture.Host.RunFor(1f);

        Assert.Equal(fills, fixture.Panels.Manager.IsShow(HouseAdPanels.BannerPanel));
        var sent = Assert.Single(fixture.Analytics.Events);
        Assert.Equal(fills ? AdEvents.BannerShow : AdEvents.BannerFail, sent.Name);
        Assert.Equal(fills ? [] : [AdEvents.FailReason], sent.Parameters.Keys);

        fixture.Ads.HideBanner();
        fixture.Host.RunFor(1f);
        Assert.Null(fixture.Panels.Manager.TryGetPanel(HouseAdPanels.BannerPanel));

        // A loaded banner shows again at once; one that never loaded is asked for again.
        fixture.Ads.DisplayBanner();
        fixture.Host.RunFor(1f);
        Assert.Equal(fills, fixture.Panels.Manager.IsShow(HouseAdPanels.BannerPanel));
        // A filled banner sends its show event once, for the load. An unfilled one is requested
        // twice and fails twice, hence two events.
        Assert.Equal(fills ? 1 : 2, fixture.Analytics.Events.Count);
    }
}
