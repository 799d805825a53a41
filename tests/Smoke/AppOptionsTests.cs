/*
 * Feeds command lines to AppOptions.Parse and checks either the options it returns or the message
 * it gives on refusal. A refused line yields null options and an error text, so the tests of
 * accepted lines pass that text to the assertion, where it explains a failure. Most tables hold
 * whole command lines split at spaces, which means no value in them may contain a space; the tests
 * of a single option's value pass it as its own argument. Nothing is started here, so a case costs
 * no process or window.
 */
using TinyHavoc.App;
using TinyHavoc.Engine.Rendering;

namespace TinyHavoc.Smoke;

/// <summary>The command line as parsed in-process: which runs headless play allows, and how long each lasts.</summary>
public sealed class AppOptionsTests
{
    /// <summary>
    /// The holds column is the number of --hold options, and a null frames means that no frame
    /// limit is set. A windowed run with a screenshot gets 10 frames without asking, while headless
    /// and windowed autoplay runs have no limit unless --frames is given.
    /// </summary>
    [Theory]
    [InlineData("--headless --level level_01 --hold Down@5-300 --frames 300 --report r.json", true, "level_01", 1, 300, "r.json")]
    [InlineData("--headless --level level_02 --autoplay --no-adults --fixed-step", true, "level_02", 0, null, null)]
    [InlineData("--headless --report r.json", true, null, 0, null, "r.json")]
    [InlineData("--headless --hold Up@1-2", true, null, 1, null, null)]
    [InlineData("--level level_01 --autoplay --report out/r.json", false, "level_01", 0, null, "out/r.json")]
    [InlineData("--report r.json --screenshot s.png", false, null, 0, 10, "r.json")]
    [InlineData("--demo --frames 8", false, null, 0, 8, null)]
    [InlineData("--headless --autoplay --plays 3", true, null, 0, null, null)]
    public void Headless_play_takes_the_levels_options_and_runs_to_the_outcome_unless_frames_are_given(
        string line, bool headless, string? level, int holds, int? frames, string? report)
    {
        var options = AppOptions.Parse(line.Split(' '), out var error);

        Assert.True(options != null, error);
        Assert.Equal((headless, level, holds, frames, report), (options.Headless, options.LevelId, options.Holds.Count, options.Frames, options.ReportPath));
    }

    /// <summary>
    /// The second column is the part of the message that names the culprit or what is missing:
    /// --plays without --autoplay is answered with --autoplay. In the last row --headless follows
    /// --report directly and is not swallowed as its value.
    /// </summary>
    [Theory]
    [InlineData("--headless --screenshot s.png", "--screenshot")]
    [InlineData("--headless --level level_01 --click 10,10@5", "--click")]
    [InlineData("--headless --drag 10,10>20,20@5", "--drag")]
    [InlineData("--headless --plays 3", "--autoplay")]
    [InlineData("--demo --autoplay", "--demo")]
    [InlineData("--headless --autoplay --plays 0", "positive whole number")]
    [InlineData("--report", "--report needs a value")]
    [InlineData("--report --headless", "--report needs a value")]
    public void What_needs_a_window_or_a_level_is_refused_headless_and_says_why(string line, string said)
    {
        var options = AppOptions.Parse(line.Split(' '), out var error);

        Assert.Null(options);
        Assert.Contains(said, error, StringComparison.Ordinal);
    }

