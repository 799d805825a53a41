/*
 * Checks how a box showing a 3D model takes part in the UI: its draw item, when it is left out,
 * which transforms it owns and how taps pass through it. The constructor builds one shared scene,
 * and a test then changes the scene or taps it. Draw items are gathered through Collect, which
 * reads the current state without stepping a frame.
 */
using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.UI;

namespace TinyHavoc.Engine.Tests.UI;

/// <summary>
/// A 540 × 960 screen (canvas scale 0.5) with a masked viewport at (100, 100, 600, 600) holding a model box
/// centred at (250, 250) in it, scaled twice, a figure under the box, and a badge drawn after the box.
/// </summary>
public sealed class ModelViewTests
{
    private readonly UiFixture m_ui = new(540f, 960f);
    private readonly List<string> m_clicks = new();
    private readonly RectTransform m_viewport;
    private readonly UiModelView m_view;
    private readonly GameObject m_figure;

    public ModelViewTests()
    {
        m_viewport = UiFixture.Rect(m_ui.Canvas().RectTransform, "Viewport", 100f, 100f, 600f, 600f);
        m_viewport.GameObject.AddComponent<RectMask2D>();
        UiFixture.Button(m_viewport, "Cell", 0f, 0f, 600f, 600f, m_clicks);
        var holder = UiFixture.Rect(m_viewport, "Holder", 250f, 250f, 400f, 400f);
        // With the pivot in the middle, (250, 250) is the box's centre instead of its corner, and
        // the scale grows the box about it.
        holder.Pivot = new Vector2(0.5f, 0.5f);
        holder.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        m_view = holder.GameObject.AddComponent<UiModelView>();
        m_figure = m_ui.World.CreateObject("Figure", holder.Transform);
        UiFixture.Rect(m_viewport, "Badge", 200f, 0f, 200f, 100f).GameObject.AddComponent<Image>();
    }

    [Fact]
    public void AModelComesInDrawOrderWithItsPlaceItsMasksClipAndItsScale()
    {
        var items = Collect();

        Assert.Equal(["Cell", "Holder", "Badge"], items.Select(i => i.Graphic.Name));
        Assert.Equal([false, true, false], items.Select(i => i.Model != null));
        var model = items[1];
        Assert.Same(m_view, model.Model);
        // The size is 400 × 0.5 × 2 = 400, so the box reaches 200 to each side of the pivot and
        // beyond the clip.
        Assert.Equal(new Rect(-25f, 585f, 400f, 400f), model.ScreenRect);
        // The viewport's top left is (50, 910) on screen, and 250 × 0.5 = 125 further in gives
        // (175, 785).
        Assert.Equal(new Vector2(175f, 785f), model.PivotPosition);
        Assert.Equal(1f, model.PixelScale);
        Assert.True(model.HasClip);
        Assert.Equal(new Rect(50f, 610f, 300f, 300f), model.ClipRect);
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("inactive")]
    [InlineData("under an inactive viewport")]
    [InlineData("disabled")]
    public void AModelBoxWithNothingToShowIsLeftOut(string state)
    {
        switch (state)
        {
            case "empty":
                // The box stays active here but has no child left to show.
                m_figure.Transform.SetParent(null);
                break;
            case "inactive":
                m_view.GameObject.SetActive(false);
                break;
            case "under an inactive viewport":
                m_viewport.GameObject.SetActive(false);
                break;
            default:
                m_view.Enabled = false;
                break;
        }

        // Looks for models alone, because the inactive viewport takes the cell and the badge out
        // of the list as well.
        Assert.DoesNotContain(Collect(), item => item.Model != null);
    }

    [Fact]
    public void TheModelsBelowABoxBelongToTheUiUntilTheyLeaveIt()
    {
        var part = m_ui.World.CreateObject("Arm", m_figure.Transform).Transform;

        Assert.True(UiModelView.Holds(part));
        Assert.True(UiModelView.Holds(m_view.Transform));
        Assert.False(UiModelView.Holds(m_viewport.Transform));

        // The arm remains a child of the figure, so the answer has to come from the whole chain of
        // parents, which no longer reaches the box.
        m_figure.Transform.SetParent(null);
        Assert.False(UiModelView.Holds(part));
    }

    [Fact]
    public void ATapOnTheModelReachesTheButtonBeneathIt()
    {
        // The middle of the model box, which is drawn above the cell; the badge starts at y 860
        // and is not touched.
        m_ui.Tap(new Vector2(175f, 785f));

        Assert.Equal(["Cell"], m_clicks);
    }

    private List<UiDrawItem> Collect()
    {
        var items = new List<UiDrawItem>();
        m_ui.Ui.CollectDrawList(items);
        return items;
    }
}
