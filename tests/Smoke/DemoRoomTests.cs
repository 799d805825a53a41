/*
 * Runs the demo in its own process for each picture and judges the result by pixels at known
 * places. Screenshot starts the app, checks its exit code and loads the picture; tests that need a
 * before and an after call it twice, with a scripted click in the second run. Flat colours are
 * compared directly through IsNear, while lit surfaces go through IsShadeOf, which first works out
 * how strongly the pixel is lit. The coordinates hold only for the 540 × 960 layout, so a change
 * to the layout means changing the constants too.
 */
namespace TinyHavoc.Smoke;

/// <summary>The demonstration room in a real 540 × 960 window, checked on its screenshot.</summary>
[Collection(SmokeCollection.Name)]
public sealed class DemoRoomTests(SmokeDisplay display)
{
    // The button spans x 170-370, y 780-860 at this size; its label sits in the middle.
    private const int ButtonX = 185;
    /// <summary>
    /// Together with ButtonX this samples the button's plain fill, 15 pixels in from its left edge
    /// and clear of the label.
    /// </summary>
    private const int ButtonY = 820;
    /// <summary>
    /// Used for clicking only: the label sits here, so a colour sampled at this column could be a
    /// letter's.
    /// </summary>
    private const int ButtonCentreX = 270;

    private static readonly (byte R, byte G, byte B) Orange = (255, 140, 26);
    private static readonly (byte R, byte G, byte B) Green = (51, 191, 77);
    private static readonly (byte R, byte G, byte B) Yellow = (255, 230, 51);

    // The room's albedos and its background gradient's ends; lit faces are these colours scaled by their light.
    private static readonly (byte R, byte G, byte B) Floor = (230, 199, 140);
    private static readonly (byte R, byte G, byte B) Wall = (140, 77, 204);
    private static readonly (byte R, byte G, byte B) SkyTop = (26, 51, 115);
    private static readonly (byte R, byte G, byte B) SkyBottom = (51, 217, 204);

    // The model card spans x 380-520, y 190-350; its model box x 390-510, y 200-320; the badge x 425-475, y 295-315.
    private const int BadgeX = 450;
    /// <summary>
    /// Samples are taken six rows either side of this edge, and it also ends the area compared when
    /// the figure turns.
    /// </summary>
    private const int BadgeTop = 295;
    private static readonly (int X0, int Y0, int X1, int Y1) ModelBox = (390, 200, 510, 320);
    private static readonly (byte R, byte G, byte B) Card = (242, 235, 217);
    private static readonly (byte R, byte G, byte B) Body = (230, 38, 115);
    private static readonly (byte R, byte G, byte B) Head = (38, 115, 242);
    private static readonly (byte R, byte G, byte B) Badge = (26, 26, 31);

    [Fact]
    public void DrawsTheRoomFromTheRigsCameraOverTheBackgroundGradient()
    {
        var image = Screenshot();

        AssertNear(SkyTop, image[20, 20]);
        AssertNear(SkyBottom, image[20, 940]);
        AssertShadeOf(Floor, image[250, 360]);
        AssertShadeOf(Wall, image[270, 710]);
        AssertShadeOf(Wall, image[60, 500]);
        // The plain floor of the same picture is the yardstick, so the check on the cone rests on
        // a difference in tint and not on fixed colours.
        var plainFloor = image[250, 360];
        var inViewCone = image[300, 600];
        Assert.True(inViewCone.G > plainFloor.G + 5 && inViewCone.B < plainFloor.B - 3, $"the view cone does not tint the floor: {inViewCone} beside {plainFloor}");
    }

    [Fact]
    public void ShowsTheTitleAndTheButtonOverTheRoom()
    {
        var image = Screenshot();

        AssertNear(Orange, image[ButtonX, ButtonY]);
        Assert.True(CountNear(image, Yellow, 60, 90, 480, 160) > 200, "The title's yellow letters are missing.");
    }

    [Fact]
    public void ClickingTheButtonThroughTheWindowInputTurnsItGreenAndChangesTheTitle()
    {
        var before = Screenshot();
        // The click is due at 3 in a run of 8 frames, which leaves time for its effect to be drawn
        // before the picture.
        var after = Screenshot("--click", $"{ButtonCentreX},{ButtonY}@3");

        AssertNear(Green, after[ButtonX, ButtonY]);
        var lettersBefore = CountNear(before, Yellow, 60, 90, 480, 160);
        // The lower bound rules out a title that has vanished: with 1000 yellow pixels before, 101
        // to 799 after would pass.
        var lettersAfter = CountNear(after, Yellow, 60, 90, 480, 160);
        // "Havoc!" is a shorter title than "Tap the button".
        Assert.True(lettersAfter > 100 && lettersAfter < lettersBefore * 0.8, $"title pixels before {lettersBefore}, after {lettersAfter}");
    }

    [Fact]
    public void AClickBesideTheButtonLeavesItAsItWas()
    {
        // The point lies left of the button's 170-370 span and above its top at 780.
        var image = Screenshot("--click", "30,500@3");

        AssertNear(Orange, image[ButtonX, ButtonY]);
    }

