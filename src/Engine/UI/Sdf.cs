/*
 * Pure geometry without state: a shape function returns one number for a sample point, and Union,
 * Subtract and Intersect join such numbers by minimum and maximum. The sign of a joined number
 * stays right, but its size may differ from the true distance.
 */
using System.Numerics;

namespace TinyHavoc.Engine.UI;

/// <summary>Signed distances (negative inside) to the shapes icons are made of, in pixels.</summary>
internal static class Sdf
{
    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    public static float Ring(Vector2 p, Vector2 centre, float radius, float thickness) => MathF.Abs(Circle(p, centre, radius)) - thickness * 0.5f;

    public static float RoundedBox(Vector2 p, Vector2 centre, Vector2 halfSize, float radius)
    {
        // Shrinks the box by the radius, and the last step grows it back with round corners. For
        // half size 10, radius 2 and a point 13 to the right of the centre, q is (5, -8) and the
        // result is 5 + 0 - 2 = 3.
        var q = Vector2.Abs(p - centre) - halfSize + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>A stroke from a to b with round caps.</summary>
    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float thickness)
    {
        var ab = b - a;
        // Clamping to the ends of the stroke is what rounds its caps.
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) - thickness * 0.5f;
    }

    /// <summary>A closed polygon (any winding).</summary>
    public static float Polygon(Vector2 p, Vector2[] points)
    {
        // Distances stay squared through the loop, so a single square root at the end is enough.
        var distance = Vector2.DistanceSquared(p, points[0]);
        var sign = 1f;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i, i++)
        {
            var edge = points[j] - points[i];
            var w = p - points[i];
            var b = w - edge * Math.Clamp(Vector2.Dot(w, edge) / Vector2.Dot(edge, edge), 0f, 1f);
            distance = MathF.Min(distance, b.LengthSquared());
            var c1 = p.Y >= points[i].Y;
            var c2 = p.Y < points[j].Y;
            var c3 = edge.X * w.Y > edge.Y * w.X;
            // True when a horizontal line from the point crosses this edge. An odd number of
            // crossings leaves the sign negative, meaning inside.
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
            {
                sign = -sign;
            }
        }

        return sign * MathF.Sqrt(distance);
    }

    public static float Union(float a, float b) => MathF.Min(a, b);

    /// <summary>
    /// Negating the cut swaps its inside and outside: a point 5 inside the shape and 2 inside the
    /// cut gives max(-5, 2) = 2, outside.
    /// </summary>
    public static float Subtract(float shape, float cut) => MathF.Max(shape, -cut);

    public static float Intersect(float a, float b) => MathF.Max(a, b);

    /// <summary>The point turned by <paramref name="degrees"/> about <paramref name="centre"/>, to sample a rotated shape.</summary>
    public static Vector2 Rotate(Vector2 p, Vector2 centre, float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(radians);
        var d = p - centre;
        // The sample point is turned, so the drawn shape appears turned the opposite way.
        return centre + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
    }
}
