/*
 * Checks what NavMeshBuilder bakes into the cells: which ones obstacles close, which area a cell
 * carries, and how area names map to indices. No agent walks here and no host is stepped; the
 * tests build the data and probe single points with GetAreaMask, where 0 means closed. Floors come
 * from NavRoom, except where the heights under test need settings of their own.
 */
using System.Numerics;
using TinyHavoc.Engine.Navigation;

namespace TinyHavoc.Engine.Tests.Navigation;

public class NavMeshBakeTests
{
    [Theory]
    [InlineData("Walkable", 0)]
    [InlineData("Not Walkable", 1)]
    [InlineData("Jump", 2)]
    [InlineData("Ghost", 3)]
    [InlineData("ghost", -1)]
    [InlineData("Water", -1)]
    public void Area_names_map_to_their_indices(string name, int index)
    {
        // Upper and lower case matter: "ghost" gives -1, just like a name that does not exist.
        Assert.Equal(index, NavMesh.GetAreaFromName(name));
    }

    [Theory]
    // A 1 m box at (5, 5): its face is at 5.5, grown by the 0.25 m radius to 5.75. Cells are judged at their centres.
    [InlineData(5.65f, 5f, false)]
    [InlineData(5.85f, 5f, true)]
    [InlineData(5.65f, 5.65f, false)]
    [InlineData(5.85f, 5.85f, true)]
    [InlineData(4.35f, 4.85f, false)]
    [InlineData(4.15f, 4.85f, true)]
    public void Obstacles_are_grown_by_the_agent_radius(float x, float z, bool open)
    {
        // Corners grow by distance too: (5.65, 5.65) is 0.21 m from the box's corner at (5.5, 5.5)
        // and closed, while (5.85, 5.85) is 0.49 m away and open.
        var data = new NavRoom().Builder.AddObstacle(new Vector3(5f, 1f, 5f), new Vector3(1f, 2f, 1f)).Build();

        Assert.Equal(open, data.GetAreaMask(new Vector3(x, 0f, z)) != 0);
    }

    [Fact]
    public void A_turned_obstacle_blocks_its_turned_footprint()
    {
        // A 4 m x 0.2 m plank turned 90 degrees lies along Z.
        var data = new NavRoom().Builder.AddObstacle(new Vector3(5f, 1f, 5f), new Vector3(4f, 2f, 0.2f), 90f).Build();

        // The turned plank reaches 2 m along z, up to 7, so z = 6.8 is closed. Had the turn been
        // ignored, the two results would be swapped.
        Assert.Equal(0, data.GetAreaMask(new Vector3(5f, 0f, 6.8f)));
        Assert.NotEqual(0, data.GetAreaMask(new Vector3(6.8f, 0f, 5f)));
    }

    [Theory]
    [InlineData(0.02f, true)]  // a rug is stepped over
    [InlineData(1.5f, true)]   // a shelf above head height is walked under
    [InlineData(0.5f, false)]  // a table top in the way
    public void Obstacles_block_only_between_step_and_agent_height(float bottom, bool open)
    {
        // A radius of 0 keeps growth out of the result, so height alone decides.
        var settings = new NavMeshBuildSettings { AgentRadius = 0f, AgentHeight = 1f, StepHeight = 0.05f };
        // The rug's top has to stay under the step height of 0.05, so it gets 0.04; the others are
        // 0.3 m thick. The box is set 0.01 lower, so the shelf begins at 1.49, still above the 1 m
        // agent, and the table top at 0.49.
        var top = bottom < 0.05f ? 0.04f : bottom + 0.3f;
        var data = new NavMeshBuilder(settings)
            .AddSurface(Vector2.Zero, new Vector2(4f, 4f))
            .AddObstacle(new Vector3(2f, (bottom + top) * 0.5f - 0.01f, 2f), new Vector3(1f, top - bottom, 1f))
            .Build();

        Assert.Equal(open, data.GetAreaMask(new Vector3(2f, 0f, 2f)) != 0);
    }

    [Fact]
    public void Modifiers_repaint_the_floor_and_not_walkable_closes_cells_to_every_mask()
    {
        var navMesh = NavMesh.Of(NavRoom.Host().World);
        var room = new NavRoom();
        room.Builder
            .AddModifier(new Vector2(1f, 1f), new Vector2(2f, 2f), NavArea.Jump)
            .AddModifier(new Vector2(4f, 4f), new Vector2(5f, 5f), NavArea.NotWalkable)
            .AddSurface(new Vector2(4f, 4f), new Vector2(5f, 5f), 0f, NavArea.Ghost, carvedByObstacles: false);
        navMesh.Load(room.Builder.Build());
        var data = navMesh.Data!;

        // Jump takes the place of Walkable in these cells; the two are not combined.
        Assert.Equal(NavRoom.Mask(NavArea.Jump), data.GetAreaMask(new Vector3(1.5f, 0f, 1.5f)));
        Assert.Equal(NavRoom.Mask(NavArea.Walkable), data.GetAreaMask(new Vector3(3f, 0f, 3f)));
        // The sample point is the middle of the closed square from 4 to 5, so the nearest open
        // cell is about 0.5 m away. The ghost surface laid over the square does not open it again.
        Assert.True(navMesh.SamplePosition(new Vector3(4.5f, 0f, 4.5f), 2f, NavMesh.AllAreas, out var hit));
        Assert.True(hit.Distance > 0.4f, "a Not Walkable cell is never a hit, even with every area allowed");
    }
}
