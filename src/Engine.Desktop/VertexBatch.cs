using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace TinyHavoc.Engine.Desktop;

/// <summary>
/// Coloured triangles gathered on the CPU during a frame and drawn in one call from a dynamic mesh:
/// hundreds of small objects cost one upload and one draw instead of one draw each. Positions are
/// world coordinates; z is mirrored here into Raylib's right-handed space. Each corner may carry a shade (how much a
/// shadow darkens it) and the cosine of its light, read by <see cref="ShadowedShader"/> and ignored by the default shader.
/// </summary>
public sealed unsafe class VertexBatch : IDisposable
{
    private const int InitialCapacity = 1 << 15;

    private Mesh m_mesh;
    private Material m_material;
    private Shader m_defaultShader;
    private int m_capacity;
    private int m_count;
    private bool m_uploaded;
    private Vector3 m_min = new(float.PositiveInfinity);
    private Vector3 m_max = new(float.NegativeInfinity);

    public VertexBatch()
    {
        m_material = Raylib.LoadMaterialDefault();
        m_defaultShader = m_material.Shader;
        Allocate(InitialCapacity);
    }

    public int Count => m_count;

    /// <summary>The box round what was added since the last clear, in Raylib's (mirrored) space; inverted when empty.</summary>
    public (Vector3 Min, Vector3 Max) RaylibBounds => (m_min, m_max);

    public void Clear()
    {
        m_count = 0;
        m_min = new Vector3(float.PositiveInfinity);
        m_max = new Vector3(float.NegativeInfinity);
    }

    public void Add(Vector3 worldPosition, Color colour) => Add(worldPosition, colour, 0f, 0f);

    /// <summary>Adds a corner that a shadow darkens by <paramref name="shade"/> (0 not at all, 1 to black), lit at <paramref name="lightCosine"/>.</summary>
    public void Add(Vector3 worldPosition, Color colour, float shade, float lightCosine)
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
        var t = m_mesh.TexCoords + m_count * 2;
        t[0] = shade;
        t[1] = lightCosine;
        var raylib = new Vector3(p[0], p[1], p[2]);
        m_min = Vector3.Min(m_min, raylib);
        m_max = Vector3.Max(m_max, raylib);
        m_count++;
    }

    /// <summary>Uploads what was added and draws it (inside a 3-D mode), then empties the batch.</summary>
    public void Draw()
    {
        Upload();
        DrawUploaded(m_defaultShader);
        Clear();
    }

    /// <summary>Sends what was added to the graphics card, to be drawn once or more with <see cref="DrawUploaded"/>.</summary>
    public void Upload()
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
            Raylib.UpdateMeshBuffer(m_mesh, 1, m_mesh.TexCoords, m_count * 2 * sizeof(float), 0);
            Raylib.UpdateMeshBuffer(m_mesh, 3, m_mesh.Colors, m_count * 4, 0);
        }
    }

    /// <summary>Draws what the last <see cref="Upload"/> sent (inside a 3-D mode) with <paramref name="shader"/>; the batch keeps it.</summary>
    public void DrawUploaded(Shader shader)
    {
        if (m_count == 0)
        {
            return;
        }

        // Whatever Raylib batched before (shapes) must reach the screen before this draw, to keep the order.
        Rlgl.DrawRenderBatchActive();
        var drawn = m_mesh;
        drawn.VertexCount = m_count;
        drawn.TriangleCount = m_count / 3;
        m_material.Shader = shader;
        Raylib.DrawMesh(drawn, m_material, Matrix4x4.Identity);
        m_material.Shader = m_defaultShader;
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
            TexCoords = (float*)NativeMemory.AllocZeroed((nuint)(capacity * 2 * sizeof(float))),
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
        Buffer.MemoryCopy(old.TexCoords, m_mesh.TexCoords, (long)m_capacity * 2 * sizeof(float), (long)m_count * 2 * sizeof(float));
        Release(old, oldUploaded);
    }

    private static void Release(Mesh mesh, bool uploaded)
    {
        var vertices = mesh.Vertices;
        var colours = mesh.Colors;
        var texCoords = mesh.TexCoords;
        if (uploaded)
        {
            // UnloadMesh frees the CPU arrays too (with Raylib's allocator): hand it none.
            mesh.Vertices = null;
            mesh.Colors = null;
            mesh.TexCoords = null;
            Raylib.UnloadMesh(mesh);
        }

        NativeMemory.Free(vertices);
        NativeMemory.Free(colours);
        NativeMemory.Free(texCoords);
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
