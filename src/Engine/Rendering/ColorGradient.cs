/*
 * Samples a colour along a time axis from two independent key lists. The constructor checks and
 * sorts both lists, and Evaluate relies on that: it searches the colour keys and the alpha keys
 * separately, then joins the two results. The keys and mode are fixed after construction.
 */
using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Engine.Rendering;

/// <summary>
/// Colour along [0, 1] from up to eight colour keys and eight alpha keys (the limit the gradient shader
/// reads). Keys are kept sorted by time; before the first and after the last key the end keys hold.
/// </summary>
public sealed class ColorGradient
{
    public const int MaxKeys = 8;

    private readonly GradientColorKey[] m_colorKeys;
    private readonly GradientAlphaKey[] m_alphaKeys;

    public ColorGradient(IReadOnlyList<GradientColorKey> colorKeys, IReadOnlyList<GradientAlphaKey> alphaKeys, GradientMode mode = GradientMode.Blend)
    {
        ArgumentNullException.ThrowIfNull(colorKeys);
        ArgumentNullException.ThrowIfNull(alphaKeys);
        // At least one key of each kind is required because the searches below fall back to
        // keys[0].
        if (colorKeys.Count is 0 or > MaxKeys || alphaKeys.Count is 0 or > MaxKeys)
        {
            throw new ArgumentException($"A gradient has 1 to {MaxKeys} colour keys and 1 to {MaxKeys} alpha keys.");
        }

        // Sorting into new arrays detaches the gradient from the caller's lists, and the stable
        // sort keeps keys of equal time in the order given.
        m_colorKeys = colorKeys.OrderBy(k => k.Time).ToArray();
        m_alphaKeys = alphaKeys.OrderBy(k => k.Time).ToArray();
        Mode = mode;
    }

    /// <summary>An opaque gradient from <paramref name="start"/> at 0 to <paramref name="end"/> at 1.</summary>
    public static ColorGradient Between(Color start, Color end) =>
        new([new GradientColorKey(start, 0f), new GradientColorKey(end, 1f)], [new GradientAlphaKey(start.A, 0f), new GradientAlphaKey(end.A, 1f)]);

    public GradientMode Mode { get; }

    public IReadOnlyList<GradientColorKey> ColorKeys => m_colorKeys;

    public IReadOnlyList<GradientAlphaKey> AlphaKeys => m_alphaKeys;

    public Color Evaluate(float time)
    {
        var color = EvaluateColor(time);
        // Replaces whatever alpha the colour keys carried.
        return color.WithAlpha(EvaluateAlpha(time));
    }

    private Color EvaluateColor(float time)
    {
        var keys = m_colorKeys;
        var next = 0;
        // Stops at the first key at or after the time, so a time exactly on a key makes that key
        // the next one.
        while (next < keys.Length && keys[next].Time < time)
        {
            next++;
        }

        if (next == 0)
        {
            return keys[0].Color;
        }

        // Past the last key the index equals the length, hence the Min. In Fixed mode with keys at
        // 0, 0.5 and 1, time 0.3 takes the colour of the key at 0.5.
        if (next == keys.Length || Mode == GradientMode.Fixed)
        {
            return keys[Math.Min(next, keys.Length - 1)].Color;
        }

        var a = keys[next - 1];
        var b = keys[next];
        // Here a.Time < time <= b.Time, so the span is never zero. Between keys at 0.2 and 0.6,
        // time 0.3 gives a weight of 0.25.
        return Color.Lerp(a.Color, b.Color, Mathf.InverseLerp(a.Time, b.Time, time));
    }

    private float EvaluateAlpha(float time)
    {
        // Same search as for colour, run again because alpha keys may differ in number and times.
        var keys = m_alphaKeys;
        var next = 0;
        while (next < keys.Length && keys[next].Time < time)
        {
            next++;
        }

        if (next == 0)
        {
            return keys[0].Alpha;
        }

        if (next == keys.Length || Mode == GradientMode.Fixed)
        {
            return keys[Math.Min(next, keys.Length - 1)].Alpha;
        }

        var a = keys[next - 1];
        var b = keys[next];
        return Mathf.Lerp(a.Alpha, b.Alpha, Mathf.InverseLerp(a.Time, b.Time, time));
    }
}
