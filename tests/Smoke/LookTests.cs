using TinyHavoc.Game.Gameplay.LevelBuilding;
using TinyHavoc.Game.Gameplay.LevelFiles;
using TinyHavoc.Game.Gameplay.Session;

namespace TinyHavoc.Smoke;

/// <summary>
/// The first level from the follow camera, upright as on a phone and in a landscape window: the house fills the
/// frame, so its top third shows little of the sky's gradient; the baby stands on a patch darker than the floor
/// round it at the high quality set and on none at the low one; the stick's ring lies wholly inside the window.
/// </summary>
[Collection(SmokeCollection.Name)]
public sealed class LookTests(SmokeDisplay display)
{
    private const string LevelId = "level_01";

    /// <summary>The side of the cells a blob's centre is found in, and how far round it the blob may reach, in pixels.</summary>
    private const int Cell = 24;

    private const int Reach = 90;

    public static TheoryData<int, int> Windows => new() { { 540, 960 }, { 1280, 720 } };

    private PngImage Shot(int width, int height, string quality) =>
        LevelShot.Take(display, LevelId, out _, "--fixed-step", "--frames", "60", "--width", $"{width}", "--height", $"{height}", "--quality", quality);

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_house_fills_the_frame_the_baby_stands_in_its_own_shadow_and_the_stick_is_inside_the_window(int width, int height)
    {
        var high = Shot(width, height, "high");

        var sky = SkyShareOfTopThird(high);
        Assert.True(sky < 0.05, $"the sky covers {sky:P1} of the top third");
        var (under, around) = FloorUnderAndAroundTheBaby(high);
        Assert.True(under < around * 0.85, $"under the baby {under:F0}, round it {around:F0}");
        AssertStickInside(high);
    }

    [Fact]
    public void The_low_quality_set_draws_no_shadow_under_the_baby()
    {
        var (under, around) = FloorUnderAndAroundTheBaby(Shot(540, 960, "low"));

        Assert.True(under > around * 0.95, $"under the baby {under:F0}, round it {around:F0}");
    }

    /// <summary>Pixels of the top third that are the background gradient's colour at their row (bottom 0, top 1).</summary>
    private static double SkyShareOfTopThird(PngImage image)
    {
        var gradient = CameraBuilder.GradientOf(LevelFileParser.Load(LevelLoader.PathOf(LevelId)).BgGradient);
        var rows = image.Height / 3;
        var sky = 0;
        for (var y = 0; y < rows; y++)
        {
            var colour = gradient.Evaluate(1f - (y + 0.5f) / image.Height);
            for (var x = 0; x < image.Width; x++)
            {
                var pixel = image[x, y];
                sky += Near(pixel.R, colour.R * 255f, 8f) && Near(pixel.G, colour.G * 255f, 8f) && Near(pixel.B, colour.B * 255f, 8f) ? 1 : 0;
            }
        }

        return (double)sky / (rows * image.Width);
    }

    /// <summary>
    /// The baby's romper, its lowest rows and middle; the floor's brightness just below it, and the brighter of the
    /// floor's at both sides of it on the same rows, a body's width and more away.
    /// </summary>
    private static (double Under, double Around) FloorUnderAndAroundTheBaby(PngImage image)
    {
        var (left, right, _, bottom) = Blob(image, 0, IsRomper);
        Assert.True(right > left, "no baby in the frame");
        var middle = (left + right) / 2;
        var body = right - left;
        var (top, end) = (bottom + 2, Math.Min(image.Height, bottom + 2 + body / 8));
        var under = Brightness(image, middle - body / 8, middle + body / 8, top, end);
        var around = Math.Max(
            Brightness(image, left - body / 2 - body / 4, left - body / 2, top, end),
            Brightness(image, right + body / 2, right + body / 2 + body / 4, top, end));
        return (under, around);
    }

