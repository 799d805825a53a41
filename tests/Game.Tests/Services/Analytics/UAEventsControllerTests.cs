/*
 * Checks which install, session, day, retention, level and ad events the user-acquisition tracker
 * sends, and that its counts last between launches. Each UaLaunch builds a controller, initializes
 * it and steps one frame, so its launch events are already recorded when the constructor returns.
 * Launches given the same MemoryPreferences act as restarts of one device, and the time passed in
 * decides the calendar day and the age of the install. A new MemoryPreferences means a first
 * launch.
 */
using TinyHavoc.Engine.Storage;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Services.Analytics;

namespace TinyHavoc.Game.Tests.Services.Analytics;

public sealed class UAEventsControllerTests
{
    private static readonly DateTime FirstLaunch = new(2026, 3, 10, 9, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void The_first_launch_sends_the_install_the_first_session_and_the_first_day_but_no_retention()
    {
        var launch = new UaLaunch(new MemoryPreferences(), FirstLaunch);

        // Compares the whole sequence, so an extra event or a changed order fails as well as a
        // missing one.
        Assert.Equal(
            [("bi_install", AnalyticsType.Default), ("bi_install_aso", AnalyticsType.Amplitude), ("sessions_start_1", AnalyticsType.UA), ("day_1_session", AnalyticsType.UA)],
            launch.Analytics.Events.Select(sent => (sent.Name, sent.Type)));
        Assert.Equal("device-1", launch.Analytics.Events[0].Parameters["appsflyer_device_id"]);
        Assert.Equal("{}", launch.Analytics.Events[1].Parameters["store_ad_json"]);
        Assert.All(launch.Analytics.Events, sent => Assert.False(sent.TrackDefaultParams));
        Assert.Contains(launch.Log.Lines, line => line.Line.EndsWith("Initialize UAEvent", StringComparison.Ordinal));
    }

    [Fact]
    public void Launches_count_across_restarts_with_a_new_day_the_third_milestone_and_the_retention_once_24_hours_after_the_first()
    {
        var preferences = new MemoryPreferences();
        _ = new UaLaunch(preferences, FirstLaunch);

        // 08:59 on 11 March: a new calendar day, but one minute short of 24 hours, so a day event
        // is due and the retention is not.
        var second = new UaLaunch(preferences, FirstLaunch.AddHours(23).AddMinutes(59));
        // 10:00 on 11 March: the same day as the second launch, so no day event, but past 24 hours
        // and the third session.
        var third = new UaLaunch(preferences, FirstLaunch.AddHours(25));
        var fourth = new UaLaunch(preferences, FirstLaunch.AddHours(30));

        Assert.Equal(["day_1_session"], second.UaEvents);
        Assert.Equal(["sessions_start_3", "day_1_retention"], third.UaEvents);
        Assert.Empty(fourth.UaEvents);
        Assert.DoesNotContain(fourth.Analytics.Events, sent => sent.Name.StartsWith("bi_install", StringComparison.Ordinal));
        Assert.Equal(4, fourth.Controller.Data.SessionsCount);
    }

    [Fact]
    public void A_jump_from_level_2_to_8_sends_the_3rd_and_7th_level_milestones_in_order_once()
    {
        var launch = new UaLaunch(new MemoryPreferences(), FirstLaunch);
        launch.Controller.OnLevelComplete(2);
        // UaEvents is a lazy query over the recorded events, so the count must be taken now; the
        // Skip below then drops what the launch and level 2 produced.
        var before = launch.UaEvents.Count();

        launch.Controller.OnLevelComplete(8);
        // The repeat shows that a milestone already sent is not sent again.
        launch.Controller.OnLevelComplete(8);

        Assert.Equal(["level_3_finished", "level_7_finished"], launch.UaEvents.Skip(before));
    }

    [Fact]
    public void The_10th_watched_ad_of_interstitials_and_rewarded_videos_together_sends_its_milestone_and_the_count_survives_a_restart()
    {
        var preferences = new MemoryPreferences();
        var launch = new UaLaunch(preferences, FirstLaunch);
        // Six ads here and three rewarded ones after the restart make 9, one short of the
        // milestone; the last interstitial is the 10th.
        for (var i = 0; i < 6; i++)
        {
            launch.Ads.InterstitialClosed();
        }

        var next = new UaLaunch(preferences, FirstLaunch.AddHours(1));
        for (var i = 0; i < 3; i++)
        {
            // The three notifications together must count as one ad; counting more than one would
            // reach 10 early and fail the check after the loop.
            next.Ads.Opened();
            next.Ads.Rewarded();
            next.Ads.Closed();
        }

        Assert.DoesNotContain(next.UaEvents, name => name.StartsWith("ad_performed", StringComparison.Ordinal));
        next.Ads.InterstitialClosed();

        Assert.Equal("ad_performed_inter_10", next.UaEvents.Last());
        Assert.Equal(10, next.Controller.Data.WatchedAdsCount);
    }

    [Fact]
    public void The_session_id_default_parameter_is_the_launch_count_until_the_tracker_is_disposed()
    {
        var preferences = new MemoryPreferences();
        _ = new UaLaunch(preferences, FirstLaunch);
        var launch = new UaLaunch(preferences, FirstLaunch.AddHours(1));
        var filler = Assert.Single(launch.Analytics.ParametersFiller);

        // The second launch on these preferences gives 2; the filler is called before Dispose,
        // which must remove it from the analytics.
        Assert.Equal(2, filler(new Dictionary<string, object>())[UAEvents.SessionIdParameter]);
        launch.Controller.Dispose();
        Assert.Empty(launch.Analytics.ParametersFiller);
    }
}
