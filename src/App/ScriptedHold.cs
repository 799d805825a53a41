using System.Globalization;
using TinyHavoc.Engine.Input;

namespace TinyHavoc.App;

/// <summary>A key held down from one frame to another, both included.</summary>
public readonly record struct ScriptedHold(Key Key, long From, long To)
{
    /// <summary>Reads "KEY@FROM-TO", e.g. "Up@5-40"; the key is named as in <see cref="Key"/>, in any case.</summary>
    public static bool TryParse(string text, out ScriptedHold hold)
    {
        hold = default;
        var at = text.IndexOf('@', StringComparison.Ordinal);
        var dash = text.IndexOf('-', at + 1);
        if (at <= 0 || dash < 0)
        {
            return false;
        }

        var culture = CultureInfo.InvariantCulture;
        var name = text.AsSpan(0, at);
        if (!IsOneName(name)
            || !Enum.TryParse<Key>(name, ignoreCase: true, out var key)
            || key == Key.None
            || !long.TryParse(text.AsSpan(at + 1, dash - at - 1), NumberStyles.None, culture, out var from)
            || !long.TryParse(text.AsSpan(dash + 1), NumberStyles.None, culture, out var to)
            || from < 1 || to < from)
        {
            return false;
        }

        hold = new ScriptedHold(key, from, to);
        return true;
    }

    /// <summary>A letter then letters and digits: the enum's parser would also take numbers and comma-joined flag lists.</summary>
    private static bool IsOneName(ReadOnlySpan<char> name)
    {
        if (!char.IsAsciiLetter(name[0]))
        {
            return false;
        }

        foreach (var c in name)
        {
            if (!char.IsAsciiLetterOrDigit(c))
            {
                return false;
            }
        }

        return true;
    }
}
