/*
 * Starts the app's demonstration room as its own process and judges it by the pixels of the
 * screenshot it leaves. Tests get their picture from Screenshot, which fails at once if the
 * process does not exit with zero. Flat interface colours are then compared directly, lit surfaces
 * as a scaled albedo, and text by counting pixels of its colour. Tests share constants but no
 * pictures, so each one starts the app afresh.
 */
namespace TinyHavoc.Smoke;

/// <summary>The demonstration room in a real 540 × 960 window, checked on its screenshot.</summary>
[Collection(SmokeCollection.Name)]
public sealed class DemoRoomTests(SmokeDisplay display)
{
    // The button spans x 170-370, y 780-860 at this size; its label sits in the middle.
    private const int ButtonX = 185;
    private const int ButtonY = 820;
    /// <summary>
    /// The middle of the button, (170 + 370) / 2, is where clicks go. Colours are read at ButtonX
    /// instead, 15 pixels inside the left edge, where the label does not cover the fill.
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

    [Fact]
    public void DrawsTheRoomFromTheRigsCameraOverTheBackgroundGradient()
    {
        var image = Screenshot();

        AssertNear(SkyTop, image[20, 20]);
        AssertNear(SkyBottom, image[20, 940]);
        AssertShadeOf(Floor, image[250, 360]);
        AssertShadeOf(Wall, image[270, 710]);
        AssertShadeOf(Wall, image[60, 500]);
        var plainFloor = image[250, 360];
        var inViewCone = image[300, 600];
        // Both pixels lie on the same floor, so the test compares them with each other instead of
        // with a fixed tint: the cone must add green and take away blue.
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
        var after = Screenshot("--click", $"{ButtonCentreX},{ButtonY}@3");

        AssertNear(Green, after[ButtonX, ButtonY]);
        var lettersBefore = CountNear(before, Yellow, 60, 90, 480, 160);
        var lettersAfter = CountNear(after, Yellow, 60, 90, 480, 160);
        // "Havoc!" is a shorter title than "Tap the button".
        Assert.True(lettersAfter > 100 && lettersAfter < lettersBefore * 0.8, $"title pixels before {lettersBefore}, after {lettersAfter}");
    }

    [Fact]
    public void AClickBesideTheButtonLeavesItAsItWas()
    {
        var image = Screenshot("--click", "30,500@3");

        AssertNear(Orange, image[ButtonX, ButtonY]);
    }

    private PngImage Screenshot(params string[] extra)
    {
        using var folder = new TempFolder();
        var shot = folder.File("room.png");
        var run = AppRun.Start(display, ["--demo", .. extra, "--screenshot", shot, "--frames", "8", "--data-dir", folder.File("data")]);
        Assert.True(run.ExitCode == 0, run.Output);
        // The picture is held wholly in memory, so it outlives the temporary folder deleted on
        // return.
        return PngImage.Load(shot);
    }

    private static void AssertNear((byte R, byte G, byte B) expected, (byte R, byte G, byte B, byte A) actual) =>
        Assert.True(IsNear(expected, actual), $"expected about {expected}, got {actual}");

    /// <summary>The pixel is the albedo under some light: every channel scaled by about the same factor.</summary>
    private static void AssertShadeOf((byte R, byte G, byte B) albedo, (byte R, byte G, byte B, byte A) actual)
    {
        // Estimates the light from the channel sums. Floor adds up to 569, so a pixel of (184,
        // 159, 112), sum 455, gives about 0.8 and an expected colour of (183, 159, 111).
        var light = (float)(actual.R + actual.G + actual.B) / (albedo.R + albedo.G + albedo.B);
        var lit = ((byte)Math.Min(255f, albedo.R * light), (byte)Math.Min(255f, albedo.G * light), (byte)Math.Min(255f, albedo.B * light));
        // Without the range a black pixel would pass for any albedo, since light 0 scales every
        // colour to black.
        Assert.True(light is > 0.5f and < 1.4f && IsNear(lit, actual), $"expected a shade of {albedo}, got {actual}");
    }

    /// <summary>
    /// Allows a difference of up to 12 in each channel and ignores alpha.
    /// </summary>
    private static bool IsNear((byte R, byte G, byte B) expected, (byte R, byte G, byte B, byte A) actual) =>
        Math.Abs(expected.R - actual.R) <= 12 && Math.Abs(expected.G - actual.G) <= 12 && Math.Abs(expected.B - actual.B) <= 12;

    /// <summary>
    /// Counts over a half-open rectangle: x1 and y1 are left out, and the whole of it must lie
    /// inside the image.
    /// </summary>
    private static int CountNear(PngImage image, (byte R, byte G, byte B) colour, int x0, int y0, int x1, int y1)
    {
        var count = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                if (IsNear(colour, image[x, y]))
                {
                    count++;
                }
            }
        }

        return count;
    }
}
