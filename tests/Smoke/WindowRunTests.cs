/*
 * Runs the app from its command line on the shared smoke display. One test renders three frames
 * and measures the screenshot left behind; the other passes options that cannot be accepted and
 * expects the usage text with exit code 2.
 */
namespace TinyHavoc.Smoke;

[Collection(SmokeCollection.Name)]
public sealed class WindowRunTests(SmokeDisplay display)
{
    /// <summary>
    /// The second size swaps the first, so mixed-up width and height would fail.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(960, 540)]
    public void RendersTheAskedFramesAndWritesAScreenshotOfTheWindow(int width, int height)
    {
        using var folder = new TempFolder();
        var shot = folder.File("shot.png");

        var run = AppRun.Start(display, "--screenshot", shot, "--frames", "3", "--width", $"{width}", "--height", $"{height}", "--data-dir", folder.File("data"));

        Assert.True(run.ExitCode == 0, run.Output);
        var image = PngImage.Load(shot);
        Assert.Equal((width, height), (image.Width, image.Height));
    }

    /// <summary>
    /// Some rows join options that conflict, such as --demo with --level. "Up@9-3" ends before it
    /// begins, and "Up@5" gives no range.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "0")]
    [InlineData("--click", "10,10")]
    [InlineData("--headless", "--screenshot", "x.png")]
    [InlineData("--level", "no_such_level")]
    [InlineData("--hold", "Up@5")]
    [InlineData("--hold", "Jump@1-5")]
    [InlineData("--hold", "Up@9-3")]
    [InlineData("--headless", "--click", "10,10@5")]
    [InlineData("--headless", "--no-adults")]
    [InlineData("--demo", "--level", "level_01")]
    [InlineData("--demo", "--autoplay")]
    public void AMistakenCommandLinePrintsTheUsageAndExitsWithTwo(params string[] arguments)
    {
        var run = AppRun.Start(display, arguments);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("Usage: TinyHavoc", run.Output);
    }
}
