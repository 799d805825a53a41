using System.Globalization;
using Newtonsoft.Json;
using TinyHavoc.Engine.Time;

namespace TinyHavoc.Game.Services.Analytics;

/// <summary>
/// The desktop's record of what one analytics service was sent: one JSON object a line ("time", "event",
/// "parameters") appended to "analytics/&lt;provider&gt;.jsonl" under the data folder, each line written whole as
/// it comes, so that <c>tail -f</c> shows it at once. The local SDKs write to it; without a data folder it writes nothing.
/// A file that cannot be written is reported once and then left alone: play goes on.
/// </summary>
public sealed class AnalyticsEventFile
{
    public const string FolderName = "analytics";

    private readonly IWallClock m_clock;
    private readonly Action<string> m_reportFailure;
    private bool m_failed;

    private AnalyticsEventFile(string? path, IWallClock clock, Action<string> reportFailure)
    {
        Path = path;
        m_clock = clock;
        m_reportFailure = reportFailure;
    }

    /// <summary>The file written; null when there is no data folder.</summary>
    public string? Path { get; }

    /// <summary>The file of <paramref name="provider"/> under <paramref name="dataFolder"/>; made at the first event.</summary>
    public static AnalyticsEventFile For(string? dataFolder, string provider, IWallClock clock, Action<string> reportFailure)
    {
        ArgumentNullException.ThrowIfNull(provider);
        ArgumentNullException.ThrowIfNull(clock);
        ArgumentNullException.ThrowIfNull(reportFailure);
        var path = string.IsNullOrEmpty(dataFolder) ? null : System.IO.Path.Combine(dataFolder, FolderName, provider + ".jsonl");
        return new AnalyticsEventFile(path, clock, reportFailure);
    }

    public void Write<TValue>(string eventName, IReadOnlyDictionary<string, TValue> parameters)
    {
        if (Path == null || m_failed)
        {
            return;
        }

        var line = new StringWriter(CultureInfo.InvariantCulture);
        using (var json = new JsonTextWriter(line) { Formatting = Formatting.None })
        {
            json.WriteStartObject();
            json.WritePropertyName("time");
            json.WriteValue(m_clock.UtcNow.ToString("O", CultureInfo.InvariantCulture));
            json.WritePropertyName("event");
            json.WriteValue(eventName);
            json.WritePropertyName("parameters");
            json.WriteStartObject();
            foreach (var (name, value) in parameters)
            {
                json.WritePropertyName(name);
                json.WriteValue(value);
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            File.AppendAllText(Path, line + "\n");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            m_reportFailure($"Analytics: cannot write {Path}: {exception.Message}; its events are no longer recorded there.");
            m_failed = true;
        }
    }
}
