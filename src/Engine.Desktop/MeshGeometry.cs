using System.Numerics;
using System.Runtime.InteropServices;

namespace TinyHavoc.Engine.Desktop;

/// <summary>
/// A triangle list in an object's own (left-handed) space, three vertices a triangle, each with its
/// normal. Triangles are wound so that they face outwards once the renderer mirrors z into Raylib's space.
/// </summary>
public sealed class MeshGeometry
{
    private readonly List<Vector3> m_positions = new();
    private readonly List<Vector3> m_normals = new();

    public int VertexCount => m_positions.Count;

    public ReadOnlySpan<Vector3> Positions => CollectionsMarshal.AsSpan(m_positions);

    public ReadOnlySpan<Vector3> Normals => CollectionsMarshal.AsSpan(m_normals);

    /// <summary>Adds a triangle facing <paramref name="outward"/>, with that one normal at every corner.</summary>
    public void AddFlat(Vector3 a, Vector3 b, Vector3 c, Vector3 outward) => Add(a, b, c, outward, outward, outward, outward);

    /// <summary>Adds a triangle facing <paramref name="outward"/> with a normal per corner (smooth surfaces).</summary>
    public void Add(Vector3 a, Vector3 b, Vector3 c, Vector3 normalA, Vector3 normalB, Vector3 normalC, Vector3 outward)
    {
        // Mirroring z reverses winding: counter-clockwise in Raylib's space is clockwise here.
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), outward) > 0f)
        {
            (b, c) = (c, b);
            (normalB, normalC) = (normalC, normalB);
        }

        m_positions.Add(a);
        m_positions.Add(b);
        m_positions.Add(c);
        m_normals.Add(normalA);
        m_normals.Add(normalB);
        m_normals.Add(normalC);
    }

    /// <summary>Adds the quad a-b-c-d (corners in order round its edge) facing <paramref name="outward"/>.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward)
    {
        AddFlat(a, b, c, outward);
        AddFlat(a, c, d, outward);
    }
}
