/*
 * Pins down when trigger listeners hear about overlaps and in what order. Each test builds a
 * fixture, attaches logs to colliders, changes the world between steps and compares the log, a
 * comma-separated list of enter and exit calls that name the other collider. Changes are noticed
 * only when the host steps, so every change needs a step before its effect can be asserted. Extra
 * steps are there to show that an event is not repeated.
 */
using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Physics;

namespace TinyHavoc.Engine.Tests.Physics;

public sealed class TriggerEventTests
{
    /// <summary>
    /// Lies well outside the volumes placed at the origin, so moving an object here ends its
    /// overlap with them.
    /// </summary>
    private static readonly Vector3 Far = new(10f, 0f, 0f);

    [Fact]
    public void Enter_and_exit_are_reported_once_per_change_to_both_sides()
    {
        var fixture = new PhysicsFixture();
        var zone = fixture.Box("Zone", Vector3.Zero, new Vector3(2f), trigger: true);
        // The sphere is solid: one trigger in the pair is enough, and both sides are told.
        var baby = fixture.Sphere("Baby", Far, 0.25f);
        var zoneLog = PhysicsFixture.Listen(zone);
        var babyLog = PhysicsFixture.Listen(baby);

        fixture.Host.Step(3);
        Assert.Empty(zoneLog.Calls);

        baby.Transform.Position = new Vector3(0.5f, 0f, 0f);
        fixture.Host.Step();
        Assert.Equal("enter:Baby", zoneLog.Text);
        Assert.Equal("enter:Zone", babyLog.Text);

        // Moves to another spot inside the zone, whose half size is 1. Staying inside for five
        // steps must add no second enter.
        baby.Transform.Position = new Vector3(-0.5f, 0.2f, 0f);
        fixture.Host.Step(5);
        Assert.Equal("enter:Baby", zoneLog.Text);

        baby.Transform.Position = Far;
        fixture.Host.Step(3);
        Assert.Equal("enter:Baby,exit:Baby", zoneLog.Text);
        Assert.Equal("enter:Zone,exit:Zone", babyLog.Text);
    }

    [Fact]
    public void Leaving_one_volume_for_the_next_reports_the_exit_first()
    {
        var fixture = new PhysicsFixture();
        fixture.Box("A", Vector3.Zero, Vector3.One, trigger: true);
        fixture.Box("B", new Vector3(3f, 0f, 0f), Vector3.One, trigger: true);
        var baby = fixture.Sphere("Baby", Vector3.Zero, 0.1f);
        var log = PhysicsFixture.Listen(baby);
        fixture.Host.Step();

        // The jump leaves A and reaches B within the same step, so both events are due at once and
        // the log shows their order.
        baby.Transform.Position = new Vector3(3f, 0f, 0f);
        fixture.Host.Step();

        Assert.Equal("enter:A,exit:A,enter:B", log.Text);
    }

    [Fact]
    public void Two_solid_colliders_never_trigger()
    {
        var fixture = new PhysicsFixture();
        var wall = fixture.Box("Wall", Vector3.Zero, Vector3.One);
        var log = PhysicsFixture.Listen(wall);
        // Sits right inside the wall; with no trigger on either side the overlap creates neither
        // calls nor a counted pair.
        fixture.Sphere("Ball", Vector3.Zero, 0.5f);

        fixture.Host.Step(2);

        Assert.Empty(log.Calls);
        Assert.Equal(0, fixture.Physics.TriggerPairCount);
    }

    [Fact]
    public void Deactivating_inside_reports_exit_once_and_reactivating_reports_enter_again()
    {
        var fixture = new PhysicsFixture();
        var zone = fixture.Box("Zone", Vector3.Zero, new Vector3(2f), trigger: true);
        var coin = fixture.Sphere("Coin", Vector3.Zero, 0.2f, trigger: true);
        var zoneLog = PhysicsFixture.Listen(zone);
        var coinLog = PhysicsFixture.Listen(coin);
        fixture.Host.Step();

        coin.GameObject.SetActive(false);
        fixture.Host.Step(3);
        Assert.Equal("enter:Coin,exit:Coin", zoneLog.Text);
        // The coin's own listener still hears the exit although its object is inactive by then.
        Assert.Equal("enter:Zone,exit:Zone", coinLog.Text);

        // Nothing has moved, so the new enter comes purely from the coin taking part again.
        coin.GameObject.SetActive(true);
        fixture.Host.Step(2);
        Assert.Equal("enter:Coin,exit:Coin,enter:Coin", zoneLog.Text);
    }

