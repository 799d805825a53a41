using TinyHavoc.Engine.Rendering;
using TinyHavoc.Engine.UI;

namespace TinyHavoc.Game.Gameflow.Zones;

/// <summary>
/// Paints a UI graphic with a zone's gradient: on a copy of the graphic's material, so graphics that shared it
/// keep theirs. The graphic's colour takes the gradient's middle, which is what a drawer without the gradient
/// shader shows.
/// </summary>
public static class MaskableGraphicExt
{
    private const float MiddleTime = 0.5f;

    /// <summary>Paints with the gradient of the zone of <paramref name="levelIndex"/>; no zone leaves the graphic alone.</summary>
    public static void SetupBgGradient(this Graphic graphic, int levelIndex, ZonesConfig zonesConfig)
    {
        ArgumentNullException.ThrowIfNull(zonesConfig);
        if (zonesConfig.GetZoneItem(levelIndex) is { } zone)
        {
            graphic.SetupBgGradient(zone);
        }
    }

    public static void SetupBgGradient(this Graphic graphic, ZoneItem zoneItem)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        ArgumentNullException.ThrowIfNull(zoneItem);
        var holder = graphic.GetComponent<GraphicMaterial>() ?? graphic.GameObject.AddComponent<GraphicMaterial>();
        var material = new Material(holder.Material);
        material.SetGradient(zoneItem.CellBgGradient);
        holder.Material = material;
        graphic.Color = zoneItem.CellBgGradient.Evaluate(MiddleTime);
    }
}
