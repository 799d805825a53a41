/*
 * Turns tagged text into a flat list of coloured runs in one pass from left to right. Parse keeps
 * a stack of open colours and a buffer of pending characters. An accepted tag first flushes the
 * buffer under the colour in force before it, then pushes or pops a colour. Whatever TryReadOpen
 * and the closing-tag test turn down goes into the buffer one character at a time.
 */
using System.Text;
using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Engine.UI;

/// <summary>
/// Splits text with &lt;color=#RRGGBB&gt; or &lt;color=#RRGGBBAA&gt; … &lt;/color&gt; tags (nestable) into
/// coloured runs. Any other tag, a malformed one, or a closing tag with nothing open stays as literal text.
/// </summary>
public static class RichTextParser
{
    private const string OpenTag = "<color=";
    private const string CloseTag = "</color>";

    public static void Parse(string content, List<TextRun> runs)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(runs);
        runs.Clear();
        var colours = new List<Color>();
        var current = new StringBuilder();
        var index = 0;
        while (index < content.Length)
        {
            if (content[index] == '<')
            {
                if (TryReadOpen(content, index, out var colour, out var end))
                {
                    Flush(runs, current, colours);
                    colours.Add(colour);
                    index = end;
                    continue;
                }

                if (colours.Count > 0 && string.CompareOrdinal(content, index, CloseTag, 0, CloseTag.Length) == 0)
                {
                    // Flush before the pop, because the buffered text still belongs to the colour
                    // being closed.
                    Flush(runs, current, colours);
                    colours.RemoveAt(colours.Count - 1);
                    index += CloseTag.Length;
                    continue;
                }
            }

            current.Append(content[index]);
            index++;
        }

        Flush(runs, current, colours);
    }

    private static bool TryReadOpen(string content, int start, out Color colour, out int end)
    {
        colour = default;
        end = start;
        if (string.CompareOrdinal(content, start, OpenTag, 0, OpenTag.Length) != 0)
        {
            return false;
        }

        var close = content.IndexOf('>', start + OpenTag.Length);
        if (close < 0)
        {
            return false;
        }

        // Quotes around the value are trimmed, so a quoted "#FF0000" is read like a bare one.
        var value = content.AsSpan(start + OpenTag.Length, close - start - OpenTag.Length).Trim('"');
        if (value.Length == 0 || value[0] != '#' || !Color.TryParseHex(value.ToString(), out colour))
        {
            return false;
        }

        end = close + 1;
        return true;
    }

    private static void Flush(List<TextRun> runs, StringBuilder current, List<Color> colours)
    {
        if (current.Length == 0)
        {
            return;
        }

        // The innermost open colour wins; null means that no tag is open.
        Color? colour = colours.Count > 0 ? colours[^1] : null;
        // Neighbouring runs of equal colour are merged, so a<color=#FF0000></color>b gives the
        // single uncoloured run "ab".
        if (runs.Count > 0 && runs[^1].Color == colour)
        {
            runs[^1] = runs[^1] with { Text = runs[^1].Text + current };
        }
        else
        {
            runs.Add(new TextRun(current.ToString(), colour));
        }

        current.Clear();
    }
}
