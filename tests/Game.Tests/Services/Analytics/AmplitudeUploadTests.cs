/*
 * Sends events through the dispatcher to a real HTTP listener on the loopback interface and checks
 * what the Amplitude upload posts there. The upload runs in the background on real time, so the
 * tests await WaitForEvents before they read batches. One test covers batching and the content of
 * a post, the other covers retries after refused posts.
 */
using Newtonsoft.Json.Linq;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Services.Analytics;

namespace TinyHavoc.Game.Tests.Services.Analytics;

public sealed class AmplitudeUploadTests
{
    /// <summary>
    /// Short waits keep the real-time tests quick: with retries capped at 80 milliseconds, three
    /// refusals add about a quarter of a second at most, well inside the endpoint's 10 second
    /// limit.
    /// </summary>
    private static readonly AmplitudeUploadTimings Fast = new()
    {
        Gather = TimeSpan.FromMilliseconds(50),
        MaxBatch = 3,
        FirstRetry = TimeSpan.FromMilliseconds(20),
        MaxRetry = TimeSpan.FromMilliseconds(80),
        RequestTimeout = TimeSpan.FromSeconds(5),
    };

    [Fact]
    public async Task The_product_analytics_events_reach_the_endpoint_in_batches_with_the_key_the_device_and_the_parameters()
    {
        using var endpoint = new EventsEndpoint();
        using var fixture = new ProvidersFixture(amplitudeUrl: endpoint.Address, timings: Fast);

        for (var step = 1; step <= 5; step++)
        {
            fixture.Dispatcher.CustomEvent("game_complete_step", new Dictionary<string, object> { ["step_number"] = step }, AnalyticsType.Default, false);
        }

        // The UA mask leaves Amplitude out, so this name must not appear among the five received.
        fixture.Dispatcher.CustomEvent("sessions_start_1", new Dictionary<string, object>(), AnalyticsType.UA, false);
        await endpoint.WaitForEvents(5);

        Assert.Equal(Enumerable.Repeat("game_complete_step", 5), endpoint.EventNames);
        // Five events with at most three to a batch need two posts or more.
        Assert.All(endpoint.Batches, batch => Assert.InRange(((JArray)batch["events"]!).Count, 1, 3));
        var first = endpoint.Batches[0];
        Assert.Equal(new AnalyticsConfig().AmplitudeKey.GetKey(), (string?)first["api_key"]);
        var sent = first["events"]![0]!;
        Assert.Equal("device-1", (string?)sent["device_id"]);
        Assert.Equal(new DateTimeOffset(ProvidersFixture.Now).ToUnixTimeMilliseconds(), (long)sent["time"]!);
        Assert.Equal(new JObject { ["step_number"] = 1 }, sent["event_properties"]);
    }

    [Fact]
    public async Task An_endpoint_that_fails_then_recovers_receives_every_event_once_in_order_and_the_failure_is_only_logged()
    {
        using var endpoint = new EventsEndpoint(failures: 3);
        using var fixture = new ProvidersFixture(amplitudeUrl: endpoint.Address, timings: Fast);
        // Distinct names make a lost, repeated or reordered event visible in the comparison.
        var names = Enumerable.Range(1, 7).Select(level => $"level_{level}_started").ToList();

        foreach (var name in names)
        {
            fixture.Dispatcher.CustomEvent(name, new Dictionary<string, object>(), AnalyticsType.Amplitude, false);
        }

        await endpoint.WaitForEvents(names.Count);

        Assert.Equal(3, endpoint.Refused);
        Assert.Equal(names, endpoint.EventNames);
        // The local file gets each event once, however often the upload is retried.
        Assert.Equal(names.Count, fixture.Lines("amplitude").Count);
        Assert.Contains(fixture.UploadFailures, line => line.Contains("nothing is dropped", StringComparison.Ordinal));
    }
}
