/*
 * Asks the navigation mesh of the built levels what movement depends on: whether a spot lies on
 * the floor, whether a path exists and whether a straight line is clear. The theories cover the
 * shipped levels one by one, while the facts use places known in level_01. Queries go through the
 * mesh of the level's world, and an area mask decides whether they are answered for walkers or for
 * the ghost.
 */
using System.Numerics;
using TinyHavoc.Engine.Navigation;

namespace TinyHavoc.Game.Tests.LevelBuilding;

public class LevelNavigationTests : IClassFixture<ShippedLevelBuilds>
{
    /// <summary>
    /// Queries take a bit mask of areas, not an area index, hence the shift.
    /// </summary>
    private const int Walkable = 1 << NavArea.Walkable;
    private const int Ghost = 1 << NavArea.Ghost;

    private readonly ShippedLevelBuilds m_builds;

    public LevelNavigationTests(ShippedLevelBuilds builds)
    {
        m_builds = builds;
    }

    [Theory]
    [MemberData(nameof(ShippedLevelBuilds.Ids), MemberType = typeof(ShippedLevelBuilds))]
    public void Every_spot_someone_must_reach_is_on_the_walkable_floor(string id)
    {
        var level = m_builds[id];
        var mesh = NavMesh.Of(level.World);
        var spots = new List<(string What, Vector3 Where)> { ("spawn", level.SpawnPoint.Position) };
        spots.AddRange(level.MischeafObjects.SelectMany(item => item.RepairPoints.Select(point => ($"repair point of {item.Description.Id}", point.Transform.Position))));
        spots.AddRange(level.Adults.SelectMany(adult => adult.Waypoints.Select(point => ($"waypoint of {adult.Description.Id}", point.Position))));
        spots.AddRange(level.Keys.Select(key => ($"key {key.Description.Id}", key.Root.Transform.Position)));
        spots.AddRange(level.Arrows.Select(arrow => ($"arrow {arrow.Name}", arrow.Transform.Position)));

        // Ties the queries to the level under test: the world's mesh must hold the very data
        // object the level exposes.
        Assert.Same(level.NavMesh, mesh.Data);
        Assert.All(spots, spot => Assert.True(
            mesh.SamplePosition(spot.Where, 0.05f, Walkable, out var hit) && hit.Distance < 0.05f,
            $"{id}: the {spot.What} at {spot.Where} is off the walkable floor"));
    }

    [Theory]
    [MemberData(nameof(ShippedLevelBuilds.Ids), MemberType = typeof(ShippedLevelBuilds))]
    public void The_baby_can_walk_from_the_spawn_to_every_object_and_key(string id)
    {
        var level = m_builds[id];
        var mesh = NavMesh.Of(level.World);
        var path = new NavMeshPath();
        var goals = level.MischeafObjects.SelectMany(item => item.RepairPoints.Select(point => point.Transform)).Concat(level.Keys.Select(key => key.Root.Transform));

        Assert.All(goals, goal =>
        {
            Assert.True(mesh.CalculatePath(level.SpawnPoint.Position, goal.Position, Walkable, path), $"{id}: no path to {goal.GameObject.Name}");
            // The status is checked apart from the return value, so that a path which stops short
            // of the goal cannot pass.
            Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        });
    }

    [Fact]
    public void A_wall_without_a_doorway_makes_walkers_go_round_and_lets_the_ghost_through()
    {
        var level = m_builds["level_01"];
        var mesh = NavMesh.Of(level.World);
        var plan = level.Description.Plan;
        // Kitchen and living room, either side of the dividing wall at column 12, far from its doorway (rows 5-7).
        var kitchen = plan.ToWorld(10, 1.5f);
        var living = plan.ToWorld(14, 1.5f);
        var straight = Vector3.Distance(kitchen, living);
        var path = new NavMeshPath();

        Assert.False(mesh.IsLineClear(kitchen, living, Walkable));
        Assert.True(mesh.CalculatePath(kitchen, living, Walkable, path));
        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        // Columns 10 and 14 are four cells of 0.5 m apart, so the straight line is 2 m and the
        // walk round must be longer than 4 m.
        Assert.True(path.Length > straight + 2f, $"walk of {path.Length} m for {straight} m across the wall");

        Assert.True(mesh.IsLineClear(kitchen, living, Ghost));
        Assert.True(mesh.CalculatePath(kitchen, living, Ghost, path));
        Assert.Equal(straight, path.Length, 1);
    }

    [Fact]
    public void Solid_furniture_is_carved_out_of_the_floor_and_a_rug_is_not()
    {
        var level = m_builds["level_01"];
        var mesh = NavMesh.Of(level.World);
        var furniture = level.Description.Furniture;

        // With a radius of 1 cm the sample finds floor only right at the piece's own position, so
        // a hit must go with a piece that is not solid, and a miss with a solid one.
        Assert.All(furniture, piece => Assert.Equal(
            !piece.Solid,
            mesh.SamplePosition(piece.Position, 0.01f, Walkable, out _)));
        // The ghost's area goes on under solid pieces too, so carving must touch the walkable area
        // alone.
        Assert.All(furniture, piece => Assert.True(mesh.SamplePosition(piece.Position, 0.01f, Ghost, out _)));
    }
}
