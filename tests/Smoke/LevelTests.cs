using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Game.Gameplay.Baby;
using TinyHavoc.Game.Gameplay.LevelBuilding;
using TinyHavoc.Game.Gameplay.LevelFiles;

namespace TinyHavoc.Smoke;

/// <summary>
/// The first level in a real 540 × 960 window through <c>--level</c>. Colours are found by counting, not at
/// fixed pixels, since the follow camera moves with the baby: a pixel counts for a colour when it is that
/// albedo under some light (every channel scaled by about the same factor, clipped at white). The living
/// room's floor fills much of the view; the devil tint appears only once the baby has left the safe zone
/// it starts in, so the run that never moves must show none of it.
/// </summary>
[Collection(SmokeCollection.Name)]
public sealed class LevelTests(SmokeDisplay display)
{
    private const string LevelId = "level_01";
    private const string StartRoom = "living_room";

    [Fact]
    public void Keys_held_through_the_window_walk_the_baby_out_of_the_safe_zone_and_it_turns_devil_over_the_levels_floor()
    {
        var floor = LevelFileParser.Load(LevelLoader.PathOf(LevelId)).Rooms.Single(room => room.Id == StartRoom).FloorColor;
        var devil = Devil();

        var still = Screenshot();
        var walked = Screenshot("--hold", "Up@5-60");

        var distinct = new HashSet<(byte, byte, byte)>();
        for (var y = 0; y < walked.Height; y += 4)
        {
            for (var x = 0; x < walked.Width; x += 4)
            {
                var (r, g, b, _) = walked[x, y];
                distinct.Add((r, g, b));
            }
        }

        Assert.True(distinct.Count > 50, $"a nearly blank frame: {distinct.Count} colours");
        var pixels = walked.Width * walked.Height;
        var floorShare = (double)AlbedoShades.Count(walked, floor) / pixels;
        Assert.True(floorShare > 0.1, $"the {StartRoom} floor covers {floorShare:P1} of the frame");
        Assert.True(AlbedoShades.Count(still, devil) < 50, "the baby is devil before it left the safe zone");
        Assert.True(AlbedoShades.Count(walked, devil) > 1000, $"the walked baby shows {AlbedoShades.Count(walked, devil)} devil pixels");
    }

    [Fact]
    public void The_autoplay_wins_the_named_level_through_the_window_takes_its_coins_closes_the_ad_and_the_flow_plays_the_level_again()
    {
        // With mum about, the route plans around her round and wins level_01 in under half a minute of game time:
        // fixed steps make the run the same on any machine, as it is headless. The autoplay then takes the result
        // screen's coins and closes the interstitial after it once its countdown lets it; the run ends with one play
        // as the flow starts the named level again, which it reaches only past the result screen and the ad.
        using var folder = new TempFolder();
        var run = AppRun.StartLong(display, "--level", LevelId, "--autoplay", "--fixed-step", "--plays", "1", "--data-dir", folder.File("data"));

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains(LevelId + ": " + "You did it!", run.Output, StringComparison.Ordinal);
        Assert.Contains($"level 1 {LevelId}: won", run.Output, StringComparison.Ordinal);
        Assert.Contains("HouseAds: showing Interstitial \"after_result_screen\"", run.Output, StringComparison.Ordinal);
        Assert.Contains("HouseAds: Interstitial closed after the countdown", run.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void Escape_closes_the_window()
    {
        using var folder = new TempFolder();
        var run = AppRun.Start(display, "--level", LevelId, "--hold", "Escape@20-20", "--data-dir", folder.File("data"));

        Assert.True(run.ExitCode == 0, run.Output);
    }

    private PngImage Screenshot(params string[] extra) => Screenshot(out _, extra);

    private static Color Devil() =>
        new ConfigAssetLoader().Load<PlayerConfig>(Path.Combine(AssetCatalog.DefaultContentRoot, GameConfigs.PathOf<PlayerConfig>()))
            .StateConfigs.OfType<PlayerDevilStateConfig>().Single().SkinColor;

    private PngImage Screenshot(out string output, params string[] extra)
    {
        string[] frames = extra.Contains("--frames") ? [] : ["--frames", "90"];
        return LevelShot.Take(display, LevelId, out output, [.. extra, .. frames]);
    }
}
