using System.Numerics;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.UI;

namespace TinyHavoc.Game.Gameflow.Zones;

/// <summary>
/// Builds the zones widget into a panel's view: the current zone's badge on the left, the next zone's on
/// the right, and the row of level cells between them. Panels call <see cref="Build"/> from their templates.
/// </summary>
public static class ZonesWidgetTemplate
{
    public const string Name = "ZonesWidget";
    public const int DefaultCells = 7;

    private const float CellSize = 56f;
    private const float CellSpacing = 8f;
    private const float BadgeSize = 84f;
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
        widget.LevelCells = new ZonesWidgetLevelCell[cells];
        for (var i = 0; i < cells; i++)
        {
            var x = -rowWidth / 2f + CellSize / 2f + i * (CellSize + CellSpacing);
            widget.LevelCells[i] = LevelCell(root, i, x);
        }

        return widget;
    }

    private static ZonesWidgetZoneCell ZoneCell(RectTransform parent, string name, float x)
    {
        var rect = PanelViewBuilder.Centred(parent, name, new Vector2(x, 0f), new Vector2(BadgeSize, BadgeSize));
        var cell = rect.GameObject.AddComponent<ZonesWidgetZoneCell>();
        cell.BgImage = Plate(rect, "Bg", BadgeSize, SpriteNames.Circle);
        var icon = PanelViewBuilder.Centred(rect, "Icon", Vector2.Zero, new Vector2(BadgeSize / 2f, BadgeSize / 2f));
        cell.IconImage = icon.GameObject.AddComponent<Image>();
        cell.IconImage.RaycastTarget = false;
        return cell;
    }

    private static ZonesWidgetLevelCell LevelCell(RectTransform parent, int index, float x)
    {
        var rect = PanelViewBuilder.Centred(parent, "LevelCell" + index, new Vector2(x, 0f), new Vector2(CellSize, CellSize));
        var cell = rect.GameObject.AddComponent<ZonesWidgetLevelCell>();
        cell.PrevLevelBgImage = Plate(rect, "PrevBg", CellSize * 0.8f, SpriteNames.Circle);
        cell.CurrentLevelBgImage = Plate(rect, "CurrentBg", CellSize, SpriteNames.Circle);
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
