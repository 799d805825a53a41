using System.Numerics;

namespace TinyHavoc.Engine.Desktop;

/// <summary>
/// The rounded box: an inner box of the size less the radius on each side, with every point of its surface pushed
/// one radius out along its normal. A vertex sits at an inner-box point plus the radius along its normal, so that
/// light runs smoothly over the bevel. Furniture, walls and models draw hundreds of them, so the bevel is lean: a
/// small one turns its quarter in a single smoothly lit facet, a large one in two.
/// </summary>
public static partial class PrimitiveGeometry
{
    /// <summary>From this radius on (in the box's own units) an edge turns in two facets, which a large bevel shows.</summary>
    private const float LargeBevel = 0.1f;

    /// <summary>Triangles smaller than this (twice their area, squared) are what a bevel as deep as half a side squashes flat.</summary>
    private const float FlatTriangle = 1e-14f;

    /// <summary>A box of <paramref name="size"/> with its edges and corners rounded by <paramref name="radius"/>; 0 (or a flat box) gives the plain box.</summary>
    public static MeshGeometry RoundedBox(Vector3 size, float radius)
    {
        radius = MathF.Min(radius, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * 0.5f);
        if (radius <= 0f)
        {
            return Box(size);
        }

        var mesh = new MeshGeometry();
        var inner = size * 0.5f - new Vector3(radius);
        if (radius < LargeBevel)
        {
            Bevelled(mesh, inner, radius);
        }
        else
        {
            Rounded(mesh, inner, radius);
        }

        return mesh;
    }

    /// <summary>
    /// Six flat faces, a strip along each edge whose normals turn from one face's to the other's, and a triangle at
    /// each corner turning between its three faces: 44 triangles.
    /// </summary>
    private static void Bevelled(MeshGeometry mesh, Vector3 inner, float radius)
    {
        Span<Vector3> axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (var a = 0; a < 3; a++)
        {
            var w = axes[a];
            var u = axes[(a + 1) % 3];
            var v = axes[(a + 2) % 3];
            var cu = u * Vector3.Dot(inner, u);
            var cv = v * Vector3.Dot(inner, v);
            var cw = w * Vector3.Dot(inner, w);
            for (var side = -1f; side <= 1f; side += 2f)
            {
                // The face across w, then the edge along w where the faces across u and v meet.
                var n = w * side;
                var centre = cw * side + n * radius;
                AddQuad(mesh, centre - cu - cv, centre + cu - cv, centre + cu + cv, centre - cu + cv, n, n, n, n);
                for (var other = -1f; other <= 1f; other += 2f)
                {
                    var nu = u * side;
                    var nv = v * other;
                    var edge = cu * side + cv * other;
                    AddQuad(mesh, edge - cw + nu * radius, edge + cw + nu * radius, edge + cw + nv * radius, edge - cw + nv * radius, nu, nu, nv, nv);
                }
            }
        }

        for (var corner = 0; corner < 8; corner++)
        {
            var sign = new Vector3((corner & 1) == 0 ? -1f : 1f, (corner & 2) == 0 ? -1f : 1f, (corner & 4) == 0 ? -1f : 1f);
            var at = inner * sign;
            var nx = Vector3.UnitX * sign.X;
            var ny = Vector3.UnitY * sign.Y;
            var nz = Vector3.UnitZ * sign.Z;
            AddSolid(mesh, at + nx * radius, at + ny * radius, at + nz * radius, nx, ny, nz);
        }
    }

    /// <summary>
    /// Each face a grid of three by three: its flat middle, and towards each edge a strip turning half the edge's
    /// quarter, so that an edge turns in two facets and a corner in six: 108 triangles.
    /// </summary>
    private static void Rounded(MeshGeometry mesh, Vector3 inner, float radius)
    {
        Span<Vector3> axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitX, -Vector3.UnitY, -Vector3.UnitZ];
        Span<float> across = stackalloc float[4];
        Span<float> along = stackalloc float[4];
        var half = inner + new Vector3(radius);
        foreach (var normal in axes)
        {
            var u = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Abs(Vector3.Cross(normal, u));
            Samples(Vector3.Dot(inner, u), radius, across);
            Samples(Vector3.Dot(inner, v), radius, along);
            var face = normal * half;
            for (var i = 0; i < 3; i++)
            {
                for (var j = 0; j < 3; j++)
                {
                    var a = face + u * across[i] + v * along[j];
                    var b = face + u * across[i + 1] + v * along[j];
                    var up = v * (along[j + 1] - along[j]);
                    AddPulled(mesh, inner, radius, a, b, b + up, a + up);
                }
            }
        }
    }

    /// <summary>Points along one side of a face on the plain box: its edge, the inner box's edge, the other inner edge, the other edge.</summary>
    private static void Samples(float inner, float radius, Span<float> samples)
    {
        samples[0] = -inner - radius;
        samples[1] = -inner;
        samples[2] = inner;
        samples[3] = inner + radius;
    }

    /// <summary>
    /// The quad whose corners on the plain box are <paramref name="a"/> to <paramref name="d"/>, pulled onto the
    /// rounded surface: each corner goes to the nearest point of the inner box, then the radius out along the way it came.
    /// </summary>
    private static void AddPulled(MeshGeometry mesh, Vector3 inner, float radius, Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var na = Outward(a, inner);
        var nb = Outward(b, inner);
        var nc = Outward(c, inner);
        var nd = Outward(d, inner);
        AddQuad(mesh, Pulled(a, na, inner, radius), Pulled(b, nb, inner, radius), Pulled(c, nc, inner, radius), Pulled(d, nd, inner, radius), na, nb, nc, nd);
    }

    private static Vector3 Outward(Vector3 point, Vector3 inner) => Vector3.Normalize(point - Vector3.Clamp(point, -inner, inner));

    private static Vector3 Pulled(Vector3 point, Vector3 normal, Vector3 inner, float radius) => Vector3.Clamp(point, -inner, inner) + normal * radius;

    /// <summary>The quad a-b-c-d (corners in order round its edge) with a normal per corner, facing the way they point.</summary>
    private static void AddQuad(MeshGeometry mesh, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 na, Vector3 nb, Vector3 nc, Vector3 nd)
    {
        AddSolid(mesh, a, b, c, na, nb, nc);
        AddSolid(mesh, a, c, d, na, nc, nd);
    }

    /// <summary>A triangle facing the way its normals point, left out when a bevel as deep as half a side squashes it flat.</summary>
    private static void AddSolid(MeshGeometry mesh, Vector3 a, Vector3 b, Vector3 c, Vector3 na, Vector3 nb, Vector3 nc)
    {
        if (Vector3.Cross(b - a, c - a).LengthSquared() > FlatTriangle)
        {
            mesh.Add(a, b, c, na, nb, nc, na + nb + nc);
        }
    }
}
