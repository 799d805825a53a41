using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Rendering;

namespace TinyHavoc.Game.Gameplay.Zones;

/// <summary>Swaps a renderer's material; a target for reactions wired to breaking and repairing.</summary>
public sealed class MaterialSwitcher : Behaviour
{
    private MeshRenderer m_renderer = null!;
    private MaterialsConfig m_materialsConfig = null!;
    private int m_currentMaterialIndex;

    public MeshRenderer Renderer
    {
        get => m_renderer;
        set => m_renderer = value;
    }

    public MaterialsConfig MaterialsConfig
    {
        get => m_materialsConfig;
        set => m_materialsConfig = value;
    }

    /// <summary>Index of the material last given by index.</summary>
    public int CurrentMaterialIndex => m_currentMaterialIndex;

    /// <summary>Gives the renderer material <paramref name="materialIndex"/>; an index past the list changes nothing.</summary>
    public void SetMaterial(int materialIndex)
    {
        var materials = m_materialsConfig.Materials;
        if ((uint)materialIndex >= (uint)materials.Count)
        {
            return;
        }

        m_renderer.Material = materials[materialIndex];
        m_currentMaterialIndex = materialIndex;
    }

    public void SetMaterial(Material material) => m_renderer.Material = material;
}
