namespace TinyHavoc.Smoke;

/// <summary>A level played in the window with the given options, and the picture of its last frame.</summary>
internal static class LevelShot
{
    public static PngImage Take(SmokeDisplay display, string levelId, out string output, params string[] options)
    {
        using var folder = new TempFolder();
        var shot = folder.File("level.png");
        var run = AppRun.Start(display, ["--level", levelId, .. options, "--screenshot", shot, "--data-dir", folder.File("data")]);
        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("Playing " + levelId, run.Output, StringComparison.Ordinal);
        output = run.Output;
        return PngImage.Load(shot);
    }
}