    /// <summary>
    /// Fractions and the corner 0,0 are accepted. The frame must be at least 1, and both points
    /// must lie in the window, so an X of 600 is refused in a window 540 wide.
    /// </summary>
    [Theory]
    [InlineData("450,715>150,715@300", "")]
    [InlineData("450.5,715>0,0@1", "")]
    [InlineData("450,715@300", "--drag needs X1,Y1>X2,Y2@FRAME, not 450,715@300.")]
    [InlineData("450,715>150,715", "--drag needs X1,Y1>X2,Y2@FRAME, not 450,715>150,715.")]
    [InlineData("450,715>150,715@0", "--drag needs X1,Y1>X2,Y2@FRAME, not 450,715>150,715@0.")]
    [InlineData("450,715>600,715@300", "--drag 450,715>600,715@300 leaves the 540 × 960 window.")]
    public void A_drag_runs_from_one_window_point_to_another_from_its_frame(string value, string said)
    {
        var options = AppOptions.Parse(["--drag", value], out var error);

        Assert.Equal(said, error);
        // The refused cases have no drag to look at, so they end with the message.
        if (said.Length == 0)
        {
            var drag = Assert.Single(options!.Drags);
            // Pressed where it starts, half way at half its moves, at its end on arrival, lifted the frame after.
            Assert.Equal(drag.From, drag.PositionOn(drag.Frame));
            // The comparison is exact, so it holds only while the drag moves evenly and MoveFrames
            // is an even number of frames.
            Assert.Equal((drag.From + drag.To) / 2f, drag.PositionOn(drag.Frame + drag.MoveFrames / 2));
            Assert.Equal(drag.To, drag.PositionOn(drag.Frame + drag.MoveFrames));
            Assert.Equal(drag.Frame + drag.MoveFrames + 1, drag.ReleaseFrame);
        }
    }

    /// <summary>
    /// Case doesn't matter, as HIGH shows. A number is refused even though .NET's own enum parsing
    /// would take 1 for a member, and a line without --quality gives Auto.
    /// </summary>
    [Theory]
    [InlineData("--quality low", QualityMode.Low, "")]
    [InlineData("--quality HIGH", QualityMode.High, "")]
    [InlineData("--quality auto", QualityMode.Auto, "")]
    [InlineData("--width 300", QualityMode.Auto, "")]
    [InlineData("--quality medium", null, "--quality needs low, high or auto, not medium.")]
    [InlineData("--quality 1", null, "--quality needs low, high or auto, not 1.")]
    [InlineData("--quality", null, "--quality needs a value.")]
    public void The_quality_is_low_high_or_auto_by_default(string line, QualityMode? quality, string said)
    {
        var options = AppOptions.Parse(line.Split(' '), out var error);

        // A refused line leaves options null, and the null-conditional turns that into the null
        // quality expected, so one assertion serves both kinds of case.
        Assert.Equal(quality, options?.Quality);
        Assert.Equal(said, error);
    }

    /// <summary>
    /// A plain absolute path is turned into a file address, so the code that reads the option
    /// always gets a URL or null.
    /// </summary>
    [Theory]
    [InlineData("--remote-config https://example.com/values.json", "https://example.com/values.json")]
    [InlineData("--headless --remote-config file:///tmp/values.json", "file:///tmp/values.json")]
    [InlineData("--remote-config /tmp/values.json", "file:///tmp/values.json")]
    [InlineData("--headless", null)]
    public void The_remote_values_come_from_an_http_address_or_a_local_file(string line, string? url)
    {
        var options = AppOptions.Parse(line.Split(' '), out var error);

        Assert.True(options != null, error);
        Assert.Equal(url, options.RemoteConfigUrl);
    }

    /// <summary>
    /// The second case is a relative path: unlike /tmp/values.json above, it is not turned into a
    /// file address.
    /// </summary>
    [Theory]
    [InlineData("--remote-config ftp://example.com/values.json")]
    [InlineData("--remote-config values.json")]
    public void A_remote_address_that_is_neither_http_nor_a_file_is_refused(string line)
    {
        Assert.Null(AppOptions.Parse(line.Split(' '), out var error));
        Assert.StartsWith("--remote-config needs an http, https or file address", error, StringComparison.Ordinal);
    }

