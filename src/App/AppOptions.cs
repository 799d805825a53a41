/*
 * Turns the command-line arguments into one set of run options, or into a message saying what was
 * wrong with them. Parse walks the arguments once: a flag is set on the spot, while an option with
 * a value goes to Apply, which converts and stores it and answers with an error text, empty on
 * success. Checks that compare options with one another wait until the walk is over, so they hold
 * whatever order the options came in. The first mistake ends the parsing and the half-filled
 * object is dropped. The setters are private, so the code that starts the run can only read the
 * result.
 */
using System.Globalization;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Gameplay.LevelBuilding;
using TinyHavoc.Game.Services.RemoteConfig;

namespace TinyHavoc.App;

/// <summary>The command line: what the player or a test asked the executable to do.</summary>
public sealed class AppOptions
{
    /// <summary>
    /// The text is kept by hand: the defaults it quotes (540, 960, 10 frames) repeat the values of
    /// Width, Height and DefaultScreenshotFrames, and a new option needs its line here as well as
    /// its case in Parse.
    /// </summary>
    public const string Usage =
        "Usage: TinyHavoc [options]\n" +
        "  --data-dir DIR        keep saved progress and logs in DIR (default: the user's data folder)\n" +
        "  --width W             window width in pixels (default 540)\n" +
        "  --height H            window height in pixels (default 960)\n" +
        "  --frames N            run N frames, then exit\n" +
        "  --screenshot FILE     write a PNG of the last frame to FILE, then exit (after --frames, default 10)\n" +
        "  --click X,Y@FRAME     touch the screen at X,Y on frame FRAME and lift the next frame (repeatable)\n" +
        "  --drag X1,Y1>X2,Y2@FRAME\n" +
        "                        press at X1,Y1 on frame FRAME, move to X2,Y2 over 10 frames and lift the next frame,\n" +
        "                        as a swipe of the finger (repeatable)\n" +
        "  --safe-area X,Y,W,H   keep panels inside this rectangle of the window (whole pixels from the top-left), as\n" +
        "                        under a phone's notch or system bars (default: the whole window)\n" +
        "  --demo                show the demonstration room (a test scene of the drawing and the canvas) instead of a level\n" +
        "  --level ID            go straight to the level ID, with no splash or loading screen (default: the boot as a\n" +
        "                        player sees it, then the level the player has reached; after a win Enter plays the next);\n" +
        "                        a path (e.g. ./drafts/attic, without .level) plays that level file, to try a design\n" +
        "  --hold KEY@FROM-TO    hold KEY (e.g. Up, W, Enter) from frame FROM to frame TO (repeatable)\n" +
        "  --autoplay            play as a player would, by input: the menu's start button, every level (a finger on the\n" +
        "                        stick keeps out of the adults' sight), the result screen's coins or the lose panel's\n" +
        "                        retry, the ad's close button; with --level that level, again and again\n" +
        "  --plays N             with --autoplay: stop after N levels have ended (won or lost), exit 0\n" +
        "  --shots DIR           with --autoplay in the window: a picture of each screen just before the autoplay taps\n" +
        "                        its button, and of each level 3 s after it starts, numbered in DIR\n" +
        "  --no-adults           with --level: build the house without its adults\n" +
        "  --ad KIND@FRAME       ask for an ad (KIND rewarded or interstitial, placement \"debug\") on frame FRAME\n" +
        "  --quality Q           low, high or auto (default): keep the low or the high drawing quality (render scale,\n" +
        "                        smoothing, particles, frame rate), or switch by the measured frame rate\n" +
        "  --fixed-step          every frame advances the game 1/60 s, unpaced: recorded runs repeat exactly, as fast as drawn\n" +
        "  --headless            no window: step the game 1/60 s a frame, as fast as it goes; with --level, --hold,\n" +
        "                        --autoplay and --no-adults it plays the level to its outcome (at most 10 minutes of\n" +
        "                        game time) unless --frames says otherwise; without a level it boots as the window\n" +
        "                        does and ends when the main module is shown\n" +
        "  --report FILE         when the run ends, write what it came to (level, outcome, frames, objects, the baby's\n" +
        "                        place) to FILE as JSON\n" +
        "  --remote-config URL   fetch the remote tuning values from URL (http, https, or file:// for a local JSON\n" +
        "                        file) instead of the address in FirebaseConfig\n" +
        "  --analytics-url URL   post the product-analytics events in batches to URL (http or https) instead of the\n" +
        "                        address in AnalyticsConfig (unset by default: the events go to the files only)\n" +
        "  --geo-url URL         look up the device's country at URL (http or https) during the boot instead of the\n" +
        "                        address in GeoConfig (unset by default: no lookup)\n" +
        "  --analytics-log       print every analytics event to the console as a provider sends it (the events are\n" +
        "                        always written, one JSON object a line, to analytics/<provider>.jsonl in the data folder)\n" +
        "  --help                show this help and exit\n" +
        "  --version             print the version and exit";

