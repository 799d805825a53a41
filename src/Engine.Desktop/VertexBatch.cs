using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace TinyHavoc.Engine.Desktop;

/// <summary>
/// Coloured triangles gathered on the CPU during a frame and drawn in one call from a dynamic mesh:
/// hundreds of small objects cost one upload and one draw instead of one draw each. Positions are
/// world coordinates; z is mirrored here into Raylib's right-handed space.
/// </summary>
public sealed unsafe class VertexBatch : IDisposable
{
    private const int InitialCapacity = 1 << 15;

    private Mesh m_mesh;
    private Material m_material;
    private int m_capacity;
    private int m_count;
    private bool m_uploaded;

    public VertexBatch()
    {
        m_material = Raylib.LoadMaterialDefault();
        Allocate(InitialCapacity);
    }

    public int Count => m_count;

    public void Clear() => m_count = 0;

    public void Add(Vector3 worldPosition, Color colour)
    {
        if (m_count == m_capacity)
        {
            Grow();
        }

        var p = m_mesh.Vertices + m_count * 3;
        p[0] = worldPosition.X;
        p[1] = worldPosition.Y;
        p[2] = -worldPosition.Z;
        var c = m_mesh.Colors + m_count * 4;
        c[0] = colour.R;
        c[1] = colour.G;
        c[2] = colour.B;
        c[3] = colour.A;
        m_count++;
    }

    /// <summary>Uploads what was added and draws it (inside a 3-D mode), then empties the batch.</summary>
    public void Draw()
    {
        if (m_count == 0)
        {
            return;
        }

        if (!m_uploaded)
        {
            Raylib.UploadMesh(ref m_mesh, dynamic: true);
            m_uploaded = true;
        }
        else
        {
            Raylib.UpdateMeshBuffer(m_mesh, 0, m_mesh.Vertices, m_count * 3 * sizeof(float), 0);
            Raylib.UpdateMeshBuffer(m_mesh, 3, m_mesh.Colors, m_count * 4, 0);
        }

        // Whatever Raylib batched before (shapes) must reach the screen before this draw, to keep the order.
        Rlgl.DrawRenderBatchActive();
        var drawn = m_mesh;
        drawn.VertexCount = m_count;
        drawn.TriangleCount = m_count / 3;
        Raylib.DrawMesh(drawn, m_material, Matrix4x4.Identity);
        m_count = 0;
    }

    private void Allocate(int capacity)
    {
        m_capacity = capacity;
        m_mesh = new Mesh
        {
            VertexCount = capacity,
            TriangleCount = capacity / 3,
            Vertices = (float*)NativeMemory.AllocZeroed((nuint)(capacity * 3 * sizeof(float))),
            Colors = (byte*)NativeMemory.AllocZeroed((nuint)(capacity * 4)),
        };
        m_uploaded = false;
    }

    /// <summary>Doubles the room, keeping what was added; the next draw uploads a fresh mesh.</summary>
    private void Grow()
    {
        var old = m_mesh;
        var oldUploaded = m_uploaded;
        Allocate(m_capacity * 2);
        Buffer.MemoryCopy(old.Vertices, m_mesh.Vertices, (long)m_capacity * 3 * sizeof(float), (long)m_count * 3 * sizeof(float));
        Buffer.MemoryCopy(old.Colors, m_mesh.Colors, (long)m_capacity * 4, (long)m_count * 4);
        Release(old, oldUploaded);
    }

    private static void Release(Mesh mesh, bool uploaded)
    {
        var vertices = mesh.Vertices;
        var colours = mesh.Colors;
        if (uploaded)
        {
            // UnloadMesh frees the CPU arrays too (with Raylib's allocator): hand it none.
            mesh.Vertices = null;
            mesh.Colors = null;
            Raylib.UnloadMesh(mesh);
        }

        NativeMemory.Free(vertices);
        NativeMemory.Free(colours);
    }

    public void Dispose()
    {
        if (m_capacity == 0)
        {
            return;
        }

        Release(m_mesh, m_uploaded);
        m_capacity = 0;
        Raylib.UnloadMaterial(m_material);
    }
}