    /// <summary>The pale blue of the romper, lit or shaded: blue well above red, green between them; not the sofa's, nor the paler sky's.</summary>
    private static bool IsRomper((byte R, byte G, byte B, byte A) pixel) =>
        pixel.R < 170 && pixel.B >= pixel.R + 60 && pixel.G >= pixel.R + 30 && pixel.G <= pixel.B + 5;

    private static double Brightness(PngImage image, int x0, int x1, int y0, int y1)
    {
        var (sum, count) = (0.0, 0);
        for (var y = Math.Max(0, y0); y < Math.Min(image.Height, y1); y++)
        {
            for (var x = Math.Max(0, x0); x < Math.Min(image.Width, x1); x++)
            {
                var pixel = image[x, y];
                sum += pixel.R + pixel.G + pixel.B;
                count++;
            }
        }

        Assert.True(count > 0, $"nothing to measure in [{x0}, {x1}) x [{y0}, {y1})");
        return sum / count;
    }

    /// <summary>
    /// The handle is the brightest near-grey disc low in the window; the ring round it is as many times wider as
    /// its sprite is, and must lie inside the window, its lowest arc brighter than the scene just below it.
    /// </summary>
    private static void AssertStickInside(PngImage image)
    {
        var (left, right, top, bottom) = Blob(image, image.Height / 2, pixel =>
            Math.Min(pixel.R, Math.Min(pixel.G, pixel.B)) >= 215 && Math.Max(pixel.R, Math.Max(pixel.G, pixel.B)) - Math.Min(pixel.R, Math.Min(pixel.G, pixel.B)) <= 14);
        Assert.True(right > left && bottom > top, "no stick handle in the lower half");
        var (cx, cy) = ((left + right) / 2, (top + bottom) / 2);
        var ring = (right - left) * 0.5 * ScreenStick.BackgroundSize / ScreenStick.HandleSize;
        Assert.True(cx - ring >= 0 && cx + ring < image.Width && cy + ring < image.Height - 4, $"the ring round ({cx}, {cy}), {ring:F0} wide, leaves the {image.Width} x {image.Height} window");
        var arc = 0.0;
        for (var y = cy + (int)(ring * 0.75); y <= cy + (int)ring; y++)
        {
            arc = Math.Max(arc, Brightness(image, cx - 2, cx + 3, y, y + 1));
        }

        Assert.True(arc > Brightness(image, cx - 2, cx + 3, cy + (int)ring + 3, cy + (int)ring + 4) + 20, "no ring round the handle");
    }

    /// <summary>
    /// The box round the matching pixels below <paramref name="fromRow"/> that lie near the densest
    /// <see cref="Cell"/>-pixel cell of them, so that a few strays elsewhere in the frame stay out.
    /// </summary>
    private static (int Left, int Right, int Top, int Bottom) Blob(PngImage image, int fromRow, Func<(byte R, byte G, byte B, byte A), bool> matches)
    {
        var cells = new Dictionary<(int, int), int>();
        for (var y = fromRow; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                if (matches(image[x, y]))
                {
                    cells[(x / Cell, y / Cell)] = cells.GetValueOrDefault((x / Cell, y / Cell)) + 1;
                }
            }
        }

        Assert.True(cells.Count > 0, "nothing of the sought colour in the frame");
        var ((cellX, cellY), _) = cells.MaxBy(pair => pair.Value);
        var (cx, cy) = (cellX * Cell + Cell / 2, cellY * Cell + Cell / 2);
        var (left, right, top, bottom) = (image.Width, -1, image.Height, -1);
        for (var y = Math.Max(fromRow, cy - Reach); y < Math.Min(image.Height, cy + Reach); y++)
        {
            for (var x = Math.Max(0, cx - Reach); x < Math.Min(image.Width, cx + Reach); x++)
            {
                if (matches(image[x, y]))
                {
                    (left, right, top, bottom) = (Math.Min(left, x), Math.Max(right, x), Math.Min(top, y), Math.Max(bottom, y));
                }
            }
        }

        return (left, right, top, bottom);
    }

    private static bool Near(byte actual, float expected, float tolerance) => Math.Abs(actual - expected) <= tolerance;
}
