/*
 * Checks that the level parser enforces its size and value limits on both sides: past a limit the
 * file is refused with an exact message, and at the limit it is accepted. The refusals start from
 * shipped level files, each broken by one text replacement looked up by name in a shared table,
 * while the acceptances change a small fixture text instead. Two further tests cover input that
 * must be refused early, an oversized plan and an oversized file. Small helpers build the repeated
 * lines and plans, and shorten long messages so that a failing test stays readable.
 */
using TinyHavoc.Game.Gameplay.LevelBuilding;
using TinyHavoc.Game.Gameplay.LevelFiles;

namespace TinyHavoc.Game.Tests.LevelFiles;

/// <summary>
/// The refusal cases depend on the present content of level_01 and level_02, because the counts in
/// the expected messages add a file's own lines to the inserted ones. For example 129 inserted
/// coins are reported as 133, as level_01 holds 4 of its own. Adding or removing a coin, key,
/// waypoint or piece of furniture there means updating the expected count here.
/// </summary>
public class LevelLimitsTests
{
    /// <summary>
    /// A shipped file changed by replacing <c>Original</c> (every occurrence) with <c>Replacement</c>; the error that
    /// must name it contains <c>Expected</c> and stands on the first line holding <c>At</c>.
    /// </summary>
    public sealed record Mutation(string Level, string Original, string Replacement, string Expected, string At);

