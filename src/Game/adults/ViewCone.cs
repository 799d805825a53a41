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

    private const double RadiansToDegrees = 180.0 / Math.PI;

    public ViewCone(float angleDegrees, float range)
    {
        AngleDegrees = angleDegrees;
        Range = range;
        RangeSqr = range * range;
    }

    /// <summary>Half-angle of the cone, degrees.</summary>
    public float AngleDegrees { get; }

    public float Range { get; }

    public float RangeSqr { get; }

    /// <summary>The angle first, then the squared distance: no square root of the distance is needed.</summary>
    public bool Contains(Vector3 origin, Vector3 forward, Vector3 target)
    {
        var offset = new Vector3(target.X - origin.X, 0f, target.Z - origin.Z);
        var flatForward = new Vector3(forward.X, 0f, forward.Z);
        return HorizontalAngle(offset, flatForward) <= AngleDegrees + AngleToleranceDegrees && offset.LengthSquared() <= RangeSqr;
    }

    /// <summary>Degrees between two horizontal vectors, 0..180; 0 when either has no length.</summary>
    private static double HorizontalAngle(Vector3 a, Vector3 b)
    {
        var lengths = Math.Sqrt((double)a.LengthSquared() * b.LengthSquared());
        if (lengths < 1e-15)
        {
            return 0.0;
        }

        var cos = Math.Clamp(((double)a.X * b.X + (double)a.Z * b.Z) / lengths, -1.0, 1.0);
        return Math.Acos(cos) * RadiansToDegrees;
    }
}
