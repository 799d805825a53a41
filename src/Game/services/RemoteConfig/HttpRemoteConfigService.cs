using System.Globalization;

namespace TinyHavoc.Game.Services.RemoteConfig;

/// <summary>
/// The desktop's remote-configuration service: a GET of one JSON object of keys to texts from an http(s)
/// address (the installation id goes along in <see cref="InstallationIdHeader"/>), or a designer's local file
/// at a file address. Each fetch ends within the time-out it was made with; the container disposes it with its client.
/// </summary>
public sealed class HttpRemoteConfigService : IRemoteConfigService, IDisposable
{
    public const string InstallationIdHeader = "X-Installation-Id";

    // Far more than any tuning table; a larger answer is a wrong address, not remote values.
    private const int MaxAnswerBytes = 1 << 20;

    private static readonly TimeSpan MinTimeout = TimeSpan.FromMilliseconds(100);

    private readonly string m_addressText;
    private readonly Uri? m_address;
    private readonly TimeSpan m_timeout;
    private readonly HttpClient m_client;

    /// <param name="address">An absolute http, https or file address; null or blank fetches nothing.</param>
    public HttpRemoteConfigService(string? address, TimeSpan timeout)
    {
        m_addressText = address?.Trim() ?? string.Empty;
        m_address = Uri.TryCreate(m_addressText, UriKind.Absolute, out var uri) && IsSupported(uri) ? uri : null;
        m_timeout = timeout > MinTimeout ? timeout : MinTimeout;
        m_client = new HttpClient { Timeout = m_timeout, MaxResponseContentBufferSize = MaxAnswerBytes };
    }

    /// <summary>Whether <paramref name="address"/> is one this service can fetch from.</summary>
    public static bool IsSupported(Uri address)
    {
        ArgumentNullException.ThrowIfNull(address);
        return address.IsAbsoluteUri && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps || address.IsFile);
    }

    public bool CheckDependencies(out string status)
    {
        status = "available";
        return true;
    }

    public async Task<RemoteFetchResult> FetchAsync(string installationId, CancellationToken cancellation)
    {
        if (m_address == null)
        {
            return m_addressText.Length == 0
                ? RemoteFetchResult.NoAddress
                : RemoteFetchResult.Failed($"'{m_addressText}' is not an http, https or file address");
        }

        string body;
        try
        {
            if (m_address.IsFile)
            {
                body = await File.ReadAllTextAsync(m_address.LocalPath, cancellation).ConfigureAwait(false);
            }
            else
            {
                using var request = new HttpRequestMessage(HttpMethod.Get, m_address);
                request.Headers.Add(InstallationIdHeader, installationId);
                using var response = await m_client.SendAsync(request, cancellation).ConfigureAwait(false);
                if (!response.IsSuccessStatusCode)
                {
                    return RemoteFetchResult.Failed($"{m_address} answered {(int)response.StatusCode} {response.ReasonPhrase}");
                }

                body = await response.Content.ReadAsStringAsync(cancellation).ConfigureAwait(false);
            }
        }
        catch (OperationCanceledException) when (!cancellation.IsCancellationRequested)
        {
            return RemoteFetchResult.Failed($"{m_address} did not answer within {m_timeout.TotalSeconds.ToString("0.##", CultureInfo.InvariantCulture)} s");
        }
        catch (HttpRequestException exception)
        {
            return RemoteFetchResult.Failed($"the request to {m_address} failed: {exception.Message.TrimEnd('.')}");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return RemoteFetchResult.Failed($"cannot read {m_address.LocalPath}: {exception.Message.TrimEnd('.')}");
        }

        return RemoteValuesParser.TryParse(body, out var values, out var problem)
            ? RemoteFetchResult.Fetched(values)
            : RemoteFetchResult.Failed($"the answer of {m_address} is not a JSON object of texts: {problem}");
    }

    public void Dispose() => m_client.Dispose();
}
