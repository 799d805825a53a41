using TinyHavoc.Game.Gameplay.LevelBuilding;
using TinyHavoc.Game.Gameplay.LevelFiles;

namespace TinyHavoc.Smoke;

/// <summary>
/// The baby caught on the first level in a real window. Held keys walk it off the rug, along the near wall and
/// up beside the kitchen doorway, into the part of the living room that mum looks over through it, where it
/// stands still; when she sees the devil
/// baby there, she waits, sees it still and comes for it with her sight on, so her cone turns to its red as
/// she scolds it. Fixed steps make every run the same on any machine, so one run shows the scolding from the
/// follow camera and the same run played on shows the lost outcome.
/// </summary>
[Collection(SmokeCollection.Name)]
public sealed class CaughtTests(SmokeDisplay display)
{
    private const string LevelId = "level_01";
    private const string StartRoom = "living_room";

    /// <summary>Mum sees the baby at about frame 690 and comes for it from about frame 750; the lost outcome shows from about frame 960.</summary>
    private const int ScoldingFrame = 880;

    private const int OutcomeFrame = 1100;

    private static readonly string[] s_route = ["--fixed-step", "--hold", "Down@5-45", "--hold", "Left@46-160", "--hold", "Up@161-220"];

    [Fact]
    public void Mum_catches_the_devil_baby_standing_in_her_sight_with_her_cone_red_and_the_level_is_lost()
    {
        var level = LevelFileParser.Load(LevelLoader.PathOf(LevelId));
        var still = Screenshot(out _, "--frames", "90");
        var scolding = Screenshot(out _, [.. s_route, "--frames", $"{ScoldingFrame}"]);
        Screenshot(out var output, [.. s_route, "--frames", $"{OutcomeFrame}"]);

        Assert.Contains(LevelId + ": Caught!", output, StringComparison.Ordinal);
        var floor = MostCommonColour(still);
        AssertShadeOf(level.Rooms.Single(room => room.Id == StartRoom).FloorColor, floor);
        var redCone = new LightFanShades(floor, level.Adults.Single().DetectLightColor);
        // Other lights' fans over floor in shadow can mix to a red-cone shade here and there: before the catch they
        // stay a scatter, a tenth of the scolding cone at most.
        var (before, during) = (redCone.Count(still), redCone.Count(scolding));
        Assert.True(during > 3000, $"the red cone covers only {during} pixels of the floor");
        Assert.True(before * 10 < during, $"{before} pixels of a red cone before anyone was caught, {during} while scolding");
    }

    private PngImage Screenshot(out string output, params string[] options) => LevelShot.Take(display, LevelId, out output, options);

    /// <summary>The floor fills most of the view of the baby on its rug.</summary>
    private static (byte R, byte G, byte B) MostCommonColour(PngImage image)
    {
        var counts = new Dictionary<(byte, byte, byte), int>();
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var (r, g, b, _) = image[x, y];
                counts[(r, g, b)] = counts.GetValueOrDefault((r, g, b)) + 1;
            }
        }

        return counts.MaxBy(pair => pair.Value).Key;
    }

    /// <summary>Every channel the albedo's times one light factor, clipped at white.</summary>
    private static void AssertShadeOf(TinyHavoc.Engine.Mathematics.Color albedo, (byte R, byte G, byte B) shade)
    {
        var (r, g, b) = (albedo.R * 255f, albedo.G * 255f, albedo.B * 255f);
        var light = (shade.R + shade.G + shade.B) / (r + g + b);
        Assert.True(
            Near(r * light, shade.R) && Near(g * light, shade.G) && Near(b * light, shade.B),
            $"the most common colour {shade} is not the {StartRoom} floor");
    }

    private static bool Near(float expected, byte actual) => Math.Abs(Math.Min(255f, expected) - actual) <= 16f;
}
