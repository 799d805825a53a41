using TinyHavoc.Game.Framework.UI;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Game.Framework.Boot;

namespace TinyHavoc.Smoke;

/// <summary>
/// The boot as a player starts the game, in a real 540 × 960 window stepped 1/60 s a frame: a picture during
/// the splash, one while the loading bar fills, and one once the main module plays the first level. Colours
/// are found by counting pixels near the screens' own colours; the bar's orange is drawn by nothing else.
/// </summary>
[Collection(SmokeCollection.Name)]
public sealed class BootScreensTests(SmokeDisplay display)
{
    private const int FramesPerSecond = 60;

    // The splash plays for its screen time; the loading bar is up a few frames after it.
    private static readonly int SplashFrames = (int)(new SplashScreenController().ScreenTime * FramesPerSecond);

    [Fact]
    public void The_splash_then_the_loading_bar_then_the_menu_are_what_the_window_shows()
    {
        var splash = Shot(SplashFrames / 2, out _);
        var loading = Shot(SplashFrames + 6, out _);
        var level = Shot(SplashFrames + 90, out var output);

        Assert.True(Share(splash, BootScreenBuilder.WarmBackground) > 0.3, "the splash's warm background");
        Assert.True(Share(splash, BootScreenBuilder.TitleColour) > 0.002, "the splash's title");
        Assert.Equal(0, Count(splash, LoadingScreenTemplate.FillColour));

        Assert.True(Share(loading, BootScreenBuilder.WarmBackground) > 0.3, "the loading screen's background");
        Assert.True(Count(loading, LoadingScreenTemplate.FillColour) > 500, "the loading bar's fill");

        Assert.True(Share(level, BootScreenBuilder.WarmBackground) < 0.05, "the boot's screens are gone");
        Assert.Equal(0, Count(level, LoadingScreenTemplate.FillColour));
        Assert.Contains("Boot: main module \"GameCoreModule\" shown after ", output, StringComparison.Ordinal);
        Assert.True(Count(level, PanelViewBuilder.ButtonColour) > 2000, "the menu's start button");
    }

    private PngImage Shot(int frames, out string output)
    {
        using var folder = new TempFolder();
        var shot = folder.File("boot.png");
        var run = AppRun.Start(display, "--fixed-step", "--frames", $"{frames}", "--screenshot", shot, "--data-dir", folder.File("data"));
        Assert.True(run.ExitCode == 0, run.Output);
        output = run.Output;
        return PngImage.Load(shot);
    }

    private static double Share(PngImage image, Color colour) => Count(image, colour) / (double)(image.Width * image.Height);

    private static int Count(PngImage image, Color colour)
    {
        var count = 0;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var (r, g, b, _) = image[x, y];
                if (Near(r, colour.R) && Near(g, colour.G) && Near(b, colour.B))
                {
                    count++;
                }
            }
        }

        return count;
    }

    private static bool Near(byte channel, float value) => Math.Abs(channel - (value * 255f)) <= 6f;
}
