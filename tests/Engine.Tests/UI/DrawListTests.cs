/*
 * Checks the list of items the UI hands over for drawing: order, screen rectangles, clipping,
 * colours and memory use. The tests build canvases through UiFixture, feed pointer input through
 * its script, step the host so that the input is handled, and then collect the list. Rectangles
 * are given to the fixture from the top left in canvas units, while the expected ones are in
 * screen pixels measured from the bottom. A list is reused between collections, so an item needed
 * later has to be taken out first.
 */
using System.Numerics;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.UI;

namespace TinyHavoc.Engine.Tests.UI;

public sealed class DrawListTests
{
    [Fact]
    public void CanvasesComeBackToFrontAndGraphicsInDrawOrderWithTheirGroupsAlpha()
    {
        var ui = new UiFixture(540f, 960f);
        // The top canvas is made first, so creation order would give the wrong answer and the
        // sorting order has to decide.
        var top = ui.Canvas(sortingOrder: 10).RectTransform;
        var bottom = ui.Canvas(sortingOrder: -1).RectTransform;
        UiFixture.Rect(top, "Toast", 0f, 0f, 100f, 100f).GameObject.AddComponent<Image>();

        var panel = UiFixture.Rect(bottom, "Panel", 0f, 0f, 1080f, 1920f);
        panel.GameObject.AddComponent<Image>();
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = UiFixture.Rect(panel, "Inner", 100f, 200f, 300f, 400f);
        inner.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var label = inner.GameObject.AddComponent<Text>();
        label.Content = "<color=#FF0000>Hi</color>";
        label.Color = new Color(1f, 1f, 1f, 0.8f);
        var own = UiFixture.Rect(panel, "Own", 0f, 0f, 10f, 10f);
        own.GameObject.AddComponent<CanvasGroup>().IgnoreParentGroups = true;
        own.GameObject.AddComponent<Image>();
        // Hidden is inactive and Empty has a text without content, so neither may appear among the
        // names below.
        var hidden = UiFixture.Rect(panel, "Hidden", 0f, 0f, 10f, 10f);
        hidden.GameObject.AddComponent<Image>();
        hidden.GameObject.SetActive(false);
        UiFixture.Rect(panel, "Empty", 0f, 0f, 10f, 10f).GameObject.AddComponent<Text>();

        var items = new List<UiDrawItem>();
        ui.Ui.CollectDrawList(items);

        Assert.Equal(["Panel", "Inner", "Own", "Toast"], items.Select(i => i.Graphic.Name));
        // Nested groups multiply, so Inner gets 0.5 × 0.5 = 0.25, while Own ignores its parents
        // and stays at 1.
        Assert.Equal([0.5f, 0.25f, 1f, 1f], items.Select(i => i.GroupAlpha));
        var text = items[1];
        // The canvas scale is 540 / 1080 = 0.5: x is 100 × 0.5 = 50, and y is 960 - (200 + 400) ×
        // 0.5 = 660.
        Assert.Equal(new Rect(50f, 660f, 150f, 200f), text.ScreenRect);
        Assert.Equal(0.5f, text.PixelScale);
        // The label's own alpha times its groups' alpha: 0.8 × 0.25 = 0.2.
        Assert.Equal(0.2f, text.Color.A, 4);
        // The colour tag replaces the label's colour together with its 0.8 alpha, which leaves the
        // group's 0.25.
        Assert.Equal(new Color(1f, 0f, 0f, 0.25f), text.RunColor(text.Text!.Runs[0]));
    }

    [Fact]
    public void AMaskClipsWhatLiesBelowItAndPressedTintsReachTheColour()
    {
        var ui = new UiFixture();
        var viewport = UiFixture.Rect(ui.Canvas().RectTransform, "Viewport", 100f, 100f, 200f, 200f);
        viewport.GameObject.AddComponent<RectMask2D>();
        var button = UiFixture.Button(viewport, "Cell", 150f, 0f, 200f, 100f);

        // The cell spans x 250 to 450 and the mask ends at 300, so the press at 260 falls in the
        // strip that is still visible.
        ui.Script.Press(0, new Vector2(260f, 1780f));
        ui.Host.Step();
        var items = new List<UiDrawItem>();
        ui.Ui.CollectDrawList(items);

        var cell = Assert.Single(items);
        Assert.True(cell.HasClip);
        // The viewport's lower edge is at 1920 - (100 + 200) = 1620.
        Assert.Equal(new Rect(100f, 1620f, 200f, 200f), cell.ClipRect);
        Assert.Equal(button.Colors.PressedColor, cell.Color);
    }

