/*
 * Tests that trigger enters and exits come exactly once and at the right step, though overlaps are
 * remembered between steps. Most tests attach a listener through PhysicsFixture.Listen, make a
 * change, step the world and compare the log's text, which keeps every event in order and so
 * exposes repeats as well as omissions. The last test makes random changes instead, and after each
 * step compares the set built by PairLog with the one Overlapping finds by testing all pairs. Both
 * name a pair in ordinal order, and that has to stay the same on the two sides.
 */
using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Physics;

namespace TinyHavoc.Engine.Tests.Physics;

/// <summary>Overlaps kept from step to step: a pair is tested again only when a side changed, and must be whenever one did.</summary>
public sealed class TriggerTrackingTests
{
    /// <summary>
    /// Each name selects a branch of Apply in the test below; "trigger" has no case of its own and
    /// runs the default one.
    /// </summary>
    public static TheoryData<string> StillChanges => new() { "radius", "center", "trigger", "parent" };

    [Theory]
    [MemberData(nameof(StillChanges))]
    public void A_collider_that_changes_without_its_own_transform_moving_starts_and_ends_its_pairs(string change)
    {
        var fixture = new PhysicsFixture();
        var holder = fixture.World.CreateObject("Holder");
        // In the "trigger" case the zone is solid, so whether there is a pair at all depends on
        // the ball's flag.
        var zone = fixture.Box("Zone", Vector3.Zero, Vector3.One, trigger: change != "trigger");
        var ball = fixture.Sphere("Ball", new Vector3(3f, 0f, 0f), 0.5f, parent: holder.Transform);
        var log = PhysicsFixture.Listen(zone);
        // Several steps without change let the apart state settle, so the change itself must be
        // what causes the next test of the pair.
        fixture.Host.Step(3);

        void Apply(bool into)
        {
            switch (change)
            {
                // The ball's centre is 3 from the origin and the zone's face is at 0.5, so a
                // radius of 3 overlaps it and 0.5 does not.
                case "radius": ball.Radius = into ? 3f : 0.5f; break;
                case "center": ball.Center = into ? new Vector3(-3f, 0f, 0f) : Vector3.Zero; break;
                case "parent": holder.Transform.Position = into ? new Vector3(-3f, 0f, 0f) : Vector3.Zero; break;
                default:
                    // The radius stays at 3 in both directions, so the shapes still touch after
                    // the way out and the exit comes from the flag alone.
                    ball.Radius = 3f;
                    ball.IsTrigger = into;
                    break;
            }
        }

        Apply(into: true);
        // The second step would expose an enter reported again for a pair that is merely still
        // touching.
        fixture.Host.Step(2);
        Assert.Equal("enter:Ball", log.Text);

        Apply(into: false);
        fixture.Host.Step(2);
        Assert.Equal("enter:Ball,exit:Ball", log.Text);
    }

    [Fact]
    public void A_pair_of_still_colliders_stays_entered_and_a_mover_meets_each_volume_along_a_long_row_in_turn()
    {
        // Zones 4 m apart over 400 m on one axis, each touching a floor far larger than any cell.
        var fixture = new PhysicsFixture();
        // The floor's top is at 0.1 and the zones start at 0, so each zone overlaps it. The crate
        // and the ball hang clear above it.
        fixture.Box("Floor", new Vector3(200f, -0.45f, 0f), new Vector3(420f, 1.1f, 20f));
        for (var i = 0; i < 100; i++)
        {
            fixture.Box("Zone" + i, new Vector3(i * 4f, 0.5f, 0f), Vector3.One, trigger: true);
        }

        var crate = fixture.Box("Crate", new Vector3(8f, 0.5f, 0f), new Vector3(0.5f));
        var crateLog = PhysicsFixture.Listen(crate);
        var ball = fixture.Sphere("Ball", new Vector3(-10f, 0.5f, 0f), 0.2f);
        var ballLog = PhysicsFixture.Listen(ball);
        fixture.Host.Step();
        Assert.Equal("enter:Zone2", crateLog.Text);

        var expected = new List<string>();
        for (var i = 0; i < 100; i++)
        {
            ball.Transform.Position = new Vector3(i * 4f, 0.5f, 0f);
            fixture.Host.Step();
            // Halfway between two zones the ball is 1.5 from either face with a radius of 0.2, so
            // each exit comes before the next enter.
            ball.Transform.Position = new Vector3(i * 4f + 2f, 0.5f, 0f);
            fixture.Host.Step();
            expected.Add("enter:Zone" + i);
            expected.Add("exit:Zone" + i);
        }

        Assert.Equal(string.Join(",", expected), ballLog.Text);
        Assert.Equal("enter:Zone2", crateLog.Text);
        // One pair for each zone with the floor, plus the crate in Zone2. The ball has ended past
        // the last zone and adds none.
        Assert.Equal(100 + 1, fixture.Physics.TriggerPairCount);
    }

