namespace TinyHavoc.Game.Services.Analytics;

/// <summary>
/// The desktop's product-analytics SDK: records what it is sent in its <see cref="AnalyticsEventFile"/> and, once
/// initialised with an events endpoint, hands each event to an <see cref="AmplitudeEventUploader"/> that posts
/// them in batches. The container disposes it, and with it the uploader.
/// </summary>
public sealed class LocalAmplitudeSdk : IAmplitudeSdk, IDisposable
{
    private readonly AnalyticsEventFile m_file;
    private readonly Func<string, string, AmplitudeEventUploader?> m_createUploader;
    private AmplitudeEventUploader? m_uploader;

    /// <param name="createUploader">Makes the uploader for an endpoint and key; null when the endpoint is not an http(s) address.</param>
    public LocalAmplitudeSdk(AnalyticsEventFile file, Func<string, string, AmplitudeEventUploader?> createUploader)
    {
        m_file = file ?? throw new ArgumentNullException(nameof(file));
        m_createUploader = createUploader ?? throw new ArgumentNullException(nameof(createUploader));
    }

    public AmplitudeTrackingOptions? TrackingOptions { get; private set; }

    public void SetLogging(bool enabled)
    {
    }

    public void SetTrackingOptions(AmplitudeTrackingOptions options) => TrackingOptions = options;

    public void Init(string serverUrl, string apiKey)
    {
        m_uploader?.Dispose();
        m_uploader = m_createUploader(serverUrl ?? string.Empty, apiKey ?? string.Empty);
    }

    public void LogEvent(string name, IReadOnlyDictionary<string, object> parameters)
    {
        m_file.Write(name, parameters);
        m_uploader?.Enqueue(name, parameters);
    }

    public void Dispose()
    {
        m_uploader?.Dispose();
        m_uploader = null;
    }
}