    [Fact]
    public void APressedButtonIsDrawnShrunkAboutItsCentreWithItsLabelWhileItsHitAreaStaysWhole()
    {
        var ui = new UiFixture();
        var clicks = new List<string>();
        var button = UiFixture.Button(ui.Canvas().RectTransform, "Start", 100f, 100f, 400f, 200f, clicks);
        var label = UiFixture.Rect(RectTransform.Of(button.GameObject), "Label", 0f, 0f, 400f, 200f).GameObject.AddComponent<Text>();
        label.Content = "Start";
        var items = new List<UiDrawItem>();

        // Just inside the corner: outside the shrunk drawing, inside the button.
        ui.Script.Press(0, new Vector2(102f, 1818f));
        ui.Host.Step();
        ui.Ui.CollectDrawList(items);
        // Taken out before the second collection, after which items[0] and items[1] describe the
        // released button.
        var (pressed, pressedLabel) = (items[0], items[1]);
        ui.Script.Release(0);
        ui.Host.Step();
        ui.Ui.CollectDrawList(items);

        var k = Selectable.DefaultPressedScale;
        // The button's centre is (300, 1720), and its half size of 200 by 100 shrinks about that
        // point by k.
        var shrunk = new Rect(300f - 200f * k, 1720f - 100f * k, 400f * k, 200f * k);
        AssertNear(shrunk, pressed.ScreenRect);
        AssertNear(shrunk, pressedLabel.ScreenRect);
        Assert.Equal(k, pressedLabel.PixelScale, 4);
        Assert.Equal(button.Colors.PressedColor, pressed.Color);
        // The release at the corner still counts as a click, which shows that the hit area did not
        // shrink with the drawing.
        Assert.Equal(["Start"], clicks);
        Assert.Equal(new Rect(100f, 1620f, 400f, 200f), items[0].ScreenRect);
        Assert.Equal(1f, items[1].PixelScale);
    }

    [Fact]
    public void RoutingLayoutAndTheDrawListAllocateNothingOnceWarm()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas().RectTransform;
        var row = UiFixture.Rect(canvas, "Row", 0f, 0f, 1080f, 200f);
        row.GameObject.AddComponent<HorizontalLayoutGroup>().Spacing = 4f;
        for (var i = 0; i < 8; i++)
        {
            var button = UiFixture.Button(row, "Button" + i, 0f, 0f, 100f, 100f);
            button.GameObject.AddComponent<Text>().Content = "<color=#FF0000>" + i + "</color>";
        }

        ui.Script.Press(0, new Vector2(50f, 1850f));
        ui.Script.Press(1, new Vector2(900f, 100f));
        ui.Host.Step();
        var items = new List<UiDrawItem>();
        // These rounds come before the measurement, so one-time allocations such as the growth of
        // the list are not counted.
        for (var i = 0; i < 3; i++)
        {
            ui.Ui.RunFrame(ui.World);
            ui.Ui.CollectDrawList(items);
        }

        // The counter covers this thread alone, and the loop calls the UI directly, so the rest of
        // a host step is not measured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            ui.Ui.RunFrame(ui.World);
            ui.Ui.CollectDrawList(items);
            _ = ui.Ui.IsPointerOverUi(0);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static void AssertNear(Rect expected, Rect actual)
    {
        // Compares x, y, width and height as one vector, so the combined error must stay under
        // 0.01.
        Assert.True(
            Vector4.Distance(new Vector4(expected.X, expected.Y, expected.Width, expected.Height), new Vector4(actual.X, actual.Y, actual.Width, actual.Height)) < 0.01f,
            $"expected {expected}, drawn at {actual}");
    }
}