    [Fact]
    public void Two_colliders_moving_into_each_other_in_one_step_meet_once()
    {
        var fixture = new PhysicsFixture();
        var a = fixture.Sphere("A", new Vector3(-5f, 0f, 0f), 0.5f, trigger: true);
        var b = fixture.Sphere("B", new Vector3(5f, 0f, 0f), 0.5f, trigger: true);
        var log = PhysicsFixture.Listen(a);
        fixture.Host.Step();

        for (var step = 0; step < 3; step++)
        {
            // The centres are 0.4 apart, then 0.38 and 0.36, against radii adding up to 1. Both
            // sides change in every step, so the pair can be found from either one, yet must be
            // entered and counted once.
            a.Transform.Position = new Vector3(-0.2f + step * 0.01f, 0f, 0f);
            b.Transform.Position = new Vector3(0.2f - step * 0.01f, 0f, 0f);
            fixture.Host.Step();
        }

        Assert.Equal("enter:B", log.Text);
        Assert.Equal(1, fixture.Physics.TriggerPairCount);
    }

    [Theory]
    [InlineData(5e6f)]
    [InlineData(-3e7f)]
    public void Colliders_far_past_any_level_still_meet(float x)
    {
        var fixture = new PhysicsFixture();
        // Floats are 0.5 apart near 5e6 and 2 apart near 3e7, so the zone is 100 wide to keep
        // rounding from deciding the overlap.
        var zone = fixture.Box("Zone", new Vector3(x, 0f, x), new Vector3(100f), trigger: true);
        var ball = fixture.Sphere("Ball", Vector3.Zero, 1f);
        var log = PhysicsFixture.Listen(zone);
        fixture.Host.Step();

        ball.Transform.Position = new Vector3(x, 0f, x);
        fixture.Host.Step();

        Assert.Equal("enter:Ball", log.Text);
    }

    [Theory]
    [InlineData("body added")]
    [InlineData("body enabled")]
    [InlineData("joined the body")]
    public void A_pair_ends_when_both_sides_come_to_belong_to_one_body_and_begins_again_when_they_part(string change)
    {
        // A still zone and a still ball under one holder; nothing moves but who owns them.
        var fixture = new PhysicsFixture();
        var holder = fixture.World.CreateObject("Holder");
        var zone = fixture.Box("Zone", Vector3.Zero, Vector3.One, trigger: true);
        zone.Transform.SetParent(holder.Transform);
        var ball = fixture.Sphere("Ball", Vector3.Zero, 0.5f);
        var log = PhysicsFixture.Listen(zone);
        Rigidbody? body = null;
        // The start always leaves the two without a common active body: no body at all, a disabled
        // one, or an enabled one the ball is not under yet.
        if (change != "body added")
        {
            body = holder.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            body.Enabled = change == "joined the body";
        }

        if (change != "joined the body")
        {
            ball.Transform.SetParent(holder.Transform);
        }

        fixture.Host.Step(2);
        Assert.Equal("enter:Ball", log.Text);

        void Own(bool together)
        {
            switch (change)
            {
                // The guard takes only the joining half; parting falls to the case below, which
                // removes the body again.
                case "body added" when together:
                    body = holder.AddComponent<Rigidbody>();
                    body.IsKinematic = true;
                    break;
                case "body added":
                    fixture.World.Destroy(body!);
                    break;
                case "body enabled":
                    body!.Enabled = together;
                    break;
                default:
                    ball.Transform.SetParent(together ? holder.Transform : null);
                    break;
            }
        }

        Own(together: true);
        fixture.Host.Step(2);
        Assert.Equal("enter:Ball,exit:Ball", log.Text);

        Own(together: false);
        // A destroyed body goes at the end of the frame, after that frame's physics step, so the
        // pair can begin again only in the second step.
        fixture.Host.Step(2);
        Assert.Equal("enter:Ball,exit:Ball,enter:Ball", log.Text);
    }