    [Fact]
    public void ShowsTheFiguresModelInsideItsCardUnderTheBadge()
    {
        var image = Screenshot();

        // Row 340 is on the card but below the model box, which ends at 320, so the figure cannot
        // cover the sample.
        AssertNear(Card, image[395, 340]);
        var body = CountShadesOf(image, Body, ModelBox.X0, ModelBox.Y0, ModelBox.X1, ModelBox.Y1);
        var head = CountShadesOf(image, Head, ModelBox.X0, ModelBox.Y0, ModelBox.X1, ModelBox.Y1);
        Assert.True(body > 1500 && head > 600, $"the figure's body shows {body} pixels, its head {head}");
        // Lit and shaded faces: the model reads as a solid, not as a flat cut-out.
        Assert.True(CountNear(image, Body, ModelBox.X0, ModelBox.Y0, ModelBox.X1, ModelBox.Y1) < body * 0.8, "the body is one flat colour");
        // The badge is drawn after the model, over the body's lower edge.
        AssertShadeOf(Body, image[BadgeX, BadgeTop - 6]);
        // Row 301 must show the badge where row 289 still shows the body, which pins the badge's
        // top edge between the two.
        AssertNear(Badge, image[BadgeX, BadgeTop + 6]);
    }

    [Fact]
    public void ClickingTheBadgeTurnsTheFigureInItsCard()
    {
        var before = Screenshot();
        // Row 305 is the middle of the badge's 295-315 span.
        var after = Screenshot("--click", $"{BadgeX},{BadgeTop + 10}@3");

        var changed = 0;
        // Stopping at the badge's top keeps a change in the badge itself from passing for a turn
        // of the figure.
        for (var y = ModelBox.Y0; y < BadgeTop; y++)
        {
            for (var x = ModelBox.X0; x < ModelBox.X1; x++)
            {
                // The comparison is exact, with no tolerance, so even a small change of shade
                // counts as a changed pixel.
                changed += before[x, y] == after[x, y] ? 0 : 1;
            }
        }

        Assert.True(changed > 300, $"{changed} pixels of the model box changed");
        AssertShadeOf(Body, after[BadgeX, BadgeTop - 6]);
    }

    /// <summary>
    /// Each call has its own folder and its own process, so a click in one run cannot colour the
    /// next. The picture is loaded before the folder is disposed on return.
    /// </summary>
    private PngImage Screenshot(params string[] extra)
    {
        using var folder = new TempFolder();
        var shot = folder.File("room.png");
        var run = AppRun.Start(display, ["--demo", .. extra, "--screenshot", shot, "--frames", "8", "--data-dir", folder.File("data")]);
        // Checked before loading, so a failed run shows its own output and not an error about a
        // missing picture.
        Assert.True(run.ExitCode == 0, run.Output);
        return PngImage.Load(shot);
    }

    private static void AssertNear((byte R, byte G, byte B) expected, (byte R, byte G, byte B, byte A) actual) =>
        Assert.True(IsNear(expected, actual), $"expected about {expected}, got {actual}");

    private static void AssertShadeOf((byte R, byte G, byte B) albedo, (byte R, byte G, byte B, byte A) actual) =>
        Assert.True(IsShadeOf(albedo, actual), $"expected a shade of {albedo}, got {actual}");

    /// <summary>The pixel is the albedo under some light: every channel scaled by about the same factor.</summary>
    private static bool IsShadeOf((byte R, byte G, byte B) albedo, (byte R, byte G, byte B, byte A) actual)
    {
        // The light is the ratio of the channel sums. For Floor, which sums to 569, a pixel (184,
        // 159, 112) sums to 455, so the light is about 0.8 and the expected colour (183, 159,
        // 111), well within tolerance.
        var light = (float)(actual.R + actual.G + actual.B) / (albedo.R + albedo.G + albedo.B);
        // Capping at 255 before the cast matters, since a brightly lit channel can exceed what a
        // byte holds.
        var lit = ((byte)Math.Min(255f, albedo.R * light), (byte)Math.Min(255f, albedo.G * light), (byte)Math.Min(255f, albedo.B * light));
        // The limits on light keep out very dark pixels: close to black, scaled colours of any hue
        // fall within the tolerance of one another.
        return light is > 0.5f and < 1.4f && IsNear(lit, actual);
    }

    /// <summary>
    /// A channel may be off by 12 at most, 12 included; alpha is ignored.
    /// </summary>
    private static bool IsNear((byte R, byte G, byte B) expected, (byte R, byte G, byte B, byte A) actual) =>
        Math.Abs(expected.R - actual.R) <= 12 && Math.Abs(expected.G - actual.G) <= 12 && Math.Abs(expected.B - actual.B) <= 12;

    private static int CountNear(PngImage image, (byte R, byte G, byte B) colour, int x0, int y0, int x1, int y1) =>
        Count(image, pixel => IsNear(colour, pixel), x0, y0, x1, y1);

    private static int CountShadesOf(PngImage image, (byte R, byte G, byte B) albedo, int x0, int y0, int x1, int y1) =>
        Count(image, pixel => IsShadeOf(albedo, pixel), x0, y0, x1, y1);

    /// <summary>
    /// The ends are exclusive and the box is not clipped to the image, so callers must pass one
    /// that lies inside it.
    /// </summary>
    private static int Count(PngImage image, Func<(byte R, byte G, byte B, byte A), bool> matches, int x0, int y0, int x1, int y1)
    {
        var count = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                if (matches(image[x, y]))
                {
                    count++;
                }
            }
        }

        return count;
    }
}
