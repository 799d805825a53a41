using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Rendering;

namespace TinyHavoc.Game.Gameplay.Zones;

/// <summary>Turns walls see-through for the ghost bonus and back, keeping each material's own shader to restore.</summary>
public sealed class MeshTransparentSwitcher : Behaviour
{
    private MeshRenderer[] m_renderers = [];
    private readonly Dictionary<Material, Shader> m_defaultMaterialsShaders = new();

    public MeshRenderer[] Renderers
    {
        get => m_renderers;
        set => m_renderers = value;
    }

    /// <summary>
    /// Gives every material <paramref name="ghostWallShader"/> and the colour alpha <paramref name="ghostWallAlpha"/>,
    /// colour kept. Without a shader (none set in the game's configuration) each material keeps its own and
    /// still takes the alpha.
    /// </summary>
    public void SwitchToTransparentState(Shader? ghostWallShader, float ghostWallAlpha)
    {
        foreach (var renderer in m_renderers)
        {
            foreach (var material in renderer.Materials)
            {
                m_defaultMaterialsShaders[material] = material.Shader;
                material.Shader = ghostWallShader ?? material.Shader;
                material.Color = material.Color.WithAlpha(ghostWallAlpha);
            }
        }
    }

    /// <summary>Restores every remembered shader and makes the colours opaque again.</summary>
    public void SwitchToOpaqueState()
    {
        foreach (var renderer in m_renderers)
        {
            if (renderer.IsDestroyed)
            {
                continue;
            }

            foreach (var material in renderer.Materials)
            {
                if (m_defaultMaterialsShaders.TryGetValue(material, out var shader))
                {
                    material.Shader = shader;
                }

                material.Color = material.Color.WithAlpha(1f);
            }
        }
    }
}
