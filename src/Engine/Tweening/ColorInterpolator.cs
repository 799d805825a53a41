/*
 * Blends and offsets colours channel by channel, alpha included, without clamping: going from red
 * 0.75 to 0.25 gives an offset of -0.5, which Add must accept.
 */
using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Engine.Tweening;

internal sealed class ColorInterpolator : ITweenInterpolator<Color>
{
    public static readonly ColorInterpolator Instance = new();

    public Color Lerp(Color from, Color to, float t) => Color.LerpUnclamped(from, to, t);

    public Color Add(Color value, Color offset) => new(value.R + offset.R, value.G + offset.G, value.B + offset.B, value.A + offset.A);

    public Color Difference(Color from, Color to) => new(to.R - from.R, to.G - from.G, to.B - from.B, to.A - from.A);
}
