using System.Numerics;

namespace TinyHavoc.Engine.UI;

public static class TextAnchorExtensions
{
    /// <summary>0, 0.5 or 1 across (left to right) and down (top to bottom).</summary>
    public static Vector2 ToFractionFromTopLeft(this TextAnchor anchor)
    {
        var index = (int)anchor;
        return new Vector2(index % 3 * 0.5f, index / 3 * 0.5f);
    }
}
