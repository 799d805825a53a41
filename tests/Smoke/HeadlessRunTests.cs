/*
 * Starts the app with scripted input and checks the JSON report and console output it leaves. Run
 * adds the report and data paths, insists on exit code 0 and returns the parsed report, so tests
 * of successful headless play go through it. The window run and the failing run call AppRun
 * directly, because one needs a different report path and the other expects a failure. The
 * comparison of window and headless play shares one temporary folder, which must outlive both
 * runs.
 */
using System.Text.Json;

namespace TinyHavoc.Smoke;

/// <summary>
/// The app run as its own process with <c>--headless</c> and <c>--report</c>: levels played with no window through
/// the same input path as the window's, and the report they leave, the same as the window's at a fixed step.
/// </summary>
[Collection(SmokeCollection.Name)]
public sealed class HeadlessRunTests(SmokeDisplay display)
{
    /// <summary>
    /// Shared by the headless test and the window comparison, so both play the same input for the
    /// same number of frames.
    /// </summary>
    private static readonly string[] WalkSouth = ["--level", "level_01", "--hold", "Down@5-300", "--frames", "300"];

    [Fact]
    public void A_walk_south_held_headless_ends_on_the_walkable_floor_inside_the_house()
    {
        var report = Run(["--headless", .. WalkSouth], out _);

        Assert.Equal(("level_01", "none", 300), (report.GetProperty("level").GetString(), report.GetProperty("outcome").GetString(), report.GetProperty("frames").GetInt32()));
        // 300 frames in 5 seconds means a step of 1/60 s; the comparison is to three decimals.
        Assert.Equal(5.0, report.GetProperty("game_seconds").GetDouble(), 3);
        Assert.True(report.GetProperty("on_walkable_floor").GetBoolean(), report.ToString());
        var (baby, house) = (report.GetProperty("baby_position"), report.GetProperty("house_bounds"));
        foreach (var axis in new[] { "x", "z" })
        {
            var at = baby.GetProperty(axis).GetSingle();
            Assert.InRange(at, house.GetProperty("min").GetProperty(axis).GetSingle(), house.GetProperty("max").GetProperty(axis).GetSingle());
        }

        // Being inside the house does not prove any movement, so this checks that the walk took
        // the baby towards lower z.
        Assert.True(baby.GetProperty("z").GetSingle() < 2f, $"the baby did not walk south: {baby}");
    }

    [Theory]
    [InlineData("level_01")]
    [InlineData("level_02")]
    public void The_autoplay_without_adults_plays_headless_to_a_win_and_stops_there(string levelId)
    {
        // No frame count is passed, so the run has to end by itself once the level is won.
        var report = Run(["--headless", "--level", levelId, "--autoplay", "--no-adults"], out var output);

        Assert.Contains(levelId + ": You did it!", output, StringComparison.Ordinal);
        Assert.Equal("won", report.GetProperty("outcome").GetString());
        Assert.Equal(report.GetProperty("objects_total").GetInt32(), report.GetProperty("objects_done").GetInt32());
        Assert.True(report.GetProperty("frames").GetInt32() < 36000, "the run went on to the cap after its win");
    }

    [Fact]
    public void The_window_at_a_fixed_step_reports_the_very_run_that_headless_play_reports()
    {
        using var folder = new TempFolder();
        var windowReport = folder.File("window.json");
        var window = AppRun.Start(display, [.. WalkSouth, "--fixed-step", "--report", windowReport, "--data-dir", folder.File("data")]);
        Assert.True(window.ExitCode == 0, window.Output);

        // Passing the folder keeps Run from disposing it, so report.json is still there to be read
        // below.
        Run(["--headless", .. WalkSouth], out _, folder);

        // The files are compared as text, so a difference in any value, in field order or in
        // formatting fails the test.
        Assert.Equal(File.ReadAllText(folder.File("report.json")), File.ReadAllText(windowReport));
    }

    [Fact]
    public void Without_a_level_the_run_boots_through_the_splash_to_the_main_module_and_reports_its_first_level()
    {
        var report = Run(["--headless"], out var output);

        Assert.Contains("Boot: main module \"GameCoreModule\" shown after ", output, StringComparison.Ordinal);
        Assert.Equal(("level_01", "none"), (report.GetProperty("level").GetString(), report.GetProperty("outcome").GetString()));
        // The splash alone lasts 2.5 s of game time.
        Assert.InRange(report.GetProperty("frames").GetInt32(), 150, 400);
    }

    [Fact]
    public void A_report_that_cannot_be_written_is_one_line_and_exit_one()
    {
        using var folder = new TempFolder();
        // A plain file stands where the report's folder would have to be, so r.json cannot be
        // created beneath it.
        File.WriteAllText(folder.File("taken"), "a file, not a folder");

        var run = AppRun.Start(display, "--headless", "--report", Path.Combine(folder.File("taken"), "r.json"), "--data-dir", folder.File("data"));

        Assert.Equal(1, run.ExitCode);
        var said = run.Output.Split('\n').Where(line => line.Contains("report", StringComparison.OrdinalIgnoreCase)).ToArray();
        Assert.Single(said);
        // Lines of a .NET stack trace begin with "at" after an indent, so this text would betray
        // an unhandled exception or a printed trace.
        Assert.DoesNotContain(" at ", run.Output, StringComparison.Ordinal);
    }

    /// <summary>
    /// Without a shared folder the call makes its own and disposes it, even when an assertion
    /// throws; a shared one stays the caller's to dispose.
    /// </summary>
    private JsonElement Run(string[] arguments, out string output, TempFolder? shared = null)
    {
        var folder = shared ?? new TempFolder();
        try
        {
            var report = folder.File("report.json");
            var run = AppRun.Start(display, [.. arguments, "--report", report, "--data-dir", folder.File("data")]);
            Assert.True(run.ExitCode == 0, run.Output);
            output = run.Output;
            using var document = JsonDocument.Parse(File.ReadAllText(report));
            // The clone is needed because the document is disposed on return, after which its own
            // elements can no longer be read.
            return document.RootElement.Clone();
        }
        finally
        {
            if (shared == null)
            {
                folder.Dispose();
            }
        }
    }
}
