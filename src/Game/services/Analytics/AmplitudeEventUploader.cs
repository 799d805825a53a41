/*
 * Turns events into JSON texts on the caller's thread and delivers them over HTTP from one
 * background task that starts with the object and ends on Dispose. The two sides share only the
 * pending list, guarded by its own lock, and a semaphore that wakes the loop. A batch is copied
 * from the front of the list, posted until accepted, and only then removed, so one batch is in
 * flight at a time and order holds.
 */
using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using TinyHavoc.Engine.Time;

namespace TinyHavoc.Game.Services.Analytics;

/// <summary>
/// Posts product-analytics events to the events endpoint in batches ({"api_key", "events": [{"device_id",
/// "event_type", "time", "event_properties"}]}), off the main thread. <see cref="Enqueue"/> (main thread) stamps
/// the event with the wall clock and queues it; a background loop posts what is queued, oldest first, and keeps a
/// batch until the endpoint has taken it, trying again with a growing wait, so nothing is dropped while the game
/// runs. Failures are reported through the given action once per outage and never reach play.
/// </summary>
public sealed class AmplitudeEventUploader : IDisposable
{
    private readonly Uri m_endpoint;
    private readonly string m_apiKey;
    private readonly string m_deviceId;
    private readonly IWallClock m_clock;
    private readonly Action<string> m_reportFailure;
    private readonly AmplitudeUploadTimings m_timings;
    private readonly HttpClient m_client;
    /// <summary>
    /// Serialised events, oldest first; lock this list for every access. Enqueue only appends and
    /// the loop alone removes, which lets the loop remove by count.
    /// </summary>
    private readonly List<string> m_pending = new();
    private readonly SemaphoreSlim m_signal = new(0);
    private readonly CancellationTokenSource m_stop = new();
    private readonly Task m_loop;

    public AmplitudeEventUploader(Uri endpoint, string apiKey, string deviceId, IWallClock clock, Action<string> reportFailure, AmplitudeUploadTimings? timings = null)
    {
        m_endpoint = endpoint ?? throw new ArgumentNullException(nameof(endpoint));
        m_apiKey = apiKey ?? throw new ArgumentNullException(nameof(apiKey));
        m_deviceId = deviceId ?? throw new ArgumentNullException(nameof(deviceId));
        m_clock = clock ?? throw new ArgumentNullException(nameof(clock));
        m_reportFailure = reportFailure ?? throw new ArgumentNullException(nameof(reportFailure));
        m_timings = timings ?? AmplitudeUploadTimings.Default;
        m_client = new HttpClient { Timeout = m_timings.RequestTimeout };
        // Started last, because the loop reads the fields assigned above from another thread.
        m_loop = Task.Run(RunAsync);
    }

