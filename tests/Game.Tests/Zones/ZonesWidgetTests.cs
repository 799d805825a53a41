/*
 * Checks which level numbers, colours and badges the zones widget displays for a given position of
 * the player. Show builds a widget from up to three zones and a level index, and the tests then
 * inspect the cells and badges it returns. Row flattens the cells into one string and Backgrounds
 * tells which of a cell's three background images are active, so a whole state can be compared at
 * once. Level indexes count from 0 while the displayed numbers count from 1: index 12 is level 13.
 */
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Gameflow.Zones;
using TinyHavoc.Game.Progress.Model;

namespace TinyHavoc.Game.Tests.Zones;

public class ZonesWidgetTests
{
    /// <summary>
    /// Three distinct pure colours, so that a cell or badge painted for the wrong zone can't pass
    /// for the right one.
    /// </summary>
    private static readonly Color s_nursery = new(1f, 0f, 0f, 1f);
    private static readonly Color s_kitchen = new(0f, 1f, 0f, 1f);
    private static readonly Color s_garden = new(0f, 0f, 1f, 1f);

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees the world or the
    /// level index of another.
    /// </summary>
    private readonly HeadlessHost m_host = new();
    private readonly User m_user = new();

    /// <summary>The numbers the cells show, left to right: "." for "...", "-" for a deactivated cell.</summary>
    private static string Row(ZonesWidget widget) => string.Join(" ", widget.LevelCells.Select(cell =>
        !cell.GameObject.ActiveSelf ? "-" : cell.LevelText.Content == ZonesWidgetLevelCell.Dots ? "." : cell.LevelText.Content));

    /// <summary>
    /// Each entry of counts is the number of levels in one zone, in order. There are three colours
    /// to hand out, so a fourth count would run past the end of the array.
    /// </summary>
    private ZonesWidget Show(int levelIndex, int cells, params int[] counts)
    {
        Color[] colours = [s_nursery, s_kitchen, s_garden];
        var zones = counts.Select((count, i) => new ZoneItem(count, "Zone" + i, SpriteNames.All[5 + i], colours[i])).ToArray();
        var container = new DiContainer(m_host.World);
        container.BindInstance(m_user);
        container.BindInstance(new ZonesConfig(new Logger(new MemoryLogSink()), zones));
        // The index is set before the panel is instantiated, so it is already in place when the
        // widget comes into being.
        m_user.Data.CurrentLevelIndex.Value = levelIndex;
        var panel = container.InstantiatePrefab(new Template("Panel", root =>
        {
            root.AddComponent<RectTransform>();
            ZonesWidgetTemplate.Build(RectTransform.Of(root), System.Numerics.Vector2.Zero, cells);
        }));
        return panel.GetComponentInChildren<ZonesWidget>()!;
    }

    /// <summary>
    /// The rows cover both ends of a zone and its middle. With 7 cells and 10 levels, level 4 still
    /// fits the unscrolled row, level 5 is the first with dots on both sides, and from level 7 on
    /// the row stays at 5 to 10.
    /// </summary>
    [Theory]
    [InlineData(7, 10, 1, "1 2 3 4 5 6 .")]
    [InlineData(7, 10, 4, "1 2 3 4 5 6 .")]
    [InlineData(7, 10, 5, ". 3 4 5 6 7 .")]
    [InlineData(7, 10, 6, ". 4 5 6 7 8 .")]
    [InlineData(7, 10, 7, ". 5 6 7 8 9 10")]
    [InlineData(7, 10, 10, ". 5 6 7 8 9 10")]
    [InlineData(6, 8, 4, ". 3 4 5 6 .")]
    [InlineData(6, 8, 5, ". 4 5 6 7 8")]
    [InlineData(7, 5, 3, "1 2 3 4 5 - -")]
    [InlineData(7, 7, 7, "1 2 3 4 5 6 7")]
    public void The_row_shows_the_levels_around_the_current_one_within_its_zone(int cells, int zoneLevels, int current, string row)
    {
        // A 20-level zone follows the tested one, so a row ending in 10 without dots shows that
        // the next zone's levels are not announced.
        var widget = Show(current - 1, cells, zoneLevels, 20);

        Assert.Equal(row, Row(widget));
    }

    [Fact]
    public void Dots_stand_in_for_the_levels_left_out_and_a_later_zone_goes_on_from_the_numbers_before_it()
    {
        // Index 24 is level 25. The first zone holds 1 to 10 and the second 11 to 30, so this is
        // the 15th level of the second zone, with levels left out on both sides.
        var widget = Show(10 + 14, 7, 10, 20, 5);

        Assert.Equal(". 23 24 25 26 27 .", Row(widget));
        var (leading, trailing) = (widget.LevelCells[0], widget.LevelCells[6]);
        Assert.True(leading.PrevLevelBgImage.GameObject.ActiveSelf);
        Assert.True(trailing.NextLevelBgImage.GameObject.ActiveSelf);
        Assert.Equal(trailing.LevelTextColorNext, trailing.LevelText.Color);
    }

