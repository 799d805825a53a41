/*
 * Supplies tween arithmetic for Vector2 from one shared, stateless instance.
 */
using System.Numerics;

namespace TinyHavoc.Engine.Tweening;

internal sealed class Vector2Interpolator : ITweenInterpolator<Vector2>
{
    public static readonly Vector2Interpolator Instance = new();

    /// <summary>
    /// t is not clamped: 1.5 lands half the distance past the end.
    /// </summary>
    public Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * t;

    public Vector2 Add(Vector2 value, Vector2 offset) => value + offset;

    public Vector2 Difference(Vector2 from, Vector2 to) => to - from;
}
