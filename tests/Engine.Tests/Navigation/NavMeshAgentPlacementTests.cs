/*
 * Covers where a NavMeshAgent may stand and go: walls and area masks that limit Move, ghost walls,
 * Warp, and a transform moved from outside. Each test builds a floor with NavRoom and loads it
 * into the host's world before it adds the agent. Move, Warp and a change of AreaMask take effect
 * at once and are checked without a step, while walking a path and noticing a moved transform need
 * the host to run.
 */
using System.Numerics;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Navigation;

namespace TinyHavoc.Engine.Tests.Navigation;

public class NavMeshAgentPlacementTests
{
    /// <summary>
    /// Leaves out Ghost, so cells that carry only that area are closed to an agent with this mask.
    /// </summary>
    private static readonly int Normal = NavRoom.Mask(NavArea.Walkable, NavArea.NotWalkable, NavArea.Jump);

    /// <summary>A wall across the room at x = 5 from z = 0 to 8 (a way round above z = 8.35); its cells carry "Ghost".</summary>
    private static NavMesh GhostWallRoom(HeadlessHost host, bool ghostLayerEverywhere = false)
    {
        var room = new NavRoom().Wall(5f, 0f, 5f, 8f);
        if (ghostLayerEverywhere)
        {
            // Lays ghost cells over the whole floor, wall included: with carvedByObstacles off,
            // the wall does not cut them out.
            room.Builder.AddSurface(Vector2.Zero, new Vector2(10f, 10f), 0f, NavArea.Ghost, carvedByObstacles: false);
        }
        else
        {
            // Covers only a band from x = 4.5 to 5.5, a little wider than the strip of about 4.6
            // to 5.4 that the wall closes, so ghost cells meet the open floor on both sides.
            room.Builder.AddSurface(new Vector2(4.5f, 0f), new Vector2(5.5f, 8f), 0f, NavArea.Ghost, carvedByObstacles: false);
        }

        return room.Load(host);
    }

    [Theory]
    [InlineData(1f, 0.5f)]   // into the wall at an angle: slides along it
    [InlineData(1f, 0f)]     // straight into it: stops
    public void Move_stops_at_walls_and_slides_along_them(float dx, float dz)
    {
        var host = NavRoom.Host();
        new NavRoom().Wall(5f, 0f, 5f, 10f).Load(host);
        var agent = NavRoom.Agent(host, new Vector3(3f, 0f, 2f));

        for (var i = 0; i < 60; i++)
        {
            agent.Move(new Vector3(dx, 0f, dz) * 0.1f);
        }

        var position = agent.Transform.Position;
        // Free cells end at x = 4.6 (the wall's face at 4.9 grown by the radius, to whole cells).
        Assert.InRange(position.X, 4.59f, 4.6f);
        // Being blocked in x must cost nothing in z: 60 moves of 0.5 * 0.1 m make 3 m, so the
        // agent ends at z = 5; with dz = 0 it stays at 2.
        Assert.Equal(2f + dz * 6f, position.Z, 0.001f);
        Assert.Equal(position, agent.NextPosition);
    }

    [Fact]
    public void Move_never_steps_off_the_floor_or_onto_areas_outside_the_mask()
    {
        var host = NavRoom.Host();
        GhostWallRoom(host);
        var agent = NavRoom.Agent(host, new Vector3(3f, 0f, 2f));
        agent.AreaMask = Normal;

        // One move of 5 m would land at x = 8, on open floor beyond the wall, so the way there has
        // to be checked and not only the end point.
        agent.Move(new Vector3(5f, 0f, 0f));
        Assert.Equal(4.6f, agent.Transform.Position.X, 0.01f);
        agent.Move(new Vector3(0f, 0f, -5f));
        Assert.Equal(0f, agent.Transform.Position.Z, 0.01f);

        agent.AreaMask = Normal | NavRoom.Mask(NavArea.Ghost);
        // With Ghost allowed the same wall is open: 4.6 + 2 = 6.6, on its far side.
        agent.Move(new Vector3(2f, 0f, 0f));
        Assert.Equal(6.6f, agent.Transform.Position.X, 0.01f);
    }

    [Theory]
    [InlineData(false)]  // walkable plus ghost, with ghost cells only in the wall
    [InlineData(true)]   // ghost alone, over a ghost layer laid through the whole house
    public void A_ghost_agent_walks_straight_through_a_ghost_wall(bool ghostLayerEverywhere)
    {
        var host = NavRoom.Host();
        GhostWallRoom(host, ghostLayerEverywhere);
        var agent = NavRoom.Agent(host, new Vector3(2f, 0f, 2f));
        // With Ghost alone the agent relies on the ghost layer for the whole way; otherwise it
        // walks on plain floor and needs Ghost only inside the wall.
        agent.AreaMask = ghostLayerEverywhere ? NavRoom.Mask(NavArea.Ghost) : Normal | NavRoom.Mask(NavArea.Ghost);

        agent.SetDestination(new Vector3(8f, 0f, 2f));

        // Two corners, the start and the end, mean a straight line through the wall.
        Assert.Equal(2, agent.Path.Corners.Count);
        Assert.True(host.RunUntil(() => !agent.HasPath, 2.5f));
        Assert.Equal(8f, agent.Transform.Position.X, 0.001f);
    }

