/*
 * Tests the level file parser on a small fixture text, mostly by replacing a piece of that text
 * and parsing the result. The first tests check what a good file becomes: cells turned into
 * metres, defaults for settings left out, and the optional parts of objects, coins and bonuses.
 * The rest check refusal: a table of faults, each with its message and line, and a file with
 * several faults at once. Expected positions and line numbers are worked out from the fixture's
 * layout, so adding, moving or removing a line there means going through them again.
 */
using System.Numerics;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Tweening;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.Level;
using TinyHavoc.Game.Gameplay.LevelFiles;

namespace TinyHavoc.Game.Tests.LevelFiles;

public class LevelFileParserTests
{
    [Fact]
    public void Plan_positions_and_sizes_in_cells_become_metres_from_the_bottom_left_corner()
    {
        var level = LevelFileParser.Parse(LevelFixture.FileName, LevelFixture.Text);

        // 10 x 5 cells of 0.5 m: cell (0, 0) is the top-left one, its centre 0.25 m in from the far corner.
        Assert.Equal((10, 5), (level.Plan.Columns, level.Plan.Rows));
        Assert.Equal(new Vector3(0.25f, 0f, 2.25f), level.Plan.ToWorld(0, 0));
        // Column c gives x = (c + 0.5) * 0.5, and row r gives z = (5 - r - 0.5) * 0.5, since rows
        // run down the text while z grows upward from the bottom. Spawn 2,2 becomes (1.25, 1.25),
        // and the waypoint at 3.5,3 becomes (2, 0.75), so fractions of a cell are allowed.
        Assert.Equal(new Vector3(1.25f, 0f, 1.25f), level.SpawnPoint);
        Assert.Equal(new Vector3(2f, 0f, 0.75f), level.Adults[0].Points[0].Position);
        var table = Assert.Single(level.Furniture);
        Assert.Equal(new Vector3(3.25f, 0f, 1.25f), table.Position);
        // The footprint is converted from cells, so 1 m here is two cells.
        Assert.Equal(new Vector3(1f, 0.7f, 1f), table.Size);
        // Only the place is converted: 1,3 becomes (0.75, 0.75), while height=3 is already in
        // metres and stays 3.
        Assert.Equal(new Vector3(0.75f, 3f, 0.75f), level.ClearShot[0].Position);
        // The indexer takes the column first, then the row. Cell [1, 1] is the first 'h' inside
        // the house and [0, 1] the wall to its left.
        Assert.Equal(new PlanCell(CellKind.Floor, "hall"), level.Plan[1, 1]);
        Assert.Equal(CellKind.Wall, level.Plan[0, 1].Kind);
    }

    [Fact]
    public void Settings_left_out_take_the_components_defaults()
    {
        // Relies on the fixture leaving these settings out; giving one of them another value there
        // would break this test rather than the parser.
        var level = LevelFileParser.Parse(LevelFixture.FileName, LevelFixture.Text);

        var sink = Assert.Single(level.MischeafObjects);
        Assert.Equal(MischeafType.Sink, sink.MischeafType);
        Assert.Equal((4, 3f, 4f, 3f, 0.2f, false), (sink.InteractDuration, sink.AdultFixDuration, sink.AdultDetectRadius, sink.AdultDistressDuration, sink.AdultDetectWaveSpeed, sink.UseMischeafKey));
        // The settings for screens and throws are null, not filled with defaults, on an object
        // that uses neither.
        Assert.Null(sink.Tv);
        Assert.Null(sink.Throw);
        var adult = level.Adults[0];
        Assert.Equal((4.74f, 30.3f, 0.1f), (adult.DetectRaycastDistance, adult.DetectRaycastAngle, adult.UpCastOffset));
        Assert.Equal(Color.Red, adult.DetectLightColor);
        var point = adult.Points[0];
        Assert.Equal((1f, 0.1f, Vector2.Zero, 1f, Ease.InOutQuad), (point.WaitDuration, point.StartRotationDuration, point.RotationRangeOy, point.RotationDuration, point.RotationEase));
        Assert.Equal((0.5f, 0f, 0f, 0.5f, 1f), (level.AdultSettings.LookAtDuration, level.AdultSettings.DisableSuspicionDuration, level.AdultSettings.OnWatchDetectDuration, level.AdultSettings.OffsetFromPlayer, level.AdultSettings.StayDuration));
        // The doorway colour has no default value: null tells the reader of the description that
        // the file gave none.
        Assert.Null(level.DoorwayColor);
    }