    [Fact]
    public void Disabling_the_collider_reports_exit_and_enabling_it_reports_enter()
    {
        var fixture = new PhysicsFixture();
        var zone = fixture.Box("Zone", Vector3.Zero, new Vector3(2f), trigger: true);
        var key = fixture.Sphere("Key", Vector3.Zero, 0.2f);
        var zoneLog = PhysicsFixture.Listen(zone);
        var keyLog = PhysicsFixture.Listen(key);
        fixture.Host.Step();

        // Only the collider is disabled. The log on the same object stays enabled and so records
        // the exit as well.
        key.Enabled = false;
        fixture.Host.Step(2);
        key.Enabled = true;
        fixture.Host.Step();

        Assert.Equal("enter:Key,exit:Key,enter:Key", zoneLog.Text);
        Assert.Equal("enter:Zone,exit:Zone,enter:Zone", keyLog.Text);
    }

    [Fact]
    public void Disabling_and_enabling_between_two_steps_changes_nothing()
    {
        var fixture = new PhysicsFixture();
        var zone = fixture.Box("Zone", Vector3.Zero, new Vector3(2f), trigger: true);
        var key = fixture.Sphere("Key", Vector3.Zero, 0.2f);
        var log = PhysicsFixture.Listen(zone);
        fixture.Host.Step();

        // Overlaps are compared from step to step. Off and on again before the next step leaves
        // the same state, so neither exit nor enter is reported.
        key.Enabled = false;
        key.Enabled = true;
        fixture.Host.Step();

        Assert.Equal("enter:Key", log.Text);
    }

    [Fact]
    public void Destroying_an_object_inside_reports_exit_to_the_other_side_once()
    {
        var fixture = new PhysicsFixture();
        var zone = fixture.Box("Zone", Vector3.Zero, new Vector3(2f), trigger: true);
        var coin = fixture.Sphere("Coin", Vector3.Zero, 0.2f, trigger: true);
        var log = PhysicsFixture.Listen(zone);
        var coinLog = PhysicsFixture.Listen(coin);
        fixture.Host.Step();

        coin.GameObject.Destroy();
        fixture.Host.Step(3);

        Assert.Equal("enter:Coin,exit:Coin", log.Text);
        // The coin's log was destroyed along with its object and gets no exit, unlike a
        // deactivated coin, whose log does.
        Assert.Equal("enter:Zone", coinLog.Text);
    }

    [Fact]
    public void Destroying_only_the_collider_reports_exit()
    {
        var fixture = new PhysicsFixture();
        var zone = fixture.Box("Zone", Vector3.Zero, new Vector3(2f), trigger: true);
        var ball = fixture.Sphere("Ball", Vector3.Zero, 0.2f);
        var log = PhysicsFixture.Listen(zone);
        fixture.Host.Step();

        // Destroys the component and not its object; the zone must still be told, and with the
        // name of the vanished collider.
        ball.Destroy();
        fixture.Host.Step(2);

        Assert.Equal("enter:Ball,exit:Ball", log.Text);
    }

    [Fact]
    public void A_child_collider_notifies_the_listeners_of_its_rigid_body_and_its_own_object()
    {
        var fixture = new PhysicsFixture();
        var zone = fixture.Box("Zone", Vector3.Zero, new Vector3(2f), trigger: true);
        var zoneLog = PhysicsFixture.Listen(zone);
        var baby = fixture.World.CreateObject("Baby");
        baby.Transform.Position = Far;
        // Makes the parent a body that gravity does not pull, so it moves only when the test sets
        // its position.
        baby.AddComponent<Rigidbody>().IsKinematic = true;
        var bodyLog = baby.AddComponent<TriggerLog>();
        // The only collider of the pair is on the child, while listeners sit on both the child and
        // the parent that holds the body.
        var hand = fixture.Sphere("Hand", Far, 0.2f, parent: baby.Transform);
        var handLog = PhysicsFixture.Listen(hand);
        fixture.Host.Step();

        // Moving the parent carries the hand into the zone.
        baby.Transform.Position = Vector3.Zero;
        fixture.Host.Step();
        baby.Transform.Position = Far;
        fixture.Host.Step();

        Assert.Equal("enter:Zone,exit:Zone", bodyLog.Text);
        Assert.Equal("enter:Zone,exit:Zone", handLog.Text);
        // The zone is given the collider that touched it, so it records Hand and not the body's
        // name.
        Assert.Equal("enter:Hand,exit:Hand", zoneLog.Text);
    }

