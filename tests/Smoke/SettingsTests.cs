using System.Text.Json;

namespace TinyHavoc.Smoke;

/// <summary>
/// The menu in a real window as a player meets it: the settings panel opened by a tap on its gear and its sound
/// switch tapped off, and the zones' road with the player's zone and the next one as badges.
/// </summary>
[Collection(SmokeCollection.Name)]
public sealed class SettingsTests(SmokeDisplay display)
{
    // The 540 × 960 window's layout: the gear in the top corner; the settings box in the middle with the sound
    // switch in its first row; the zones' road 20 units above the middle, its badges 206 units either side.
    private const string GearTap = "48,50";
    private const string SoundSwitchTap = "395,480";
    private const int RoadY = 460;
    private const int CurrentBadgeX = 64;
    private const int NextBadgeX = 476;
    private const int BadgeRadius = 42;

    [Fact]
    public void The_gear_opens_the_settings_and_tapping_sound_off_stores_both_switches_off_and_the_user_s_sound_disabled()
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        var shot = folder.File("settings.png");
        // The menu is up by frame 200; the panel has finished opening well within a second of the tap.
        var run = AppRun.Start(display, "--fixed-step", "--click", GearTap + "@260", "--click", SoundSwitchTap + "@340",
            "--frames", "400", "--screenshot", shot, "--data-dir", data);

        Assert.True(run.ExitCode == 0, run.Output);
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "prefs.json")));
        Assert.Equal(0, prefs.RootElement.GetProperty("AudioManager_IsSoundActive").GetInt32());
        Assert.Equal(0, prefs.RootElement.GetProperty("AudioManager_IsMusicActive").GetInt32());
        using var user = JsonDocument.Parse(prefs.RootElement.GetProperty("Modules.Core.Modules.Scripts.Model.User.User").GetString()!);
        Assert.False(user.RootElement.GetProperty("SoundEnabled").GetBoolean());
        Assert.True(user.RootElement.GetProperty("VibrationEnabled").GetBoolean());

        // Still open: the cream box, the sound switch grey and the haptics switch under it green.
        var image = PngImage.Load(shot);
        Assert.InRange(Count(image, 60, 300, 330, 620, c => Near(c, 250, 242, 224, 8)), 40_000, int.MaxValue);
        Assert.InRange(Count(image, 335, 455, 452, 508, c => Near(c, 153, 153, 166, 10)), 2_500, int.MaxValue);
        Assert.InRange(Count(image, 335, 455, 547, 603, c => Near(c, 77, 191, 89, 12)), 2_500, int.MaxValue);
    }

    [Fact]
    public void The_menu_road_rings_the_current_level_in_its_zone_s_blue_and_keeps_each_badge_s_icon_inside_its_circle()
    {
        using var folder = new TempFolder();
        var shot = folder.File("menu.png");
        var run = AppRun.Start(display, "--fixed-step", "--frames", "260", "--screenshot", shot, "--data-dir", folder.File("data"));

        Assert.True(run.ExitCode == 0, run.Output);
        var image = PngImage.Load(shot);
        // A new player is on level 1 of the flat's four: four cells centred, the first in the flat's blue, the
        // other three on the future levels' grey.
        Assert.InRange(Count(image, 146, 202, RoadY - 28, RoadY + 28, FlatBlue), 1_200, int.MaxValue);
        Assert.InRange(Count(image, 210, 394, RoadY - 28, RoadY + 28, c => Near(c, 191, 191, 199, 8)), 3_000, int.MaxValue);
        Assert.InRange(Count(image, 146, 202, RoadY - 28, RoadY + 28, White), 150, int.MaxValue);

        // The flat's badge holds the star on its blue, the family house's the heart on its orange, each in a white ring.
        Assert.InRange(Count(image, CurrentBadgeX - BadgeRadius, CurrentBadgeX + BadgeRadius, RoadY - BadgeRadius, RoadY + BadgeRadius, FlatBlue), 1_500, int.MaxValue);
        Assert.InRange(Count(image, NextBadgeX - BadgeRadius, NextBadgeX + BadgeRadius, RoadY - BadgeRadius, RoadY + BadgeRadius, c => Near(c, 255, 138, 61, 10)), 1_500, int.MaxValue);
        Assert.InRange(Ring(image, CurrentBadgeX, White), 200, int.MaxValue);
        Assert.InRange(Ring(image, NextBadgeX, White), 200, int.MaxValue);
        Assert.InRange(Inside(image, CurrentBadgeX, StarYellow), 400, int.MaxValue);
        Assert.InRange(Inside(image, NextBadgeX, HeartRed), 400, int.MaxValue);
        Assert.Equal(0, Outside(image, CurrentBadgeX, StarYellow));
        Assert.Equal(0, Outside(image, NextBadgeX, HeartRed));
    }

    private static int Inside(PngImage image, int x, Func<(byte R, byte G, byte B), bool> matches) => Count(image, Around(x, 0, BadgeRadius - 4), matches);

    private static int Ring(PngImage image, int x, Func<(byte R, byte G, byte B), bool> matches) => Count(image, Around(x, BadgeRadius - 4, BadgeRadius), matches);

    private static int Outside(PngImage image, int x, Func<(byte R, byte G, byte B), bool> matches) => Count(image, Around(x, BadgeRadius + 1, 2 * BadgeRadius), matches);

    private static int Count(PngImage image, int x0, int x1, int y0, int y1, Func<(byte R, byte G, byte B), bool> matches) =>
        Count(image, Enumerable.Range(y0, y1 - y0).SelectMany(y => Enumerable.Range(x0, x1 - x0).Select(x => (x, y))), matches);

    /// <summary>The pixels between <paramref name="inner"/> and <paramref name="outer"/> pixels of the centre of the badge at <paramref name="x"/>.</summary>
    private static IEnumerable<(int X, int Y)> Around(int x, int inner, int outer) =>
        from dy in Enumerable.Range(-outer, 2 * outer + 1)
        from dx in Enumerable.Range(-outer, 2 * outer + 1)
        let distance = Math.Sqrt(dx * dx + dy * dy)
        where distance >= inner && distance <= outer
        select (x + dx, RoadY + dy);

    private static int Count(PngImage image, IEnumerable<(int X, int Y)> pixels, Func<(byte R, byte G, byte B), bool> matches) =>
        pixels.Count(p => p.X >= 0 && p.X < image.Width && p.Y >= 0 && p.Y < image.Height && Matches(image[p.X, p.Y], matches));

    private static bool Matches((byte R, byte G, byte B, byte A) pixel, Func<(byte R, byte G, byte B), bool> matches) => matches((pixel.R, pixel.G, pixel.B));

    private static bool Near((byte R, byte G, byte B) colour, int r, int g, int b, int tolerance) =>
        Math.Abs(colour.R - r) <= tolerance && Math.Abs(colour.G - g) <= tolerance && Math.Abs(colour.B - b) <= tolerance;

    private static bool FlatBlue((byte R, byte G, byte B) c) => Near(c, 93, 177, 239, 10);

    private static bool StarYellow((byte R, byte G, byte B) c) => Near(c, 255, 196, 40, 16);

    private static bool HeartRed((byte R, byte G, byte B) c) => Near(c, 235, 60, 75, 16);

    private static bool White((byte R, byte G, byte B) c) => c.R > 240 && c.G > 240 && c.B > 240;
}
