/*
 * Supplies tween arithmetic for Vector3 from one shared, stateless instance.
 */
using System.Numerics;

namespace TinyHavoc.Engine.Tweening;

internal sealed class Vector3Interpolator : ITweenInterpolator<Vector3>
{
    public static readonly Vector3Interpolator Instance = new();

    /// <summary>
    /// t is not clamped: -0.5 lands half the distance before the start.
    /// </summary>
    public Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * t;

    public Vector3 Add(Vector3 value, Vector3 offset) => value + offset;

    public Vector3 Difference(Vector3 from, Vector3 to) => to - from;
}
