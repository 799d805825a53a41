/*
 * Formats each message once, then hands the same line and its level to the sinks in the order they
 * were added.
 */
namespace TinyHavoc.Engine.Logging;

/// <summary>Fans every line out to its sinks, formatted as "[level] message".</summary>
public sealed class Logger : ILog
{
    private readonly List<ILogSink> m_sinks = new();

    public Logger(params ILogSink[] sinks)
    {
        m_sinks.AddRange(sinks);
    }

    public void AddSink(ILogSink sink) => m_sinks.Add(sink);

    public void RemoveSink(ILogSink sink) => m_sinks.Remove(sink);

    public void Write(LogLevel level, string message)
    {
        var line = Format(level, message);
        // Indexed, so a sink may add another while writing; the new one receives this line too.
        for (var i = 0; i < m_sinks.Count; i++)
        {
            m_sinks[i].Write(level, line);
        }
    }

    /// <summary>
    /// Levels other than Warning and Error, undefined values included, get the info prefix.
    /// </summary>
    public static string Format(LogLevel level, string message) => level switch
    {
        LogLevel.Warning => "[warning] " + message,
        LogLevel.Error => "[error] " + message,
        _ => "[info] " + message,
    };
}
