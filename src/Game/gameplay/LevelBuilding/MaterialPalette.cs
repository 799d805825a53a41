using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Rendering;

namespace TinyHavoc.Game.Gameplay.LevelBuilding;

/// <summary>
/// One shared flat material per colour of a level, so that pieces of one colour draw alike and in one
/// batch. A renderer that must change colour takes its own copy through <see cref="MeshRenderer.Material"/>.
/// </summary>
public sealed class MaterialPalette
{
    private readonly Dictionary<Color, Material> m_materials = new();

    /// <summary>The opaque material of <paramref name="color"/>, or a blended one when its alpha is below 1.</summary>
    public Material Of(Color color)
    {
        if (!m_materials.TryGetValue(color, out var material))
        {
            var shader = color.A < 1f ? Shader.Transparent : Shader.Standard;
            material = new Material(shader, "Flat " + color.ToHex()) { Color = color };
            m_materials.Add(color, material);
        }

        return material;
    }
}
