using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace TinyHavoc.Smoke;

/// <summary>
/// The whole road played by the autoplay as a player plays it, by input only: the menu's start button, each level,
/// the result screen's coins or the lose panel's retry, the ad after a result, and on to the next level.
/// </summary>
[Collection(SmokeCollection.Name)]
public sealed partial class RoadTests(SmokeDisplay display)
{
    /// <summary>What every level pays before a coin is picked up; it is part of the coins a line reports.</summary>
    private const int LevelProfitMinimum = 100;

    [Fact]
    public void Three_plays_headless_print_a_line_a_level_and_leave_the_won_levels_and_every_coin_in_the_saved_user()
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        var run = AppRun.Start(display, "--headless", "--autoplay", "--plays", "3", "--data-dir", data);

        Assert.True(run.ExitCode == 0, run.Output);
        var lines = LevelLine().Matches(run.Output);
        Assert.True(lines.Count == 3, run.Output);
        Assert.Equal("1 level_01", $"{lines[0].Groups["number"].Value} {lines[0].Groups["id"].Value}");
        var won = lines.Count(line => line.Groups["outcome"].Value == "won");
        var earned = lines.Select(line => int.Parse(line.Groups["coins"].Value, CultureInfo.InvariantCulture)).ToList();
        // Coins picked up are paid at once, won or lost; a won level's result screen pays its whole profit on top.
        var expectedCoins = earned.Sum(coins => coins - LevelProfitMinimum)
            + lines.Where(line => line.Groups["outcome"].Value == "won").Sum(line => int.Parse(line.Groups["coins"].Value, CultureInfo.InvariantCulture));

        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "prefs.json")));
        using var user = JsonDocument.Parse(prefs.RootElement.GetProperty("Modules.Core.Modules.Scripts.Model.User.User").GetString()!);
        Assert.Equal(won, user.RootElement.GetProperty("CurrentLevelIndex").GetProperty("Value").GetInt32());
        var coins = user.RootElement.GetProperty("Items").EnumerateArray().Single(item => item.GetProperty("Id").GetString() == "Coins");
        Assert.Equal(expectedCoins, coins.GetProperty("Value").GetDouble());
    }

    [Fact]
    public void The_road_in_the_window_shows_the_menu_the_level_with_its_panel_and_icons_and_the_result_with_stars_coins_and_the_baby()
    {
        using var folder = new TempFolder();
        var shots = folder.File("shots");
        var run = AppRun.StartLong(display, "--autoplay", "--plays", "1", "--fixed-step", "--shots", shots, "--data-dir", folder.File("data"));

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Matches(LevelLine(), run.Output);
        var menu = AutoplayShots.First(shots, "StartButton");
        var level = AutoplayShots.First(shots, "level_01");
        var result = AutoplayShots.First(shots, "NoThanksButton", "ContinueButton");

        // The start button's orange fills the lower half of the menu.
        Assert.InRange(Count(menu, 0, 540, 480, 960, StartOrange), 15_000, int.MaxValue);
        // The game panel's row of the level's icons on their grey plates, under the coin balance.
        Assert.InRange(CountPlated(level, 190, 350, 90, 140), 1_500, int.MaxValue);
        // The result: stars on their arc, the baby's model in its box, the coin beside the payout.
        Assert.InRange(Count(result, 0, 540, 180, 400, StarOrange), 3_000, int.MaxValue);
        Assert.InRange(Count(result, 130, 410, 370, 610, BabySkin), 2_000, int.MaxValue);
        Assert.InRange(Count(result, 300, 400, 600, 670, CoinYellow), 300, int.MaxValue);
    }

    [Fact]
    public void A_caught_baby_gets_the_lose_panel_with_its_retry_buttons_and_the_baby_in_its_box()
    {
        using var folder = new TempFolder();
        var shot = folder.File("lose.png");
        // Held keys walk the baby into mum's sight on the first level, as the caught test does; she catches it by
        // about frame 960 and the lose panel is up well before frame 1250.
        var run = AppRun.Start(display, "--level", "level_01", "--fixed-step", "--hold", "Down@5-45", "--hold", "Left@46-160", "--hold", "Up@161-220",
            "--frames", "1250", "--screenshot", shot, "--data-dir", folder.File("data"));

        Assert.True(run.ExitCode == 0, run.Output);
        var lose = PngImage.Load(shot);
        Assert.InRange(Count(lose, 0, 540, 656, 744, RetryGreen), 10_000, int.MaxValue);
        Assert.InRange(Count(lose, 130, 410, 250, 530, BabySkin), 2_000, int.MaxValue);
    }

    private static int Count(PngImage image, int x0, int x1, int y0, int y1, Func<(byte R, byte G, byte B), bool> matches)
    {
        var count = 0;
        for (var y = y0; y < Math.Min(y1, image.Height); y++)
        {
            for (var x = x0; x < Math.Min(x1, image.Width); x++)
            {
                var (r, g, b, _) = image[x, y];
                count += matches((r, g, b)) ? 1 : 0;
            }
        }

        return count;
    }

    /// <summary>
    /// Pixels of the box that show the scene through an icon plate's black at <see cref="PlateAlpha"/>: the colour of
    /// the scene at the left end of the same row (the plates sit in the middle, over the far wall and what stands
    /// before it), darkened by the plate.
    /// </summary>
    private static int CountPlated(PngImage image, int x0, int x1, int y0, int y1)
    {
        var count = 0;
        var behind = new HashSet<(byte R, byte G, byte B)>();
        for (var y = y0; y < y1; y++)
        {
            behind.Clear();
            for (var x = 0; x < 100; x++)
            {
                var (r, g, b, _) = image[x, y];
                behind.Add((r, g, b));
            }

            count += Count(image, x0, x1, y, y + 1, pixel => behind.Any(scene =>
                Near(pixel, (int)(scene.R * (1f - PlateAlpha)), (int)(scene.G * (1f - PlateAlpha)), (int)(scene.B * (1f - PlateAlpha)), 6)));
        }

        return count;
    }

    private static bool Near((byte R, byte G, byte B) colour, int r, int g, int b, int tolerance) =>
        Math.Abs(colour.R - r) <= tolerance && Math.Abs(colour.G - g) <= tolerance && Math.Abs(colour.B - b) <= tolerance;

    /// <summary>How much of the scene the icon plates' black covers.</summary>
    private const float PlateAlpha = 0.45f;

    private static bool StartOrange((byte R, byte G, byte B) c) => Near(c, 255, 140, 26, 20);


    private static bool StarOrange((byte R, byte G, byte B) c) => Near(c, 255, 145, 0, 16);

    // Lit and shaded, the baby's skin stays a warm pink: red well above blue.
    private static bool BabySkin((byte R, byte G, byte B) c) => c.R > 150 && c.R - c.B > 40 && c.G > 110 && c.G < c.R && Math.Abs(c.R - 239) < 60 && c.B > 90;

    private static bool CoinYellow((byte R, byte G, byte B) c) => c.R > 220 && c.G > 160 && c.B < 80;

    private static bool RetryGreen((byte R, byte G, byte B) c) => c.G > 140 && c.R < 110 && c.B < 110;

    [GeneratedRegex(@"^(\[info\] )?level (?<number>\d+) (?<id>\S+): (?<outcome>won|lost), coins (?<coins>\d+)$", RegexOptions.Multiline)]
    private static partial Regex LevelLine();
}
