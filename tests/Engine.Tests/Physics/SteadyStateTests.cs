/*
 * Measures that physics steps and queries allocate no managed memory on the calling thread once
 * their storage has grown. Each test first drives the world through the situations that make
 * storage grow, then reads the thread's allocation counter before and after the measured steps.
 * The pair counts are asserted too, so that a world in which nothing touches cannot pass.
 */
using System.Numerics;
using TinyHavoc.Engine.Physics;

namespace TinyHavoc.Engine.Tests.Physics;

public sealed class SteadyStateTests
{
    [Fact]
    public void Stepping_moving_triggers_bodies_and_casting_rays_allocates_nothing_once_warm()
    {
        var fixture = new PhysicsFixture();
        fixture.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
        for (var i = 0; i < 50; i++)
        {
            // A grid of ten by five, 3 apart, on the floor; every second box is a trigger, so the
            // moving spheres meet both kinds.
            fixture.Box("Box" + i, new Vector3(i % 10 * 3f - 15f, 0.5f, i / 10 * 3f - 7f), Vector3.One, trigger: i % 2 == 0);
        }

        var movers = new List<SphereCollider>();
        for (var i = 0; i < 200; i++)
        {
            var sphere = fixture.Sphere("Sphere" + i, Vector3.Zero, 0.4f, trigger: true);
            PhysicsFixture.Listen(sphere);
            movers.Add(sphere);
        }

        for (var i = 0; i < 5; i++)
        {
            fixture.Box("Crate" + i, new Vector3(i, 2f + i, 0f), new Vector3(0.3f)).GameObject.AddComponent<Rigidbody>();
        }

        // Made once, outside Frame, so that the queries fill the same arrays each time and the
        // test adds no garbage of its own.
        var hits = new RaycastHit[4];
        var found = new Collider[16];
        // Called directly and never turned into a delegate, so the variables it captures cost no
        // heap allocation.
        void Frame(int frame)
        {
            for (var i = 0; i < movers.Count; i++)
            {
                // Position depends on the frame number alone, so each round repeats the same path.
                // 400 frames turn through about 20 radians, just over three circles, so starting
                // again is a jump.
                var angle = frame * 0.05f + i;
                movers[i].Transform.Position = new Vector3(MathF.Cos(angle) * (i % 15), 0.5f, MathF.Sin(angle) * (i % 12));
            }

            fixture.Physics.Step(1f / 60f);
            fixture.Physics.Raycast(new Vector3(-20f, 0.5f, 0f), Vector3.UnitX, out _, 40f);
            fixture.Physics.RaycastAll(new Vector3(0f, 0.5f, -20f), Vector3.UnitZ, hits, 40f);
            fixture.Physics.OverlapSphere(Vector3.Zero, 2f, found);
        }

        // Two rounds of the same motion, so every pair and the jump back to the start have been seen once.
        for (var round = 0; round < 2; round++)
        {
            for (var frame = 0; frame < 400; frame++)
            {
                Frame(frame);
            }
        }

        // Entries recorded by the listeners would count against this thread, so the logs are
        // emptied and switched off before measuring.
        foreach (var mover in movers)
        {
            mover.GetComponent<TriggerLog>()!.Calls.Clear();
            mover.GetComponent<TriggerLog>()!.Enabled = false;
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 400; frame++)
        {
            Frame(frame);
        }

        // The difference is worked out before Assert.Equal runs, so the assertion's own
        // allocations are not counted.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(fixture.Physics.TriggerPairCount > 0);
    }

    [Fact]
    public void The_first_step_in_which_a_crowd_of_pairs_ends_at_once_allocates_nothing()
    {
        // A hundred small zones around the origin, and a ball that leaves a few of them, then all of them.
        var fixture = new PhysicsFixture();
        for (var i = 0; i < 100; i++)
        {
            fixture.Box("Zone" + i, new Vector3(i % 10 - 4.5f, 0f, i / 10 - 4.5f), new Vector3(0.5f), trigger: true);
        }

        var ball = fixture.Sphere("Ball", new Vector3(50f, 0f, 0f), 8f);
        // Each place is set after a step and seen by the next one. At x = 12.5 the ball of radius
        // 8 reaches three zones, so three pairs begin and end before it moves to the origin.
        foreach (var place in new[] { new Vector3(12.5f, 0f, -4.5f), new Vector3(50f, 0f, 0f), Vector3.Zero })
        {
            fixture.Physics.Step(1f / 60f);
            ball.Transform.Position = place;
        }

        fixture.Physics.Step(1f / 60f);
        // The farthest zone corner is about 6.7 from the origin, inside the ball's radius of 8, so
        // all 100 zones are touched.
        Assert.Equal(100, fixture.Physics.TriggerPairCount);

        ball.Transform.Position = new Vector3(50f, 0f, 0f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Only three pairs have ended before this step. Storage for ended pairs that grew on
        // demand would have to grow here, and the counter would show it.
        fixture.Physics.Step(1f / 60f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(0, fixture.Physics.TriggerPairCount);
    }
}
