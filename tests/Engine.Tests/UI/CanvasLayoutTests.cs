/*
 * Checks how a canvas scales from screen pixels to its own units, and how anchors, offsets, pivots
 * and a parent's scale place rectangles in it. The tests build a UiFixture of a given screen size,
 * add rectangles under its canvas, and compare CanvasRect (canvas units, y up) or GetScreenRect
 * (pixels, y down). The expected numbers rest on a 1080 by 1920 reference layout.
 */
using System.Numerics;
using TinyHavoc.Engine.UI;

namespace TinyHavoc.Engine.Tests.UI;

public sealed class CanvasLayoutTests
{
    /// <summary>
    /// The scale blends width/1080 and height/1920 by their logarithms, with match as the weight of
    /// the height. At 1920 by 1080 the ratios are 1.7778 and 0.5625; match 0.5 gives the square
    /// root of their product, 1, where a plain average would give 1.17.
    /// </summary>
    [Theory]
    [InlineData(540f, 960f, 0f, 0.5f, 1080f, 1920f)]
    [InlineData(1080f, 1920f, 0f, 1f, 1080f, 1920f)]
    [InlineData(1080f, 1920f, 1f, 1f, 1080f, 1920f)]
    [InlineData(1920f, 1080f, 0f, 1.7777778f, 1080f, 607.5f)]
    [InlineData(1920f, 1080f, 1f, 0.5625f, 3413.3333f, 1920f)]
    [InlineData(1920f, 1080f, 0.5f, 1f, 1920f, 1080f)]
    public void TheScalerBlendsWidthAndHeightInLogSpace(float width, float height, float match, float scale, float canvasWidth, float canvasHeight)
    {
        var ui = new UiFixture(width, height);
        var canvas = ui.Canvas(match: match);

        Assert.Equal(scale, canvas.ScaleFactor, 4);
        Assert.Equal(canvasWidth, canvas.Size.X, 2);
        Assert.Equal(canvasHeight, canvas.Size.Y, 2);
        Assert.Equal(new Rect(0f, 0f, width, height), Round(canvas.RectTransform.GetScreenRect()));
    }

    /// <summary>
    /// Expand takes the smaller ratio, so neither canvas side drops below the reference: 960 by 540
    /// gives min(0.889, 0.28125).
    /// </summary>
    [Theory]
    [InlineData(540f, 960f, 0.5f)]
    [InlineData(960f, 540f, 0.28125f)]
    [InlineData(1920f, 1080f, 0.5625f)]
    public void ExpandKeepsTheWholeReferenceLayoutOnScreen(float width, float height, float scale)
    {
        var ui = new UiFixture(width, height);
        var canvas = ui.Canvas();
        canvas.GetComponent<CanvasScaler>()!.MatchMode = ScreenMatchMode.Expand;

        Assert.Equal(scale, canvas.ScaleFactor, 4);
        Assert.True(canvas.Size.X >= 1080f - 0.01f && canvas.Size.Y >= 1920f - 0.01f);
    }

    [Theory]
    [InlineData(540f, 960f, 430f, 20f, 100f, 50f)]
    [InlineData(1080f, 1920f, 860f, 40f, 200f, 100f)]
    public void ACornerAnchoredRectangleKeepsItsMarginsInCanvasUnits(float width, float height, float x, float y, float w, float h)
    {
        var ui = new UiFixture(width, height);
        var badge = RectTransform.Create(ui.World, "Badge", ui.Canvas().RectTransform);
        badge.AnchorMin = badge.AnchorMax = badge.Pivot = Vector2.One;
        badge.AnchoredPosition = new Vector2(-20f, -40f);
        badge.SizeDelta = new Vector2(200f, 100f);

        // The upper-right corner sits at (1080 - 20, 1920 - 40) = (1060, 1880); subtracting the
        // size gives (860, 1780). At scale 0.5 the top margin of 40 becomes 20 pixels.
        Assert.Equal(new Rect(860f, 1780f, 200f, 100f), badge.CanvasRect);
        Assert.Equal(new Rect(x, y, w, h), Round(badge.GetScreenRect()));
    }

    [Fact]
    public void StretchedAnchorsFollowTheParentWithTheirOffsets()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas().RectTransform;
        var panel = RectTransform.Create(ui.World, "Panel", canvas);
        panel.AnchorMin = Vector2.Zero;
        panel.AnchorMax = Vector2.One;
        panel.OffsetMin = new Vector2(10f, 20f);
        panel.OffsetMax = new Vector2(-30f, -40f);
        var bar = RectTransform.Create(ui.World, "Bar", panel);
        bar.AnchorMin = new Vector2(0f, 1f);
        bar.AnchorMax = new Vector2(1f, 1f);
        bar.Pivot = new Vector2(0.5f, 1f);
        bar.SizeDelta = new Vector2(-100f, 150f);

        Assert.Equal((new Vector2(10f, 20f), new Vector2(-30f, -40f)), (panel.OffsetMin, panel.OffsetMax));
        Assert.Equal(new Rect(10f, 20f, 1040f, 1860f), panel.CanvasRect);
        Assert.Equal(new Rect(60f, 1730f, 940f, 150f), bar.CanvasRect);

        ui.Script.ScreenSize = new Vector2(540f, 1200f);
        ui.Host.Step();
        // Width alone sets the scale here, so it stays 0.5 and the canvas grows to 1080 by 2400;
        // the panel gains the extra 480.
        Assert.Equal(new Rect(10f, 20f, 1040f, 2340f), panel.CanvasRect);
        Assert.Equal(new Rect(30f, 20f, 470f, 75f), Round(bar.GetScreenRect()));
    }

    [Fact]
    public void AParentsScaleShrinksItsChildrenAboutItsPivot()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas().RectTransform;
        var popup = RectTransform.Create(ui.World, "Popup", canvas);
        popup.SizeDelta = new Vector2(400f, 200f);
        var label = RectTransform.Create(ui.World, "Label", popup);
        label.AnchorMin = label.AnchorMax = new Vector2(1f, 1f);
        label.SizeDelta = new Vector2(100f, 100f);

        popup.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);

        Assert.Equal(new Rect(440f, 910f, 200f, 100f), popup.CanvasRect);
        // Unscaled, the label is centred on the popup's corner (740, 1060); halving about (540,
        // 960) moves that to (640, 1010) and the size to 50.
        Assert.Equal(new Rect(615f, 985f, 50f, 50f), label.CanvasRect);
    }

    /// <summary>
    /// Comparing two Rects takes no tolerance, so float noise from scaling is rounded away first.
    /// </summary>
    private static Rect Round(Rect rect) =>
        new(MathF.Round(rect.X, 2), MathF.Round(rect.Y, 2), MathF.Round(rect.Width, 2), MathF.Round(rect.Height, 2));
}
