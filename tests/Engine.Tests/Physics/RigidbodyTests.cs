/*
 * Exercises rigid bodies by running a small simulated world and comparing the result with numbers
 * worked out by hand. Each test builds its own PhysicsFixture, places colliders, adds a Rigidbody,
 * advances the host step by step and then reads position, velocity and spin back, so no state
 * passes between tests. Order matters within a test: forces and moves are only requested between
 * steps and show up after the next one. Sixty steps make one simulated second.
 */
using System.Numerics;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Physics;

namespace TinyHavoc.Engine.Tests.Physics;

public sealed class RigidbodyTests
{
    /// <summary>
    /// A constant rather than a readonly field, because the InlineData arguments below must be
    /// compile-time constants.
    /// </summary>
    private const float Step = HeadlessHost.DefaultStep;

    /// <summary>
    /// Without a size the box is a unit cube, so its centre rests 0.5 above whatever carries it.
    /// The collider is created first and the body is added to the same object, which is how a test
    /// can get from the body back to its BoxCollider.
    /// </summary>
    private static Rigidbody DynamicBox(PhysicsFixture fixture, Vector3 position, Vector3? size = null)
    {
        var box = fixture.Box("Crate", position, size ?? Vector3.One);
        return box.GameObject.AddComponent<Rigidbody>();
    }