    /// <summary>The largest window side asked for; larger sizes fail deep in the graphics driver.</summary>
    public const int MaxWindowSide = 16384;

    /// <summary>
    /// Used by Frames only when a screenshot is asked for without --frames, so that such a run has
    /// a last frame to picture and comes to an end.
    /// </summary>
    private const int DefaultScreenshotFrames = 10;

    /// <summary>
    /// The three lists back the repeatable options and keep the order of the command line, which
    /// need not be the order of the frames. Apply fills them without looking at the window's size,
    /// because --width or --height may still follow.
    /// </summary>
    private readonly List<ScriptedClick> m_clicks = new();
    private readonly List<ScriptedHold> m_holds = new();
    private readonly List<ScriptedDrag> m_drags = new();
    /// <summary>
    /// Null means that --frames was not given, which Frames must be able to tell from a number:
    /// only then may the screenshot default step in, wherever --screenshot stood on the line.
    /// </summary>
    private int? m_frames;
    private int? m_plays;

    /// <summary>
    /// Kept as typed; null when the option is absent. Parsing neither creates the folder nor looks
    /// for it.
    /// </summary>
    public string? DataDir { get; private set; }

    public bool ShowHelp { get; private set; }

    public bool ShowVersion { get; private set; }

    /// <summary>
    /// Rules out the options that need a window (--screenshot, --click, --drag, --demo, --shots);
    /// Parse rejects those combinations once all arguments are read.
    /// </summary>
    public bool Headless { get; private set; }

    /// <summary>The scripted route plays the level's first run through the window's input path.</summary>
    public bool Autoplay { get; private set; }

    /// <summary>The level is built without its adults (a designer's walk, or a scripted run of the level's own rules).</summary>
    public bool NoAdults { get; private set; }

    /// <summary>Every frame advances the game by the same step, so runs scripted by frame number repeat on any machine.</summary>
    public bool FixedStep { get; private set; }

    /// <summary>The window shows the demonstration room instead of a level.</summary>
    public bool DemoRoom { get; private set; }

    /// <summary>
    /// In pixels, from 1 to MaxWindowSide when given. Clicks, drags and the safe area are checked
    /// against the final value, not the one in force when they were read.
    /// </summary>
    public int Width { get; private set; } = 540;

    public int Height { get; private set; } = 960;

    /// <summary>
    /// Setting this also gives Frames a value: 10 if --frames is absent, otherwise the number given
    /// there.
    /// </summary>
    public string? ScreenshotPath { get; private set; }

    /// <summary>Where the run's report goes when it ends; null writes none.</summary>
    public string? ReportPath { get; private set; }

    public IReadOnlyList<ScriptedClick> Clicks => m_clicks;

    public IReadOnlyList<ScriptedDrag> Drags => m_drags;

    /// <summary>The screen's safe rectangle in pixels from the window's top-left; null keeps the whole window.</summary>
    public Rect? SafeArea { get; private set; }

    /// <summary>
    /// Holds name keys rather than points, so they have no window bounds to meet and stay allowed
    /// with --headless.
    /// </summary>
    public IReadOnlyList<ScriptedHold> Holds => m_holds;

    /// <summary>Where the remote tuning values come from instead of the configured address; null keeps that.</summary>
    public string? RemoteConfigUrl { get; private set; }

