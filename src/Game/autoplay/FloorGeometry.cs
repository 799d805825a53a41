using System.Numerics;

namespace TinyHavoc.Game.Autoplay;

/// <summary>Measures on the ground plane, where the route and the cones are judged; heights never count.</summary>
internal static class FloorGeometry
{
    public static float Distance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    /// <summary>How far <paramref name="point"/> lies from the segment between <paramref name="a"/> and <paramref name="b"/>.</summary>
    public static float DistanceToSegment(Vector3 point, Vector3 a, Vector3 b)
    {
        var p = new Vector2(point.X, point.Z);
        var start = new Vector2(a.X, a.Z);
        var way = new Vector2(b.X, b.Z) - start;
        var length = way.LengthSquared();
        var along = length > 1e-8f ? Math.Clamp(Vector2.Dot(p - start, way) / length, 0f, 1f) : 0f;
        return Vector2.Distance(p, start + way * along);
    }
}
