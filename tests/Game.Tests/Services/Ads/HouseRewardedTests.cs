/*
 * Follows rewarded videos through the proxy, the mediation manager and the house-ad panel. Each
 * test builds its own AdsFixture, which loads the first video unless the fill rate is zero, then
 * requests a show and advances simulated time. The outcome is read from the request's callbacks,
 * the proxy's events, the recorded analytics and the audio volume, which must agree with each
 * other.
 */
using TinyHavoc.Game.Framework.UI.Popups;
using TinyHavoc.Game.Services.Ads;

namespace TinyHavoc.Game.Tests.Services.Ads;

public sealed class HouseRewardedTests
{
    [Fact]
    public void A_rewarded_ad_watched_to_the_end_pays_once_and_the_game_is_silent_only_while_it_plays()
    {
        var fixture = new AdsFixture();
        var rewarded = 0;
        fixture.Ads.EventRewardedVideoAdRewarded += () => rewarded++;

        var callbacks = fixture.ShowRewarded();
        // The fixture sets a countdown of 5 seconds. After 2.5 the other 2.5 are left, and the
        // label rounds them up to 3.
        fixture.Host.RunFor(2.5f);
        var panel = Assert.IsType<HouseAdPanel>(fixture.AdPanel);
        Assert.Equal("Reward in 3", panel.CountdownText.Content);
        Assert.Equal(HouseAdPanel.SkipLabel, panel.CloseButtonLabel.Content);
        Assert.Equal(0f, fixture.Audio.Volume);

        // 2.5 and 2.6 seconds make 5.1, just past the countdown, so the same button now closes
        // with the reward instead of skipping.
        fixture.Host.RunFor(2.6f);
        Assert.Equal(HouseAdPanel.RewardEarnedText, panel.CountdownText.Content);
        Assert.Equal(HouseAdPanel.CloseLabel, panel.CloseButtonLabel.Content);
        fixture.TapClose();

        // The order is part of the contract: success comes last, after the ad has reported its
        // close.
        Assert.Equal(["finished", "closed", "success"], callbacks.Calls);
        Assert.Equal(1, rewarded);
        Assert.Null(fixture.AdPanel);
        Assert.Equal(1f, fixture.Audio.Volume);
        Assert.False(fixture.Ads.IsUnderShowing);
        Assert.Equal([AdEvents.RewardedStart, AdEvents.RewardedShow], fixture.EventNames());
        Assert.All(fixture.Analytics.Events, e => Assert.Equal(AdPlacements.LevelRevive, e.Parameters[AdEvents.Placement]));
    }

    [Fact]
    public void A_rewarded_ad_closed_before_its_countdown_ends_is_a_cancel_and_pays_nothing()
    {
        var fixture = new AdsFixture();
        var canceled = 0;
        fixture.Ads.EventRewardedVideoAdCanceled += () => canceled++;

        var callbacks = fixture.ShowRewarded();
        fixture.Host.RunFor(2f);
        fixture.TapClose();

        // A skipped ad still calls Closed, so code waiting for the ad to go away continues;
        // Finished and Success stay silent.
        Assert.Equal(["closed"], callbacks.Calls);
        Assert.Equal(1, canceled);
        Assert.Equal([AdEvents.RewardedStart, AdEvents.RewardedCancel], fixture.EventNames());
        Assert.Equal(1f, fixture.Audio.Volume);

        // The next video loads by itself once the lock-out and the load are over.
        fixture.Host.RunFor(0.6f);
        // TapClose has already run 0.5 seconds, so 1.1 have passed since the tap, more than the
        // half-second lock-out and the 0.25 second load together.
        Assert.True(fixture.Ads.IsRewardedVideoAvailable);
    }

    [Fact]
    public void With_no_fill_the_video_is_not_ready_and_the_player_is_told_to_try_again()
    {
        var fixture = new AdsFixture(fillRate: 0f);
        fixture.Host.RunFor(2f);
        Assert.False(fixture.Ads.IsRewardedVideoAvailable);

        var callbacks = fixture.ShowRewarded(AdPlacements.SkipLevel);
        fixture.Host.RunFor(1f);

        // A video that is not ready answers through the error callback, and the notification popup
        // takes the place of the ad panel.
        Assert.Equal(["error -1"], callbacks.Calls);
        Assert.Null(fixture.AdPanel);
        Assert.True(fixture.IsNotificationShown);
        Assert.Equal(TavroAdsProxy.NotAvailableFallback, fixture.Panels.Manager.TryGetPanel<NotificationPopupPanel>()!.MessageText.Content);
        var fail = Assert.Single(fixture.Analytics.Events);
        Assert.Equal(AdEvents.RewardedFail, fail.Name);
        Assert.Equal(AdEvents.RewardedNotReady, fail.Parameters[AdEvents.FailReason]);
        Assert.Equal(AdPlacements.SkipLevel, fail.Parameters[AdEvents.Placement]);
        Assert.False(fixture.Ads.IsUnderShowing);
    }

    [Fact]
    public void A_second_tap_in_the_same_frame_is_refused_without_a_popup()
    {
        var fixture = new AdsFixture();

        var first = fixture.ShowRewarded();
        var second = fixture.ShowRewarded();
        fixture.Host.RunFor(1f);

        // The first request has no callback yet because its ad is still playing after one second.
        // The refused one gets its error and leaves no analytics event.
        Assert.Empty(first.Calls);
        Assert.Equal(["error -1"], second.Calls);
        Assert.NotNull(fixture.AdPanel);
        Assert.False(fixture.IsNotificationShown);
        Assert.Equal([AdEvents.RewardedStart], fixture.EventNames());
    }

    [Theory]
    [InlineData(0.3f, CantShowReason.Timer)]
    [InlineData(0.6f, CantShowReason.None)]
    public void A_request_within_half_a_second_of_the_last_show_ending_is_refused(float after, CantShowReason reason)
    {
        var fixture = new AdsFixture();
        fixture.ShowRewarded();
        fixture.Host.RunFor(1f);
        // The button is tapped directly because TapClose would run another 0.5 seconds and use up
        // the lock-out under test. At 0.3 seconds the timer still refuses; at 0.6 it has run out.
        fixture.Panels.Tap(fixture.AdPanel!.CloseButton);

        fixture.Host.RunFor(after);
        Assert.Equal(reason, fixture.Ads.GetCantShowReason());
        var callbacks = fixture.ShowRewarded();
        fixture.Host.RunFor(1f);

        // An accepted request has no callbacks at this point, since its ad has played for just one
        // second.
        Assert.Equal(reason == CantShowReason.None ? [] : ["error -1"], callbacks.Calls);
        Assert.Equal(reason == CantShowReason.None, fixture.Ads.IsUnderShowing);
        Assert.False(fixture.IsNotificationShown);
    }
}
