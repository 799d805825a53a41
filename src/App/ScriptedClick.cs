using System.Globalization;
using System.Numerics;

namespace TinyHavoc.App;

/// <summary>A touch at a screen point (pixels, top-left origin) on one frame, lifted on the next.</summary>
public readonly record struct ScriptedClick(Vector2 Position, long Frame)
{
    /// <summary>Reads "X,Y@FRAME", e.g. "270,800@5"; X and Y are plain decimals (the window's size is checked by the caller).</summary>
    public static bool TryParse(string text, out ScriptedClick click)
    {
        click = default;
        var at = text.IndexOf('@', StringComparison.Ordinal);
        var comma = text.IndexOf(',', StringComparison.Ordinal);
        if (at < 0 || comma < 0 || comma > at)
        {
            return false;
        }

        // Plain decimals: no signs, exponents or spaces.
        const NumberStyles number = NumberStyles.AllowDecimalPoint;
        var culture = CultureInfo.InvariantCulture;
        if (!float.TryParse(text.AsSpan(0, comma), number, culture, out var x)
            || !float.TryParse(text.AsSpan(comma + 1, at - comma - 1), number, culture, out var y)
            || !long.TryParse(text.AsSpan(at + 1), NumberStyles.None, culture, out var frame)
            || !float.IsFinite(x) || !float.IsFinite(y) || frame < 1)
        {
            return false;
        }

        click = new ScriptedClick(new Vector2(x, y), frame);
        return true;
    }
}