    /// <summary>
    /// Inserted lines go directly under the section header, ahead of the shipped ones, so the first
    /// line past the limit is an inserted one with a known label. With at most 8 throwObject lines,
    /// nine are inserted with sizes 0.11 to 0.19, and the ninth, "sphere 0.19 ", must carry the
    /// error. The trailing space in such markers keeps them from matching a longer label. The speed
    /// past float range is 1 followed by 40 zeros, above float's largest value of about 3.4e38.
    /// Originals that end in "\n" match only files with plain line feeds.
    /// </summary>
    private static readonly Dictionary<string, Mutation> Mutations = new()
    {
        ["a TV of 100000 colours"] = new("level_02", "colors = #FF5252, #40C4FF, #69F0AE, #FFD740", "colors = " + string.Join(", ", Enumerable.Repeat("#FF5252", 100_000)), "[object tv] colors: 100000 colours, at most 16", "colors = "),
        ["a screen that changes at once"] = new("level_02", "[object tv]\n", "[object tv]\nchangeDuration = 0\n", "changeDuration: '0' is not a duration from 0.05 to 600 s", "changeDuration = 0\n"),
        ["a look about that would spin every frame"] = new("level_01", "[adult mum]\n", "[adult mum]\nwaypoint = 11,6 rotationRangeOy=0,90 rotationDuration=0.001\n", "[adult mum] waypoint rotationDuration: '0.001' is not a duration from 0.05 to 600 s", "rotationDuration=0.001"),
        ["a stop of no time"] = new("level_01", "[adult mum]\n", "[adult mum]\nwaypoint = 11,6 waitDuration=0\n", "[adult mum] waypoint waitDuration: '0' is not a duration above 0 up to 600 s", "waitDuration=0\n"),
        ["a view cone of 400 degrees"] = new("level_01", "[adult mum]\n", "[adult mum]\ndetectRaycastAngle = 400\n", "[adult mum] detectRaycastAngle: '400' is not an angle above 0 up to 180 degrees", "detectRaycastAngle = 400"),
        ["a repair of no time"] = new("level_01", "[object sink]\n", "[object sink]\nadultFixDuration = 0\n", "[object sink] adultFixDuration: '0' is not a duration above 0 up to 600 s", "adultFixDuration = 0"),
        ["a break of ten minutes and a second"] = new("level_01", "[object sink]\n", "[object sink]\ninteractDuration = 601\n", "interactDuration: '601' is not a whole number of seconds from 1 to 600", "interactDuration = 601"),
        ["an adult standing still"] = new("level_01", "[adult mum]\n", "[adult mum]\nspeed = 0\n", "[adult mum] speed: '0' is not a speed above 0 up to 50 m/s", "speed = 0"),
        ["an adult walking backwards"] = new("level_01", "[adult mum]\n", "[adult mum]\nspeed = -1\n", "speed: '-1' is not a speed", "speed = -1"),
        ["a speed past float range"] = new("level_01", "[adult mum]\n", "[adult mum]\nspeed = 1" + new string('0', 40) + "\n", "is not a speed above 0 up to 50 m/s", "speed = 1000"),
        ["an adult that never turns"] = new("level_01", "[adult mum]\n", "[adult mum]\nangularSpeed = 0\n", "angularSpeed: '0' is not a turning speed above 0 up to 3600 degrees per second", "angularSpeed = 0"),
        ["an adult hearing the whole town"] = new("level_01", "[adult mum]\n", "[adult mum]\nhearingRadius = 1000\n", "hearingRadius: '1000' is not a distance above 0 up to 100 m", "hearingRadius = 1000"),
        ["a turn that is not a number"] = new("level_01", "[object sink]\n", "[object sink]\nyaw = NaN\n", "yaw: 'NaN' is not a number from -100000 to 100000", "yaw = NaN"),
        ["an endless turn"] = new("level_01", "[object sink]\n", "[object sink]\nyaw = Infinity\n", "yaw: 'Infinity' is not a number", "yaw = Infinity"),
        ["a throw of a thousand pieces"] = new("level_02", "[object pie]\n", "[object pie]\nthrowCount = 1000\n", "throwCount: '1000' is not a whole number from 1 to 32", "throwCount = 1000"),
        ["a throw that leaves the house"] = new("level_02", "[object pie]\n", "[object pie]\nminLocalForce = 0, 5000, 0\n", "minLocalForce: '0, 5000, 0' is not three numbers from -1000 to 1000", "minLocalForce = 0, 5000"),
        ["too many thrown templates"] = new("level_02", "[object pie]\n", "[object pie]\n" + Lines(9, i => $"throwObject = sphere 0.1{i + 1} #C62828"), "[object pie] has 11 'throwObject' lines, at most 8", "sphere 0.19 "),
        ["too many repair points"] = new("level_01", "[object sink]\n", "[object sink]\n" + Lines(9, i => $"point = 5,2.5 yaw={i + 1} adultAnimation=RepairHigh"), "[object sink] has 10 'point' lines, at most 8", "yaw=9 "),
        ["too many reactions"] = new("level_01", "[object sink]\n", "[object sink]\n" + Lines(33, i => $"breakFinishEvent = show part_{i}"), "[object sink] has 34 'breakFinishEvent' lines, at most 32", "show part_32"),
        ["too many waypoints"] = new("level_01", "[adult mum]\n", "[adult mum]\n" + Lines(65, i => $"waypoint = 7,9.5 waitDuration={i + 1}"), "[adult mum] has 69 'waypoint' lines, at most 64", "waitDuration=65"),
        ["too many safe zones"] = new("level_01", "[safeZones]\n", "[safeZones]\n" + Lines(40, i => $"zone_{i}  at=20,8.5  size=5,3"), "[safeZones] has 41 lines, at most 32", "zone_32 "),
        ["too many coins"] = new("level_01", "[coins]\n", "[coins]\n" + Lines(129, i => $"coin_{i}  at=15,6"), "[coins] has 133 lines, at most 128", "coin_128 "),
        ["a coin worth a fortune"] = new("level_01", "[coins]\n", "[coins]\nfortune  at=15,6  value=1001\n", "value: '1001' is not a whole number of coins from 1 to 1000", "fortune "),
        ["too many bonuses"] = new("level_01", "[bonuses]\n", "[bonuses]\n" + Lines(33, i => $"bonus_{i}  type=rush  at=15,6"), "[bonuses] has 35 lines, at most 32", "bonus_32 "),
        ["too many keys"] = new("level_01", "[keys]\n", "[keys]\n" + Lines(33, i => $"key_{i}  type=Flower  at=2,9  color=#FFB300"), "[keys] has 34 lines, at most 32", "key_32 "),
        ["too many pieces of furniture"] = new("level_01", "[furniture]\n", "[furniture]\n" + Lines(257, i => $"stool_{i}  shape=box  at=13,10  size=1,1  height=0.4  color=#795548"), "[furniture] has 263 lines, at most 256", "stool_256 "),
        ["too many end cameras"] = new("level_01", "[clearShot]\n", "[clearShot]\n" + Lines(17, i => $"cam_{i}  at=1,10  height=6  fieldOfView=55"), "[clearShot] has 19 lines, at most 16", "cam_16 "),
        ["too many objects"] = new("level_01", "[object sink]\n", Lines(128, i => $"[object sink_{i}]\ntype = Sink\nat = 5, 1\ncolor = #ECEFF1\npoint = 5,2.5 adultAnimation=RepairHigh") + "[object sink]\n", "the file has 131 [object id] sections, at most 128", "[object sink]\n"),
        ["too many adults"] = new("level_01", "[adult mum]\n", Lines(33, i => $"[adult mum_{i}]\ncolor = #7E57C2\nspeed = 1\nangularSpeed = 180\nacceleration = 6\nhearingRadius = 1\nwaypoint = 7,9.5") + "[adult mum]\n", "the file has 34 [adult id] sections, at most 32", "[adult mum_32]"),
        ["a plan too wide"] = new("level_01", "##########################  ; 0", new string('#', 257), "[plan] row of 257 cells, at most 256", new string('#', 257)),
        ["a plan too deep"] = new("level_01", "[plan]\n", "[plan]\n" + Lines(257, _ => new string('#', 26)), "[plan] has 269 rows, at most 256", "[plan]"),
        ["a name too long to show"] = new("level_01", "name = First Steps", "name = " + new string('a', 65), "[level] name: '" + new string('a', 65) + "' is not some text of at most 64 characters", "name = "),
        ["rooms with no doorway between them"] = new("level_01", "#kkkkkkkkkkk.llllllllllll#", "#kkkkkkkkkkk#llllllllllll#", "[plan] floor of room 'kitchen' at column 1 cannot be reached from the spawn: walls close it off", "#kkkkkkkkkkk#"),
        ["a doorway blocked by a wardrobe"] = new("level_01", "[furniture]\n", "[furniture]\nwardrobe  shape=box  at=12,6  size=1,3  height=2  color=#795548\n", "[object sink] point: 5,2.5 cannot be reached from the spawn: solid furniture closes it off", "point = 5,2.5"),
        ["more lines than a level needs"] = new("level_01", "[followCamera]", Lines(10_000, _ => "; a note") + "[followCamera]", "the file has more than 10000 lines", "[followCamera]"),
    };

