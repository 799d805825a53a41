/*
 * Starts the real app with something wrong in its surroundings or options and judges it by exit
 * code and printed output. Exit code 1 stands for a fault met while running, such as no display,
 * an unusable data folder or a broken level, and 2 for options that cannot be accepted. Runs that
 * write data are given a folder under a fresh TempFolder, so they share no state but the display.
 * The last two tests run the app on a background task, because they must act while it is still
 * open.
 */
using System.Diagnostics;
using Newtonsoft.Json.Linq;

namespace TinyHavoc.Smoke;

/// <summary>A new player's mistakes and a machine's gaps at start-up: one plain line, a meaningful exit code, never a stack trace.</summary>
[Collection(SmokeCollection.Name)]
public sealed class StartupFaultTests(SmokeDisplay display)
{
    /// <summary>
    /// .NET begins each frame of a printed stack trace with this text, so finding it in the output
    /// means an exception was dumped on the player.
    /// </summary>
    private const string StackFrame = "   at ";

    /// <summary>
    /// Two cases: no display name at all, and a well-formed name that nothing answers on.
    /// </summary>
    public static TheoryData<string?> MissingDisplays => new() { null, DeadDisplay() };

    [Theory]
    [MemberData(nameof(MissingDisplays))]
    public void Without_a_display_the_app_says_so_suggests_headless_and_exits_one(string? displayName)
    {
        using var folder = new TempFolder();

        // WAYLAND_DISPLAY is cleared too, or a Wayland session on the machine could stand in for
        // the missing X display.
        var run = AppRun.Start(display, new Dictionary<string, string?> { ["DISPLAY"] = displayName, ["WAYLAND_DISPLAY"] = null }, "--frames", "3", "--data-dir", folder.File("data"));

        Assert.True(run.ExitCode == 1, run.Output);
        Assert.Contains("No display was found", run.Output, StringComparison.Ordinal);
        Assert.Contains("--headless", run.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("GLFW", run.Output, StringComparison.Ordinal);
    }

    /// <summary>
    /// Relative names are placed inside the test's temporary folder, while the rooted one is passed
    /// on unchanged. "file/below" asks for a folder beneath a plain file.
    /// </summary>
    public static TheoryData<string, string> BadDataFolders => new()
    {
        { "file", "is a file" },
        { "file/below", "is a file" },
        { "logfolder", "is a folder" },
        { "/proc/tinyhavoc-data", "cannot be used" },
    };

    [Theory]
    [MemberData(nameof(BadDataFolders))]
    public void A_data_folder_that_cannot_serve_is_named_in_one_line_and_the_app_exits_one(string dataDir, string reason)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("file"), "not a folder");
        // The data folder itself is usable here, but a folder sits where the log file belongs, so
        // the log cannot be opened.
        Directory.CreateDirectory(Path.Combine(folder.File("logfolder"), "tinyhavoc.log"));

        var run = AppRun.Start(display, "--frames", "3", "--data-dir", Path.IsPathRooted(dataDir) ? dataDir : folder.File(dataDir));

