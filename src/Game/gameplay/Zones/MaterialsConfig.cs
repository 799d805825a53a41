using TinyHavoc.Engine.Rendering;

namespace TinyHavoc.Game.Gameplay.Zones;

/// <summary>Alternative materials for a level object, picked by index.</summary>
public sealed class MaterialsConfig
{
    public MaterialsConfig(params Material[] materials)
    {
        ArgumentNullException.ThrowIfNull(materials);
        Materials = materials;
    }

    public IReadOnlyList<Material> Materials { get; }
}
