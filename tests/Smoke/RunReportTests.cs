/*
 * Boots the game in a headless host for each shipped level and checks the report built from the
 * running session. ShippedLevels supplies the ids, and the test takes three reports from one
 * world, moving the baby between them: where it starts, in a wall, and beyond the house. No frames
 * are run between a move and its report, so the position just written is the one under test.
 */
using System.Numerics;
using TinyHavoc.App;
using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Game.Gameflow;
using TinyHavoc.Game.Gameplay.LevelBuilding;
using TinyHavoc.Game.Gameplay.Session;

namespace TinyHavoc.Smoke;

/// <summary>The run report taken in-process from the level screen of every shipped level, the baby put where the report must tell apart.</summary>
public sealed class RunReportTests
{
    public static TheoryData<string> ShippedLevels()
    {
        var ids = new TheoryData<string>();
        // The ids come from the level files on disk, so a newly added level is tested without a
        // change here.
        foreach (var file in Directory.GetFiles(Path.Combine(AssetCatalog.DefaultContentRoot, LevelLoader.LevelsFolder), "*.level"))
        {
            ids.Add(Path.GetFileNameWithoutExtension(file));
        }

        return ids;
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void The_walkable_floor_is_told_apart_from_a_wall_inside_the_house_and_from_the_ground_outside_it(string levelId)
    {
        var host = new HeadlessHost();
        var boot = GameBoot.Start(host.World, new GameBootSettings
        {
            Preferences = new MemoryPreferences(),
            Levels = new LevelSessionSettings { LevelId = levelId, Close = () => { } },
            UseQuontaLoadings = false,
        });
        // PlayedLevel is null until the level starts, so the null-forgiving reads below rely on
        // this wait having succeeded.
        Assert.True(host.RunUntil(() => AppBoot.CoreOf(boot)?.PlayedLevel != null, 2f), "the level did not start");
        var core = AppBoot.CoreOf(boot)!;
        var session = core.PlayedLevel!;
        var baby = session.Baby.BabyController.Transform;

        var start = RunReport.Of(host.World, levelId, core);
        Assert.Equal((levelId, "none", 0, session.Built.MischeafObjects.Count), (start.Level, start.Outcome, start.ObjectsDone, start.ObjectsTotal));
        Assert.True(start.ObjectsTotal > 0);
        Assert.Equal((true, true), (start.OnWalkableFloor, Inside(start.HouseBounds!.Value, baby.Position)));

        // The centre of a wall's mesh lies at some height; Y is zeroed so that only the place on
        // the floor plan differs.
        baby.Position = session.Built.Walls[0].GetComponentInChildren<MeshRenderer>()!.Bounds.Center with { Y = 0f };
        var inWall = RunReport.Of(host.World, levelId, core);
        Assert.Equal((false, true), (inWall.OnWalkableFloor, Inside(inWall.HouseBounds!.Value, baby.Position)));

        var house = start.HouseBounds.Value;
        // One unit beyond the minimum corner on both axes: a corner at (-4, -3) puts the baby at
        // (-5, -4).
        baby.Position = new Vector3(house.Min.X - 1f, 0f, house.Min.Z - 1f);
        var outside = RunReport.Of(host.World, levelId, core);
        Assert.Equal((false, false), (outside.OnWalkableFloor, Inside(outside.HouseBounds!.Value, baby.Position)));
        Assert.Equal(new RunReport.Point(baby.Position.X, 0f, baby.Position.Z), outside.BabyPosition);
    }

    /// <summary>
    /// Height is ignored, and a point exactly on an edge counts as outside.
    /// </summary>
    private static bool Inside(RunReport.Area house, Vector3 point) =>
        point.X > house.Min.X && point.X < house.Max.X && point.Z > house.Min.Z && point.Z < house.Max.Z;
}
