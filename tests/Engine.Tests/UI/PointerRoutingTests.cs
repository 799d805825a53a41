/*
 * Checks which element a finger reaches and which events follow from it. The tests script presses,
 * moves and releases by pointer id, and a Host.Step after each change lets the routing see it as a
 * separate frame. Results are read from the names that buttons add to m_clicks, from button state
 * and tint, or from the event log of a DragProbe. Pointer positions are screen pixels with y down,
 * while the rectangles are laid out with y up.
 */
using System.Numerics;
using TinyHavoc.Engine.UI;

namespace TinyHavoc.Engine.Tests.UI;

public sealed class PointerRoutingTests
{
    // A 1080×1920 screen, so screen pixels equal canvas units with y flipped: canvas y = 1920 - screen y.
    private readonly UiFixture m_ui = new();
    /// <summary>
    /// Filled by the buttons in click order; each test case starts with an empty list because the
    /// class is created anew.
    /// </summary>
    private readonly List<string> m_clicks = new();

    /// <summary>
    /// Records drag and click callbacks in arrival order and adds up the drag deltas, so a test can
    /// check both the sequence and the total motion. It has no graphic, so it receives events
    /// through a hit on a child below it.
    /// </summary>
    private sealed class DragProbe : Engine.Core.Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
    {
        public List<string> Events { get; } = new();

        public Vector2 Moved { get; private set; }

        public void OnBeginDrag(PointerEventData eventData) => Events.Add("begin");

        public void OnDrag(PointerEventData eventData)
        {
            Events.Add("drag");
            Moved += eventData.Delta;
        }

        public void OnEndDrag(PointerEventData eventData) => Events.Add("end");

        public void OnPointerClick(PointerEventData eventData) => Events.Add("click");
    }

    [Fact]
    public void AHigherCanvasWinsWhereItCoversAndTheLowerOneGetsTheRest()
    {
        var back = m_ui.Canvas(sortingOrder: 0).RectTransform;
        UiFixture.Button(back, "Back", 0f, 0f, 1080f, 1920f, m_clicks);
        var front = m_ui.Canvas(sortingOrder: 5).RectTransform;
        UiFixture.Button(front, "Front", 400f, 900f, 200f, 200f, m_clicks);
        // Front was created last; moving it first among its siblings shows that the sorting order
        // decides, not the hierarchy.
        front.Transform.SetAsFirstSibling();

        m_ui.Tap(new Vector2(500f, 920f));
        m_ui.Tap(new Vector2(100f, 100f));

        Assert.Equal(["Front", "Back"], m_clicks);
        Assert.True(m_ui.Ui.Raycast(new Vector2(500f, 920f))!.Name == "Front");
    }

    /// <summary>
    /// The overlay is a later sibling covering the whole canvas, so it is hit before the button. It
    /// stops the tap when it is a raycast target and its group blocks raycasts; switching either
    /// off lets the tap through. In the last row the overlay blocks as well, so the Disabled state
    /// is what shows the effect of the button's own group.
    /// </summary>
    [Theory]
    [InlineData(false, true, true, "Button")]
    [InlineData(true, true, true, null)]
    [InlineData(true, false, true, "Button")]
    [InlineData(true, true, false, null)]
    public void OverlaysAndGroupsDecideWhetherAClickReachesTheButton(bool overlayIsTarget, bool overlayBlocks, bool buttonGroupInteractable, string? clicked)
    {
        var canvas = m_ui.Canvas().RectTransform;
        var holder = UiFixture.Rect(canvas, "Holder", 0f, 0f, 1080f, 1920f);
        holder.GameObject.AddComponent<CanvasGroup>().Interactable = buttonGroupInteractable;
        var button = UiFixture.Button(holder, "Button", 100f, 100f, 300f, 300f, m_clicks);
        var overlay = UiFixture.Rect(canvas, "Overlay", 0f, 0f, 1080f, 1920f);
        overlay.GameObject.AddComponent<Image>().RaycastTarget = overlayIsTarget;
        overlay.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = overlayBlocks;

        m_ui.Tap(new Vector2(200f, 1700f));

        Assert.Equal(clicked == null ? [] : [clicked], m_clicks);
        Assert.Equal(buttonGroupInteractable ? SelectionState.Normal : SelectionState.Disabled, button.CurrentState);
    }

    [Fact]
    public void ANonInteractableButtonNeitherClicksNorTintsAsPressed()
    {
        var button = UiFixture.Button(m_ui.Canvas().RectTransform, "Button", 0f, 0f, 500f, 500f, m_clicks);
        button.Interactable = false;
        // The tint is checked after a frame has passed, so the change of Interactable has been
        // applied to the image.
        m_ui.Host.Step();
        var image = button.GetComponent<Image>()!;
        Assert.Equal(button.Colors.DisabledColor, image.Tint);

        // Canvas (100, 120) is inside the button, so a tint change here could come from the press.
        m_ui.Script.Press(0, new Vector2(100f, 1800f));
        m_ui.Host.Step();
        Assert.Equal(button.Colors.DisabledColor, image.Tint);
        m_ui.Script.Release(0);
        m_ui.Host.Step();

        Assert.Empty(m_clicks);
    }