    /// <summary>
    /// Hands the theory just the keys, so a test case is named by its short description and the
    /// long replacement texts stay in the table.
    /// </summary>
    public static TheoryData<string> Faults => new(Mutations.Keys);

    /// <summary>
    /// Parses one changed file per key and checks both the wording of the error and the line it
    /// points to.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void A_shipped_file_pushed_past_a_limit_is_refused_naming_the_line_and_the_fault(string fault)
    {
        var (level, original, replacement, expected, at) = Mutations[fault];
        var shipped = File.ReadAllText(LevelLoader.PathOf(level));
        // Guards against a stale table entry: if the shipped file no longer holds the original
        // text, the replacement would change nothing and the later failure would be misleading.
        Assert.Contains(original, shipped);
        var text = shipped.Replace(original, replacement, StringComparison.Ordinal);
        var fileName = level + LevelFileParser.Extension;

        var error = Assert.Throws<LevelFileException>(() => LevelFileParser.Parse(fileName, text));

        // One change may cause several errors, so the expected one is searched for among them
        // rather than required to be the only one.
        var found = error.Errors.FirstOrDefault(candidate => candidate.Message.Contains(expected, StringComparison.Ordinal));
        Assert.True(found != null, $"{fault}: {Shorten(error.Message)}");
        var line = text[..text.IndexOf(at, StringComparison.Ordinal)].Count(c => c == '\n') + 1;
        Assert.True(found.Line == line, $"{fault}: line {found.Line} of {Shorten(found.Message)}, expected {line}");
    }

    /// <summary>
    /// Pins the order of the checks: the number of rows is tested before the content of the plan is
    /// looked at.
    /// </summary>
    [Fact]
    public void An_oversized_plan_is_refused_before_its_cells_are_read()
    {
        // The rows are also 300 cells wide, past the limit of 256, yet the single error asserted
        // below concerns the number of rows, so width errors must not be added to it.
        var plan = Lines(300, _ => new string('?', 300));
        // The trailing line feed is trimmed because the replaced plan has none at its end, and the
        // fixture's own line break follows it.
        var text = LevelFixture.Text.Replace("##########\n#hhhhhhhh#\n#hhhhhhhh#\n#hhhhhhhh#\n##########", plan.TrimEnd(), StringComparison.Ordinal);

        var error = Assert.Throws<LevelFileException>(() => LevelFileParser.Parse(LevelFixture.FileName, text));

        // Read, each of the 90,000 cells would be an unknown one.
        var only = Assert.Single(error.Errors);
        Assert.Equal("[plan] has 300 rows, at most 256", only.Message);
    }