    [Fact]
    public void Losing_the_ghost_area_mid_walk_replans_round_the_wall_and_keeps_out_of_it()
    {
        var host = NavRoom.Host();
        var navMesh = GhostWallRoom(host);
        var agent = NavRoom.Agent(host, new Vector3(2f, 0f, 2f));
        agent.AreaMask = Normal | NavRoom.Mask(NavArea.Ghost);
        agent.SetDestination(new Vector3(8f, 0f, 2f));
        // At 3.5 m/s, 0.3 s covers about 1 m at most, so the agent is still well short of the wall
        // when it loses Ghost.
        host.RunFor(0.3f);

        agent.AreaMask = Normal;

        Assert.True(agent.Path.Corners.Count > 2);
        Assert.Equal(NavMeshPathStatus.Complete, agent.PathStatus);
        var frames = 0;
        while (agent.HasPath && frames++ < 900)
        {
            host.Step();
            // Tested against Normal because the ghost cells in the wall have a mask of their own;
            // a plain non-zero check would let the agent walk through them.
            Assert.NotEqual(0, navMesh.Data!.GetAreaMask(agent.Transform.Position) & Normal);
        }

        Assert.Equal(new Vector3(8f, 0f, 2f), agent.Transform.Position);
        Assert.True(frames / 60f > 4f, "the way round the wall is much longer than the way through");
    }

    [Fact]
    public void An_agent_inside_a_ghost_wall_that_loses_the_ghost_area_is_put_beside_the_wall()
    {
        var host = NavRoom.Host();
        GhostWallRoom(host);
        var agent = NavRoom.Agent(host, new Vector3(5f, 0f, 2f));
        agent.AreaMask = Normal | NavRoom.Mask(NavArea.Ghost);
        Assert.True(agent.IsOnNavMesh);

        agent.AreaMask = Normal;

        Assert.True(agent.IsOnNavMesh);
        // Half the wall's thickness plus the agent radius, to whole cells, comes to 0.4 m. The
        // agent stood in the middle, so either side is accepted.
        Assert.InRange(MathF.Abs(agent.Transform.Position.X - 5f), 0.39f, 0.41f);
    }

    [Fact]
    public void Warp_places_the_agent_on_the_mesh_and_refuses_points_far_from_it()
    {
        var host = NavRoom.Host();
        new NavRoom().Load(host);
        var agent = NavRoom.Agent(host, new Vector3(-5f, 0f, 5f));

        Assert.False(agent.IsOnNavMesh);
        Assert.False(agent.SetDestination(new Vector3(5f, 0f, 5f)));

        // The point hangs 0.4 m above the floor; the warp succeeds and drops the agent to y = 0.
        Assert.True(agent.Warp(new Vector3(3f, 0.4f, 4f)));
        Assert.True(agent.IsOnNavMesh);
        Assert.Equal(new Vector3(3f, 0f, 4f), agent.Transform.Position);

        agent.SetDestination(new Vector3(8f, 0f, 4f));
        // A refused warp leaves the agent as it was, with its position and its path.
        Assert.False(agent.Warp(new Vector3(30f, 0f, 4f)));
        Assert.True(agent.IsOnNavMesh);
        Assert.True(agent.HasPath);
        Assert.Equal(new Vector3(3f, 0f, 4f), agent.Transform.Position);

        // 0.3 m beyond the room's edge is near enough: the agent is put just inside, at about
        // 9.99. A warp that succeeds also drops the path.
        Assert.True(agent.Warp(new Vector3(10.3f, 0f, 4f)));
        Assert.False(agent.HasPath);
        Assert.Equal(9.99f, agent.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void An_agent_follows_its_transform_when_it_is_moved_from_outside()
    {
        var host = NavRoom.Host();
        var navMesh = new NavRoom().Load(host);
        var agent = NavRoom.Agent(host, new Vector3(-5f, 0f, 5f));

        // The agent began off the mesh. The next step picks up the moved transform and puts it on;
        // the same check takes it off again at x = 20.
        agent.Transform.Position = new Vector3(2f, 0f, 2f);
        host.Step();
        Assert.True(agent.IsOnNavMesh);

        agent.Transform.Position = new Vector3(20f, 0f, 2f);
        host.Step();
        Assert.False(agent.IsOnNavMesh);

        navMesh.Unload();
        // Without a loaded mesh, even a point that was on the floor before is refused.
        Assert.False(agent.Warp(new Vector3(2f, 0f, 2f)));
    }
}
