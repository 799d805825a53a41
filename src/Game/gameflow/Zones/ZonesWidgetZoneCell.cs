using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.UI;

namespace TinyHavoc.Game.Gameflow.Zones;

/// <summary>A zone's badge in the <see cref="ZonesWidget"/>: the zone's gradient behind its icon.</summary>
public sealed class ZonesWidgetZoneCell : Behaviour
{
    public Image BgImage { get; set; } = null!;

    public Image IconImage { get; set; } = null!;

    public void Setup(ZoneItem zoneItem)
    {
        ArgumentNullException.ThrowIfNull(zoneItem);
        BgImage.SetupBgGradient(zoneItem);
        IconImage.Sprite = SpriteAtlas.Of(World).Get(zoneItem.IconSprite);
        IconImage.SetNativeSize();
    }
}
