namespace TinyHavoc.Smoke;

/// <summary>
/// The menu and the result screen as the autoplay pictures them before its taps, upright as on a phone and in a
/// landscape window: each thing a player must see is found by its colour and must lie wholly inside the window —
/// the menu's start button with its white label and the title, large, above the rest of its white text; the result
/// screen's stars, the payout beside its coin and the button under them with its label.
/// </summary>
[Collection(SmokeCollection.Name)]
public sealed class PanelLookTests(SmokeDisplay display)
{
    public static TheoryData<int, int> Windows => new() { { 540, 960 }, { 1280, 720 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_menu_and_the_result_screen_show_their_title_buttons_stars_and_payout_inside_the_window(int width, int height)
    {
        using var folder = new TempFolder();
        var shots = folder.File("shots");
        var run = AppRun.StartLong(display, "--autoplay", "--plays", "1", "--fixed-step", "--width", $"{width}", "--height", $"{height}", "--shots", shots, "--data-dir", folder.File("data"));
        Assert.True(run.ExitCode == 0, run.Output);
        // The layout is a 540 × 960 design fitted whole into the window: its units are this many pixels.
        var unit = Math.Min(width / 540.0, height / 960.0);

        AssertMenu(AutoplayShots.First(shots, "StartButton"), unit);
        AssertResult(AutoplayShots.First(shots, "NoThanksButton", "ContinueButton"), unit);
    }

    private static void AssertMenu(PngImage menu, double unit)
    {
        var start = ColourBlob.Find(menu, StartOrange)[0];
        Assert.True(start.IsInside(menu), $"the start button {start} leaves the {menu.Width} x {menu.Height} window");
        Assert.True(start.Width > 250 * unit && start.Height > 90 * unit, $"the start button {start} is too small");
        Assert.True(start.Centre.Y > menu.Height / 2, $"the start button {start} is not in the lower half");
        var label = ColourBlob.Count(menu, start.Left, start.Top, start.Right, start.Bottom, White);
        Assert.True(label > 250 * unit * unit, $"{label} white pixels of label on the start button");

        // The white text above the button in bands of rows: the title first, then the level's number.
        var bands = WhiteBands(menu, (int)(menu.Height * 0.12), start.Top);
        Assert.True(bands.Count >= 2, $"white text above the start button: {string.Join(", ", bands)}");
        var (title, level) = (bands[0], bands[1]);
        Assert.True(title.Height > 55 * unit && title.Width > 300 * unit, $"the title {title} is not large");
        Assert.True(title.Height > level.Height * 1.4 && title.Width > level.Width * 1.5, $"the title {title} is no bigger than the level's number {level}");
        Assert.True(title.IsInside(menu), $"the title {title} leaves the window");
    }

    private static void AssertResult(PngImage result, double unit)
    {
        var stars = ColourBlob.Find(result, Star).Where(blob => blob.Pixels > 1000 * unit * unit).ToList();
        Assert.True(stars.Count >= 3, $"stars: {string.Join(", ", stars)}");
        Assert.All(stars, star => Assert.True(star.IsInside(result), $"the star {star} leaves the window"));

        var below = stars.Max(star => star.Bottom);
        var coins = ColourBlob.Find(result, CoinYellow).Where(blob => blob.Top > below && blob.Pixels > 800 * unit * unit).ToList();
        Assert.True(coins.Count > 0, "no coin under the stars");
        var coin = coins.MinBy(blob => blob.Top);
        Assert.True(coin.IsInside(result), $"the payout's coin {coin} leaves the window");
        var digits = ColourBlob.Count(result, coin.Left - (int)(240 * unit), coin.Top, coin.Left, coin.Bottom, StarOrange);
        Assert.True(digits > 500 * unit * unit, $"{digits} pixels of the payout beside its coin");

        var button = ColourBlob.Find(result, ButtonColour)[0];
        Assert.True(button.Width > 250 * unit && button.Height > 70 * unit, $"the result's button {button} is too small");
        Assert.True(button.IsInside(result) && button.Top > coin.Bottom, $"the result's button {button} leaves the window or is not under the payout");
        var label = ColourBlob.Count(result, button.Left, button.Top, button.Right, button.Bottom, White);
        Assert.True(label > 300 * unit * unit, $"{label} white pixels of label on the result's button");
    }

    /// <summary>Runs of rows between <paramref name="from"/> and <paramref name="to"/> that hold white pixels, each with its box, top first.</summary>
    private static List<ColourBlob> WhiteBands(PngImage image, int from, int to)
    {
        var bands = new List<ColourBlob>();
        var band = default(ColourBlob?);
        for (var y = from; y < to; y++)
        {
            var (left, right, pixels) = (image.Width, -1, 0);
            for (var x = 0; x < image.Width; x++)
            {
                var (r, g, b, _) = image[x, y];
                if (White((r, g, b)))
                {
                    (left, right, pixels) = (Math.Min(left, x), Math.Max(right, x), pixels + 1);
                }
            }

            if (pixels == 0)
            {
                if (band != null)
                {
                    bands.Add(band.Value);
                }

                band = null;
                continue;
            }

            band = band is { } open
                ? open with { Left = Math.Min(open.Left, left), Right = Math.Max(open.Right, right), Bottom = y, Pixels = open.Pixels + pixels }
                : new ColourBlob(left, y, right, y, pixels);
        }

        if (band != null)
        {
            bands.Add(band.Value);
        }

        return bands;
    }

    private static bool StartOrange((byte R, byte G, byte B) c) => ColourBlob.Near(c, 255, 140, 26, 20);

    private static bool StarOrange((byte R, byte G, byte B) c) => ColourBlob.Near(c, 255, 145, 0, 16);

    /// <summary>A star won (orange) or not (the empty star's beige).</summary>
    private static bool Star((byte R, byte G, byte B) c) => StarOrange(c) || ColourBlob.Near(c, 204, 194, 173, 10);

    private static bool CoinYellow((byte R, byte G, byte B) c) => c.R > 220 && c.G > 160 && c.B < 80;

    private static bool White((byte R, byte G, byte B) c) => c.R > 225 && c.G > 225 && c.B > 225;

    /// <summary>The purple of the doubled-payout offer or the green of the plain continue button.</summary>
    private static bool ButtonColour((byte R, byte G, byte B) c) => ColourBlob.Near(c, 0x8E, 0x44, 0xD9, 14) || ColourBlob.Near(c, 0x43, 0xA0, 0x47, 14);
}
