using System.Numerics;

namespace TinyHavoc.Game.Adults;

/// <summary>
/// The horizontal vision cone: a half-angle about the forward direction and a range, both tested on the
/// ground plane so that height differences never matter. Equal values count as inside.
/// </summary>
public readonly struct ViewCone
{
    // A target placed exactly on the edge must not fall out to rounding of its position.
    private const double AngleToleranceDegrees = 1e-3;

    private const double DegreesToRadians = Math.PI / 180.0;

    /// <summary>The least cosine of a target's angle that is inside; below -1 when every direction is.</summary>
    private readonly double m_minCos;

    public ViewCone(float angleDegrees, float range)
    {
        AngleDegrees = angleDegrees;
        Range = range;
        RangeSqr = range * range;
        var limit = angleDegrees + AngleToleranceDegrees;
        m_minCos = limit >= 180.0 ? double.NegativeInfinity : limit >= 0.0 ? Math.Cos(limit * DegreesToRadians) : double.NaN;
    }

    /// <summary>Half-angle of the cone, degrees.</summary>
    public float AngleDegrees { get; }

    public float Range { get; }

    public float RangeSqr { get; }

    /// <summary>The squared distance first, then the angle by its cosine: neither a square root of the distance nor an arc cosine.</summary>
    public bool Contains(Vector3 origin, Vector3 forward, Vector3 target)
    {
        var offset = new Vector3(target.X - origin.X, 0f, target.Z - origin.Z);
        var distanceSqr = offset.LengthSquared();
        if (!(distanceSqr <= RangeSqr))
        {
            return false;
        }

        // A target on the eye, or an eye with no horizontal forward, is at angle 0; a negative half-angle holds nothing.
        var lengths = Math.Sqrt((double)distanceSqr * new Vector2(forward.X, forward.Z).LengthSquared());
        if (lengths < 1e-15)
        {
            return !double.IsNaN(m_minCos);
        }

        return ((double)offset.X * forward.X + (double)offset.Z * forward.Z) / lengths >= m_minCos;
    }

    /// <summary>
    /// A box on the ground plane (X, Z) that holds every point the cone can contain from <paramref name="origin"/>
    /// looking along <paramref name="forward"/>: the sector's own box when it is narrower than a half turn.
    /// </summary>
    public void GroundBounds(Vector3 origin, Vector3 forward, out Vector2 min, out Vector2 max)
    {
        var eye = new Vector2(origin.X, origin.Z);
        var reach = new Vector2(Range);
        var flat = new Vector2(forward.X, forward.Z);
        var length = flat.Length();
        if (!(AngleDegrees < 89f) || !(length > 1e-6f))
        {
            min = eye - reach;
            max = eye + reach;
            return;
        }

        // The eye, both edges' ends, and the ends of the ground axes that fall inside the angle.
        var axis = flat / length;
        var half = (AngleDegrees + 0.01f) * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(half);
        var left = new Vector2(axis.X * cos - axis.Y * sin, axis.X * sin + axis.Y * cos) * Range;
        var right = new Vector2(axis.X * cos + axis.Y * sin, -axis.X * sin + axis.Y * cos) * Range;
        min = Vector2.Min(eye, Vector2.Min(eye + left, eye + right));
        max = Vector2.Max(eye, Vector2.Max(eye + left, eye + right));
        var minCos = MathF.Cos(half);
        if (axis.X >= minCos)
        {
            max.X = eye.X + Range;
        }

        if (-axis.X >= minCos)
        {
            min.X = eye.X - Range;
        }

        if (axis.Y >= minCos)
        {
            max.Y = eye.Y + Range;
        }

        if (-axis.Y >= minCos)
        {
            min.Y = eye.Y - Range;
        }
    }
}
