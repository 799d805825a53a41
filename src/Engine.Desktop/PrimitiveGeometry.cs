using System.Numerics;

namespace TinyHavoc.Engine.Desktop;

/// <summary>
/// The primitive shapes at a given size, centred on the origin (the plane lies at y = 0 facing up, the
/// cone's apex points up).
/// </summary>
public static partial class PrimitiveGeometry
{
    private const int Segments = 20;
    private const int Rings = 10;

    public static MeshGeometry Box(Vector3 size)
    {
        var mesh = new MeshGeometry();
        Span<Vector3> axes = stackalloc[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitX, -Vector3.UnitY, -Vector3.UnitZ };
        foreach (var normal in axes)
        {
            // Two axes across the face, so that the corners go round its edge.
            var u = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(normal, u);
            var half = size * 0.5f;
            var centre = normal * half;
            u *= half;
            v *= half;
            mesh.AddQuad(centre - u - v, centre + u - v, centre + u + v, centre - u + v, normal);
        }

        return mesh;
    }

    public static MeshGeometry Plane(float width, float depth)
    {
        var mesh = new MeshGeometry();
        var x = width * 0.5f;
        var z = depth * 0.5f;
        mesh.AddQuad(new Vector3(-x, 0f, -z), new Vector3(x, 0f, -z), new Vector3(x, 0f, z), new Vector3(-x, 0f, z), Vector3.UnitY);
        return mesh;
    }

    /// <summary>A sphere of diameter 1 stretched to <paramref name="size"/>.</summary>
    public static MeshGeometry Sphere(Vector3 size) => Capsule(0.5f, 0f, size);

    public static MeshGeometry Capsule(float radius, float height) =>
        Capsule(radius, MathF.Max(0f, height - radius * 2f), Vector3.One);

    public static MeshGeometry Cylinder(Vector3 size) => Tapered(size, topScale: 1f);

    public static MeshGeometry Cone(Vector3 size) => Tapered(size, topScale: 0f);

    /// <summary>A cylinder whose top rim is <paramref name="topScale"/> of its base (0 makes a cone).</summary>
    private static MeshGeometry Tapered(Vector3 size, float topScale)
    {
        var mesh = new MeshGeometry();
        var radius = new Vector3(size.X * 0.5f, 0f, size.Z * 0.5f);
        var up = Vector3.UnitY * (size.Y * 0.5f);
        var slope = (1f - topScale) * size.X * 0.5f / MathF.Max(size.Y, 1e-4f);
        for (var s = 0; s < Segments; s++)
        {
            var a = Around(s);
            var b = Around(s + 1);
            var ba = a * radius - up;
            var bb = b * radius - up;
            var ta = a * radius * topScale + up;
            var tb = b * radius * topScale + up;
            var na = Vector3.Normalize(a + Vector3.UnitY * slope);
            var nb = Vector3.Normalize(b + Vector3.UnitY * slope);
            mesh.Add(ba, bb, tb, na, nb, nb, na + nb);
            if (topScale > 0f)
            {
                mesh.Add(ba, tb, ta, na, nb, na, na + nb);
                mesh.AddFlat(up, ta, tb, Vector3.UnitY);
            }

            mesh.AddFlat(-up, ba, bb, -Vector3.UnitY);
        }

        return mesh;
    }

    /// <summary>Two half-spheres of <paramref name="radius"/> held <paramref name="middle"/> apart by a straight band.</summary>
    private static MeshGeometry Capsule(float radius, float middle, Vector3 stretch)
    {
        var mesh = new MeshGeometry();
        // Ring Rings / 2 is the equator twice: the top half's lower edge, then the bottom half's upper edge.
        for (var ring = 0; ring <= Rings; ring++)
        {
            if (ring == Rings / 2 && middle <= 0f)
            {
                continue;
            }

            for (var s = 0; s < Segments; s++)
            {
                var n00 = Normal(ring, s);
                var n01 = Normal(ring, s + 1);
                var n10 = Normal(ring + 1, s);
                var n11 = Normal(ring + 1, s + 1);
                var p00 = Surface(ring, n00, radius, middle) * stretch;
                var p01 = Surface(ring, n01, radius, middle) * stretch;
                var p10 = Surface(ring + 1, n10, radius, middle) * stretch;
                var p11 = Surface(ring + 1, n11, radius, middle) * stretch;
                var outward = n00 + n01 + n10 + n11;
                mesh.Add(p00, p01, p11, n00, n01, n11, outward);
                mesh.Add(p00, p11, p10, n00, n11, n10, outward);
            }
        }

        return mesh;
    }

    /// <summary>The normal at a ring (0 the top pole, Rings + 1 the bottom pole) and a segment round y.</summary>
    private static Vector3 Normal(int ring, int segment)
    {
        var polar = MathF.PI * (ring <= Rings / 2 ? ring : ring - 1) / Rings;
        return Around(segment) * MathF.Sin(polar) + Vector3.UnitY * MathF.Cos(polar);
    }

    private static Vector3 Surface(int ring, Vector3 normal, float radius, float middle) =>
        normal * radius + Vector3.UnitY * ((ring <= Rings / 2 ? 0.5f : -0.5f) * middle);

    private static Vector3 Around(int segment)
    {
        var angle = MathF.Tau * segment / Segments;
        return new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
    }
}
