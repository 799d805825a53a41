/*
 * Dispatches a pair of shapes to one of three tests by kind: capsule-capsule, capsule-box or
 * box-box. The capsule tests reduce to a distance between closest points from ShapeMath compared
 * with the radii, with a separate way out when that distance vanishes. Boxes use the separating
 * axis test over face normals and edge cross products, keeping the shallowest overlap. Callers
 * should read the normal and depth only when the result is true.
 */
using System.Numerics;

namespace TinyHavoc.Engine.Physics;

/// <summary>
/// Overlap of two world shapes with the way out: <c>normal</c> is the unit direction that moves
/// <c>a</c> out of <c>b</c> and <c>depth</c> how far. Touching counts as overlapping (depth zero).
/// </summary>
internal static class ShapeOverlap
{
    private const float Epsilon = 1e-6f;

    // Edge axes win only when clearly shallower, so resting boxes keep a steady face normal.
    private const float EdgeAxisBias = 1.05f;

    public static bool Test(in WorldShape a, in WorldShape b) => Penetrate(a, b, out _, out _);

    public static bool Penetrate(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        if (a.IsBox)
        {
            if (b.IsBox)
            {
                return BoxBox(a, b, out normal, out depth);
            }

            // CapsuleBox wants the capsule first, so the arguments are swapped and the normal is
            // negated to point out of b again.
            var hit = CapsuleBox(b, a, out normal, out depth);
            normal = -normal;
            return hit;
        }

        return b.IsBox ? CapsuleBox(a, b, out normal, out depth) : CapsuleCapsule(a, b, out normal, out depth);
    }

    private static bool CapsuleCapsule(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        ShapeMath.ClosestBetweenSegments(a.PointA, a.PointB, b.PointA, b.PointB, out var ca, out var cb);
        var offset = ca - cb;
        var distance = offset.Length();
        // Radii of 1 and 0.5 with cores 1.2 apart give a depth of 0.3; a negative value is the gap
        // between the surfaces.
        depth = a.Radius + b.Radius - distance;
        if (depth < 0f)
        {
            normal = Vector3.Zero;
            return false;
        }

        // Crossing cores leave no direction to normalize, so the line between the centres is used,
        // or straight up when those coincide too.
        normal = distance > Epsilon ? offset / distance : Fallback(a.Center - b.Center);
        return true;
    }

    private static bool CapsuleBox(in WorldShape capsule, in WorldShape box, out Vector3 normal, out float depth)
    {
        ShapeMath.ClosestSegmentToBox(box, capsule.PointA, capsule.PointB, out var onSegment, out var onBox);
        var offset = onSegment - onBox;
        var distance = offset.Length();
        if (distance > Epsilon)
        {
            depth = capsule.Radius - distance;
            normal = depth >= 0f ? offset / distance : Vector3.Zero;
            return depth >= 0f;
        }

        // The core of the capsule is inside the box: leave through the nearest face.
        var local = box.ToBoxLocal(onSegment);
        var bestAxis = 0;
        var bestGap = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            // The gap is the distance from the core point to the face on this axis. Half extents
            // (1,2,1) and local point (0.8,0,0) give gaps 0.2, 2 and 1, so the way out is along X.
            var gap = Component(box.HalfExtents, axis) - MathF.Abs(Component(local, axis));
            if (gap < bestGap)
            {
                bestGap = gap;
                bestAxis = axis;
            }
        }

        // A point exactly in the middle leaves through the positive face, so the sign is never
        // zero.
        normal = box.Axis(bestAxis) * (Component(local, bestAxis) < 0f ? -1f : 1f);
        // The core point must first reach the face, then the full radius must clear it.
        depth = capsule.Radius + bestGap;
        return true;
    }

    /// <summary>
    /// One axis with a gap proves the boxes apart and ends the test early. The normal and depth may
    /// then hold leftovers from earlier axes.
    /// </summary>
    private static bool BoxBox(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        var offset = a.Center - b.Center;
        normal = Vector3.Zero;
        depth = float.PositiveInfinity;
        var bestScore = float.PositiveInfinity;
        for (var i = 0; i < 3; i++)
        {
            if (!TryAxis(a, b, a.Axis(i), offset, 1f, ref normal, ref depth, ref bestScore) ||
                !TryAxis(a, b, b.Axis(i), offset, 1f, ref normal, ref depth, ref bestScore))
            {
                return false;
            }
        }

        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(a.Axis(i), b.Axis(j));
                var length = axis.Length();
                // Nearly parallel edges have a cross product too short to normalize, and the face
                // axes already cover that direction.
                if (length < 1e-4f)
                {
                    continue;
                }

                if (!TryAxis(a, b, axis / length, offset, EdgeAxisBias, ref normal, ref depth, ref bestScore))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>
    /// The axis must have unit length, or the overlap would not be a distance. Returns false when
    /// the projections are separated; otherwise it updates the best axis so far.
    /// </summary>
    private static bool TryAxis(in WorldShape a, in WorldShape b, Vector3 axis, Vector3 offset, float bias, ref Vector3 normal, ref float depth, ref float bestScore)
    {
        var along = Vector3.Dot(offset, axis);
        var overlap = Reach(a, axis) + Reach(b, axis) - MathF.Abs(along);
        if (overlap < 0f)
        {
            return false;
        }

        // The bias affects the ranking but not the reported depth. An edge overlap of 0.96 scores
        // 1.008 and loses to a face overlap of 1, while 0.95 scores 0.9975 and wins.
        var score = overlap * bias;
        if (score < bestScore)
        {
            bestScore = score;
            depth = overlap;
            // The offset runs from b to a, so flipping the axis to agree with it makes the normal
            // push a away from b.
            normal = along < 0f ? -axis : axis;
        }

        return true;
    }

    /// <summary>
    /// Half the length of the box's shadow on the axis, summed from its three half edges.
    /// </summary>
    private static float Reach(in WorldShape box, Vector3 axis) =>
        MathF.Abs(Vector3.Dot(box.AxisX, axis)) * box.HalfExtents.X +
        MathF.Abs(Vector3.Dot(box.AxisY, axis)) * box.HalfExtents.Y +
        MathF.Abs(Vector3.Dot(box.AxisZ, axis)) * box.HalfExtents.Z;

    private static Vector3 Fallback(Vector3 direction) => direction.LengthSquared() > Epsilon * Epsilon ? Vector3.Normalize(direction) : Vector3.UnitY;

    private static float Component(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;
}