    /// <summary>
    /// Without the options both addresses are null and the log is off.
    /// </summary>
    [Theory]
    [InlineData("--analytics-url https://events.example.com/2/httpapi --geo-url http://127.0.0.1:8080/geo --analytics-log",
        "https://events.example.com/2/httpapi", "http://127.0.0.1:8080/geo", true)]
    [InlineData("--headless", null, null, false)]
    public void The_analytics_and_geo_addresses_and_the_event_log_are_taken_from_the_command_line(string line, string? analyticsUrl, string? geoUrl, bool log)
    {
        var options = AppOptions.Parse(line.Split(' '), out var error);

        Assert.True(options != null, error);
        Assert.Equal(analyticsUrl, options.AnalyticsUrl);
        Assert.Equal(geoUrl, options.GeoUrl);
        Assert.Equal(log, options.AnalyticsLog);
    }

    /// <summary>
    /// A file address, which --remote-config accepts, is refused here, and so is a host name
    /// without a scheme. An option with nothing after it gets the message about a missing value
    /// instead.
    /// </summary>
    [Theory]
    [InlineData("--analytics-url file:///tmp/events", "--analytics-url needs an http or https address")]
    [InlineData("--geo-url geo.example.com", "--geo-url needs an http or https address")]
    [InlineData("--geo-url", "--geo-url needs a value")]
    public void An_analytics_or_geo_address_that_is_not_http_is_refused(string line, string said)
    {
        Assert.Null(AppOptions.Parse(line.Split(' '), out var error));
        Assert.StartsWith(said, error, StringComparison.Ordinal);
    }

    /// <summary>
    /// A null in the second column marks a refusal, and the frame in that row is then not checked.
    /// Frames count from 1, the kind is case-sensitive, and the frame can't be left out.
    /// </summary>
    [Theory]
    [InlineData("rewarded@30", true, 30L)]
    [InlineData("interstitial@1", false, 1L)]
    [InlineData("rewarded@0", null, 0L)]
    [InlineData("banner@30", null, 0L)]
    [InlineData("rewarded", null, 0L)]
    [InlineData("Rewarded@30", null, 0L)]
    public void An_ad_is_asked_for_by_its_kind_and_frame(string value, bool? rewarded, long frame)
    {
        var options = AppOptions.Parse(["--level", "level_01", "--ad", value], out var error);

        if (rewarded == null)
        {
            Assert.Null(options);
            Assert.Contains("--ad needs rewarded@FRAME or interstitial@FRAME", error, StringComparison.Ordinal);
            return;
        }

        // The expected ad is a new object, so this passes by comparing the kind and the frame, not
        // the reference.
        Assert.Equal(new ScriptedAd(rewarded.Value, frame), options!.Ad);
    }

    /// <summary>
    /// The area may touch the window's edges but not cross them: 40 + 920 = 960 fits exactly, while
    /// 41 + 920 = 961 is one pixel too tall. Width must be above zero. The last value begins with a
    /// dash, so it is answered as a missing value and not as an area outside the window.
    /// </summary>
    [Theory]
    [InlineData("0,40,540,920", "0,40,540,920", null)]
    [InlineData("10,0,530,960", "10,0,530,960", null)]
    [InlineData("0,40,540", null, "--safe-area needs X,Y,W,H")]
    [InlineData("0,40,540,920,1", null, "--safe-area needs X,Y,W,H")]
    [InlineData("0,40.5,540,920", null, "--safe-area needs X,Y,W,H")]
    [InlineData("0,40,0,920", null, "--safe-area needs X,Y,W,H")]
    [InlineData("a,b,c,d", null, "--safe-area needs X,Y,W,H")]
    [InlineData("0,41,540,920", null, "outside the 540 × 960 window")]
    [InlineData("-10,0,540,960", null, "--safe-area needs a value")]
    public void A_safe_area_is_four_whole_pixel_numbers_inside_the_window(string value, string? parsed, string? said)
    {
        var options = AppOptions.Parse(["--safe-area", value], out var error);

        if (said != null)
        {
            Assert.Null(options);
            Assert.Contains(said, error, StringComparison.Ordinal);
            return;
        }

        Assert.True(options != null, error);
        var area = options.SafeArea!.Value;
        // Writing the area back in the order it was given would reveal two numbers that had been
        // swapped.
        Assert.Equal(parsed, $"{area.X},{area.Y},{area.Width},{area.Height}");
    }
}
