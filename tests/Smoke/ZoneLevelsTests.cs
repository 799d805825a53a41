using TinyHavoc.Engine.Assets;
using TinyHavoc.Game.Gameflow.Levels;
using TinyHavoc.Game.Gameflow.Zones;
using TinyHavoc.Game.Gameplay.LevelFiles;

namespace TinyHavoc.Smoke;

/// <summary>
/// The shipped levels as a player meets them in the window: the first level shows the way and the place to
/// hide, and the first level of every zone is won by the autoplay's careful route through the input path.
/// </summary>
[Collection(SmokeCollection.Name)]
public sealed class ZoneLevelsTests(SmokeDisplay display)
{
    private const string FirstLevel = "level_01";

    /// <summary>Long enough for the baby to step off the rug and the camera to settle behind it.</summary>
    private const string Frames = "150";

    /// <summary>Off the start rug, towards the arrow, so the film over the rug is at full strength.</summary>
    private const string StepOffTheRug = "Left@5-70";

    /// <summary>The first catalogue entry of every zone, by the zones' level counts: the level a player starts each zone with.</summary>
    public static TheoryData<string, string> FirstLevelOfEachZone()
    {
        var root = AssetCatalog.DefaultContentRoot;
        var loader = new ConfigAssetLoader();
        var catalogue = loader.Load<LevelsConfig>(Path.Combine(root, LevelsConfig.ResourcePath));
        var zones = loader.Load<ZonesConfig>(Path.Combine(root, ZonesContent.ConfigPath));
        var firsts = new TheoryData<string, string>();
        var entry = 0;
        foreach (var zone in zones.ZoneItems)
        {
            firsts.Add(zone.Name, catalogue.Levels[entry].SubLevels[0]);
            entry += zone.LevelsCount;
        }

        return firsts;
    }

    [Theory]
    [MemberData(nameof(FirstLevelOfEachZone))]
    public void The_autoplay_wins_the_first_level_of_the_zone_in_the_window(string zone, string levelId)
    {
        using var folder = new TempFolder();
        // The low set and a small window: the route is under test here, not the look, and a whole level is long.
        var run = AppRun.StartLong(display, "--level", levelId, "--autoplay", "--fixed-step", "--plays", "1", "--quality", "low", "--width", "360", "--height", "640", "--data-dir", folder.File("data"));

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.True(run.Output.Contains($"level 1 {levelId}: won", StringComparison.Ordinal), $"{zone}: {run.Output}");
    }

    [Fact]
    public void The_first_level_shows_its_arrow_and_the_safe_zones_film_once_the_baby_has_stepped_off_it()
    {
        using var folder = new TempFolder();
        var source = Game.Gameplay.LevelBuilding.LevelLoader.PathOf(FirstLevel);
        var level = LevelFileParser.Load(source);
        Assert.NotEmpty(level.Arrows);

        // The same level without its arrows: the arrows touch nothing, so every other pixel is the same.
        var withoutArrows = folder.File("no_arrows");
        File.WriteAllText(withoutArrows + LevelFileParser.Extension, WithoutSection(File.ReadAllText(source), "[arrows]"));

        var shot = LevelShot.Take(display, FirstLevel, out _, "--fixed-step", "--hold", StepOffTheRug, "--frames", Frames);
        var bare = LevelShot.Take(display, withoutArrows, out _, "--fixed-step", "--hold", StepOffTheRug, "--frames", Frames);
        var still = LevelShot.Take(display, FirstLevel, out _, "--fixed-step", "--frames", Frames);

        var (arrowPixels, lightArrowPixels) = ArrowPixels(shot, bare);
        Assert.True(arrowPixels > 150, $"the arrows change {arrowPixels} pixels");
        Assert.True(lightArrowPixels * 2 > arrowPixels, $"{lightArrowPixels} of the arrows' {arrowPixels} pixels are light (white or yellow)");

        // The film is hidden while the baby stands in the zone and covers the rug once it has left.
        var zone = level.SafeZones.Single();
        var rug = level.Furniture.Single(piece => piece.Position.X == zone.Position.X && piece.Position.Z == zone.Position.Z).Color;
        var rugIn = AlbedoShades.Count(still, rug);
        var rugOut = AlbedoShades.Count(shot, rug);
        Assert.True(rugIn > 20_000, $"the rug shows in {rugIn} pixels while the baby stands on it");
        Assert.True(rugOut * 10 < rugIn, $"the rug still shows in {rugOut} pixels once the baby is off it, against {rugIn} before");
    }

    /// <summary>The text of a level file with one section, its header up to the next header, left out.</summary>
    private static string WithoutSection(string text, string header)
    {
        var kept = new List<string>();
        var skipping = false;
        foreach (var line in text.Split('\n'))
        {
            var trimmed = line.Trim();
            if (trimmed.StartsWith('['))
            {
                skipping = trimmed == header;
            }

            if (!skipping)
            {
                kept.Add(line);
            }
        }

        return string.Join('\n', kept);
    }

    /// <summary>Pixels that differ between the two pictures, and how many of those are light and unsaturated or yellow.</summary>
    private static (int Changed, int Light) ArrowPixels(PngImage shot, PngImage bare)
    {
        var changed = 0;
        var light = 0;
        for (var y = 0; y < shot.Height; y++)
        {
            for (var x = 0; x < shot.Width; x++)
            {
                var a = shot[x, y];
                var b = bare[x, y];
                if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) < 30)
                {
                    continue;
                }

                changed++;
                var white = a.R > 170 && a.G > 170 && a.B > 170;
                var yellow = a.R > 170 && a.G > 150 && a.B < 110;
                if (white || yellow)
                {
                    light++;
                }
            }
        }

        return (changed, light);
    }
}
