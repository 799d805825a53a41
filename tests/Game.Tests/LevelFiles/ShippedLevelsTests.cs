/*
 * Checks the shipped level files with the game's own parser. A theory loads each id that
 * ShippedLevels finds in the levels folder, and two facts pin down the content of level_01 and
 * level_02. Load builds the path and parses, while RoomAt and Inside turn world positions into a
 * room id or a zone check for the facts.
 */
using TinyHavoc.Engine.Assets;
using TinyHavoc.Game.Gameplay.LevelFiles;

namespace TinyHavoc.Game.Tests.LevelFiles;

public class ShippedLevelsTests
{
    private static LevelDescription Load(string id) =>
        LevelFileParser.Load(Path.Combine(AssetCatalog.DefaultContentRoot, "levels", id + LevelFileParser.Extension));

    [Theory]
    [MemberData(nameof(ShippedLevels.Ids), MemberType = typeof(ShippedLevels))]
    public void Every_shipped_level_reads_within_the_limits_with_all_its_floor_reached_from_the_spawn(string id)
    {
        // The exception is caught rather than left to escape so that the parser's own message
        // becomes the failure text for that level id.
        var exception = Record.Exception(() => Load(id));

        Assert.True(exception == null, exception?.Message);
    }

    [Fact]
    public void Level_01_is_two_rooms_with_three_objects_one_of_them_locked()
    {
        var level = Load("level_01");

        Assert.Equal("level_01", level.Id);
        Assert.Equal(2, level.Rooms.Count);
        Assert.Equal(3, level.MischeafObjects.Count);
        Assert.Equal(3, level.MischeafObjects.Select(item => item.MischeafType).Distinct().Count());
        var locked = Assert.Single(level.MischeafObjects, item => item.UseMischeafKey);
        var key = Assert.Single(level.Keys);
        // The single key fits the single locked object but lies in a different room, so the two
        // cannot be reached without crossing the house.
        Assert.Equal(locked.MischeafType, key.MischeafType);
        Assert.NotEqual(RoomAt(level, locked.Position), RoomAt(level, key.Position));
        var zone = Assert.Single(level.SafeZones);
        Assert.True(Inside(zone, level.SpawnPoint), "the safe zone surrounds the spawn point");
        Assert.Single(level.Adults);
    }

    [Fact]
    public void Level_02_is_a_house_of_five_rooms_and_eight_objects()
    {
        var level = Load("level_02");

        Assert.Equal(5, level.Rooms.Count);
        Assert.Equal(5, level.Rooms.Select(room => room.FloorColor).Distinct().Count());
        Assert.Equal(8, level.MischeafObjects.Count);
        Assert.True(level.MischeafObjects.Select(item => item.MischeafType).Distinct().Count() >= 6);
        Assert.Contains(level.MischeafObjects, item => item.Tv != null);
        Assert.Contains(level.MischeafObjects, item => item.Throw != null);
        Assert.Equal(2, level.Keys.Count);
        Assert.Equal(6, level.SafeZones.Count);
        Assert.True(level.Plan.Any(CellKind.SeeThroughWall));
        Assert.InRange(level.Adults.Count, 2, 3);
    }

    private static string? RoomAt(LevelDescription level, System.Numerics.Vector3 position)
    {
        var column = (int)(position.X / LevelPlan.CellSize);
        // Z grows upward while rows count down, hence the flip: in a plan of 10 rows, a Z inside
        // the first cell gives 10 - 1 - 0, which is row 9.
        var row = level.Plan.Rows - 1 - (int)(position.Z / LevelPlan.CellSize);
        return level.Plan[column, row].RoomId;
    }

    /// <summary>
    /// Size.Y is the extent along Z, and edges count as inside: a zone at X 5 with Size.X 4 covers
    /// 3 to 7.
    /// </summary>
    private static bool Inside(SafeZoneDescription zone, System.Numerics.Vector3 point) =>
        MathF.Abs(point.X - zone.Position.X) <= zone.Size.X / 2 && MathF.Abs(point.Z - zone.Position.Z) <= zone.Size.Y / 2;
}
