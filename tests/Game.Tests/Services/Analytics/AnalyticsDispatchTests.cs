/*
 * Checks how the dispatcher routes an event to the analytics providers and what each of them
 * writes. ProvidersFixture supplies the dispatcher, a settable clock and one file per provider,
 * and the tests read the files back as JSON lines. The remaining cases cover default parameters,
 * events held until Firebase is ready, withdrawn consent and a file that cannot be written.
 */
using Newtonsoft.Json.Linq;
using TinyHavoc.Engine.Time;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Services.Analytics;

namespace TinyHavoc.Game.Tests.Services.Analytics;

public sealed class AnalyticsDispatchTests
{
    /// <summary>
    /// The mask is a set of flags: UA reaches two providers, Default the three others, and All the
    /// five together.
    /// </summary>
    [Theory]
    [InlineData(AnalyticsType.UA, new[] { "firebase", "appsflyer" })]
    [InlineData(AnalyticsType.Default, new[] { "facebook", "appmetrica", "amplitude" })]
    [InlineData(AnalyticsType.AppMetrica, new[] { "appmetrica" })]
    [InlineData(AnalyticsType.All, new[] { "facebook", "appmetrica", "firebase", "appsflyer", "amplitude" })]
    public void An_event_reaches_the_files_of_exactly_the_providers_in_its_mask(AnalyticsType mask, string[] receivers)
    {
        using var fixture = new ProvidersFixture();

        fixture.Dispatcher.CustomEvent("game_fail_level", new Dictionary<string, object> { ["attempts_count"] = 2 }, mask, false);

        // Goes over all providers, not just the receivers, so an event that strays to a wrong file
        // fails the test as well.
        foreach (var provider in ProvidersFixture.Providers)
        {
            Assert.Equal(receivers.Contains(provider) ? 1 : 0, fixture.Lines(provider).Count);
        }
    }

    [Fact]
    public void A_provider_file_holds_one_JSON_object_a_line_with_the_time_the_name_and_the_parameters_with_the_defaults()
    {
        using var fixture = new ProvidersFixture();
        fixture.Dispatcher.ParametersFiller.Add(map =>
        {
            map["session_id"] = 1;
            map["coins"] = 10;
            return map;
        });
        // Fillers run in the order added on the same map, so the later one wins: coins is 10 after
        // the first and 25 after the second.
        fixture.Dispatcher.ParametersFiller.Add(map =>
        {
            map["coins"] = 25;
            return map;
        });

        fixture.Dispatcher.CustomEvent("game_open_shop", new Dictionary<string, object>(), AnalyticsType.Default, true);
        fixture.Clock.UtcNow = ProvidersFixture.Now.AddSeconds(3);
        // With false as the last argument the fillers are left out, and the event carries
        // step_number alone.
        fixture.Dispatcher.CustomEvent("game_complete_level", [new AnalyticsParameter("step_number", 2)], AnalyticsType.Amplitude, false);

        var lines = fixture.Lines("amplitude").Select(JObject.Parse).ToList();
        Assert.Equal(2, lines.Count);
        Assert.Equal("game_open_shop", (string?)lines[0]["event"]);
        Assert.Equal(ProvidersFixture.Now, (DateTime)lines[0]["time"]!);
        Assert.Equal(new JObject { ["session_id"] = 1, ["coins"] = 25 }, lines[0]["parameters"]);
        Assert.Equal("game_complete_level", (string?)lines[1]["event"]);
        Assert.Equal(ProvidersFixture.Now.AddSeconds(3), (DateTime)lines[1]["time"]!);
        Assert.Equal(new JObject { ["step_number"] = 2 }, lines[1]["parameters"]);
    }