    [Fact]
    public void Colliders_of_one_body_or_one_object_do_not_trigger_each_other()
    {
        var fixture = new PhysicsFixture();
        var body = fixture.World.CreateObject("Body");
        body.AddComponent<Rigidbody>().IsKinematic = true;
        var log = body.AddComponent<TriggerLog>();
        // Trigger sphere, solid box and solid child all overlap at the origin. An empty log shows
        // that pairs sharing an object or a body are left out.
        body.AddComponent<SphereCollider>().IsTrigger = true;
        body.AddComponent<BoxCollider>();
        fixture.Sphere("Child", Vector3.Zero, 0.3f, parent: body.Transform);

        fixture.Host.Step(2);

        Assert.Empty(log.Calls);
    }

    [Fact]
    public void Disabled_listeners_are_not_called_and_the_others_on_the_object_are()
    {
        var fixture = new PhysicsFixture();
        var zone = fixture.Box("Zone", Vector3.Zero, new Vector3(2f), trigger: true);
        var off = PhysicsFixture.Listen(zone);
        // A second log on the same object, so that disabling one shows whether listeners are
        // skipped singly or all together.
        var on = PhysicsFixture.Listen(zone);
        off.Enabled = false;

        fixture.Sphere("Baby", Vector3.Zero, 0.2f);
        fixture.Host.Step();

        Assert.Empty(off.Calls);
        Assert.Equal("enter:Baby", on.Text);
    }

    [Fact]
    public void A_listener_that_disables_a_collider_in_its_enter_call_gets_the_exit_next_step()
    {
        var fixture = new PhysicsFixture();
        var baby = fixture.Sphere("Baby", Far, 0.3f, trigger: true);
        var key = fixture.Sphere("Key", Vector3.Zero, 0.2f, trigger: true);
        var picker = baby.GameObject.AddComponent<KeyPicker>();
        fixture.Host.Step();

        baby.Transform.Position = Vector3.Zero;
        // The first step reports the enter, during which the key is disabled; the second reports
        // the exit; the third shows that nothing follows.
        fixture.Host.Step(3);

        Assert.False(key.Enabled);
        Assert.Equal("enter:Key,exit:Key", picker.Text);
    }

    [Fact]
    public void A_growing_sphere_trigger_enters_a_trigger_volume_when_it_reaches_it()
    {
        var fixture = new PhysicsFixture();
        var hearing = fixture.Sphere("Hearing", new Vector3(3f, 0f, 0f), 1f, trigger: true);
        var log = PhysicsFixture.Listen(hearing);
        var noise = fixture.Sphere("Noise", Vector3.Zero, 4f, trigger: true);
        // Starts the noise as a point, so growth alone brings it to the hearing sphere, which
        // begins 2 m away.
        noise.Transform.LocalScale = Vector3.Zero;

        var heardAt = -1f;
        for (var scale = 0f; scale <= 1f; scale += 0.05f)
        {
            noise.Transform.LocalScale = new Vector3(scale);
            fixture.Host.Step();
            // Keeps only the first scale at which a call arrived; -1 means not heard yet.
            if (log.Calls.Count > 0 && heardAt < 0f)
            {
                heardAt = scale;
            }
        }

        // Radius 4 × scale reaches the hearing sphere's edge at 2 m, scale 0.5.
        Assert.InRange(heardAt, 0.49f, 0.56f);
        // The sphere keeps growing to about full scale afterwards, and the overlap must not be
        // reported again.
        Assert.Equal("enter:Noise", log.Text);
    }

    /// <summary>
    /// A listener that changes the world from inside its own callback: it records the enter and
    /// then disables the collider it was handed, while the physics step is still delivering events.
    /// </summary>
    private sealed class KeyPicker : Behaviour, ITriggerListener
    {
        public List<string> Calls { get; } = new();

        public string Text => string.Join(",", Calls);

        public void OnTriggerEnter(Collider other)
        {
            Calls.Add("enter:" + other.Name);
            other.Enabled = false;
        }

        public void OnTriggerExit(Collider other) => Calls.Add("exit:" + other.Name);
    }
}