    /// <summary>An uploader for <paramref name="endpoint"/> when it is an http(s) address; null otherwise (nothing is posted).</summary>
    public static AmplitudeEventUploader? TryCreate(string? endpoint, string apiKey, string deviceId, IWallClock clock, Action<string> reportFailure, AmplitudeUploadTimings? timings = null) =>
        Uri.TryCreate(endpoint?.Trim(), UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            ? new AmplitudeEventUploader(uri, apiKey, deviceId, clock, reportFailure, timings)
            : null;

    public void Enqueue(string name, IReadOnlyDictionary<string, object> parameters)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(parameters);
        var text = new StringWriter(CultureInfo.InvariantCulture);
        using (var json = new JsonTextWriter(text))
        {
            json.WriteStartObject();
            json.WritePropertyName("device_id");
            json.WriteValue(m_deviceId);
            json.WritePropertyName("event_type");
            json.WriteValue(name);
            json.WritePropertyName("time");
            // Stamped here and not at posting, so an event delayed by retries still carries the
            // time it happened.
            json.WriteValue(new DateTimeOffset(m_clock.UtcNow).ToUnixTimeMilliseconds());
            json.WritePropertyName("event_properties");
            json.WriteStartObject();
            foreach (var (key, value) in parameters)
            {
                json.WritePropertyName(key);
                // Values must be simple ones the JSON writer knows; another type throws here,
                // before anything is queued.
                json.WriteValue(value);
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        lock (m_pending)
        {
            m_pending.Add(text.ToString());
        }

        // One release per event, after the add, so a woken loop finds the event in the list.
        m_signal.Release();
    }

    public void Dispose()
    {
        m_stop.Cancel();
        // The loop may still be using these objects when cancelled, so they are released once it
        // has ended, without blocking the caller. Events still queued are not posted.
        _ = m_loop.ContinueWith(_ =>
        {
            m_client.Dispose();
            m_signal.Dispose();
            m_stop.Dispose();
        }, TaskScheduler.Default);
    }

    private async Task RunAsync()
    {
        var token = m_stop.Token;
        try
        {
            while (true)
            {
                await m_signal.WaitAsync(token).ConfigureAwait(false);
                // Lets a burst collect into one batch. Three quick events give three releases: the
                // first pass posts all three, and the other two wait, find the list empty and go
                // back to sleep.
                await Task.Delay(m_timings.Gather, token).ConfigureAwait(false);
                while (TakeBatch() is { } batch)
                {
                    await PostUntilTakenAsync(batch, token).ConfigureAwait(false);
                    lock (m_pending)
                    {
                        // Events added during the post sit behind the batch, so the first
                        // batch.Count entries are still the ones just accepted.
                        m_pending.RemoveRange(0, batch.Count);
                    }
                }
            }
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
        }
    }

    private List<string>? TakeBatch()
    {
        lock (m_pending)
        {
            // GetRange copies, so the batch can be read outside the lock. With 120 queued and a
            // maximum of 50, successive calls give 50, 50 and 20, then null.
            return m_pending.Count == 0 ? null : m_pending.GetRange(0, Math.Min(m_pending.Count, m_timings.MaxBatch));
        }
    }

    private async Task PostUntilTakenAsync(List<string> batch, CancellationToken token)
    {
        // Built once and reused for each retry. The key is quoted and escaped here, while the
        // events are already JSON and are joined as they are.
        var body = new StringBuilder("{\"api_key\":").Append(JsonConvert.ToString(m_apiKey)).Append(",\"events\":[")
            .AppendJoin(',', batch).Append("]}").ToString();
        var wait = m_timings.FirstRetry;
        var reported = false;
        while (true)
        {
            var problem = await TryPostAsync(body, token).ConfigureAwait(false);
            if (problem == null)
            {
                return;
            }

            if (!reported)
            {
                reported = true;
                // Runs on the background task, so the given action must not assume the main
                // thread.
                m_reportFailure($"Amplitude: posting {batch.Count} events to {m_endpoint} failed ({problem}); trying again with a growing wait, nothing is dropped.");
            }

            await Task.Delay(wait, token).ConfigureAwait(false);
            // With the default timings the waits are 2, 4, 8, 16 and 32 seconds, then 60, as 64
            // would pass the maximum.
            wait = wait * 2 < m_timings.MaxRetry ? wait * 2 : m_timings.MaxRetry;
        }
    }

    // Null when the endpoint took the batch, else what went wrong.
    private async Task<string?> TryPostAsync(string body, CancellationToken token)
    {
        try
        {
            using var content = new StringContent(body, Encoding.UTF8, "application/json");
            using var response = await m_client.PostAsync(m_endpoint, content, token).ConfigureAwait(false);
            return response.IsSuccessStatusCode ? null : $"{(int)response.StatusCode} {response.ReasonPhrase}";
        }
        catch (OperationCanceledException) when (!token.IsCancellationRequested)
        {
            // HttpClient reports its own timeout as a cancellation. The filter separates it from
            // Dispose, whose cancellation passes through to end the loop.
            return $"no answer within {m_timings.RequestTimeout.TotalSeconds.ToString("0.##", CultureInfo.InvariantCulture)} s";
        }
        catch (HttpRequestException exception)
        {
            return exception.Message.TrimEnd('.');
        }
    }
}