    [Fact]
    public void An_event_sent_before_the_mobile_analytics_is_ready_waits_and_goes_out_with_the_same_parameters_when_it_is()
    {
        using var fixture = new ProvidersFixture(firebaseReady: false);

        fixture.Dispatcher.CustomEvent("sessions_start_1", new Dictionary<string, object>(), AnalyticsType.UA, false);
        fixture.Dispatcher.CustomEvent("level_3_finished", new Dictionary<string, object> { ["step_number"] = 4, ["placement"] = "shop" }, AnalyticsType.UA, false);

        Assert.Empty(fixture.Lines("firebase"));
        Assert.Equal(2, fixture.Firebase.AwaitingAnalyticsEvents.Count);
        // Waiting concerns Firebase alone; AppsFlyer has written both events already.
        Assert.Equal(2, fixture.Lines("appsflyer").Count);

        // Setting the value releases the held events within the assignment, which is why the file
        // can be read on the next line with no wait.
        fixture.FirebaseReady.Value = true;

        var lines = fixture.Lines("firebase").Select(JObject.Parse).ToList();
        Assert.Equal(["sessions_start_1", "level_3_finished"], lines.Select(line => (string?)line["event"]));
        // Firebase writes the number as text, so 4 becomes "4"; the held event must go through the
        // same conversion as one sent directly.
        Assert.Equal(new JObject { ["step_number"] = "4", ["placement"] = "shop" }, lines[1]["parameters"]);
        Assert.Empty(fixture.Firebase.AwaitingAnalyticsEvents);
    }

    [Fact]
    public void Withdrawn_consent_drops_the_held_events_sends_nothing_more_and_turns_the_services_collection_off()
    {
        using var fixture = new ProvidersFixture(firebaseReady: false);
        fixture.Dispatcher.CustomEvent("sessions_start_1", new Dictionary<string, object>(), AnalyticsType.All, false);
        Assert.True(fixture.FacebookSdk.AutoLogAppEventsEnabled);

        // Consent is withdrawn while the first event is still held. Readiness then arrives with
        // nothing to release, so the Firebase file stays empty.
        fixture.Dispatcher.OnShareAnalyticsDataValueSet(AnalyticsStatus.Disabled);
        fixture.FirebaseReady.Value = true;
        fixture.Dispatcher.CustomEvent("sessions_start_3", new Dictionary<string, object>(), AnalyticsType.All, false);

        Assert.Empty(fixture.Lines("firebase"));
        // The single line is the first event, written before the withdrawal; the second All event
        // adds none.
        Assert.Single(fixture.Lines("appmetrica"));
        Assert.False(fixture.FacebookSdk.AutoLogAppEventsEnabled || fixture.FacebookSdk.AdvertiserIdCollectionEnabled);
        Assert.True(fixture.AppsFlyer.IsAnonymized);
        Assert.True(fixture.Amplitude.TrackingOptions!.DisableIpAddress);
        // Withdrawal switches off the IP address but leaves the vendor id option alone.
        Assert.False(fixture.Amplitude.TrackingOptions.DisableVendorId);
    }

    [Fact]
    public void A_default_parameter_the_event_already_carries_is_an_error()
    {
        using var fixture = new ProvidersFixture();
        fixture.Dispatcher.ParametersFiller.Add(map =>
        {
            map["coins"] = 1;
            return map;
        });

        // The filler's coins of 1 collides with the event's own 5. The dispatcher throws instead
        // of letting either value silently replace the other.
        Assert.Throws<ArgumentException>(() =>
            fixture.Dispatcher.CustomEvent("game_get_skin", new Dictionary<string, object> { ["coins"] = 5 }, AnalyticsType.Default, true));
    }

    [Fact]
    public void A_provider_file_that_cannot_be_written_is_reported_once_and_play_goes_on()
    {
        // An ordinary file stands where the data folder should be, so no directory can be created
        // under it and the write must fail.
        var blocker = Path.GetTempFileName();
        try
        {
            var reports = new List<string>();
            var file = AnalyticsEventFile.For(blocker, "firebase", new FixedWallClock(ProvidersFixture.Now), reports.Add);
            var parameters = new Dictionary<string, object> { ["step_number"] = 1 };

            file.Write("game_complete_step", parameters);
            // The second failure must neither throw nor add another report, or a broken disk would
            // flood the log during play.
            file.Write("game_complete_step", parameters);

            Assert.Single(reports);
            Assert.Contains("cannot write", reports[0], StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(blocker);
        }
    }
}
