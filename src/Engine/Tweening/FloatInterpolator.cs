/*
 * Does plain float arithmetic without clamping, so an overshooting t of 1.5 takes 0 to 10 up to
 * 15.
 */
namespace TinyHavoc.Engine.Tweening;

internal sealed class FloatInterpolator : ITweenInterpolator<float>
{
    public static readonly FloatInterpolator Instance = new();

    public float Lerp(float from, float to, float t) => from + (to - from) * t;

    public float Add(float value, float offset) => value + offset;

    public float Difference(float from, float to) => to - from;
}
