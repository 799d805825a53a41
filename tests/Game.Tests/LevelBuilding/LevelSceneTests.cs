/*
 * Compares the scene objects of built levels with the descriptions they were built from: floors,
 * walls, furniture, objects of mischief, cameras, keys, zones and adults. The theories run once
 * for each shipped level, and one fact looks at details of level_02. Most checks pair built and
 * described items by position in their lists, so they also pin the order in which the builder adds
 * things. The levels have been stepped once by the fixture before a test sees them, which is the
 * state the camera checks read.
 */
using System.Numerics;
using TinyHavoc.Engine.Cameras;
using TinyHavoc.Engine.Physics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.LevelFiles;

namespace TinyHavoc.Game.Tests.LevelBuilding;

public class LevelSceneTests : IClassFixture<ShippedLevelBuilds>
{
    /// <summary>
    /// One fixture serves all tests of the class, so a test that changed a level would change what
    /// later tests see.
    /// </summary>
    private readonly ShippedLevelBuilds m_builds;

    public LevelSceneTests(ShippedLevelBuilds builds)
    {
        m_builds = builds;
    }

    [Theory]
    [MemberData(nameof(ShippedLevelBuilds.Ids), MemberType = typeof(ShippedLevelBuilds))]
    public void Every_room_has_one_floor_in_its_colour_and_the_doorways_one_more(string id)
    {
        var level = m_builds[id];
        var rooms = level.Description.Rooms;

        // Floors follow the order of the rooms, with the doorways' floor last. Three rooms give
        // four floors, the first three matched by index and the fourth through ^1.
        Assert.Equal(rooms.Count + 1, level.Floors.Count);
        for (var i = 0; i < rooms.Count; i++)
        {
            var tiles = level.Floors[i].GetComponentsInChildren<MeshRenderer>();
            Assert.NotEmpty(tiles);
            Assert.All(tiles, tile => Assert.Equal(rooms[i].FloorColor, tile.SharedMaterial!.Color));
        }

        Assert.All(level.Floors[^1].GetComponentsInChildren<MeshRenderer>(), tile => Assert.Equal(level.Description.DoorwayColor, tile.SharedMaterial!.Color));
    }

    [Theory]
    [MemberData(nameof(ShippedLevelBuilds.Ids), MemberType = typeof(ShippedLevelBuilds))]
    public void Walls_are_few_long_solid_boxes_on_the_wall_layer(string id)
    {
        var level = m_builds[id];
        var plan = level.Description.Plan;
        // Walks the grid by one running index: with 10 columns, index 23 is column 3 of row 2.
        var wallCells = Enumerable.Range(0, plan.Columns * plan.Rows).Count(i => plan[i % plan.Columns, i / plan.Columns].IsWall);
        var layers = PhysicsWorld.Of(level.World).Layers;

        // The upper bound makes boxes cover eight cells or more on average: 80 wall cells allow at
        // most 10 boxes. A builder that made one box per cell would fail here.
        Assert.InRange(level.Walls.Count, 4, wallCells / 8);
        Assert.NotEmpty(level.SeeThroughWalls);
        Assert.All(level.SeeThroughWalls, wall => Assert.Contains(wall, level.Walls));
        Assert.All(level.Walls, wall =>
        {
            Assert.Equal("Wall", layers.LayerToName(wall.Layer));
            var collider = Assert.IsType<BoxCollider>(wall.GetComponent<Collider>());
            Assert.False(collider.IsTrigger);
        });
        var covered = level.Walls.Sum(wall => wall.GetComponent<BoxCollider>()!.Size.X * wall.GetComponent<BoxCollider>()!.Size.Z);
        // Summed footprints must equal the area of the wall cells. A missing stretch makes the sum
        // too small and overlapping boxes make it too large; 80 cells of 0.5 m come to 20 square
        // metres.
        Assert.Equal(wallCells * LevelPlan.CellSize * LevelPlan.CellSize, covered, 3);
    }

    [Theory]
    [MemberData(nameof(ShippedLevelBuilds.Ids), MemberType = typeof(ShippedLevelBuilds))]
    public void Only_solid_furniture_has_a_collider(string id)
    {
        var level = m_builds[id];

        // Equal ids in equal order are what lets the loop below pair pieces by index.
        Assert.Equal(level.Description.Furniture.Select(piece => piece.Id), level.Furniture.Select(piece => piece.Name));
        for (var i = 0; i < level.Furniture.Count; i++)
        {
            var collider = level.Furniture[i].GetComponent<BoxCollider>();
            Assert.Equal(level.Description.Furniture[i].Solid, collider != null);
        }

        // Without a piece that is not solid in the level, the loop would never have tested the
        // case of no collider.
        Assert.Contains(level.Description.Furniture, piece => !piece.Solid);
    }

