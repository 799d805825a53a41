/*
 * Checks the simulator that plays rewarded videos with no ad panel, using a timer on the headless
 * host. The configured AdsRewardCase decides which callback is called and which events are raised.
 * Tests build the host first, request a video and advance simulated time past the delay.
 */
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Game.Services.Ads;

namespace TinyHavoc.Game.Tests.Services.Ads;

public sealed class TavroAdsSimulatorTests
{
    /// <summary>
    /// Callbacks and events differ on purpose: a watched video raises the closed event but calls
    /// Success alone, unlike the house ads, which also call Finished and Closed. The None case
    /// calls the error callback and raises no event.
    /// </summary>
    [Theory]
    [InlineData(AdsRewardCase.RewardWatched, new[] { "success" }, new[] { "available", "requested", "started", "rewarded", "closed" })]
    [InlineData(AdsRewardCase.CloseReward, new[] { "closed" }, new[] { "available", "requested", "started", "closed", "canceled" })]
    [InlineData(AdsRewardCase.NoInternet, new[] { "error -1" }, new[] { "unavailable", "requested", "show failed" })]
    [InlineData(AdsRewardCase.None, new[] { "error -1" }, new string[0])]
    public void A_simulated_video_ends_as_the_configured_case_says_after_its_delay(AdsRewardCase rewardCase, string[] calls, string[] events)
    {
        var host = new HeadlessHost();
        var simulator = new TavroAdsSimulator(new TavroAdsSimulationConfig { RewardCase = rewardCase });
        var raised = new List<string>();
        simulator.EventRewardedVideoAvailabilityChanged += available => raised.Add(available ? "available" : "unavailable");
        simulator.EventRewardedVideoAdRequested += () => raised.Add("requested");
        simulator.EventRewardedVideoAdStarted += () => raised.Add("started");
        simulator.EventRewardedVideoAdRewarded += () => raised.Add("rewarded");
        simulator.EventRewardedVideoAdClosed += () => raised.Add("closed");
        simulator.EventRewardedVideoAdCanceled += () => raised.Add("canceled");
        simulator.EventRewardedVideoAdShowFailed += () => raised.Add("show failed");
        var callbacks = new RewardedCallbacks();

        simulator.TryShowRewardedVideo(callbacks.Closed, callbacks.Finished, callbacks.Success, callbacks.Error, AdPlacements.Debug);
        host.RunFor(0.2f);
        // After 0.2 seconds the two failing cases have already answered, because they do not wait
        // for the delay. The other two must still be silent and answer by 0.4 seconds.
        Assert.Equal(rewardCase is AdsRewardCase.NoInternet or AdsRewardCase.None ? calls : [], callbacks.Calls);
        host.RunFor(0.2f);

        Assert.Equal(calls, callbacks.Calls);
        Assert.Equal(events, raised);
        // None fails the request yet leaves the video available; NoInternet is the case that makes
        // it unavailable.
        Assert.Equal(rewardCase != AdsRewardCase.NoInternet, simulator.IsRewardedVideoAvailable);
    }

    [Fact]
    public void A_request_while_a_simulated_video_runs_is_refused()
    {
        var host = new HeadlessHost();
        var simulator = new TavroAdsSimulator(new TavroAdsSimulationConfig());
        var callbacks = new RewardedCallbacks();

        // All four callbacks may be null. This request only keeps the simulator busy, so the next
        // one is refused with an error.
        simulator.TryShowRewardedVideo(null, null, null, null, AdPlacements.Debug);
        simulator.TryShowRewardedVideo(callbacks.Closed, callbacks.Finished, callbacks.Success, callbacks.Error, AdPlacements.Debug);
        host.RunFor(0.4f);
        // The first video has ended by 0.4 seconds, so this request is accepted and adds the
        // success.
        simulator.TryShowRewardedVideo(callbacks.Closed, callbacks.Finished, callbacks.Success, callbacks.Error, AdPlacements.Debug);
        host.RunFor(0.4f);

        Assert.Equal(["error -1", "success"], callbacks.Calls);
        Assert.False(simulator.ShowInterstitial(AdPlacements.AfterResultScreen));
    }
}
