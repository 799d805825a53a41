/*
 * Checks horizontal scrolling of 1200 units of content in a 400-unit viewport: the normalised
 * position, dragging, the edges and clipping of hits. The constructor builds that scene for each
 * test, with vertical movement and inertia off so that content stays where a drag leaves it. Tests
 * then set the position or script a finger, and read the content's place in canvas units.
 */
using System.Numerics;
using TinyHavoc.Engine.UI;

namespace TinyHavoc.Engine.Tests.UI;

public sealed class ScrollRectTests
{
    // A half-size screen: one screen pixel is two canvas units.
    private readonly UiFixture m_ui = new(540f, 960f);
    private readonly ScrollRect m_scroll;
    private readonly RectTransform m_viewport;
    private readonly RectTransform m_content;

    public ScrollRectTests()
    {
        m_viewport = UiFixture.Rect(m_ui.Canvas().RectTransform, "Viewport", 100f, 500f, 400f, 300f);
        // Gives the viewport something to hit, so a press on content without graphics still
        // reaches the scroll rect.
        m_viewport.GameObject.AddComponent<Image>();
        m_viewport.GameObject.AddComponent<RectMask2D>();
        m_content = UiFixture.Rect(m_viewport, "Content", 0f, 0f, 1200f, 300f);
        m_scroll = m_viewport.GameObject.AddComponent<ScrollRect>();
        m_scroll.Content = m_content;
        m_scroll.Vertical = false;
        m_scroll.Inertia = false;
    }

    /// <summary>
    /// The content overflows by 1200 - 400 = 800, so its left edge is 100 - 800 * position; 0.5
    /// gives -300.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f)]
    [InlineData(0.5f, -300f)]
    [InlineData(1f, -700f)]
    public void TheHorizontalPositionRunsFromLeftEdgeAtLeftToRightEdgeAtRight(float normalized, float contentLeft)
    {
        m_scroll.HorizontalNormalizedPosition = normalized;

        Assert.Equal(contentLeft, m_content.CanvasRect.X, 3);
        Assert.Equal(normalized, m_scroll.HorizontalNormalizedPosition, 4);
    }

    [Fact]
    public void DraggingMovesTheContentByTheFingersMotionInCanvasUnitsAndDoesNotClickItsButtons()
    {
        var clicks = new List<string>();
        UiFixture.Button(m_content, "Cell", 0f, 0f, 400f, 300f, clicks);

        m_ui.Script.Press(0, new Vector2(200f, 600f));
        m_ui.Host.Step();
        m_ui.Script.Move(0, new Vector2(150f, 600f));
        m_ui.Host.Step();
        m_ui.Script.Move(0, new Vector2(100f, 605f));
        m_ui.Host.Step();
        m_ui.Script.Release(0);
        m_ui.Host.Step();

        // The finger moves 100 pixels left, which is 200 units, or 200 / 800 = 0.25 of the range.
        // Its 5 pixels of vertical motion are ignored.
        Assert.Equal(-200f, m_content.AnchoredPosition.X, 3);
        Assert.Equal(0f, m_content.AnchoredPosition.Y);
        Assert.Equal(0.25f, m_scroll.HorizontalNormalizedPosition, 4);
        Assert.Empty(clicks);
    }

    [Theory]
    [InlineData(MovementType.Clamped)]
    [InlineData(MovementType.Elastic)]
    public void ContentPulledPastItsEdgeEndsAtTheEdge(MovementType movement)
    {
        m_scroll.MovementType = movement;
        m_ui.Script.Press(0, new Vector2(200f, 600f));
        m_ui.Host.Step();
        m_ui.Script.Move(0, new Vector2(300f, 600f));
        m_ui.Host.Step();
        // Read while the finger is still down: 100 pixels to the right would be 200 units. Clamped
        // movement allows none of it, elastic movement only a part.
        var pulled = m_content.AnchoredPosition.X;
        m_ui.Script.Release(0);
        // Gives the elastic case a second to spring back.
        m_ui.Host.RunFor(1f);

        if (movement == MovementType.Elastic)
        {
            Assert.InRange(pulled, 1f, 199f);
        }
        else
        {
            Assert.Equal(0f, pulled);
        }

        Assert.Equal(0f, m_content.AnchoredPosition.X, 1);
        Assert.Equal(0f, m_scroll.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void CellsOutsideTheViewportCannotBeHit()
    {
        var clicks = new List<string>();
        UiFixture.Button(m_content, "Hidden", 500f, 0f, 400f, 300f, clicks);

        // The cell starts at canvas x 600, right of the viewport (100..500); scrolled to the end it covers 100..200.
        m_ui.Tap(new Vector2(350f, 600f));
        m_scroll.HorizontalNormalizedPosition = 1f;
        // Pixel 75 is canvas x 150, in the visible part. The earlier tap at canvas x 700 was
        // inside the cell's own rectangle too, so the viewport alone kept it from clicking.
        m_ui.Tap(new Vector2(75f, 600f));

        Assert.Equal(["Hidden"], clicks);
    }
}
