using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Logging;

namespace TinyHavoc.Game.Services.Geo;

/// <summary>
/// The geo lookup: one GET to the configured http(s) address, answered by a JSON object with "country" and "cc".
/// <see cref="IpApiWaiter"/> makes it at boot and calls <see cref="GeoDataRequest"/> once. The request runs off the
/// main thread and ends within the time-out; its outcome comes back through the world's <see cref="MainThreadQueue"/>.
/// A failure, a time-out or an answer that is not such an object gives a <see cref="GeoData"/> that is not inited.
/// </summary>
public sealed class IpApiService : IDisposable
{
    /// <summary>The countries counted as European: the European Union's members as of its 28, the United Kingdom included.</summary>
    public static readonly IReadOnlyList<string> EUROPEAN_CONTRIES =
    [
        "AT", "BE", "BG", "HR", "CY", "CZ", "DK", "EE", "FI", "FR", "DE", "GR", "HU", "IE", "IT", "LV", "LT", "LU", "MT", "NL",
        "PL", "PT", "RO", "SK", "SI", "ES", "SE", "GB",
    ];

    private static readonly TimeSpan MinTimeout = TimeSpan.FromMilliseconds(100);

    private readonly Uri? m_address;
    private readonly string m_addressText;
    private readonly TimeSpan m_timeout;
    private readonly INetworkReachability m_reachability;
    private readonly ILog m_log;
    private readonly HttpClient m_client;
    private GeoData? m_geoData;

    public IpApiService(string? address, TimeSpan timeout, INetworkReachability reachability, ILog log)
    {
        m_addressText = address?.Trim() ?? string.Empty;
        m_address = Uri.TryCreate(m_addressText, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) ? uri : null;
        m_timeout = timeout > MinTimeout ? timeout : MinTimeout;
        m_reachability = reachability ?? throw new ArgumentNullException(nameof(reachability));
        m_log = log ?? throw new ArgumentNullException(nameof(log));
        m_client = new HttpClient { Timeout = m_timeout, MaxResponseContentBufferSize = 64 * 1024 };
    }

    /// <summary>The latest lookup's result; null before the first.</summary>
    public GeoData? LatestGeoData => m_geoData;

    public bool HasInternet => m_reachability.HasInternet;

    /// <summary>Whether <paramref name="countryCode"/> is in <see cref="EUROPEAN_CONTRIES"/>: exact, case-sensitive; null is not.</summary>
    public static bool IsEuropeanUser(string? countryCode) => countryCode != null && EUROPEAN_CONTRIES.Contains(countryCode, StringComparer.Ordinal);

    /// <summary>Starts a lookup (main thread); <paramref name="response"/> receives its <see cref="GeoData"/> exactly once, on the main thread.</summary>
    public void GeoDataRequest(World world, Action<GeoData> response)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(response);
        var empty = new GeoData();
        m_geoData = empty;
        if (m_address == null)
        {
            m_log.Info(m_addressText.Length == 0
                ? "IpApiService: no geo address is set; no lookup."
                : $"IpApiService: '{m_addressText}' is not an http or https address; no lookup.");
            response(empty);
            return;
        }

        var queue = MainThreadQueue.Of(world);
        queue.Track(RequestAsync(m_address, (body, problem) => queue.Post(() => Complete(body, problem, empty, response))));
    }

    public void Dispose() => m_client.Dispose();

    // Ends with the answer's body, or null and what went wrong; logs only on the main thread.
    private async Task RequestAsync(Uri address, Action<string?, string?> done)
    {
        try
        {
            using var answer = await m_client.GetAsync(address).ConfigureAwait(false);
            if (!answer.IsSuccessStatusCode)
            {
                done(null, $"{address} answered {(int)answer.StatusCode} {answer.ReasonPhrase}");
                return;
            }

            done(await answer.Content.ReadAsStringAsync().ConfigureAwait(false), null);
        }
        catch (TaskCanceledException)
        {
            done(null, $"{address} did not answer within {m_timeout.TotalSeconds.ToString("0.##", CultureInfo.InvariantCulture)} s");
        }
        catch (HttpRequestException exception)
        {
            done(null, $"the request to {address} failed: {exception.Message.TrimEnd('.')}");
        }
    }

    private void Complete(string? body, string? problem, GeoData empty, Action<GeoData> response)
    {
        if (problem != null)
        {
            m_log.Warning($"IpApiService: {problem}; the flags stay false.");
        }

        var read = body == null ? null : TryRead(body);
        if (read == null)
        {
            empty.IsInited = false;
            empty.InEu = false;
            empty.InCn = false;
            response(empty);
            return;
        }

        read.InEu = IsEuropeanUser(read.CountryCode);
        read.InCn = read.CountryCode == "CN";
        read.IsInited = true;
        m_geoData = read;
        response(read);
    }

    private GeoData? TryRead(string body)
    {
        try
        {
            if (JToken.Parse(body) is not JObject answer)
            {
                m_log.Warning("IpApiService: the answer is not a JSON object; the flags stay false.");
                return null;
            }

            return new GeoData { Country = Text(answer, "country"), CountryCode = Text(answer, "cc") };
        }
        catch (JsonException exception)
        {
            m_log.Warning($"IpApiService: the answer is not JSON ({exception.Message}); the flags stay false.");
            return null;
        }
    }

    private static string? Text(JObject answer, string key) => answer[key] is JValue { Type: JTokenType.String } value ? (string?)value : null;
}
