using System.Numerics;
using TinyHavoc.Engine.Physics;

namespace TinyHavoc.Engine.Tests.Physics;

/// <summary>Overlaps kept from step to step: a pair is tested again only when a side changed, and must be whenever one did.</summary>
public sealed class TriggerTrackingTests
{
    public static TheoryData<string> StillChanges => new() { "radius", "center", "trigger", "parent" };

    [Theory]
    [MemberData(nameof(StillChanges))]
    public void A_collider_that_changes_without_its_own_transform_moving_starts_and_ends_its_pairs(string change)
    {
        var fixture = new PhysicsFixture();
        var holder = fixture.World.CreateObject("Holder");
        var zone = fixture.Box("Zone", Vector3.Zero, Vector3.One, trigger: change != "trigger");
        var ball = fixture.Sphere("Ball", new Vector3(3f, 0f, 0f), 0.5f, parent: holder.Transform);
        var log = PhysicsFixture.Listen(zone);
        fixture.Host.Step(3);

        void Apply(bool into)
        {
            switch (change)
            {
                case "radius": ball.Radius = into ? 3f : 0.5f; break;
                case "center": ball.Center = into ? new Vector3(-3f, 0f, 0f) : Vector3.Zero; break;
                case "parent": holder.Transform.Position = into ? new Vector3(-3f, 0f, 0f) : Vector3.Zero; break;
                default:
                    ball.Radius = 3f;
                    ball.IsTrigger = into;
                    break;
            }
        }

        Apply(into: true);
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
            ball.Transform.Position = new Vector3(i * 4f + 2f, 0.5f, 0f);
            fixture.Host.Step();
            expected.Add("enter:Zone" + i);
            expected.Add("exit:Zone" + i);
        }

        Assert.Equal(string.Join(",", expected), ballLog.Text);
        Assert.Equal("enter:Zone2", crateLog.Text);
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
        fixture.Host.Step(2);
        Assert.Equal("enter:Ball,exit:Ball,enter:Ball", log.Text);
    }
}
