/*
 * Finds the distance at which a ray enters a box or capsule, and the outward normal there. The
 * nearest-hit and all-hits queries call HitsBounds first and run Cast only when it passes. Cast
 * solves a box in the box's own axes, and a capsule as two spheres and a side wall that lower one
 * shared best distance. Directions must be unit length: the sphere and wall formulas leave out the
 * direction's length, and results are used as distances.
 */
using System.Numerics;

namespace TinyHavoc.Engine.Physics;

/// <summary>Exact ray tests against world shapes. A ray that starts inside a shape does not hit it.</summary>
internal static class ShapeRaycast
{
    /// <summary>Slab test against the shape's bounds, the cheap rejection before the exact test.</summary>
    public static bool HitsBounds(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance)
    {
        // Starting at 0 rejects bounds wholly behind the origin, while an origin inside them still
        // passes.
        var enter = 0f;
        var exit = maxDistance;
        return Slab(origin.X, direction.X, shape.BoundsMin.X, shape.BoundsMax.X, ref enter, ref exit) &&
            Slab(origin.Y, direction.Y, shape.BoundsMin.Y, shape.BoundsMax.Y, ref enter, ref exit) &&
            Slab(origin.Z, direction.Z, shape.BoundsMin.Z, shape.BoundsMax.Z, ref enter, ref exit);
    }

    private static bool Slab(float origin, float direction, float min, float max, ref float enter, ref float exit)
    {
        // A ray parallel to the slab never crosses its planes, so it leaves the interval alone and
        // only its position decides.
        if (MathF.Abs(direction) < 1e-12f)
        {
            return origin >= min && origin <= max;
        }

        var t1 = (min - origin) / direction;
        var t2 = (max - origin) / direction;
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
        }

        // Each axis narrows the interval left by the one before. With 0 to 3 so far, origin 0,
        // direction 0.5 and a slab from 1 to 2, the crossings 2 and 4 leave 2 to 3.
        enter = MathF.Max(enter, t1);
        exit = MathF.Min(exit, t2);
        return enter <= exit;
    }

    public static bool Cast(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal) =>
        shape.IsBox
            ? CastBox(shape, origin, direction, maxDistance, out distance, out normal)
            : CastCapsule(shape, origin, direction, maxDistance, out distance, out normal);

    private static bool CastBox(in WorldShape box, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        var o = box.ToBoxLocal(origin);
        var d = new Vector3(Vector3.Dot(direction, box.AxisX), Vector3.Dot(direction, box.AxisY), Vector3.Dot(direction, box.AxisZ));
        var h = box.HalfExtents;
        distance = 0f;
        normal = Vector3.Zero;
        // The surface counts as inside, so a ray starting exactly on a face misses.
        if (MathF.Abs(o.X) <= h.X && MathF.Abs(o.Y) <= h.Y && MathF.Abs(o.Z) <= h.Z)
        {
            return false;
        }

        // Unlike in HitsBounds, entry starts at minus infinity, so an entry behind the origin
        // stays negative and is rejected below.
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var enterAxis = -1;
        var enterSign = 0f;
        for (var axis = 0; axis < 3; axis++)
        {
            var oa = Component(o, axis);
            var da = Component(d, axis);
            var ha = Component(h, axis);
            if (MathF.Abs(da) < 1e-12f)
            {
                if (oa < -ha || oa > ha)
                {
                    return false;
                }

                continue;
            }

            var t1 = (-ha - oa) / da;
            var t2 = (ha - oa) / da;
            // Travel along the positive axis enters by the negative face. With half extent 1,
            // origin 3 and direction -1, the crossings 4 and 2 swap, giving entry 2 and sign 1.
            var sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }

            // On a tie, as at an exact edge, the earlier axis supplies the normal.
            if (t1 > enter)
            {
                enter = t1;
                enterAxis = axis;
                enterSign = sign;
            }

            exit = MathF.Min(exit, t2);
        }

        if (enterAxis < 0 || enter > exit || enter < 0f || enter > maxDistance)
        {
            return false;
        }

        distance = enter;
        normal = box.Axis(enterAxis) * enterSign;
        return true;
    }

    private static bool CastCapsule(in WorldShape capsule, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var a = capsule.PointA;
        var b = capsule.PointB;
        var r = capsule.Radius;
        if (Vector3.DistanceSquared(origin, ShapeMath.ClosestOnSegment(a, b, origin)) <= r * r)
        {
            return false;
        }

        var best = float.PositiveInfinity;
        // Whole spheres are enough: the origin is outside, so any crossing buried in the capsule
        // comes after the true entry and loses to it.
        Sphere(a, r, origin, direction, ref best);
        // Coincident ends make a plain sphere, with no axis for a side wall.
        if (Vector3.DistanceSquared(a, b) > 1e-12f)
        {
            Sphere(b, r, origin, direction, ref best);
            Cylinder(a, b, r, origin, direction, ref best);
        }

        // Nothing met leaves the best at infinity, which an endless ray must not report as a hit.
        if (best > maxDistance || float.IsPositiveInfinity(best))
        {
            return false;
        }

        distance = best;
        var point = origin + direction * best;
        // The nearest axis point gives the outward direction on caps and side alike.
        normal = Vector3.Normalize(point - ShapeMath.ClosestOnSegment(a, b, point));
        return true;
    }

    private static void Sphere(Vector3 center, float radius, Vector3 origin, Vector3 direction, ref float best)
    {
        var oc = origin - center;
        var b = Vector3.Dot(oc, direction);
        var c = Vector3.Dot(oc, oc) - radius * radius;
        var h = b * b - c;
        if (h < 0f)
        {
            return;
        }

        // Only the nearer root is an entry. A centre 5 ahead with radius 1 gives b -5, c 24, h 1
        // and t 4.
        var t = -b - MathF.Sqrt(h);
        if (t >= 0f && t < best)
        {
            best = t;
        }
    }

    // The side of the capsule: points whose projection falls strictly between the two ends.
    private static void Cylinder(Vector3 a, Vector3 b, float radius, Vector3 origin, Vector3 direction, ref float best)
    {
        var ba = b - a;
        var oa = origin - a;
        var baba = Vector3.Dot(ba, ba);
        var bard = Vector3.Dot(ba, direction);
        var baoa = Vector3.Dot(ba, oa);
        // This shrinks to zero as the ray nears parallel to the axis; the division below would
        // break down, and the end spheres cover that case.
        var qa = baba - bard * bard;
        if (qa < 1e-9f * baba)
        {
            return;
        }

        var qb = baba * Vector3.Dot(direction, oa) - baoa * bard;
        var qc = baba * Vector3.Dot(oa, oa) - baoa * baoa - radius * radius * baba;
        var h = qb * qb - qa * qc;
        if (h < 0f)
        {
            return;
        }

        var t = (-qb - MathF.Sqrt(h)) / qa;
        // Runs from 0 at a to the squared length at b, so an axis 4 long has its middle at 8 of
        // 16.
        var y = baoa + t * bard;
        if (t >= 0f && y > 0f && y < baba && t < best)
        {
            best = t;
        }
    }

    private static float Component(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;
}
