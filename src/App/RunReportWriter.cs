using System.Text.Json;
using TinyHavoc.Engine.Logging;

namespace TinyHavoc.App;

/// <summary>Writes a <see cref="RunReport"/> as indented JSON with snake_case names, nulls kept.</summary>
public static class RunReportWriter
{
    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        WriteIndented = true,
    };

    public static string ToJson(RunReport report) => JsonSerializer.Serialize(report, Json);

    /// <summary>False, with one line in the log, when the file could not be written.</summary>
    public static bool TryWrite(string path, RunReport report, ILog log)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            File.WriteAllText(path, ToJson(report) + Environment.NewLine);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"Could not write the report {path}: {exception.Message}");
            return false;
        }

        log.Info($"Report written to {path}");
        return true;
    }
}
