using System.Numerics;

namespace TinyHavoc.Engine.Navigation;

/// <summary>Distances on the ground plane: navigation ignores height.</summary>
internal static class NavGeometry
{
    public static float FlatDistance(Vector3 a, Vector3 b)
    {
        var dx = b.X - a.X;
        var dz = b.Z - a.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