    [Fact]
    public void The_pairs_kept_from_step_to_step_are_those_a_test_of_every_pair_finds_however_colliders_move_change_and_leave()
    {
        // A seeded crowd in a 40 × 40 m yard: spheres and boxes, some triggers, some under shared bodies.
        var random = new Random(77);
        var fixture = new PhysicsFixture();
        var colliders = new List<Collider>();
        // Shared by all the logs. When both sides report the same pair, the second add or remove
        // changes nothing.
        var reported = new HashSet<(string, string)>();
        var bodies = new List<GameObject>();
        for (var i = 0; i < 6; i++)
        {
            var owner = fixture.World.CreateObject("Body" + i);
            owner.AddComponent<Rigidbody>().IsKinematic = true;
            bodies.Add(owner);
        }

        Vector3 Anywhere() => new((float)random.NextDouble() * 40f - 20f, 0f, (float)random.NextDouble() * 40f - 20f);
        for (var i = 0; i < 80; i++)
        {
            Collider collider = i % 2 == 0
                ? fixture.Sphere("S" + i, Anywhere(), 0.5f + (float)random.NextDouble() * 2f, trigger: i % 3 == 0)
                : fixture.Box("B" + i, Anywhere(), new Vector3(0.5f + (float)random.NextDouble() * 4f), trigger: i % 3 == 0);
            // Twelve of the 80 colliders, two under each of the six bodies, so some pairs share an
            // owner from the start.
            if (i % 7 == 0)
            {
                collider.Transform.SetParent(bodies[i % bodies.Count].Transform);
            }

            collider.GameObject.AddComponent<PairLog>().Pairs = reported;
            colliders.Add(collider);
        }

        for (var step = 0; step < 150; step++)
        {
            for (var i = 0; i < 12; i++)
            {
                var collider = colliders[random.Next(colliders.Count)];
                switch (random.Next(6))
                {
                    case 0: collider.IsTrigger = !collider.IsTrigger; break;
                    case 1: collider.Enabled = !collider.Enabled; break;
                    case 2: collider.Transform.SetParent(random.Next(2) == 0 ? null : bodies[random.Next(bodies.Count)].Transform); break;
                    // Moves all the colliders under a body at once without touching their own
                    // transforms. The factor keeps bodies within 4 of the centre, so their
                    // colliders stay near the crowd.
                    case 3: bodies[random.Next(bodies.Count)].Transform.Position = Anywhere() * 0.2f; break;
                    default: collider.Transform.Position = Anywhere(); break;
                }
            }

            // Happens in 15 of the 150 steps, and changes which pairs share a body while nothing
            // moves.
            if (step % 10 == 5)
            {
                var body = bodies[random.Next(bodies.Count)].GetComponent<Rigidbody>()!;
                body.Enabled = !body.Enabled;
            }

            fixture.Physics.Step(1f / 60f);
            // Compared after every step, so a missed or stale pair fails at the step where it
            // first appears, before later changes can hide it.
            Assert.Equal(Overlapping(colliders), reported.Order().ToList());
        }
    }

    /// <summary>Every pair of live colliders, one a trigger, of different objects and bodies, whose shapes touch.</summary>
    private static List<(string, string)> Overlapping(List<Collider> colliders)
    {
        var pairs = new List<(string, string)>();
        foreach (var a in colliders)
        {
            foreach (var b in colliders)
            {
                // The ordinal test takes each pair once and rules out a collider with itself; it
                // relies on names being unique. Two colliders without a body both have null, which
                // must not count as sharing one, hence the separate null test.
                if (string.CompareOrdinal(a.Name, b.Name) < 0 && a.RegistryIndex >= 0 && b.RegistryIndex >= 0 && (a.IsTrigger || b.IsTrigger) &&
                    (a.AttachedRigidbody == null || a.AttachedRigidbody != b.AttachedRigidbody) &&
                    a.Shape.BoundsOverlap(b.Shape) && ShapeOverlap.Test(a.Shape, b.Shape))
                {
                    pairs.Add((a.Name, b.Name));
                }
            }
        }

        return pairs.Order().ToList();
    }

    /// <summary>Keeps the set of overlapping pairs, by name, as its object's enters and exits report them.</summary>
    private sealed class PairLog : Behaviour, ITriggerListener
    {
        /// <summary>
        /// Replaced by the shared set right after the component is added and before any step can
        /// report to it.
        /// </summary>
        public HashSet<(string, string)> Pairs { get; set; } = new();

        public void OnTriggerEnter(Collider other) => Pairs.Add(Key(other));

        public void OnTriggerExit(Collider other) => Pairs.Remove(Key(other));

        /// <summary>
        /// Both sides of a pair must build the same key, or an exit reported by one could not
        /// remove what the other added.
        /// </summary>
        private (string, string) Key(Collider other) =>
            string.CompareOrdinal(Name, other.Name) < 0 ? (Name, other.Name) : (other.Name, Name);
    }
}