    /// <summary>Where the product-analytics events are posted instead of the configured endpoint; null keeps that.</summary>
    public string? AnalyticsUrl { get; private set; }

    /// <summary>Where the geo lookup asks instead of the configured address; null keeps that.</summary>
    public string? GeoUrl { get; private set; }

    /// <summary>Every analytics event is printed to the console as it is sent.</summary>
    public bool AnalyticsLog { get; private set; }

    /// <summary>An ad to ask for on a frame, before any game flow asks for one; null asks for none.</summary>
    public ScriptedAd? Ad { get; private set; }

    /// <summary>The drawing quality the window keeps; auto follows the measured frame rate.</summary>
    public QualityMode Quality { get; private set; }

    /// <summary>The level to play first; null boots as a player starts the game (splash, loading screen, the first level).</summary>
    public string? LevelId { get; private set; }

    /// <summary>Where the autoplay's pictures of the road go; null takes none.</summary>
    public string? ShotsFolder { get; private set; }

    /// <summary>How many levels the road's autoplay plays before the run ends; null plays on.</summary>
    public int? Plays => m_plays;

    /// <summary>How many frames to run; null runs until the window is closed, or headless until the level's outcome.</summary>
    public int? Frames => m_frames ?? (ScreenshotPath != null ? DefaultScreenshotFrames : null);

    /// <summary>Parses the arguments; on a mistake returns null and says what was wrong in <paramref name="error"/>.</summary>
    public static AppOptions? Parse(IReadOnlyList<string> args, out string error)
    {
        var options = new AppOptions();
        error = string.Empty;
        // The index also moves inside the body: an option with a value takes two arguments, so
        // this loop's own step covers only the option's name.
        for (var i = 0; i < args.Count; i++)
        {
            var option = args[i];
            switch (option)
            {
                // Help and version are only recorded here. The rest of the line is still parsed
                // and checked, so --help followed by an unknown option gives the error and not the
                // options.
                case "--help":
                case "-h":
                    options.ShowHelp = true;
                    break;
                case "--version":
                    options.ShowVersion = true;
                    break;
                case "--headless":
                    options.Headless = true;
                    break;
                case "--autoplay":
                    options.Autoplay = true;
                    break;
                case "--no-adults":
                    options.NoAdults = true;
                    break;
                case "--fixed-step":
                    options.FixedStep = true;
                    break;
                case "--demo":
                    options.DemoRoom = true;
                    break;
                case "--analytics-log":
                    options.AnalyticsLog = true;
                    break;
                // These names share one path: take the next argument and let Apply interpret it. A
                // name added here needs a branch in Apply too, otherwise its value is read as a
                // whole number and lands in the frame count, the last switch's default.
                case "--data-dir":
                case "--screenshot":
                case "--width":
                case "--height":
                case "--frames":
                case "--plays":
                case "--click":
                case "--drag":
                case "--safe-area":
                case "--level":
                case "--hold":
                case "--ad":
                case "--report":
                case "--shots":
                case "--remote-config":
                case "--analytics-url":
                case "--geo-url":
                case "--quality":
                    // A value never starts with '-': "--screenshot -h" is a missing file name, not a file called "-h".
                    if (i + 1 >= args.Count || args[i + 1].Length == 0 || args[i + 1].StartsWith('-'))
                    {
                        // Reached when the line ends after the option, or when the next argument
                        // is empty or starts with a dash. A negative number therefore stops here:
                        // --frames -5 is reported as a missing value.
                        error = $"{option} needs a value.";
                        return null;
                    }

                    // Stepping the index first consumes the value, so the loop doesn't take it for
                    // an option: with --width 800 --demo, the name is at 0, the value at 1, and
                    // the loop goes on at 2.
                    error = options.Apply(option, args[++i]);
                    if (error.Length > 0)
                    {
                        return null;
                    }

                    break;
                // Plain words land here as well, since there are no positional arguments: in
                // --width 800 600 the 600 is reported as an unknown option.
                default:
                    error = $"Unknown option: {option}";
                    return null;
            }
        }

        // From here on the checks compare options with each other, which is only possible after
        // the loop: --click 600,100@5 --width 800 is accepted, although 600 lies outside the
        // default width at the moment the click is read.
        if (options.Headless && (options.ScreenshotPath != null || options.m_clicks.Count > 0 || options.m_drags.Count > 0))
        {
            error = "--headless has no window to take a screenshot of or click into: leave out --screenshot, --click and --drag.";
            return null;
        }

        if (options.FirstClickOutsideWindow() is { } outside)
        {
            error = $"--click {outside.Position.X},{outside.Position.Y}@{outside.Frame} is outside the {options.Width} × {options.Height} window.";
            return null;
        }

        if (options.FirstDragOutsideWindow() is { } away)
        {
            error = $"--drag {away.From.X},{away.From.Y}>{away.To.X},{away.To.Y}@{away.Frame} leaves the {options.Width} × {options.Height} window.";
            return null;
        }

        // The far edges may touch the window's edge: in a 540 wide window an XMax of 540 passes,
        // whereas a click at X 540 does not, because a click names a pixel and XMax names a
        // border.
        if (options.SafeArea is { } safe && (safe.XMax > options.Width || safe.YMax > options.Height))
        {
            error = $"--safe-area {safe.X},{safe.Y},{safe.Width},{safe.Height} is outside the {options.Width} × {options.Height} window.";
            return null;
        }

        if (options.DemoRoom && (options.LevelId != null || options.Headless || options.Autoplay))
        {
            error = "--demo is a window of its own: leave out --level, --headless and --autoplay.";
            return null;
        }

        // Both halves are needed: without the autoplay there are no taps to picture, and without a
        // window there is nothing drawn.
        if (options.ShotsFolder != null && (!options.Autoplay || options.Headless))
        {
            error = "--shots takes the autoplay's pictures in the window: give --autoplay and leave out --headless.";
            return null;
        }

        if (options.Plays != null && !options.Autoplay)
        {
            error = "--plays counts the levels the autoplay plays: give --autoplay too.";
            return null;
        }

        // The adults are left out only for a level named on the line; the ordinary boot, where
        // LevelId is null, is refused.
        if (options.NoAdults && options.LevelId == null)
        {
            error = "--no-adults needs a --level to play.";
            return null;
        }

        return options;
    }