    [Fact]
    public void TwoFingersPressTwoButtonsApartAndEachClicksOnlyItsOwn()
    {
        var canvas = m_ui.Canvas().RectTransform;
        var left = UiFixture.Button(canvas, "Left", 0f, 0f, 400f, 400f, m_clicks);
        var right = UiFixture.Button(canvas, "Right", 600f, 0f, 400f, 400f, m_clicks);

        m_ui.Script.Press(1, new Vector2(100f, 1800f));
        m_ui.Script.Press(2, new Vector2(700f, 1800f));
        m_ui.Host.Step();
        Assert.True(left.IsPressed && right.IsPressed);
        Assert.Equal(left.Colors.PressedColor, left.GetComponent<Image>()!.Tint);

        m_ui.Script.Release(2);
        // Lifting pointer 2 must end the press on Right alone; Left belongs to pointer 1 and stays
        // pressed.
        m_ui.Host.Step();
        Assert.Equal(["Right"], m_clicks);
        Assert.True(left.IsPressed);
        Assert.False(right.IsPressed);

        // A small slide that remains on Left does not cost it the click.
        m_ui.Script.Move(1, new Vector2(105f, 1795f));
        m_ui.Host.Step();
        m_ui.Script.Release(1);
        m_ui.Host.Step();
        Assert.Equal(["Right", "Left"], m_clicks);
    }

    /// <summary>
    /// A click needs press and release on the same button. Here the finger goes down on A and lifts
    /// at x 700, inside B, so neither qualifies.
    /// </summary>
    [Fact]
    public void LiftingOverAnotherButtonClicksNeither()
    {
        var canvas = m_ui.Canvas().RectTransform;
        UiFixture.Button(canvas, "A", 0f, 0f, 400f, 400f, m_clicks);
        UiFixture.Button(canvas, "B", 600f, 0f, 400f, 400f, m_clicks);

        m_ui.Script.Press(0, new Vector2(100f, 1800f));
        m_ui.Host.Step();
        m_ui.Script.Move(0, new Vector2(700f, 1800f));
        m_ui.Host.Step();
        m_ui.Script.Release(0);
        m_ui.Host.Step();

        Assert.Empty(m_clicks);
    }

    /// <summary>
    /// The first move, (4, 3), is 5 pixels long and too short to start a drag. The next one is, and
    /// begin and drag arrive in the same frame. The total is still (50, 30), the full way from
    /// (100, 100) to (150, 130), so the motion before the start is not lost.
    /// </summary>
    [Fact]
    public void DragDeltasSumToTheFingersMotionAndADragNeverClicks()
    {
        var area = UiFixture.Rect(m_ui.Canvas().RectTransform, "Area", 0f, 0f, 1080f, 1920f);
        var handle = UiFixture.Rect(area, "Handle", 0f, 0f, 1080f, 1920f);
        handle.GameObject.AddComponent<Image>();
        var probe = area.GameObject.AddComponent<DragProbe>();

        m_ui.Script.Press(3, new Vector2(100f, 100f));
        m_ui.Host.Step();
        m_ui.Script.Move(3, new Vector2(104f, 103f));
        m_ui.Host.Step();
        Assert.Empty(probe.Events);

        m_ui.Script.Move(3, new Vector2(120f, 110f));
        m_ui.Host.Step();
        m_ui.Script.Move(3, new Vector2(150f, 130f));
        m_ui.Host.Step();
        m_ui.Script.Release(3);
        m_ui.Host.Step();

        Assert.Equal(["begin", "drag", "drag", "end"], probe.Events);
        Assert.Equal(new Vector2(50f, 30f), probe.Moved);
    }

    /// <summary>
    /// The child's image takes the hit, but it has no click handler, so the click climbs to the
    /// probe on its parent. Without movement no drag events appear, even though the probe could
    /// handle them.
    /// </summary>
    [Fact]
    public void AStillFingerOnADraggableClicksItsNearestClickHandlerAndCountsAsOverUi()
    {
        var area = UiFixture.Rect(m_ui.Canvas().RectTransform, "Area", 0f, 0f, 500f, 500f);
        var child = UiFixture.Rect(area, "Child", 0f, 0f, 500f, 500f);
        child.GameObject.AddComponent<Image>();
        var probe = area.GameObject.AddComponent<DragProbe>();

        m_ui.Script.Press(0, new Vector2(100f, 1800f));
        m_ui.Script.Press(1, new Vector2(900f, 100f));
        m_ui.Host.Step();
        // Asked while both fingers are down: pointer 1 is at canvas (900, 1820), outside the 500
        // by 500 area.
        Assert.True(m_ui.Ui.IsPointerOverUi(0));
        Assert.False(m_ui.Ui.IsPointerOverUi(1));
        m_ui.Script.Release(0);
        m_ui.Host.Step();

        Assert.Equal(["click"], probe.Events);
    }
}