    [Fact]
    public void Objects_carry_their_reactions_screen_cycle_and_throws()
    {
        // The raw string drops the indentation of its closing quotes, so the new lines start at
        // the left margin like the rest of the file. Giving breakFinishEvent twice is allowed and
        // adds a second reaction, unlike a key such as speed, which is refused when repeated.
        var text = LevelFixture.Text.Replace("type = Sink", """
            type = TV
            colors = #FF0000, #00FF00
            breakFinishEvent = material screen #212121
            breakFinishEvent = show crack
            onTryFixEvent = hide crack
            throwObject = sphere 0.1 #C62828
            throwCount = 2
            throwRotationRange = -30, 30
            """);

        var tv = LevelFileParser.Parse(LevelFixture.FileName, text).MischeafObjects[0];

        // Reactions keep the order of their lines. Only the material reaction names a colour; show
        // and hide need just the part.
        Assert.Equal(new[] { new MischiefReaction(MischiefReactionKind.SetMaterial, "screen", Color.FromBytes(0x21, 0x21, 0x21)), new MischiefReaction(MischiefReactionKind.Show, "crack") }, tv.BreakFinishEvent);
        Assert.Equal(new[] { new MischiefReaction(MischiefReactionKind.Hide, "crack") }, tv.OnTryFixEvent);
        Assert.Equal(new[] { Color.Red, Color.Green }, tv.Tv!.Colors);
        // No change duration was given, so this is the default beside a list of colours that was.
        Assert.Equal(1f, tv.Tv.ChangeDuration);
        Assert.Equal(new ThrowPieceDescription(PrimitiveShape.Sphere, 0.1f, Color.FromBytes(0xC6, 0x28, 0x28)), Assert.Single(tv.Throw!.ThrowObjectPrefabs));
        // The count and the range come from the text, while 0.75 is the default for the setting
        // left out.
        Assert.Equal((2, new Vector2(-30, 30), 0.75f), (tv.Throw.ThrowCount, tv.Throw.ThrowRotationRange, tv.Throw.DisableDuration));
    }

    [Fact]
    public void Coins_and_bonus_pick_ups_lie_on_the_floor_a_coin_worth_one_unless_given()
    {
        // Both sections go in ahead of [followCamera], whose header is put back at the end of the
        // replacement so that the file stays complete.
        var text = LevelFixture.Text.Replace("[followCamera]", """
            [coins]
            small  at=3,2
            big    at=4,1  value=5

            [bonuses]
            hide   type=box    at=5,3
            float  type=ghost  at=7,3
            run    type=rush   at=8,1

            [followCamera]
            """);

        var level = LevelFileParser.Parse(LevelFixture.FileName, text);

        // The coin at 3,2 lies at x = 3.5 * 0.5 = 1.75 and z = 2.5 * 0.5 = 1.25. It gives no value
        // and counts as 1, while the other one keeps its 5.
        Assert.Equal([new CoinDescription("small", new Vector3(1.75f, 0f, 1.25f), 1), new CoinDescription("big", new Vector3(2.25f, 0f, 1.75f), 5)], level.Coins);
        Assert.Equal([EBonusType.box, EBonusType.ghost, EBonusType.rush], level.BonusPickups.Select(bonus => bonus.BonusType));
        Assert.Equal(new Vector3(4.25f, 0f, 1.75f), level.BonusPickups[2].Position);
    }

