/*
 * Projects points onto segments and boxes by clamping a parameter or a local coordinate to its
 * range. ShapeOverlap feeds the pairs found here into its capsule tests, and ShapeRaycast uses
 * ClosestOnSegment for its inside check and its capsule normals. The segment-to-box search is
 * iterative and goes through ClosestOnBox for each probe, while the other methods are closed
 * formulas. No state is kept between calls.
 */
using System.Numerics;

namespace TinyHavoc.Engine.Physics;

/// <summary>Closest points between segments, points and boxes: the ground the overlap tests stand on.</summary>
internal static class ShapeMath
{
    private const float Epsilon = 1e-9f;

    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 point)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        // A segment this short has no usable direction, and dividing by its squared length would
        // blow up.
        if (lengthSquared < Epsilon)
        {
            return a;
        }

        // The projection is a fraction of the segment: for a = (0,0,0), b = (4,0,0) and point
        // (5,3,0) it is 20 / 16 = 1.25, clamped to 1, which gives b.
        var t = Math.Clamp(Vector3.Dot(point - a, ab) / lengthSquared, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>The closest pair of points between segments p1-q1 and p2-q2.</summary>
    public static void ClosestBetweenSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s;
        float t;
        if (a < Epsilon && e < Epsilon)
        {
            c1 = p1;
            c2 = p2;
            return;
        }

        if (a < Epsilon)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e < Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = a * e - b * b;
                // The denominator falls to zero as the segments become parallel. Any s can start
                // the search then, so 0 is taken and t follows from it.
                s = denominator > Epsilon ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // Clamping t invalidates s, so s is solved again for the chosen end. With segments
                // (0,0,0)-(2,0,0) and (3,1,0)-(3,3,0), t is -2 / 4, becomes 0, and s = 6 / 4
                // clamps to 1.
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>
    /// A point inside the box is unchanged by the clamp and comes back as itself, up to rounding.
    /// CapsuleBox reads that near-zero distance as the core being inside.
    /// </summary>
    public static Vector3 ClosestOnBox(in WorldShape box, Vector3 point)
    {
        var local = box.ToBoxLocal(point);
        var clamped = Vector3.Clamp(local, -box.HalfExtents, box.HalfExtents);
        return box.FromBoxLocal(clamped);
    }

    /// <summary>
    /// The point of segment a-b nearest to the box, and the box point nearest to it. The distance to a
    /// convex box is convex along the segment, so a golden-section search finds its minimum.
    /// </summary>
    public static void ClosestSegmentToBox(in WorldShape box, Vector3 a, Vector3 b, out Vector3 onSegment, out Vector3 onBox)
    {
        if (Vector3.DistanceSquared(a, b) < Epsilon)
        {
            onSegment = a;
            onBox = ClosestOnBox(box, a);
            return;
        }

        // The golden ratio lets one of the two probes be reused per step, so a step costs one new
        // distance. The first probes lie near 0.382 and 0.618.
        const float ratio = 0.618034f;
        var low = 0f;
        var high = 1f;
        var x1 = high - ratio * (high - low);
        var x2 = low + ratio * (high - low);
        var f1 = DistanceSquaredToBox(box, Vector3.Lerp(a, b, x1));
        var f2 = DistanceSquaredToBox(box, Vector3.Lerp(a, b, x2));
        // The bracket shrinks by the ratio per step, to about 0.0000014 of the segment after 28.
        for (var i = 0; i < 28; i++)
        {
            if (f1 <= f2)
            {
                high = x2;
                x2 = x1;
                f2 = f1;
                x1 = high - ratio * (high - low);
                f1 = DistanceSquaredToBox(box, Vector3.Lerp(a, b, x1));
            }
            else
            {
                low = x1;
                x1 = x2;
                f1 = f2;
                x2 = low + ratio * (high - low);
                f2 = DistanceSquaredToBox(box, Vector3.Lerp(a, b, x2));
            }
        }

        var t = (low + high) * 0.5f;
        var best = Vector3.Lerp(a, b, t);
        var bestDistance = DistanceSquaredToBox(box, best);
        // The minimum may sit at an end, which the search only approaches.
        if (DistanceSquaredToBox(box, a) <= bestDistance)
        {
            best = a;
            bestDistance = DistanceSquaredToBox(box, a);
        }

        if (DistanceSquaredToBox(box, b) < bestDistance)
        {
            best = b;
        }

        onSegment = best;
        onBox = ClosestOnBox(box, best);
    }

    private static float DistanceSquaredToBox(in WorldShape box, Vector3 point) => Vector3.DistanceSquared(point, ClosestOnBox(box, point));
}