    // An absolute http or https address, as given; null for anything else.
    private static string? WebAddress(string value) =>
        Uri.TryCreate(value, UriKind.Absolute, out var address) && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps) ? value : null;

    /// <summary>
    /// Stores one option's value and returns an empty string, or returns the message for the user.
    /// It relies on Parse having refused empty values, since the quality branch reads the first
    /// character. Options with a format of their own return from the first switch; those that take
    /// a positive whole number fall through to the shared parsing below it. When an option that
    /// isn't a list is repeated, the later value replaces the earlier.
    /// </summary>
    private string Apply(string option, string value)
    {
        switch (option)
        {
            case "--data-dir":
                DataDir = value;
                return string.Empty;
            case "--screenshot":
                ScreenshotPath = value;
                return string.Empty;
            case "--report":
                ReportPath = value;
                return string.Empty;
            case "--shots":
                ShotsFolder = value;
                return string.Empty;
            case "--click":
                if (!ScriptedClick.TryParse(value, out var click))
                {
                    return $"--click needs X,Y@FRAME, not {value}.";
                }

                m_clicks.Add(click);
                return string.Empty;
            case "--drag":
                if (!ScriptedDrag.TryParse(value, out var drag))
                {
                    return $"--drag needs X1,Y1>X2,Y2@FRAME, not {value}.";
                }

                m_drags.Add(drag);
                return string.Empty;
            case "--safe-area":
                if (!SafeAreaOption.TryParse(value, out var safeArea))
                {
                    return $"--safe-area needs X,Y,W,H in whole pixels with W and H at least 1, not {value}.";
                }

                SafeArea = safeArea;
                return string.Empty;
            case "--hold":
                if (!ScriptedHold.TryParse(value, out var hold))
                {
                    return $"--hold needs KEY@FROM-TO, not {value}.";
                }

                m_holds.Add(hold);
                return string.Empty;
            case "--remote-config":
                if (!Uri.TryCreate(value, UriKind.Absolute, out var address) || !HttpRemoteConfigService.IsSupported(address))
                {
                    return $"--remote-config needs an http, https or file address, not {value}.";
                }

                RemoteConfigUrl = address.IsFile ? address.AbsoluteUri : value;
                return string.Empty;
            case "--analytics-url":
                // WebAddress gives null for a refused value, so the property itself serves as the
                // test on the next line. The null can't be mistaken for an absent option, as Parse
                // drops the object on an error.
                AnalyticsUrl = WebAddress(value);
                return AnalyticsUrl == null ? $"--analytics-url needs an http or https address, not {value}." : string.Empty;
            case "--geo-url":
                GeoUrl = WebAddress(value);
                return GeoUrl == null ? $"--geo-url needs an http or https address, not {value}." : string.Empty;
            case "--ad":
                if (!ScriptedAd.TryParse(value, out var ad))
                {
                    return $"--ad needs rewarded@FRAME or interstitial@FRAME, not {value}.";
                }

                Ad = ad;
                return string.Empty;
            case "--quality":
                // Enum.TryParse also accepts numbers, even ones that match no member. IsDefined
                // stops those, and the digit test stops a number that does match one, so that only
                // the names get through, in upper or lower case.
                if (!Enum.TryParse<QualityMode>(value, ignoreCase: true, out var quality) || !Enum.IsDefined(quality) || char.IsDigit(value[0]))
                {
                    return $"--quality needs low, high or auto, not {value}.";
                }

                Quality = quality;
                return string.Empty;
            case "--level":
                // A designer tries a file of their own by its path; a plain name is a shipped level.
                var level = value.Contains('/') || value.Contains(Path.DirectorySeparatorChar) ? Path.GetFullPath(value) : value;
                // Looking for the file now turns a misspelt name into a message before anything
                // boots. The message shows both what was typed and the path that was tried, which
                // differ for a plain name and for a relative path.
                if (!File.Exists(LevelLoader.PathOf(level)))
                {
                    return $"--level: there is no level {value} ({LevelLoader.PathOf(level)}).";
                }

                LevelId = level;
                return string.Empty;
        }

        // NumberStyles.None allows digits only, so a sign, a space, a decimal point or a separator
        // as in 1,000 fails. A number too large for an int, such as 3000000000, fails as well, and
        // 0 parses but is refused by the lower bound.
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var number) || number < 1)
        {
            return $"{option} needs a positive whole number, not {value}.";
        }

        // The or belongs to the pattern, so the limit applies to both sides of the window and to
        // nothing else: --width 16384 passes, --width 16385 is refused, and --frames 20000 is not
        // affected.
        if (option is "--width" or "--height" && number > MaxWindowSide)
        {
            return $"{option} must be at most {MaxWindowSide} pixels, not {value}.";
        }

        switch (option)
        {
            case "--width":
                Width = number;
                break;
            case "--height":
                Height = number;
                break;
            case "--plays":
                m_plays = number;
                break;
            // Of the options Parse passes on, only --frames is left at this point.
            default:
                m_frames = number;
                break;
        }

        return string.Empty;
    }

    /// <summary>
    /// Gives the first offender in command-line order, so the message can quote it, or null when
    /// the clicks all fit or there are none. Call it only once Width and Height are final.
    /// </summary>
    private ScriptedClick? FirstClickOutsideWindow()
    {
        foreach (var click in m_clicks)
        {
            if (!InWindow(click.Position))
            {
                return click;
            }
        }

        return null;
    }

    /// <summary>
    /// Both ends are tested because a swipe can begin inside and finish outside: in a 540 wide
    /// window 500,10&gt;600,10 is returned for its second point.
    /// </summary>
    private ScriptedDrag? FirstDragOutsideWindow()
    {
        foreach (var drag in m_drags)
        {
            if (!InWindow(drag.From) || !InWindow(drag.To))
            {
                return drag;
            }
        }

        return null;
    }

    /// <summary>
    /// Positions count from 0, so the size itself is already outside: in the default window 539,959
    /// is the last pixel accepted, and 540,0 is refused.
    /// </summary>
    private bool InWindow(System.Numerics.Vector2 point) => point.X < Width && point.Y < Height;
}