    public static TheoryData<string, string, string, string, int> BrokenFiles => new()
    {
        // The fault, the fixture text replaced and its replacement, the words of the error and its line (0: no line).
        { "unknown section", "[followCamera]", "[cellar]\n[followCamera]", "unknown section [cellar]", 33 },
        { "unknown key", "at = 2, 1", "at = 2, 1\ninteractDurration = 3", "[object sink] unknown key 'interactDurration'", 22 },
        { "bad number", "at = 2, 1", "at = 2, 1\ninteractDuration = four", "interactDuration: 'four' is not a whole number of seconds from 1 to 600", 22 },
        { "bad colour", "color = #EEEEEE", "color = #EEEEE", "color: '#EEEEE' is not a colour", 22 },
        { "unknown object type", "type = Sink", "type = Piano", "type: 'Piano' is not a known object type (Washer, Sink,", 20 },
        { "object in a wall", "at = 2, 1", "at = 2, 0", "[object sink] at: 2,0 is inside a wall", 21 },
        { "object outside the plan", "at = 2, 1", "at = 12, 1", "at: 12,1 is outside the plan (10 x 5 cells)", 21 },
        { "repair point in a wall", "point = 2,2", "point = 0,2", "[object sink] point: 0,2 is inside a wall", 23 },
        { "unknown clip at a repair point", "adultAnimation=RepairLow", "adultAnimation=Dance", "adultAnimation: 'Dance' is not a known adult clip (RepairHigh, RepairLow)", 23 },
        { "repair point far from its object", "point = 2,2", "point = 8,3", "point: 8,3 is 3.16 m from the object, at most 2 m", 23 },
        { "object without repair point", "point = 2,2 adultAnimation=RepairLow", "", "[object sink] needs at least one repair 'point'", 19 },
        { "key-locked object without its key", "at = 2, 1", "at = 2, 1\nuseMischeafKey = yes", "[object sink] is key-locked but no key in [keys] opens Sink objects", 19 },
        { "key that opens nothing", "[followCamera]", "[keys]\nspoon  type=Pie  at=3,2  color=#FFFFFF\n[followCamera]", "key 'spoon' opens Pie objects but no Pie object is key-locked", 34 },
        { "duplicate id", "[adult mum]", "[adult sink]", "[adult sink] id 'sink' is already used by [object sink]", 25 },
        { "ragged plan", "#hhhhhhhh#\n#hhhhhhhh#\n#hhhhhhhh#", "#hhhhhhhh#\n#hhhhhhh#\n#hhhhhhhh#", "[plan] row 2 has 9 cells, the first row has 10", 12 },
        { "unknown plan cell", "#hhhhhhhh#\n#hhhhhhhh#\n#hhhhhhhh#", "#hhhhhhhh#\n#hhh?hhhh#\n#hhhhhhhh#", "[plan] unknown cell '?' at column 4", 12 },
        { "house open to the outside", "##########\n#hhhhhhhh#", "#####~####\n#hhhhhhhh#", "[plan] floor at column 5 touches the outside", 11 },
        { "missing spawn", "spawn = 2, 2", "", "[level] missing key 'spawn'", 1 },
        { "spawn inside furniture", "spawn = 2, 2", "spawn = 6, 2", "[level] spawn: 6,2 is inside furniture 'table'", 3 },
        { "waypoint off the floor", "waypoint = 3.5,3", "waypoint = 20,3", "[adult mum] waypoint: 20,3 is outside the plan", 31 },
        { "waypoint inside furniture", "waypoint = 3.5,3", "waypoint = 6.5,2", "[adult mum] waypoint: 6.5,2 is inside furniture 'table'", 31 },
        { "adult without waypoints", "waypoint = 3.5,3", "", "[adult mum] needs at least one 'waypoint'", 25 },
        { "TV without colours", "type = Sink", "type = TV", "[object sink] missing key 'colors'", 19 },
        { "colours on a sink", "type = Sink", "type = Sink\ncolors = #FF0000", "'colors' is only for objects of type TV", 19 },
        { "throw settings without a thrown object", "type = Sink", "type = Sink\nthrowCount = 3", "a throwing object needs at least one 'throwObject'", 19 },
        { "unknown reaction", "type = Sink", "type = Sink\nbreakFinishEvent = explode door", "breakFinishEvent: 'explode' is not a known reaction (material, show, hide)", 21 },
        { "gradient going back in time", "0 #000000, 1 #FFFFFF", "1 #000000, 0 #FFFFFF", "background: key times must not go down", 4 },
        { "value with spaces in an item line", "at=1,3  height=3", "at=1, 3  height=3", "[clearShot] expected 'key=value' without spaces (e.g. at=3,2), got '3'", 38 },
        { "key given twice", "speed = 1", "speed = 1\nspeed = 2", "[adult mum] key 'speed' is given twice", 28 },
        { "missing section", "[followCamera]\noffset = 0, 8, -5\nfieldOfView = 50", "", "missing section [followCamera]", 0 },
        { "coin in a wall", "[followCamera]", "[coins]\nlost  at=0,2\n[followCamera]", "[coins] at: 0,2 is inside a wall", 34 },
        { "coin under furniture", "[followCamera]", "[coins]\nlost  at=6,2  value=2\n[followCamera]", "[coins] at: 6,2 is inside furniture 'table'", 34 },
        { "coin of no worth", "[followCamera]", "[coins]\nlost  at=3,2  value=0\n[followCamera]", "value: '0' is not a whole number of coins from 1 to 1000", 34 },
        { "unknown bonus", "[followCamera]", "[bonuses]\nlamp  type=jetpack  at=3,2\n[followCamera]", "type: 'jetpack' is not a known bonus type (box, ghost, rush)", 34 },
        { "bonus outside the house", "[followCamera]", "[bonuses]\nlamp  type=box  at=30,2\n[followCamera]", "[bonuses] at: 30,2 is outside the plan", 34 },
        { "arrow in a wall", "[followCamera]", "[arrows]\nhint  at=0,2  yaw=90\n[followCamera]", "[arrows] at: 0,2 is inside a wall", 34 },
        { "arrow pointing nowhere", "[followCamera]", "[arrows]\nhint  at=3,2\n[followCamera]", "[arrows] needs 'yaw' or 'toward'", 34 },
        { "arrow pointing two ways", "[followCamera]", "[arrows]\nhint  at=3,2  yaw=0  toward=sink\n[followCamera]", "[arrows] gives both 'yaw' and 'toward'", 34 },
        { "arrow toward no object", "[followCamera]", "[arrows]\nhint  at=3,2  toward=mum\n[followCamera]", "[arrows] toward: 'mum' is no object of mischief of this file", 34 },
        { "text before any section", "[level]", "hello\n[level]", "text before the first [section]", 1 },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_is_refused_naming_the_file_the_line_and_the_fault(string fault, string original, string replacement, string expected, int line)
    {
        // Replace does nothing when the text is not found, so a changed fixture would leave the
        // file whole and the failure hard to read. This stops first at the row that no longer
        // fits.
        Assert.Contains(original, LevelFixture.Text);
        var text = LevelFixture.Text.Replace(original, replacement);

        var error = Assert.Throws<LevelFileException>(() => LevelFileParser.Parse(LevelFixture.FileName, text));

        Assert.Equal(LevelFixture.FileName, error.FileName);
        // Other errors may come along with the expected one, but just one may contain the expected
        // words: none gives null and fails on the next line, and two make SingleOrDefault throw.
        var found = error.Errors.SingleOrDefault(candidate => candidate.Message.Contains(expected, StringComparison.Ordinal));
        Assert.True(found != null, $"{fault}: {error.Message}");
        // The line is checked apart from the words, so that a right message at the wrong place
        // shows both in the failure.
        Assert.True(found.Line == line, $"{fault}: line {found.Line} of {found.Message}");
        // The exception's own message must carry the formatted error too, not only the list.
        Assert.Contains(found.Format(LevelFixture.FileName), error.Message);
    }

    [Fact]
    public void Every_fault_of_a_file_is_reported_at_once_in_line_order()
    {
        var text = LevelFixture.Text.Replace("type = Sink", "type = Piano").Replace("speed = 1", "speed = fast").Replace("spawn = 2, 2", "spawn = 0, 0");

        var error = Assert.Throws<LevelFileException>(() => LevelFileParser.Parse(LevelFixture.FileName, text));

        Assert.True(error.Errors.Count == 3, error.Message);
        // Sorting by line must leave the list as it was, here 3, 20, 27.
        Assert.Equal(error.Errors.OrderBy(item => item.Line), error.Errors);
        Assert.StartsWith("Level file 'fixture.level' is broken (3 errors):", error.Message);
        // Pins the form of an entry: file name, line, then the section and key at fault.
        Assert.Contains("fixture.level:3: [level] spawn: 0,0 is inside a wall", error.Message);
    }
}