    [Fact]
    public void Passed_levels_and_the_current_one_are_painted_in_the_zone_s_colours_and_future_ones_plain()
    {
        // Index 12 is level 13, the third of the second zone. The row starts at 11 there, which
        // puts 12, 13 and 14 in cells 1 to 3.
        var widget = Show(12, 7, 10, 20, 5);
        var (passed, current, future) = (widget.LevelCells[1], widget.LevelCells[2], widget.LevelCells[3]);

        Assert.Equal(["12", "13", "14"], new[] { passed, current, future }.Select(cell => cell.LevelText.Content));
        Assert.Equal((true, false, false), Backgrounds(passed));
        Assert.Equal((false, true, false), Backgrounds(current));
        Assert.Equal((false, false, true), Backgrounds(future));
        Assert.Equal(s_kitchen, passed.PrevLevelBgImage.Color);
        Assert.Equal(s_kitchen, current.CurrentLevelBgImage.Color);
        Assert.Null(future.NextLevelBgImage.GetComponent<GraphicMaterial>());
        Assert.Equal(passed.LevelTextColorDefault, current.LevelText.Color);
        Assert.Equal(future.LevelTextColorNext, future.LevelText.Color);
        // If the two text colours were equal, the two checks above could not tell a plain cell
        // from a painted one.
        Assert.NotEqual(future.LevelTextColorNext, future.LevelTextColorDefault);
    }

    /// <summary>
    /// The zones hold 10 + 20 + 5 = 35 levels. Index 34 is the last of the third zone, so the first
    /// comes next; index 35 starts the first zone again; index 47 is 12 into the second round, in
    /// the second zone.
    /// </summary>
    [Theory]
    [InlineData(34, 2, 0)]
    [InlineData(35, 0, 1)]
    [InlineData(35 + 12, 1, 2)]
    public void The_badges_show_the_current_and_the_next_zone_cyclically(int levelIndex, int current, int next)
    {
        Color[] colours = [s_nursery, s_kitchen, s_garden];

        var widget = Show(levelIndex, 7, 10, 20, 5);

        Assert.Equal(colours[current], widget.ZoneCellCurrent.BgImage.Color);
        Assert.Equal(colours[next], widget.ZoneCellNext.BgImage.Color);
        // The offset of 5 has to match the one Show uses when it gives each zone its sprite name.
        Assert.Same(SpriteAtlas.Of(m_host.World).Get(SpriteNames.All[5 + next]), widget.ZoneCellNext.IconImage.Sprite);
        if (levelIndex == 35)
        {
            // In the second round the numbers start again from 1 instead of going on to 36.
            Assert.Equal("1 2 3 4 5 6 .", Row(widget));
        }
    }

    [Fact]
    public void A_zone_with_fewer_levels_than_cells_sits_centred_and_the_badge_icons_fit_inside_their_circles()
    {
        var widget = Show(2, 7, 5, 20);
        // The rectangles are read right after this, so the layout has to be computed here instead
        // of waiting for a frame.
        LayoutRebuilder.ForceRebuildLayoutImmediate(RectTransform.Of(widget.GameObject));

        var shown = widget.LevelCells.Where(cell => cell.GameObject.ActiveSelf).Select(cell => RectTransform.Of(cell.GameObject).CanvasRect).ToArray();
        var middle = RectTransform.Of(widget.GameObject).CanvasRect.Center.X;
        Assert.Equal(5, shown.Length);
        // Equal margins from the widget's middle to the outer edges of the first and last shown
        // cells mean a centred group; the third of the five must then sit on the middle itself.
        Assert.Equal(middle - shown[0].X, shown[^1].XMax - middle, 3);
        Assert.Equal(middle, shown[2].Center.X, 3);
        foreach (var badge in new[] { widget.ZoneCellCurrent, widget.ZoneCellNext })
        {
            var icon = badge.IconImage.RectTransform.SizeDelta;
            var circle = badge.BgImage.RectTransform.SizeDelta;
            Assert.True(icon.X < circle.X && icon.Y < circle.Y, $"icon {icon} in a circle of {circle}");
            // Equal ratios of width to height mean the icon was scaled to fit without being
            // stretched.
            Assert.Equal(badge.IconImage.Sprite!.Size.X / badge.IconImage.Sprite.Size.Y, icon.X / icon.Y, 3);
        }
    }

    private static (bool Prev, bool Current, bool Next) Backgrounds(ZonesWidgetLevelCell cell) =>
        (cell.PrevLevelBgImage.GameObject.ActiveSelf, cell.CurrentLevelBgImage.GameObject.ActiveSelf, cell.NextLevelBgImage.GameObject.ActiveSelf);
}