    [Theory]
    [MemberData(nameof(ShippedLevelBuilds.Ids), MemberType = typeof(ShippedLevelBuilds))]
    public void Objects_show_what_breaking_shows_only_once_broken(string id)
    {
        var level = m_builds[id];

        Assert.Equal(level.Description.MischeafObjects.Select(item => item.Id), level.MischeafObjects.Select(item => item.Root.Name));
        foreach (var item in level.MischeafObjects)
        {
            Assert.Equal(item.Description.MischeafPoints.Count, item.RepairPoints.Count);
            foreach (var reaction in item.Description.BreakFinishEvent)
            {
                var part = item.Parts[reaction.Part];
                // A part that a Show reaction will reveal must start hidden, while parts to be
                // hidden or recoloured must start visible. ActiveInHierarchy also counts the
                // parents, so a part under an inactive parent is taken as hidden.
                var shownAtStart = reaction.Kind != MischiefReactionKind.Show;
                Assert.True(part.ActiveInHierarchy == shownAtStart, $"{item.Description.Id}: '{reaction.Part}' shown at start: {part.ActiveInHierarchy}");
            }
        }
    }

    [Fact]
    public void The_pie_stands_on_the_kitchen_table_and_the_tv_screen_shows_its_first_colour()
    {
        var level = m_builds["level_02"];
        var pie = level.MischeafObjects.Single(item => item.Description.MischeafType == MischeafType.Pie);
        var table = level.Description.Furniture.Single(piece => piece.Id == "kitchen_table");
        var tv = level.MischeafObjects.Single(item => item.Description.MischeafType == MischeafType.TV);

        // Furniture stands on the floor at height 0, so the table's height is also the height of
        // its top.
        Assert.Equal(table.Size.Y, pie.Root.Transform.Position.Y, 4);
        Assert.Equal(tv.Description.Tv!.Colors[0], tv.Parts["screen"].GetComponent<MeshRenderer>()!.SharedMaterial!.Color);
    }

    [Theory]
    [MemberData(nameof(ShippedLevelBuilds.Ids), MemberType = typeof(ShippedLevelBuilds))]
    public void Cameras_follow_from_the_level_offset_and_the_clear_shot_waits_inactive(string id)
    {
        var level = m_builds[id];
        var description = level.Description;
        var cameras = level.Cameras;

        Assert.Equal(description.FollowCamera.Offset, cameras.FollowCamera.FollowOffset);
        Assert.Equal(description.FollowCamera.FieldOfView, cameras.FollowCamera.FieldOfView);
        // Kept to the house, the shot may come nearer along its offset, never farther, and keeps the level's angle.
        var offset = description.FollowCamera.Offset;
        // Recovers how far the shot was pulled in from heights alone: with an offset 8 m up and
        // the camera 6 m above the spawn, the scale is 0.75. The small margins in the range absorb
        // float rounding.
        var scale = (cameras.FollowCamera.Transform.Position.Y - description.SpawnPoint.Y) / offset.Y;
        Assert.InRange(scale, FloorFraming.MinScale - 1e-4f, 1f + 1e-4f);
        // The line from the offset to the look-at point is the angle the level asks for; it is
        // normalized because only the direction is compared.
        var forward = Vector3.Normalize(cameras.FollowCamera.LookAtOffset - offset);
        Assert.True(Vector3.Distance(forward, cameras.FollowCamera.Transform.Forward) < 1e-3f, $"{cameras.FollowCamera.Transform.Forward} is not {forward}");
        Assert.Same(cameras.FollowCamera, CameraRig.Of(level.World).LiveCamera);
        Assert.Equal(cameras.FollowCamera.Transform.Position, cameras.Camera.Transform.Position);

        Assert.False(cameras.ClearShot.GameObject.ActiveSelf);
        Assert.True(cameras.ClearShot.Priority > cameras.FollowCamera.Priority + 1);
        // The clear shot was just found inactive, so its child cameras are found only when
        // inactive objects are included.
        var shots = cameras.ClearShot.GameObject.GetComponentsInChildren<VirtualCamera>(includeInactive: true);
        Assert.Equal(description.ClearShot.Select(shot => shot.Position), shots.Select(shot => shot.Transform.Position));

        Assert.Equal(description.BgGradient.Count, cameras.Background.Gradient.ColorKeys.Count);
        // The ends of the gradient must give the first and last colours of the file.
        Assert.Equal(description.BgGradient[0].Color, cameras.Background.Evaluate(0f));
        Assert.Equal(description.BgGradient[^1].Color, cameras.Background.Evaluate(1f));
    }

    [Theory]
    [MemberData(nameof(ShippedLevelBuilds.Ids), MemberType = typeof(ShippedLevelBuilds))]
    public void Keys_safe_zones_and_adult_waypoints_stand_where_the_file_puts_them(string id)
    {
        var level = m_builds[id];
        var description = level.Description;

        Assert.Equal(description.SpawnPoint, level.SpawnPoint.Position);
        // Comparing whole sequences checks count and order as well as each position.
        Assert.Equal(description.Keys.Select(key => key.Position), level.Keys.Select(key => key.Root.Transform.Position));
        Assert.All(level.Keys, key => Assert.True(key.Trigger.IsTrigger));
        Assert.Equal(description.SafeZones.Select(zone => zone.Position), level.SafeZones.Select(zone => zone.Root.Transform.Position));
        Assert.All(level.SafeZones, zone => Assert.True(zone.Trigger.IsTrigger));
        Assert.Equal(description.Adults, level.Adults.Select(adult => adult.Description));
        Assert.All(level.Adults, adult =>
            Assert.Equal(adult.Description.Points.Select(point => point.Position), adult.Waypoints.Select(waypoint => waypoint.Position)));
    }
}
