using System.Numerics;
using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Rendering;

/// <summary>
/// Draws a mesh with one material per slot. Shared materials may be used by many renderers; reading
/// <see cref="Material"/> or <see cref="Materials"/> first replaces them by copies of this renderer's own,
/// so changing those never touches the shared ones.
/// </summary>
public sealed class MeshRenderer : Behaviour
{
    private Material[] m_materials = Array.Empty<Material>();
    private bool[] m_owned = Array.Empty<bool>();

    public Mesh? Mesh { get; set; }

    public ShadowCastingMode ShadowCasting { get; set; } = ShadowCastingMode.On;

    public bool ReceiveShadows { get; set; } = true;

    /// <summary>Among transparent renderers of the same queue, a higher order draws later (on top).</summary>
    public int SortingOrder { get; set; }

    public int MaterialCount => m_materials.Length;

    /// <summary>The material of slot 0 without copying it, or null when there is none.</summary>
    public Material? SharedMaterial
    {
        get => m_materials.Length > 0 ? m_materials[0] : null;
        set
        {
            if (value != null && m_materials.Length == 1)
            {
                // One slot stays one slot: swapped in place, so that switching materials allocates nothing.
                m_materials[0] = value;
                m_owned[0] = false;
                return;
            }

            SharedMaterials = value == null ? Array.Empty<Material>() : [value];
        }
    }

    /// <summary>A fresh array of the slots' materials; setting it replaces every slot.</summary>
    public Material[] SharedMaterials
    {
        get => (Material[])m_materials.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            m_materials = (Material[])value.Clone();
            m_owned = new bool[m_materials.Length];
        }
    }

    /// <summary>This renderer's own copy of the slot-0 material, made on first read (a standard one when there is none).</summary>
    public Material Material
    {
        get
        {
            if (m_materials.Length == 0)
            {
                m_materials = [new Material(Shader.Standard, "Default-Material")];
                m_owned = [true];
            }

            return Own(0);
        }
        set => SharedMaterial = value;
    }

    /// <summary>This renderer's own copies of every slot's material, made on first read.</summary>
    public Material[] Materials
    {
        get
        {
            for (var i = 0; i < m_materials.Length; i++)
            {
                Own(i);
            }

            return SharedMaterials;
        }
        set => SharedMaterials = value;
    }

    /// <summary>The material of a slot as it will be drawn, without copying it.</summary>
    public Material GetSharedMaterial(int index) => m_materials[index];

    /// <summary>The world-space box of the mesh; an empty box at the object's position without a mesh.</summary>
    public Bounds Bounds => Mesh == null ? new Bounds(Transform.Position, Vector3.Zero) : Mesh.Bounds.Transform(Transform.LocalToWorld);

    protected override void OnEnable() => RenderRegistry.Of(World).Add(this);

    protected override void OnDisable() => RenderRegistry.Of(World).Remove(this);

    private Material Own(int index)
    {
        if (!m_owned[index])
        {
            var source = m_materials[index];
            m_materials[index] = new Material(source) { Name = source.Name + " (Instance)" };
            m_owned[index] = true;
        }

        return m_materials[index];
    }
}
