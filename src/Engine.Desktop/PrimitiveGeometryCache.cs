/*
 * Looks a shape up by kind, exact size and corner radius, and on a miss has PrimitiveGeometry
 * build it and keeps the result, with no entry ever removed.
 */
using System.Numerics;
using TinyHavoc.Engine.Rendering;

namespace TinyHavoc.Engine.Desktop;

/// <summary>The triangles of each primitive mesh, built once per kind and size and shared by every renderer of that shape.</summary>
public sealed class PrimitiveGeometryCache
{
    private readonly Dictionary<(MeshKind Kind, Vector3 Size, float CornerRadius), MeshGeometry> m_geometry = new();

    public MeshGeometry Get(Mesh mesh) => Get(mesh.Kind, mesh.Size, mesh.CornerRadius);

    /// <summary>
    /// Equal keys get the same MeshGeometry instance, so adding triangles to a returned mesh would
    /// change it for every holder.
    /// </summary>
    public MeshGeometry Get(MeshKind kind, Vector3 size, float cornerRadius = 0f)
    {
        if (m_geometry.TryGetValue((kind, size, cornerRadius), out var geometry))
        {
            return geometry;
        }

        // A capsule reads size.X as its diameter and size.Y as its full height: (1, 2, 1) gives
        // radius 0.5 and a straight band of 1. An unknown kind throws before anything is stored.
        geometry = kind switch
        {
            MeshKind.Box => PrimitiveGeometry.Box(size),
            MeshKind.RoundedBox => PrimitiveGeometry.RoundedBox(size, cornerRadius),
            MeshKind.Sphere => PrimitiveGeometry.Sphere(size),
            MeshKind.Cylinder => PrimitiveGeometry.Cylinder(size),
            MeshKind.Capsule => PrimitiveGeometry.Capsule(size.X * 0.5f, size.Y),
            MeshKind.Plane => PrimitiveGeometry.Plane(size.X, size.Z),
            MeshKind.Cone => PrimitiveGeometry.Cone(size),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "No geometry for this mesh kind."),
        };
        m_geometry.Add((kind, size, cornerRadius), geometry);
        return geometry;
    }
}
