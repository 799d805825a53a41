/*
 * Stores lines with their levels in arrival order until Clear, and answers searches by scanning
 * them.
 */
namespace TinyHavoc.Engine.Logging;

/// <summary>Keeps lines in memory, for tests and for an in-game console.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Line)> m_lines = new();

    /// <summary>
    /// A live view, not a snapshot: later writes and Clear show through it.
    /// </summary>
    public IReadOnlyList<(LogLevel Level, string Line)> Lines => m_lines;

    public void Write(LogLevel level, string line) => m_lines.Add((level, line));

    /// <summary>
    /// Counts lines, not occurrences, by case-sensitive match; an empty fragment matches every line
    /// of the level.
    /// </summary>
    public int Count(LogLevel level, string fragment)
    {
        var count = 0;
        foreach (var (lineLevel, line) in m_lines)
        {
            if (lineLevel == level && line.Contains(fragment, StringComparison.Ordinal))
            {
                count++;
            }
        }

        return count;
    }

    public bool Contains(LogLevel level, string fragment) => Count(level, fragment) > 0;

    public void Clear() => m_lines.Clear();
}
