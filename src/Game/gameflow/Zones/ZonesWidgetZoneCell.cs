using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.UI;

namespace TinyHavoc.Game.Gameflow.Zones;

/// <summary>
/// A zone's badge in the <see cref="ZonesWidget"/>: the zone's gradient behind its icon. The icon keeps its
/// native size when that fits <see cref="IconFit"/>, and is scaled down to fit it otherwise, so it stays inside
/// the badge's circle.
/// </summary>
public sealed class ZonesWidgetZoneCell : Behaviour
{
    public Image BgImage { get; set; } = null!;

    public Image IconImage { get; set; } = null!;

    /// <summary>The side of the square the icon must fit in; 0 leaves it at its native size.</summary>
    public float IconFit { get; set; }

    public void Setup(ZoneItem zoneItem)
    {
        ArgumentNullException.ThrowIfNull(zoneItem);
        BgImage.SetupBgGradient(zoneItem);
        IconImage.Sprite = SpriteAtlas.Of(World).Get(zoneItem.IconSprite);
        IconImage.SetNativeSize();
        FitIcon();
    }

    private void FitIcon()
    {
        var rect = IconImage.RectTransform;
        var size = rect.SizeDelta;
        var longest = MathF.Max(size.X, size.Y);
        if (IconFit > 0f && longest > IconFit)
        {
            rect.SizeDelta = size * (IconFit / longest);
        }
    }
}
