namespace TinyHavoc.Smoke;

/// <summary>
/// <c>--quality</c> in a real window: the low set draws the scene into a half-size target stretched over the
/// window without smoothing, so its picture is made of 2 × 2 blocks: neighbours inside a block match, and
/// changes of colour fall between blocks. At the high set they fall anywhere.
/// </summary>
[Collection(SmokeCollection.Name)]
public sealed class RenderQualityTests(SmokeDisplay display)
{
    private const string LevelId = "level_01";

    [Fact]
    public void With_quality_low_the_level_is_drawn_at_half_resolution_and_with_high_at_full()
    {
        var low = LevelShot.Take(display, LevelId, out var lowOutput, "--quality", "low", "--fixed-step", "--frames", "20");
        var high = LevelShot.Take(display, LevelId, out _, "--quality", "high", "--fixed-step", "--frames", "20");

        var (lowInside, lowBetween) = Changes(low);
        var (highInside, highBetween) = Changes(high);

        Assert.True(lowBetween > 1000, lowOutput);
        Assert.True(lowInside < lowBetween / 4, $"low: {lowInside} changes inside blocks, {lowBetween} between");
        Assert.True(highInside > highBetween / 2, $"high: {highInside} changes inside blocks, {highBetween} between");
    }

    /// <summary>Colour changes between horizontal and vertical neighbours, inside 2 × 2 blocks and across their edges.</summary>
    private static (int Inside, int Between) Changes(PngImage image)
    {
        var inside = 0;
        var between = 0;
        for (var y = 0; y + 2 < image.Height; y++)
        {
            for (var x = 0; x + 2 < image.Width; x++)
            {
                var sideways = image[x, y] != image[x + 1, y];
                var down = image[x, y] != image[x, y + 1];
                inside += (x % 2 == 0 && sideways ? 1 : 0) + (y % 2 == 0 && down ? 1 : 0);
                between += (x % 2 == 1 && sideways ? 1 : 0) + (y % 2 == 1 && down ? 1 : 0);
            }
        }

        return (inside, between);
    }
}
