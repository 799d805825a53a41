/*
 * Checks path queries on baked navigation grids, from open floor to walls, sealed boxes and
 * off-mesh starts. Each test bakes geometry, through NavRoom or directly with a NavMeshBuilder,
 * loads it into the NavMesh of a fresh headless world, and passes a NavMeshPath for CalculatePath
 * to fill with a status and corners. The mesh must be loaded before the query, and the path object
 * can be reused because a query replaces its earlier result.
 */
using System.Numerics;
using TinyHavoc.Engine.Navigation;

namespace TinyHavoc.Engine.Tests.Navigation;

public class NavMeshPathTests
{
    /// <summary>
    /// Tests each pair of neighbouring corners, so five corners give four line checks. A path with
    /// fewer than two corners passes without a check, which is why callers also assert its status,
    /// corners or length.
    /// </summary>
    private static void AssertWalkable(NavMesh navMesh, NavMeshPath path, int mask = NavMesh.AllAreas)
    {
        for (var i = 1; i < path.Corners.Count; i++)
        {
            Assert.True(navMesh.IsLineClear(path.Corners[i - 1], path.Corners[i], mask), $"segment {i} crosses a closed cell");
        }
    }

    [Fact]
    public void A_path_across_open_floor_is_one_straight_segment()
    {
        var navMesh = new NavRoom().Load(NavRoom.Host());
        var path = new NavMeshPath();
        // The coordinates are not multiples of the 0.1 m cell, so the exact comparison below fails
        // if an end is snapped to a cell edge or centre.
        var from = new Vector3(1.23f, 0f, 1.07f);
        var to = new Vector3(8.61f, 0f, 3.94f);

        Assert.True(navMesh.CalculatePath(from, to, NavMesh.AllAreas, path));

        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        Assert.Equal(new[] { from, to }, path.Corners);
    }

    [Fact]
    public void A_path_round_an_L_shaped_wall_bends_only_at_the_grown_corners()
    {
        var navMesh = new NavRoom().LWall().Load(NavRoom.Host());
        var path = new NavMeshPath();
        // The long wall starts at x = 0, so the only way from z = 2 to z = 7 is round the far end.
        // With bends 0.4 m off the walls' middle lines the legs are about 6.0, 3.8, 0.8 and 4.8 m,
        // 15.4 m together, which the length range below brackets.
        var from = new Vector3(2f, 0f, 2f);
        var to = new Vector3(2f, 0f, 7f);

        Assert.True(navMesh.CalculatePath(from, to, NavMesh.AllAreas, path));

        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        Assert.Equal(from, path.Corners[0]);
        Assert.Equal(to, path.Corners[^1]);
        // Round the outer corner of the L, then over the top of the short wall, whose grown top (0.7 m wide)
        // takes two corners: start, three bends, end.
        Assert.Equal(5, path.Corners.Count);
        AssertWalkable(navMesh, path);
        // Hugging the grown walls (free cells start 0.35 m from a wall's middle) is the shortest way.
        Assert.InRange(path.Length, 15.3f, 15.6f);
    }