    /// <summary>
    /// Centre -0.5 and height 1 put the top face at y = 0, so a resting shape's centre height
    /// equals its half height or radius. The floor reaches 10 m from the origin along X and Z.
    /// </summary>
    private static void Floor(PhysicsFixture fixture) => fixture.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));

    [Fact]
    public void A_dropped_box_lands_on_the_floor_and_rests_there_without_jitter()
    {
        var fixture = new PhysicsFixture();
        Floor(fixture);
        var body = DynamicBox(fixture, new Vector3(0f, 3f, 0f));

        // Falling 2.5 m takes about 0.71 s, which leaves more than a second to settle before the
        // heights are sampled.
        fixture.Host.RunFor(2f);
        var heights = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            fixture.Host.Step();
            heights.Add(body.Position.Y);
        }

        Assert.All(heights, y => Assert.Equal(0.5f, y, 3));
        // The check above rounds to three decimals and would let small oscillations through; the
        // spread between highest and lowest sample catches them.
        Assert.True(heights.Max() - heights.Min() < 1e-4f, "the resting box moves");
        Assert.True(body.Velocity.Length() < 1e-3f);
    }

    [Fact]
    public void A_thrown_spinning_box_lands_and_comes_to_rest_whatever_its_tilt()
    {
        var fixture = new PhysicsFixture();
        Floor(fixture);
        // Three different side lengths mean the final centre height depends on which face the box
        // lands on.
        var body = DynamicBox(fixture, new Vector3(0f, 1f, 0f), new Vector3(0.3f, 0.2f, 0.4f));
        body.AddForce(new Vector3(120f, 250f, 60f));
        body.AddTorque(new Vector3(0.3f, 0.5f, 0.2f), ForceMode.Impulse);

        fixture.Host.RunFor(4f);
        var rested = body.Position;
        fixture.Host.Step(30);

        Assert.True(Vector3.Distance(rested, body.Position) < 1e-4f, "the landed box still moves");
        // Spin must be exactly zero, not merely small, so the body has to come fully to rest
        // rather than slow down for ever.
        Assert.Equal(Vector3.Zero, body.AngularVelocity);
        Assert.True(body.Velocity.Length() < 1e-3f);
        // The lowest point of the bounds is tested instead of the centre, as that works for any
        // landing face. It may sink 1 cm into the floor but hover no more than 1 mm above it.
        Assert.InRange(body.GetComponent<BoxCollider>()!.BoundsMin.Y, -0.01f, 0.001f);
    }

    [Fact]
    public void Falling_follows_gravity_and_the_world_gravity_can_change()
    {
        var fixture = new PhysicsFixture();
        var body = DynamicBox(fixture, new Vector3(0f, 100f, 0f));

        fixture.Host.Step(60);
        Assert.Equal(-9.81f, body.Velocity.Y, 2);
        // The exact fall after one second is 4.905 m. Stepping shifts this: updating velocity
        // before position gives 9.81 × 61 / 120 = 4.987 m, the reverse order 4.823 m, and the
        // range accepts both.
        Assert.InRange(body.Position.Y, 100f - 4.99f, 100f - 4.8f);

        fixture.Physics.Gravity = Vector3.Zero;
        // The body's own gravity switch stays on, so the unchanged velocity can only come from the
        // world's zero gravity.
        body.UseGravity = true;
        var velocity = body.Velocity;
        fixture.Host.Step(10);
        Assert.Equal(velocity, body.Velocity);
    }

    [Fact]
    public void A_bouncy_ball_bounces_back_up_and_settles()
    {
        var fixture = new PhysicsFixture();
        Floor(fixture);
        var ball = fixture.Sphere("Ball", new Vector3(0f, 2f, 0f), 0.25f);
        ball.Bounciness = 1f;
        // Floor returns nothing, so its collider is looked up by object name.
        var floor = fixture.World.Find("Floor")!.GetComponent<BoxCollider>()!;
        floor.Bounciness = 0.6f;
        var body = ball.GameObject.AddComponent<Rigidbody>();

        var sawUpward = false;
        for (var i = 0; i < 60 * 6; i++)
        {
            fixture.Host.Step();
            // The ball falls 1.75 m and hits at about 5.9 m/s, so a rebound that keeps a little
            // over a third of that speed is seen. The flag is gathered on each step because the
            // ball is at rest again by the end.
            sawUpward |= body.Velocity.Y > 2f;
        }

        Assert.True(sawUpward, "the ball never bounced");
        Assert.Equal(0.25f, body.Position.Y, 3);
        Assert.True(MathF.Abs(body.Velocity.Y) < 1e-3f);
    }

    [Fact]
    public void A_box_stops_on_a_solid_wall_and_on_a_kinematic_body()
    {
        var fixture = new PhysicsFixture();
        fixture.Box("Wall", new Vector3(3f, 0f, 0f), new Vector3(1f, 4f, 4f));
        var platform = fixture.Box("Platform", new Vector3(0f, -2f, 0f), new Vector3(10f, 1f, 10f));
        platform.GameObject.AddComponent<Rigidbody>().IsKinematic = true;
        var body = DynamicBox(fixture, Vector3.Zero);
        body.UseGravity = false;
        body.Velocity = new Vector3(5f, 0f, 0f);

        fixture.Host.Step(60);
        // The wall's near face is at 3 - 0.5 = 2.5, and the box's half width of 0.5 stops its
        // centre at 2. At 5 m/s it gets there in 0.4 s, well inside the 60 steps.
        Assert.Equal(2f, body.Position.X, 3);
        Assert.True(body.Velocity.X <= 1e-4f);

        body.UseGravity = true;
        fixture.Host.Step(90);
        // The platform's top is at -2 + 0.5 = -1.5, so the box rests with its centre at -1. At x =
        // 2 it is still above the platform, which reaches to x = 5.
        Assert.Equal(-1f, body.Position.Y, 3);
    }

    [Fact]
    public void Friction_brings_a_sliding_box_to_a_stop()
    {
        var fixture = new PhysicsFixture();
        Floor(fixture);
        // Starts exactly in contact with the floor, so friction acts from the beginning and no
        // fall disturbs the distance.
        var body = DynamicBox(fixture, new Vector3(0f, 0.5f, 0f));
        body.Velocity = new Vector3(3f, 0f, 0f);

        fixture.Host.RunFor(2f);

        // 0.6 × 9.81 m/s² stops 3 m/s after about 0.76 m.
        Assert.Equal(0f, body.Velocity.X, 3);
        Assert.InRange(body.Position.X, 0.6f, 0.9f);
    }

    /// <summary>
    /// With force 4 and mass 2, Force gives 4 / 2 × Step, Acceleration ignores mass and gives 4 ×
    /// Step, Impulse gives 4 / 2 = 2, and VelocityChange gives the full 4.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 2f * Step)]
    [InlineData(ForceMode.Acceleration, 4f * Step)]
    [InlineData(ForceMode.Impulse, 2f)]
    [InlineData(ForceMode.VelocityChange, 4f)]
    public void AddForce_changes_velocity_by_mode_in_the_next_step(ForceMode mode, float expectedSpeed)
    {
        var fixture = new PhysicsFixture();
        var body = DynamicBox(fixture, Vector3.Zero);
        body.UseGravity = false;
        body.Mass = 2f;

        body.AddForce(new Vector3(4f, 0f, 0f), mode);
        // Adding a force only queues it; velocity stays untouched until the world steps.
        Assert.Equal(Vector3.Zero, body.Velocity);
        fixture.Host.Step();
        Assert.Equal(expectedSpeed, body.Velocity.X, 4);

        // A second step without a new force must leave the speed alone, which shows that the
        // queued force is used once and then cleared.
        fixture.Host.Step();
        Assert.Equal(expectedSpeed, body.Velocity.X, 4);
    }

    [Fact]
    public void AddTorque_spins_the_body_through_its_inertia_and_the_spin_turns_it()
    {
        var fixture = new PhysicsFixture();
        var body = DynamicBox(fixture, Vector3.Zero, new Vector3(1f, 1f, 1f));
        body.UseGravity = false;
        // Any drag would eat into the spin and spoil the angle expected after one second.
        body.AngularDrag = 0f;

        // A unit cube of mass 1 has inertia 1/6 about each axis.
        body.AddTorque(new Vector3(0f, 0.5f, 0f), ForceMode.Impulse);
        fixture.Host.Step();
        // Impulse 0.5 divided by inertia 1/6 gives 3 rad/s.
        Assert.Equal(3f, body.AngularVelocity.Y, 3);
        Assert.Equal(0f, body.AngularVelocity.X, 4);

        fixture.Host.Step(59);
        var turned = body.Transform.EulerAngles.Y;
        // Together with the first step this is one second of turning: 3 rad is about 171.9
        // degrees, compared after rounding to whole degrees.
        Assert.Equal(3f * 180f / MathF.PI % 360f, turned, 0);

        // Asks for far more spin than allowed, so the speed must end at the body's maximum.
        body.AddTorque(new Vector3(0f, 100f, 0f), ForceMode.VelocityChange);
        fixture.Host.Step();
        Assert.Equal(body.MaxAngularVelocity, body.AngularVelocity.Length(), 3);
    }

    [Fact]
    public void Spin_dies_down_on_the_floor_and_forces_on_a_kinematic_body_do_nothing()
    {
        var fixture = new PhysicsFixture();
        Floor(fixture);
        var spinner = DynamicBox(fixture, new Vector3(0f, 0.5f, 0f));
        spinner.AngularVelocity = new Vector3(0f, 5f, 0f);
        var still = DynamicBox(fixture, new Vector3(5f, 3f, 0f));
        still.IsKinematic = true;
        still.AddForce(new Vector3(0f, 100f, 0f), ForceMode.VelocityChange);

        fixture.Host.RunFor(2f);

        Assert.Equal(Vector3.Zero, spinner.AngularVelocity);
        // The body hangs in the air at y = 3, so an unchanged position shows that neither gravity
        // nor the queued force moves a kinematic body.
        Assert.Equal(new Vector3(5f, 3f, 0f), still.Position);
    }

    [Fact]
    public void A_child_collider_carries_its_body_and_moves_with_it()
    {
        var fixture = new PhysicsFixture();
        Floor(fixture);
        var toy = fixture.World.CreateObject("Toy");
        toy.Transform.Position = new Vector3(0f, 3f, 0f);
        var body = toy.AddComponent<Rigidbody>();
        // The body exists before this child collider does, so a collider added later must still be
        // attached to it. The sphere sits 0.5 below the toy, hence final heights of 0.25 and 0.75.
        var wheel = fixture.Sphere("Wheel", new Vector3(0f, 2.5f, 0f), 0.25f, parent: toy.Transform);

        fixture.Host.RunFor(2f);

        Assert.Same(body, wheel.AttachedRigidbody);
        Assert.Equal(0.25f, wheel.Transform.Position.Y, 3);
        Assert.Equal(0.75f, toy.Transform.Position.Y, 3);
    }

    [Fact]
    public void MovePosition_places_a_kinematic_body_at_the_next_step_and_it_then_triggers()
    {
        var fixture = new PhysicsFixture();
        var zone = fixture.Box("Zone", new Vector3(5f, 0f, 0f), Vector3.One, trigger: true);
        var log = PhysicsFixture.Listen(zone);
        var body = DynamicBox(fixture, Vector3.Zero);
        body.IsKinematic = true;

        body.MovePosition(new Vector3(5f, 0f, 0f));
        Assert.Equal(Vector3.Zero, body.Position);
        fixture.Host.Step();

        Assert.Equal(new Vector3(5f, 0f, 0f), body.Position);
        // One step both places the body and reports the overlap, so the move is applied before
        // trigger pairs are evaluated.
        Assert.Equal("enter:Crate", log.Text);
    }

    [Fact]
    public void A_paused_world_keeps_bodies_and_their_pending_forces()
    {
        var fixture = new PhysicsFixture();
        var body = DynamicBox(fixture, Vector3.Zero);
        body.UseGravity = false;
        fixture.World.Time.TimeScale = 0f;

        body.AddForce(Vector3.UnitX, ForceMode.VelocityChange);
        // Steps still run at time scale 0 but must not consume the force, which then takes full
        // effect in the first unpaused step.
        fixture.Host.Step(3);
        Assert.Equal(Vector3.Zero, body.Velocity);

        fixture.World.Time.TimeScale = 1f;
        fixture.Host.Step();
        Assert.Equal(1f, body.Velocity.X, 4);
    }
}
