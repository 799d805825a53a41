using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Rendering;

namespace TinyHavoc.Game.Gameflow.Zones;

/// <summary>The material a UI graphic beside it is painted with; <see cref="MaskableGraphicExt"/> gives each graphic its own.</summary>
public sealed class GraphicMaterial : Behaviour
{
    public Material Material { get; set; } = new(Shader.Gradient, "ZoneGradient");
}