        Assert.True(run.ExitCode == 1, run.Output);
        // The whole output must be this one line, which also rules out a stack trace.
        var line = Assert.Single(Lines(run));
        Assert.Contains(reason, line, StringComparison.Ordinal);
    }

    /// <summary>
    /// Enum parsing in .NET takes numbers and comma lists as well as names, so the --hold rows pin
    /// the option to single, real key names. For clicks, 1e39 lies beyond the largest float, about
    /// 3.4e38, and 540 and 960 show that the upper edge is already outside: with a width of 540 the
    /// last column is 539.
    /// </summary>
    [Theory]
    [InlineData("--hold", "Enter,Escape@5-6")]
    [InlineData("--hold", "Up,Down@5-6")]
    [InlineData("--hold", "+11@5-6")]
    [InlineData("--hold", "11@5-6")]
    [InlineData("--hold", "None@5-6")]
    [InlineData("--click", "NaN,5@2")]
    [InlineData("--click", "5,Infinity@2")]
    [InlineData("--click", "1e39,5@2")]
    [InlineData("--click", "-1,5@2")]
    [InlineData("--click", "540,5@2")]
    [InlineData("--click", "5,960@2")]
    [InlineData("--width", "2147483647", "--height", "2147483647")]
    [InlineData("--width", "16385")]
    [InlineData("--screenshot", "")]
    [InlineData("--screenshot", "-h")]
    [InlineData("--data-dir", "")]
    [InlineData("--level", "")]
    public void A_malformed_option_value_prints_the_usage_and_exits_two(params string[] arguments)
    {
        var run = AppRun.Start(display, arguments);

        Assert.True(run.ExitCode == 2, run.Output);
        Assert.Contains("Usage: TinyHavoc", run.Output, StringComparison.Ordinal);
        Assert.DoesNotContain(StackFrame, run.Output, StringComparison.Ordinal);
    }

    /// <summary>
    /// X 650 is valid only because of the width of 700 that follows it, so clicks have to be
    /// checked once all options are read, not as each one is met.
    /// </summary>
    [Fact]
    public void A_click_is_checked_against_the_window_size_given_after_it()
    {
        using var folder = new TempFolder();
        var shot = folder.File("wide.png");

        var run = AppRun.Start(display, "--click", "650,5@2", "--width", "700", "--height", "300", "--screenshot", shot, "--frames", "3", "--data-dir", folder.File("data"));

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Equal((700, 300), (PngImage.Load(shot).Width, PngImage.Load(shot).Height));
    }

    [Fact]
    public void A_screenshot_that_cannot_be_written_is_one_error_line_and_exit_one()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("file"), "not a folder");

        // The parent of x.png is a plain file, so the write fails whatever rights the user has.
        var run = AppRun.Start(display, "--screenshot", Path.Combine(folder.File("file"), "x.png"), "--frames", "2", "--data-dir", folder.File("data"));

        Assert.True(run.ExitCode == 1, run.Output);
        // Other output is allowed, but only one line may be an error.
        var error = Assert.Single(Lines(run), line => line.StartsWith("[error]", StringComparison.Ordinal));
        Assert.Contains("x.png could not be written", error, StringComparison.Ordinal);
        Assert.DoesNotContain(StackFrame, run.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_broken_level_file_is_reported_once_by_file_and_line_and_the_app_exits_one()
    {
        using var folder = new TempFolder();
        var shipped = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "content", "levels", "level_01.level"));
        var spawnLine = Array.FindIndex(shipped, line => line.StartsWith("spawn", StringComparison.Ordinal));
        shipped[spawnLine] = "spawn = banana";
        File.WriteAllLines(folder.File("broken.level"), shipped);

        // The level is given as a path without its .level extension.
        var run = AppRun.Start(display, "--level", folder.File("broken"), "--frames", "30", "--data-dir", folder.File("data"));

        Assert.True(run.ExitCode == 1, run.Output);
        var where = $"{folder.File("broken.level")}:{spawnLine + 1}: ";
        var reported = Assert.Single(Lines(run), line => line.Contains(where, StringComparison.Ordinal));
        Assert.Contains("banana", reported, StringComparison.Ordinal);
        Assert.DoesNotContain(StackFrame, run.Output, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_second_copy_on_the_same_data_folder_exits_one_and_leaves_the_first_ones_file_whole()
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        Directory.CreateDirectory(data);
        var prefs = Path.Combine(data, "prefs.json");
        File.WriteAllText(prefs, "{ \"kept\": 7 }");

        var first = Task.Run(() => AppRun.Start(display, "--level", "level_01", "--frames", "400", "--data-dir", data));
        // The second copy may start only once the first is under way, or the two could swap roles.
        // The file is checked for first because reading a missing one throws. The first copy's 400
        // frames must outlast the second's whole run.
        await WaitUntil(() => File.Exists(Path.Combine(data, "tinyhavoc.log")) && File.ReadAllText(Path.Combine(data, "tinyhavoc.log")).Contains("starting", StringComparison.Ordinal));
        var second = AppRun.Start(display, "--level", "level_01", "--frames", "3", "--data-dir", data);

        Assert.True(second.ExitCode == 1, second.Output);
        Assert.Contains("in use by another copy", Assert.Single(Lines(second)), StringComparison.Ordinal);
        var firstRun = await first;
        Assert.True(firstRun.ExitCode == 0, firstRun.Output);
        // The value written before either run must survive both, and no temporary file may stay
        // behind.
        Assert.Equal(7, (int)JObject.Parse(File.ReadAllText(prefs))["kept"]!);
        Assert.Empty(Directory.GetFiles(data, "*.tmp"));
    }

    [Theory]
    [InlineData("--demo")]
    [InlineData("--level", "level_01")]
    public async Task A_quick_tap_of_escape_in_the_window_closes_it(params string[] screen)
    {
        using var folder = new TempFolder();
        // No --frames limit is given, so the run is left to end by the key press.
        var run = Task.Run(() => AppRun.Start(display, [.. screen, "--data-dir", folder.File("data")]));

        // Returns only once the window exists and has the keyboard; a key sent earlier would miss
        // it.
        Xdotool.FocusGameWindow(display);
        // Pressed and let go at once: both reach the window between two of its frames.
        Xdotool.Run(display, "key", "Escape");

        // Without the tap the window stays open until the run times out.
        var closed = await run.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.True(closed.ExitCode == 0, closed.Output);
    }

    /// <summary>
    /// Blank lines are dropped and ends trimmed, so they never upset the single-line checks.
    /// </summary>
    private static string[] Lines(AppRun run) => run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>A display number no X server listens on.</summary>
    private static string DeadDisplay()
    {
        var number = 4077;
        // A lock file or a socket marks a number as taken. If either exists for 4077, 4078 is
        // tried next.
        while (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}"))
        {
            number++;
        }

        return $":{number}";
    }

    /// <summary>
    /// Polls every 50 ms and fails the test after 30 seconds. The condition is tested before the
    /// clock, so one that already holds passes at once.
    /// </summary>
    private static async Task WaitUntil(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(30), "the first copy did not start");
            await Task.Delay(50);
        }
    }
}
