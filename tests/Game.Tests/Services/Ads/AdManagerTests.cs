/*
 * Drives the ad manager through `ScriptedAdManager`, where the tests raise the ad callbacks by
 * hand and decide whether a rewarded video is ready. Results are read from three places: the
 * callbacks passed in, the recorded analytics events and the log. The host's simulated time runs
 * the interstitial cooldown and the delayed reloads, so `RunFor` must be called for either to move
 * on.
 */
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Game.Services.Ads;
using TinyHavoc.Game.Tests.Level;

namespace TinyHavoc.Game.Tests.Services.Ads;

public sealed class AdManagerTests
{
    private readonly MemoryLogSink m_log = new();
    private readonly RecordingAnalytics m_analytics = new();
    private readonly HeadlessHost m_host;
    private readonly ScriptedAdManager m_manager;

    public AdManagerTests()
    {
        // The manager works on this host, so its refusals and warnings reach `m_log`, where the
        // tests count them.
        m_host = new HeadlessHost(log: new Logger(m_log));
        m_manager = ScriptedAdManager.Create(m_host, m_analytics);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_reward_is_granted_once_both_rewarded_and_closed_have_come_in_either_order(bool rewardedFirst)
    {
        var callbacks = new RewardedCallbacks();
        m_manager.TryShowRewardedVideo(callbacks.Closed, callbacks.Finished, callbacks.Success, callbacks.Error, AdPlacements.NewShopItem);
        m_manager.Opened();

        // Success needs both signals and comes last in either order. If the close arrives first,
        // the video looks cancelled at that moment, so a cancel event is recorded before the late
        // reward adds the show event.
        if (rewardedFirst)
        {
            m_manager.Rewarded();
            m_manager.Closed();
        }
        else
        {
            m_manager.Closed();
            m_manager.Rewarded();
        }

        Assert.Equal(rewardedFirst ? ["finished", "closed", "success"] : ["closed", "finished", "success"], callbacks.Calls);
        string[] events = rewardedFirst
            ? [AdEvents.RewardedStart, AdEvents.RewardedShow]
            : [AdEvents.RewardedStart, AdEvents.RewardedCancel, AdEvents.RewardedShow];
        Assert.Equal(events, m_analytics.Events.Select(e => e.Name));
    }

    [Theory]
    [InlineData("level load")]
    [InlineData("rewarded closed")]
    [InlineData("interstitial closed")]
    public void No_interstitial_shows_within_30_seconds_of_a_level_load_or_an_ad_and_each_refusal_is_logged(string after)
    {
        // Three different starting points for the same 30 s cooldown; the default branch is the
        // "interstitial closed" case.
        switch (after)
        {
            case "level load":
                m_manager.ClearInterstitialTimer();
                break;
            case "rewarded closed":
                m_manager.Closed();
                break;
            default:
                m_manager.InterstitialClosed();
                break;
        }

        // Drops whatever the switch above recorded, so the empty list below speaks only for the
        // refused request.
        m_analytics.Events.Clear();
        m_host.RunFor(29.9f);

        Assert.False(m_manager.ShowInterstitial(AdPlacements.AfterResultScreen));
        Assert.Equal(1, m_log.Count(LogLevel.Information, "Interstitial Cooldown"));
        Assert.Empty(m_analytics.Events);

        // 29.9 + 0.2 = 30.1 s, just past the cooldown. The earlier refusal didn't restart it, or
        // this request would be refused as well.
        m_host.RunFor(0.2f);
        Assert.True(m_manager.ShowInterstitial(AdPlacements.AfterResultScreen));
        Assert.Equal(AdEvents.InterstitialStart, Assert.Single(m_analytics.Events).Name);
    }

    [Fact]
    public void After_100_load_failures_in_a_row_no_reload_is_scheduled_until_an_interstitial_is_ready()
    {
        for (var failure = 0; failure < 100; failure++)
        {
            m_manager.LoadFailed();
            // Long enough for the scheduled reload to run before the next failure, so 100 failures
            // lead to 100 loads.
            m_host.RunFor(5.1f);
        }

        Assert.Equal(100, m_manager.InterstitialLoads);
        // Failure 101 in a row is over the limit: it logs the warning and schedules nothing.
        m_manager.LoadFailed();
        Assert.False(m_manager.IsInterstitialReloadPending);
        Assert.Equal(1, m_log.Count(LogLevel.Warning, "Max interstitial reload attempts reached"));

        // A ready interstitial clears the count of failures, so the next one schedules a reload
        // again, load 101.
        m_manager.Ready();
        m_manager.LoadFailed();
        Assert.True(m_manager.IsInterstitialReloadPending);
        m_host.RunFor(5.1f);
        Assert.Equal(101, m_manager.InterstitialLoads);
    }

    [Fact]
    public void A_rewarded_request_with_nothing_ready_fails_at_once_with_the_not_started_code()
    {
        m_manager.RewardedReady = false;
        var callbacks = new RewardedCallbacks();

        // The error arrives during this call, without running the host. The empty placement is
        // left out of the event's parameters and not sent as an empty value.
        m_manager.TryShowRewardedVideo(callbacks.Closed, callbacks.Finished, callbacks.Success, callbacks.Error, string.Empty);

        Assert.Equal(["error -1"], callbacks.Calls);
        var fail = Assert.Single(m_analytics.Events);
        Assert.Equal(AdEvents.RewardedFail, fail.Name);
        Assert.False(fail.Parameters.ContainsKey(AdEvents.Placement));
    }
}
