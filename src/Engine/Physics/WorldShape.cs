/*
 * Holds either kind of shape in one struct, built through Box or Capsule, which also compute the
 * bounds. IsBox tells which fields count: axes and half extents for a box, end points and radius
 * for a capsule, with the other group left at zero. Changing a field afterwards does not refresh
 * the bounds, so a moved shape has to be built again.
 */
using System.Numerics;

namespace TinyHavoc.Engine.Physics;

/// <summary>
/// A collider in world space: an oriented box, or a segment swept by a radius (a capsule; a sphere when
/// both ends meet). Carries its axis-aligned bounds for the cheap tests.
/// </summary>
internal struct WorldShape
{
    public bool IsBox;
    public Vector3 Center;
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Vector3 HalfExtents;
    public Vector3 PointA;
    public Vector3 PointB;
    public float Radius;
    public Vector3 BoundsMin;
    public Vector3 BoundsMax;

    /// <summary>
    /// The rotation must be normalized, since the local conversions and the overlap tests rely on
    /// unit axes.
    /// </summary>
    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var shape = new WorldShape
        {
            IsBox = true,
            Center = center,
            AxisX = Vector3.Transform(Vector3.UnitX, rotation),
            AxisY = Vector3.Transform(Vector3.UnitY, rotation),
            AxisZ = Vector3.Transform(Vector3.UnitZ, rotation),
            HalfExtents = halfExtents,
        };
        // Sums how far each half edge reaches along the world axes. Half extents (2,1,1) turned 90
        // degrees about Z give (1,2,1).
        var extent = Vector3.Abs(shape.AxisX) * halfExtents.X + Vector3.Abs(shape.AxisY) * halfExtents.Y + Vector3.Abs(shape.AxisZ) * halfExtents.Z;
        shape.BoundsMin = center - extent;
        shape.BoundsMax = center + extent;
        return shape;
    }

    /// <summary>
    /// Equal end points make a sphere. The radius must not be negative, or the bounds would turn
    /// inside out.
    /// </summary>
    public static WorldShape Capsule(Vector3 pointA, Vector3 pointB, float radius)
    {
        var reach = new Vector3(radius);
        return new WorldShape
        {
            Center = (pointA + pointB) * 0.5f,
            PointA = pointA,
            PointB = pointB,
            Radius = radius,
            BoundsMin = Vector3.Min(pointA, pointB) - reach,
            BoundsMax = Vector3.Max(pointA, pointB) + reach,
        };
    }

    public readonly float BoundingRadius => (BoundsMax - BoundsMin).Length() * 0.5f;

    /// <summary>
    /// Touching bounds count as overlapping, in line with the exact test, which accepts depth zero.
    /// </summary>
    public readonly bool BoundsOverlap(in WorldShape other) =>
        BoundsMin.X <= other.BoundsMax.X && other.BoundsMin.X <= BoundsMax.X &&
        BoundsMin.Y <= other.BoundsMax.Y && other.BoundsMin.Y <= BoundsMax.Y &&
        BoundsMin.Z <= other.BoundsMax.Z && other.BoundsMin.Z <= BoundsMax.Z;

    /// <summary>A world point in the box's axes, relative to its centre.</summary>
    public readonly Vector3 ToBoxLocal(Vector3 point)
    {
        var d = point - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    /// <summary>
    /// Undoes ToBoxLocal, which holds because the axes are perpendicular and of unit length.
    /// </summary>
    public readonly Vector3 FromBoxLocal(Vector3 local) => Center + AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    public readonly Vector3 Axis(int index) => index == 0 ? AxisX : index == 1 ? AxisY : AxisZ;
}
