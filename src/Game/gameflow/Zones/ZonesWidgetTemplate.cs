using System.Numerics;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.UI;

namespace TinyHavoc.Game.Gameflow.Zones;

/// <summary>
/// Builds the zones widget into a panel's view: the current zone's badge on the left, the next zone's on
/// the right, each a white ring round the zone's colours with the icon fitted inside, and the row of level cells
/// between them (passed levels faded, the current one ringed in white), centred so a zone with fewer levels than cells sits in the middle. Panels call
/// <see cref="Build"/> from their templates.
/// </summary>
public static class ZonesWidgetTemplate
{
    public const string Name = "ZonesWidget";
    public const int DefaultCells = 7;

    private const float CellSize = 56f;
    private const float CellSpacing = 8f;
    private const float BadgeSize = 84f;
    private const float BadgeRing = 4f;
    private const float PassedAlpha = 0.6f;
    private const float IconFit = (BadgeSize - 2f * BadgeRing) * 0.8f;
    private static readonly Color s_futureBg = new(0.75f, 0.75f, 0.78f, 1f);
    private static readonly Color s_futureText = new(0.35f, 0.35f, 0.4f, 1f);

    public static ZonesWidget Build(RectTransform parent, Vector2 position, int cells = DefaultCells)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentOutOfRangeException.ThrowIfLessThan(cells, 3);
        var rowWidth = cells * CellSize + (cells - 1) * CellSpacing;
        var root = PanelViewBuilder.Centred(parent, Name, position, new Vector2(rowWidth + 2 * (BadgeSize + CellSpacing), BadgeSize));
        var widget = root.GameObject.AddComponent<ZonesWidget>();
        var badgeX = (rowWidth + BadgeSize) / 2f + CellSpacing;
        widget.ZoneCellCurrent = ZoneCell(root, "ZoneCellCurrent", -badgeX);
        widget.ZoneCellNext = ZoneCell(root, "ZoneCellNext", badgeX);
        var row = Row(root, rowWidth);
        widget.LevelCells = new ZonesWidgetLevelCell[cells];
        for (var i = 0; i < cells; i++)
        {
            widget.LevelCells[i] = LevelCell(row, i);
        }

        return widget;
    }

    /// <summary>The cells' row: it lays out the active cells only, centred, so deactivated ones leave no gap.</summary>
    private static RectTransform Row(RectTransform parent, float width)
    {
        var row = PanelViewBuilder.Centred(parent, "LevelCells", Vector2.Zero, new Vector2(width, CellSize));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = CellSpacing;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        return row;
    }

    private static ZonesWidgetZoneCell ZoneCell(RectTransform parent, string name, float x)
    {
        var rect = PanelViewBuilder.Centred(parent, name, new Vector2(x, 0f), new Vector2(BadgeSize, BadgeSize));
        var cell = rect.GameObject.AddComponent<ZonesWidgetZoneCell>();
        Plate(rect, "Ring", BadgeSize, SpriteNames.Circle);
        cell.BgImage = Plate(rect, "Bg", BadgeSize - 2f * BadgeRing, SpriteNames.Circle);
        var icon = PanelViewBuilder.Centred(rect, "Icon", Vector2.Zero, new Vector2(IconFit, IconFit));
        cell.IconImage = icon.GameObject.AddComponent<Image>();
        cell.IconImage.RaycastTarget = false;
        cell.IconImage.PreserveAspect = true;
        cell.IconFit = IconFit;
        return cell;
    }

    private static ZonesWidgetLevelCell LevelCell(RectTransform row, int index)
    {
        var rect = PanelViewBuilder.Centred(row, "LevelCell" + index, Vector2.Zero, new Vector2(CellSize, CellSize));
        var cell = rect.GameObject.AddComponent<ZonesWidgetLevelCell>();
        cell.PrevLevelBgImage = Plate(rect, "PrevBg", CellSize * 0.8f, SpriteNames.Circle);
        cell.PrevLevelBgImage.GameObject.AddComponent<CanvasGroup>().Alpha = PassedAlpha;
        cell.CurrentLevelBgImage = Plate(rect, "CurrentBg", CellSize, SpriteNames.Circle);
        Plate(RectTransform.Of(cell.CurrentLevelBgImage.GameObject), "Ring", CellSize, SpriteNames.Ring);
        cell.NextLevelBgImage = Plate(rect, "NextBg", CellSize * 0.8f, SpriteNames.Circle);
        cell.NextLevelBgImage.Color = s_futureBg;
        cell.LevelText = PanelViewBuilder.Label(rect, "Level", Vector2.Zero, new Vector2(CellSize, CellSize), 26f, string.Empty);
        cell.LevelTextColorDefault = Color.White;
        cell.LevelTextColorNext = s_futureText;
        return cell;
    }

    private static Image Plate(RectTransform parent, string name, float size, string sprite)
    {
        var image = PanelViewBuilder.Centred(parent, name, Vector2.Zero, new Vector2(size, size)).GameObject.AddComponent<Image>();
        image.Sprite = SpriteAtlas.Of(parent.World).Get(sprite);
        image.RaycastTarget = false;
        return image;
    }
}
