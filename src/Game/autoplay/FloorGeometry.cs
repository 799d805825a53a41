using System.Numerics;

namespace TinyHavoc.Game.Autoplay;

/// <summary>Measures on the ground plane, where the route and the cones are judged; heights never count.</summary>
internal static class FloorGeometry
{
    public static float Distance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
