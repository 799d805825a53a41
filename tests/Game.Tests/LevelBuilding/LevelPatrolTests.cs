/*
 * Runs the shipped adults in simulated time and watches where they go, what they could see and how
 * they stand. Each test loads its level into a new HeadlessHost, because a patrol moves the adults
 * and would spoil a shared build. The two patrol tests collect their observations inside the
 * condition handed to RunUntil, which therefore both records and decides when to stop; the
 * assertions follow once the run is over.
 */
using System.Numerics;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Navigation;
using TinyHavoc.Game.Adults;

namespace TinyHavoc.Game.Tests.LevelBuilding;

/// <summary>The shipped adults left to patrol their house, each level in a world of its own.</summary>
public class LevelPatrolTests
{
    private const int Walkable = 1 << NavArea.Walkable;

    /// <summary>Longer than the slowest shipped loop, walks and stays included.</summary>
    private const float LoopTimeout = 90f;

    [Theory]
    [MemberData(nameof(ShippedLevelBuilds.Ids), MemberType = typeof(ShippedLevelBuilds))]
    public void Every_adult_walks_its_loop_in_file_order_on_the_floor_and_never_through_a_wall(string id)
    {
        var host = new HeadlessHost();
        var level = LevelContainer.Load(host, id);
        var mesh = NavMesh.Of(host.World).Data!;
        var adults = level.Adults.Select(built => built.Adult).ToList();
        // Starts with the point the adult is heading for at load, since only changes of the index
        // are added later.
        var visits = adults.ToDictionary(adult => adult, adult => new List<int> { adult.CurrentPointIndex });
        var offFloor = new List<string>();

        // The condition has side effects: it notes new waypoints and steps off the floor each time
        // it is evaluated.
        var looped = host.RunUntil(
            () =>
            {
                foreach (var adult in adults)
                {
                    var visited = visits[adult];
                    // Recording stops at one entry more than there are points, so a quick adult
                    // does not add a second loop while a slower one finishes its first. With 4
                    // points the list ends as 0, 1, 2, 3, 0.
                    if (visited.Count <= adult.Points!.Count && visited[^1] != adult.CurrentPointIndex)
                    {
                        visited.Add(adult.CurrentPointIndex);
                    }

                    // Goes on for adults whose list is already full, until the last adult has
                    // finished too.
                    if ((mesh.GetAreaMask(adult.Transform.Position) & Walkable) == 0)
                    {
                        offFloor.Add($"{adult.Transform.Parent!.GameObject.Name} at {adult.Transform.Position}");
                    }
                }

                return adults.All(adult => visits[adult].Count > adult.Points!.Count);
            },
            LoopTimeout);

        // Asserted before the timeout, so an adult that left the floor is reported by name and
        // place even when the loop was not completed.
        Assert.Empty(offFloor);
        Assert.True(looped, $"{id}: not every adult went round its loop in {LoopTimeout} s");
        Assert.All(adults, adult => Assert.Equal([.. Enumerable.Range(0, adult.Points!.Count), 0], visits[adult]));
    }

    [Fact]
    public void In_the_first_level_the_baby_can_start_out_of_sight_for_a_whole_loop_of_the_patrol()
    {
        var host = new HeadlessHost();
        var level = LevelContainer.Load(host, "level_01");
        var mum = Assert.Single(level.Adults).Adult;
        var watch = mum.Watch;
        // Built from angle and distance alone, so walls do not count as cover: the spawn must lie
        // outside the cone itself.
        var cone = new ViewCone(watch.DetectRaycastAngle, watch.DetectRaycastDistance);
        var spawn = level.SpawnPoint.Position;
        var seenAt = new List<Vector3>();

        host.RunUntil(
            () =>
            {
                if (cone.Contains(watch.Transform.Position, watch.Transform.Forward, spawn))
                {
                    seenAt.Add(mum.Transform.Position);
                }

                // The loop counts as walked when the last point is both the current one and
                // reached; the index alone changes while the adult is still on the way.
                return mum.CurrentPointIndex == mum.Points!.Count - 1 && mum.IsNearPoint(mum.Points[^1].Point!.Position);
            },
            LoopTimeout);

        // Without this, a patrol stuck at an early point until the timeout could pass for one that
        // never saw the spawn.
        Assert.Equal(mum.Points!.Count - 1, mum.CurrentPointIndex);
        Assert.Empty(seenAt);
    }

    [Fact]
    public void A_stay_at_a_repair_spot_faces_the_object_in_the_mischief_pose()
    {
        var host = new HeadlessHost();
        var level = LevelContainer.Load(host, "level_01");
        var mum = Assert.Single(level.Adults).Adult;
        var sink = level.MischeafObjects.Single(built => built.Description.Id == "sink").Root.Transform;

        host.RunFor(1f);

        // Height is dropped so that only the turn about the vertical axis counts.
        var towardSink = Vector3.Normalize((sink.Position - mum.Transform.Position) with { Y = 0f });
        Assert.Equal(0, mum.CurrentPointIndex);
        Assert.Equal("Mischeaf", mum.Controller.Animator.GetCurrentStateName(0));
        // The dot product of two unit vectors is the cosine of the angle between them, so 0.98
        // allows about 11 degrees.
        Assert.True(Vector3.Dot(mum.Transform.Forward, towardSink) > 0.98f, $"mum faces {mum.Transform.Forward}, the sink is toward {towardSink}");
    }
}
