/*
 * Checks how row and column layout groups place and size their children, and how a content size
 * fitter follows them. Group makes the container on its own canvas, each test fills it with
 * children, and a forced rebuild or a host step runs the layout. FromTopLeft then turns the
 * results into offsets from the container's upper-left corner, so expectations read in the same
 * direction as padding.
 */
using System.Numerics;
using TinyHavoc.Engine.UI;

namespace TinyHavoc.Engine.Tests.UI;

public sealed class LayoutGroupTests
{
    /// <summary>
    /// The test framework creates the class anew for each test case, so no canvas carries over.
    /// </summary>
    private readonly UiFixture m_ui = new();

    private RectTransform Group(float width, float height)
    {
        var group = UiFixture.Rect(m_ui.Canvas().RectTransform, "Group", 100f, 100f, width, height);
        group.Pivot = new Vector2(0.5f, 0.5f);
        // With the pivot moved to the centre, the position shifts by half the size so that the
        // lower-left corner stays at (100, 100).
        group.AnchoredPosition = new Vector2(100f + width * 0.5f, 100f + height * 0.5f);
        return group;
    }

    /// <summary>Child rectangles relative to the group's upper-left corner, y down.</summary>
    private static (float X, float Y, float W, float H) FromTopLeft(RectTransform group, RectTransform child)
    {
        var g = group.CanvasRect;
        var c = child.CanvasRect;
        // Canvas y runs up, so the distance from the top is the difference of the two upper edges.
        return (c.X - g.X, g.YMax - c.YMax, c.Width, c.Height);
    }

    [Fact]
    public void ARowCentresItsChildrenWithPaddingAndSpacingAndSkipsHiddenOnes()
    {
        var row = Group(400f, 100f);
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Padding.Left = 10f;
        layout.Padding.Right = 10f;
        layout.Padding.Top = 5f;
        layout.Padding.Bottom = 5f;
        layout.Spacing = 8f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        var first = UiFixture.Rect(row, "A", 0f, 0f, 100f, 50f);
        var hidden = UiFixture.Rect(row, "Hidden", 0f, 0f, 100f, 50f);
        var last = UiFixture.Rect(row, "B", 0f, 0f, 60f, 30f);
        hidden.GameObject.SetActive(false);

        // Lays the row out at once, so no frame has to pass before the rectangles are read.
        LayoutRebuilder.ForceRebuildLayoutImmediate(row);

        // Content is 100 + 8 + 60 = 168 wide: (400 - 20 - 168) / 2 = 106 spare on each side of it.
        Assert.Equal((116f, 25f, 100f, 50f), FromTopLeft(row, first));
        // B starts after A and one gap, 116 + 100 + 8 = 224; the hidden child adds neither width
        // nor spacing. Vertically each child is centred in the 90 left by padding: 5 + (90 - 30) /
        // 2 = 35.
        Assert.Equal((224f, 35f, 60f, 30f), FromTopLeft(row, last));
    }

    [Fact]
    public void AColumnControllingSizesGivesPreferredHeightsAndSpreadsWidthAcross()
    {
        var column = Group(300f, 500f);
        var layout = column.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Padding.Top = 20f;
        layout.Padding.Left = 15f;
        layout.Padding.Right = 15f;
        layout.Spacing = 10f;
        layout.ChildForceExpandHeight = false;
        var title = RectTransform.Create(m_ui.World, "Title", column);
        var text = title.GameObject.AddComponent<Text>();
        text.FontSize = 40f;
        text.Content = "Shop";
        var row = RectTransform.Create(m_ui.World, "Row", column);
        row.GameObject.AddComponent<LayoutElement>().PreferredHeight = 120f;
        var ignored = RectTransform.Create(m_ui.World, "Badge", column);
        ignored.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        ignored.SizeDelta = new Vector2(33f, 33f);

        m_ui.Host.Step();

        // The width is 300 - 15 - 15 = 270, and one line of text at size 40 prefers 40 * 1.2 = 48.
        Assert.Equal((15f, 20f, 270f, 48f), FromTopLeft(column, title));
        // The row follows at 20 + 48 + 10 = 78. The ignored badge takes no slot and keeps its own
        // size.
        Assert.Equal((15f, 78f, 270f, 120f), FromTopLeft(column, row));
        Assert.Equal(new Vector2(33f, 33f), ignored.Rect.Size);
    }

    [Fact]
    public void LayoutsFollowChangesOnTheNextFrameAndAFitterGrowsWithItsContent()
    {
        var content = Group(10f, 100f);
        var layout = content.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 20f;
        layout.Padding.Left = layout.Padding.Right = 5f;
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        content.GameObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        for (var i = 0; i < 3; i++)
        {
            UiFixture.Rect(content, "Page" + i, 0f, 0f, 200f, 100f);
        }

        m_ui.Host.Step();
        // The initial width of 10 is overwritten by the content: 650 for three pages.
        Assert.Equal(5f + 3 * 200f + 2 * 20f + 5f, content.Rect.Width);

        var added = UiFixture.Rect(content, "Page3", 0f, 0f, 200f, 100f);
        m_ui.Host.Step();
        Assert.Equal(870f, content.Rect.Width);
        // Each earlier page takes 200 plus a gap of 20, so the fourth starts at 665. Measuring
        // from the group matters because its centred pivot moves the left edge as it grows.
        Assert.Equal(5f + 3 * 220f, FromTopLeft(content, added).X);
    }
}