    /// <summary>
    /// Feeds the same oversized content through both entry points, as text and as a file on disk,
    /// since each measures size in its own unit.
    /// </summary>
    [Fact]
    public void A_file_larger_than_a_level_needs_is_refused_unread()
    {
        // Padding with as many spaces as the limit allows puts the text over it by exactly the
        // length of the fixture.
        var text = LevelFixture.Text + new string(' ', LevelLimits.MaxFileSize);
        // A new Guid in the name keeps parallel test runs from writing to the same temporary file.
        var path = Path.Combine(Path.GetTempPath(), $"tinyhavoc-{Guid.NewGuid():N}.level");
        File.WriteAllText(path, text);
        try
        {
            var fromText = Assert.Throws<LevelFileException>(() => LevelFileParser.Parse(LevelFixture.FileName, text));
            var fromFile = Assert.Throws<LevelFileException>(() => LevelFileParser.Load(path));

            // Text is measured in characters and a file in bytes, both against the same maximum. A
            // single error in each case shows that no parsing errors were collected as well.
            Assert.Equal($"the text is {text.Length} characters, at most {LevelLimits.MaxFileSize}", Assert.Single(fromText.Errors).Message);
            Assert.Equal($"the file is {new FileInfo(path).Length} bytes, at most {LevelLimits.MaxFileSize}", Assert.Single(fromFile.Errors).Message);
            Assert.Equal(0, fromFile.Errors[0].Line);
        }
        finally
        {
            // Runs when an assertion fails too, so the large file does not stay behind in the
            // temporary folder.
            File.Delete(path);
        }
    }

    /// <summary>
    /// Each replacement sits exactly on a bound, such as 256 cells, 16 colours, 64 characters, 180
    /// degrees, 100 m or 600 s. A change every 0.05 s, the shortest duration allowed, makes 20
    /// changes a second.
    /// </summary>
    public static TheoryData<string, string, string> AtTheLimits => new()
    {
        { "a plan of 256 x 256 cells", "##########\n#hhhhhhhh#\n#hhhhhhhh#\n#hhhhhhhh#\n##########", PlanOf(256, 256) },
        { "a TV of 16 colours changing 20 times a second", "type = Sink", "type = TV\nchangeDuration = 0.05\ncolors = " + string.Join(", ", Enumerable.Repeat("#FF5252", 16)) },
        { "an adult seeing all around who stops for ten minutes", "hearingRadius = 2", "hearingRadius = 100\ndetectRaycastAngle = 180\nwaypoint = 2,3 waitDuration=600 rotationRangeOy=0,90 rotationDuration=0.05" },
        { "a name of 64 characters", "name = Fixture", "name = " + new string('n', 64) },
    };

    [Theory]
    [MemberData(nameof(AtTheLimits))]
    public void Values_at_the_limits_are_accepted(string what, string original, string replacement)
    {
        // Without this check, a replacement that matched nothing would parse the untouched fixture
        // and pass without testing the limit.
        Assert.Contains(original, LevelFixture.Text);

        // The exception is captured rather than left to escape, so that the failure message can
        // name the case.
        var exception = Record.Exception(() => LevelFileParser.Parse(LevelFixture.FileName, LevelFixture.Text.Replace(original, replacement, StringComparison.Ordinal)));

        Assert.True(exception == null, $"{what}: {exception?.Message}");
    }

    /// <summary>
    /// Ends each entry with a line feed, the last one included, so the result can be put directly
    /// in front of an existing line. Lines(2, i =&gt; $"a{i}") gives "a0\na1\n". The callback may
    /// itself return several lines, as the inserted object and adult sections do.
    /// </summary>
    private static string Lines(int count, Func<int, string> line) => string.Concat(Enumerable.Range(0, count).Select(i => line(i) + "\n"));

    /// <summary>
    /// Builds a walled room with no line feed at its end, so PlanOf(4, 3) gives "####\n#hh#\n####".
    /// Both sizes must be at least 2, because a negative count makes the string constructor or
    /// Enumerable.Range throw.
    /// </summary>
    private static string PlanOf(int columns, int rows)
    {
        var wall = new string('#', columns);
        var room = "#" + new string('h', columns - 2) + "#";
        return wall + "\n" + Lines(rows - 2, _ => room) + wall;
    }

    /// <summary>
    /// Messages of up to 600 characters pass unchanged. Longer ones, which can quote a very long
    /// value or join many errors, are cut there and marked with dots.
    /// </summary>
    private static string Shorten(string message) => message.Length > 600 ? message[..600] + " ..." : message;
}
