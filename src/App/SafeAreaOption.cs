using System.Globalization;
using TinyHavoc.Engine.UI;

namespace TinyHavoc.App;

/// <summary>The value of <c>--safe-area</c>: a notch or system bars to try on the desktop.</summary>
public static class SafeAreaOption
{
    /// <summary>Reads "X,Y,W,H", whole pixels from the window's top-left corner, e.g. "0,40,540,920"; W and H at least 1.</summary>
    public static bool TryParse(string text, out Rect area)
    {
        area = default;
        var parts = text.Split(',');
        if (parts.Length != 4)
        {
            return false;
        }

        Span<int> numbers = stackalloc int[4];
        for (var i = 0; i < 4; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out numbers[i]))
            {
                return false;
            }
        }

        if (numbers[2] < 1 || numbers[3] < 1)
        {
            return false;
        }

        area = new Rect(numbers[0], numbers[1], numbers[2], numbers[3]);
        return true;
    }
}