    [Fact]
    public void An_unreachable_destination_gives_a_partial_path_to_the_nearest_reachable_point()
    {
        // A closed box room from (6, 6) to (9, 9) inside the room.
        var room = new NavRoom().Wall(6f, 6f, 9f, 6f).Wall(6f, 9f, 9f, 9f).Wall(6f, 6f, 6f, 9f).Wall(9f, 6f, 9f, 9f);
        var navMesh = room.Load(NavRoom.Host());
        var path = new NavMeshPath();

        // A reachable goal outside the box comes first, which shows that the start and the floor
        // are usable. The same path object then has to change from Complete to Partial.
        Assert.True(navMesh.CalculatePath(new Vector3(1f, 0f, 1f), new Vector3(7.5f, 0f, 4f), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.Complete, path.Status);

        // The goal is free floor, but sealed in. The call still returns true, because a partial
        // path counts as a result.
        Assert.True(navMesh.CalculatePath(new Vector3(1f, 0f, 1f), new Vector3(7.5f, 0f, 7.5f), NavMesh.AllAreas, path));

        Assert.Equal(NavMeshPathStatus.Partial, path.Status);
        // The grown wall ends 0.35 m outside its middle line, at 6 - 0.35 = 5.65, so the closest
        // floor is about 1.85 m from the box's middle at 7.5. The range allows for the cell size.
        var end = path.Corners[^1];
        // The nearest reachable floor is just outside the box's grown walls, below or left of its middle.
        Assert.InRange(Vector2.Distance(new Vector2(end.X, end.Z), new Vector2(7.5f, 7.5f)), 1.7f, 1.95f);
        AssertWalkable(navMesh, path);
    }

    [Fact]
    public void A_destination_deep_inside_furniture_ends_the_path_at_the_nearest_free_floor()
    {
        // A 3 m box from x = 4 to 7 around z = 5: free floor begins at x = 3.7 on its near side.
        var room = new NavRoom();
        room.Builder.AddObstacle(new Vector3(5.5f, 0.5f, 5f), new Vector3(3f, 1f, 3f));
        var navMesh = room.Load(NavRoom.Host());
        var path = new NavMeshPath();

        Assert.True(navMesh.CalculatePath(new Vector3(1f, 0f, 5f), new Vector3(4.5f, 0f, 5f), NavMesh.AllAreas, path));

        Assert.Equal(NavMeshPathStatus.Partial, path.Status);
        // The box face at x = 4 grows by the 0.25 m radius to 3.75, inside the cell from 3.7 to
        // 3.8. That cell is closed, so the path stops at its near edge.
        Assert.Equal(3.7f, path.Corners[^1].X, 0.01f);
        Assert.Equal(5f, path.Corners[^1].Z, 0.01f);
    }

    [Fact]
    public void Diagonal_steps_never_squeeze_between_two_closed_cells()
    {
        // 1 m cells, no radius: cells (1, 0) and (0, 1) are closed, so (1, 1) touches (0, 0) only at a corner.
        var data = new NavMeshBuilder(new NavMeshBuildSettings { CellSize = 1f, AgentRadius = 0f })
            .AddSurface(Vector2.Zero, new Vector2(2f, 2f))
            .AddObstacle(new Vector3(1.5f, 1f, 0.5f), new Vector3(0.8f, 2f, 0.8f))
            .AddObstacle(new Vector3(0.5f, 1f, 1.5f), new Vector3(0.8f, 2f, 0.8f))
            .Build();
        // The data is loaded by hand because NavRoom.Load would bake the room's own builder, with
        // its 0.25 m radius.
        var navMesh = NavMesh.Of(NavRoom.Host().World);
        navMesh.Load(data);
        var path = new NavMeshPath();

        navMesh.CalculatePath(new Vector3(0.5f, 0f, 0.5f), new Vector3(1.5f, 0f, 1.5f), NavMesh.AllAreas, path);

        Assert.Equal(NavMeshPathStatus.Partial, path.Status);
        // The line between the two cell centres passes exactly through the shared corner (1, 1).
        // It must count as blocked too, or a straight line could cut where the search may not
        // step.
        Assert.False(navMesh.IsLineClear(new Vector3(0.5f, 0f, 0.5f), new Vector3(1.5f, 0f, 1.5f), NavMesh.AllAreas));
    }

    [Fact]
    public void A_start_off_the_mesh_gives_no_path()
    {
        var navMesh = new NavRoom().Load(NavRoom.Host());
        var path = new NavMeshPath();

        // The floor starts at x = 0, so x = -5 has no cell. Unlike an unreachable goal, a bad
        // start returns false and leaves no corners.
        Assert.False(navMesh.CalculatePath(new Vector3(-5f, 0f, 5f), new Vector3(5f, 0f, 5f), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.Invalid, path.Status);
        Assert.Empty(path.Corners);
    }

    [Fact]
    public void Path_queries_with_a_reused_path_allocate_nothing()
    {
        var room = new NavRoom(20f);
        // The fixed seed repeats the same boxes and points on each run.
        var random = new Random(7);
        for (var i = 0; i < 50; i++)
        {
            room.Builder.AddObstacle(new Vector3(random.NextSingle() * 20f, 0.5f, random.NextSingle() * 20f), new Vector3(0.8f, 1f, 0.8f), random.NextSingle() * 90f);
        }

        var navMesh = room.Load(NavRoom.Host());
        var path = new NavMeshPath();
        var points = new Vector3[64];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = new Vector3(random.NextSingle() * 20f, 0f, random.NextSingle() * 20f);
        }

        // The first round lets buffers grow to the size these 64 queries need, so the identical
        // second round can be measured. The modulo pairs the last point with the first. Results
        // are ignored, since random points may fall inside boxes.
        for (var i = 0; i < points.Length; i++)
        {
            navMesh.CalculatePath(points[i], points[(i + 1) % points.Length], NavMesh.AllAreas, path);
        }

        // The counter covers just this thread, so tests running in parallel do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < points.Length; i++)
        {
            navMesh.CalculatePath(points[i], points[(i + 1) % points.Length], NavMesh.AllAreas, path);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
