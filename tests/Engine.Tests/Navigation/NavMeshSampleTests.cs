using System.Numerics;
using TinyHavoc.Engine.Navigation;

namespace TinyHavoc.Engine.Tests.Navigation;

public class NavMeshSampleTests
{
    private static readonly int Walkable = NavRoom.Mask(NavArea.Walkable);
    private static readonly int Ghost = NavRoom.Mask(NavArea.Ghost);

    private static NavMesh Mesh()
    {
        // A wall along x = 5 (4.9 to 5.1; free cells start at 4.6 and 5.4) whose cells carry only "Ghost".
        var room = new NavRoom().Wall(5f, 0f, 5f, 10f);
        room.Builder.AddSurface(new Vector2(4.9f, 0f), new Vector2(5.1f, 10f), 0f, NavArea.Ghost, carvedByObstacles: false);
        return room.Load(NavRoom.Host());
    }

    public static TheoryData<float, float, int, float, bool, float> Cases => new()
    {
        // point x, z, mask, max distance -> found, x of the hit
        { 2f, 3f, NavMesh.AllAreas, 1f, true, 2f },         // on the floor: the point itself
        { 4.8f, 3f, Walkable, 1f, true, 4.6f },             // inside the grown wall: the nearest free cell's edge
        { 5.3f, 3f, Walkable, 1f, true, 5.4f },
        { 5f, 3f, Walkable, 0.3f, false, 0f },              // the nearest floor is 0.4 m away
        { 5f, 3f, Ghost, 0.3f, true, 5f },                  // but the wall is Ghost
        { 2f, 3f, Ghost, 3f, true, 4.9f },                  // a ghost-only mask finds the wall, not the floor
        { 2f, 3f, Ghost, 2.8f, false, 0f },
        { -3f, 3f, Walkable, 100f, true, 0.01f },           // far outside the grid
        { -3f, 3f, Walkable, 2.9f, false, 0f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Sampling_finds_the_nearest_point_of_an_allowed_area_within_the_distance(float x, float z, int mask, float maxDistance, bool found, float hitX)
    {
        var navMesh = Mesh();

        var result = navMesh.SamplePosition(new Vector3(x, 0.7f, z), maxDistance, mask, out var hit);

        Assert.Equal(found, result);
        Assert.Equal(found, hit.Hit);
        if (found)
        {
            Assert.Equal(hitX, hit.Position.X, 0.02f);
            Assert.Equal(z, hit.Position.Z, 0.02f);
            Assert.Equal(0f, hit.Position.Y);
            Assert.Equal(MathF.Abs(hit.Position.X - x), hit.Distance, 0.001f);
            Assert.NotEqual(0, hit.Mask & mask);
        }
    }

    [Fact]
    public void Nothing_is_found_before_a_mesh_is_loaded()
    {
        var navMesh = NavMesh.Of(NavRoom.Host().World);

        Assert.False(navMesh.SamplePosition(Vector3.Zero, 100f, NavMesh.AllAreas, out _));
    }
}
