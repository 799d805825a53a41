/*
 * Checks raycasts and sphere overlaps against colliders placed at known distances, so that the
 * expected hits can be worked out from centres, sizes and radii. Each test builds its own
 * PhysicsFixture and fills its world. Most rays start at the origin and run along +Z; decoys
 * nearer than the expected target show that masks, triggers, inactive objects or the ray's start
 * are handled. Apart from one test that moves a collider after a step, the queries run without
 * stepping the host.
 */
using System.Numerics;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Physics;

namespace TinyHavoc.Engine.Tests.Physics;

public sealed class QueryTests
{
    /// <summary>
    /// Layers are given as indices; a mask needs the bit, so layer 8 becomes 1 &lt;&lt; 8 = 256.
    /// </summary>
    private const int Wall = 8;
    private const int Player = 9;

    [Fact]
    public void A_wall_on_the_mask_hides_the_target_and_one_off_the_mask_does_not()
    {
        var fixture = new PhysicsFixture();
        var baby = fixture.Sphere("Baby", new Vector3(0f, 0f, 5f), 0.3f, layer: Player);
        var wall = fixture.Box("Wall", new Vector3(0f, 0f, 2.5f), new Vector3(4f, 4f, 0.2f), layer: Wall);

        var withWall = (1 << Wall) | (1 << Player);
        // The wall's front face lies at 2.5 - 0.1 = 2.4, in front of the sphere.
        Assert.True(fixture.Physics.Raycast(Vector3.Zero, VectorMath.Forward, out var blocked, 100f, withWall));
        Assert.Same(wall, blocked.Collider);

        Assert.True(fixture.Physics.Raycast(Vector3.Zero, VectorMath.Forward, out var seen, 100f, 1 << Player));
        Assert.Same(baby, seen.Collider);
        // The sphere's near point: centre 5 less radius 0.3. The normal points back towards the
        // ray's start.
        Assert.Equal(4.7f, seen.Distance, 3);
        Assert.Equal(new Vector3(0f, 0f, 4.7f), seen.Point);
        Assert.Equal(VectorMath.Back, seen.Normal);
    }

    [Theory]
    [InlineData(4.69f, false)]
    [InlineData(4.71f, true)]
    public void The_ray_reaches_exactly_its_maximum_distance(float maxDistance, bool hits)
    {
        var fixture = new PhysicsFixture();
        fixture.Sphere("Baby", new Vector3(0f, 0f, 5f), 0.3f);
        fixture.Box("Crate", new Vector3(5f, 0f, 0f), new Vector3(1f));

        Assert.Equal(hits, fixture.Physics.Raycast(Vector3.Zero, VectorMath.Forward, maxDistance));
        // The unit box's face is at 5 - 0.5 = 4.5, which is 0.2 nearer than the sphere's surface,
        // so the same two distances fall 0.01 short of it and 0.01 past it.
        Assert.Equal(hits, fixture.Physics.Raycast(Vector3.Zero, VectorMath.Right, maxDistance - 0.2f));
    }

    /// <summary>
    /// The trigger zone stands in front of the wall, so the name of the hit tells whether triggers
    /// counted. Ignore wins over a world default of true; UseGlobal follows the default.
    /// </summary>
    [Theory]
    [InlineData(QueryTriggers.Collide, true, "Zone")]
    [InlineData(QueryTriggers.Ignore, true, "Wall")]
    [InlineData(QueryTriggers.UseGlobal, true, "Zone")]
    [InlineData(QueryTriggers.UseGlobal, false, "Wall")]
    public void Triggers_are_hit_as_the_query_or_the_world_default_says(QueryTriggers mode, bool worldDefault, string expected)
    {
        var fixture = new PhysicsFixture();
        fixture.Box("Zone", new Vector3(0f, 0f, 2f), Vector3.One, trigger: true);
        fixture.Box("Wall", new Vector3(0f, 0f, 4f), Vector3.One);
        fixture.Physics.QueriesHitTriggers = worldDefault;

        Assert.True(fixture.Physics.Raycast(Vector3.Zero, VectorMath.Forward, out var hit, 10f, LayerMask.Everything, mode));
        Assert.Equal(expected, hit.Collider.Name);
    }

    [Fact]
    public void The_hit_transform_is_the_rigid_bodys_when_there_is_one_else_the_colliders()
    {
        var fixture = new PhysicsFixture();
        var adult = fixture.World.CreateObject("Adult");
        adult.AddComponent<Rigidbody>().IsKinematic = true;
        var head = fixture.Sphere("Head", new Vector3(0f, 0f, 3f), 0.3f, parent: adult.Transform);
        var table = fixture.World.CreateObject("Table");
        var leg = fixture.Sphere("Leg", new Vector3(2f, 0f, 3f), 0.3f, parent: table.Transform);

        Assert.True(fixture.Physics.Raycast(Vector3.Zero, VectorMath.Forward, out var bodyHit));
        Assert.Same(head, bodyHit.Collider);
        // The collider is the child's, but the transform is that of the parent carrying the body.
        Assert.Same(adult.Transform, bodyHit.Transform);

        Assert.True(fixture.Physics.Raycast(new Vector3(2f, 0f, 0f), VectorMath.Forward, out var plainHit));
        // The table is a parent without a body, so the hit keeps the leg's own transform.
        Assert.Same(leg.Transform, plainHit.Transform);
        Assert.Null(plainHit.Rigidbody);
    }

    [Fact]
    public void Inactive_disabled_and_ignore_raycast_colliders_are_not_hit_by_default()
    {
        var fixture = new PhysicsFixture();
        var inactive = fixture.Box("Inactive", new Vector3(0f, 0f, 1f), Vector3.One);
        inactive.GameObject.SetActive(false);
        var disabled = fixture.Box("Disabled", new Vector3(0f, 0f, 2f), Vector3.One);
        disabled.Enabled = false;
        // Left out by the default mask alone: this box is active and enabled.
        fixture.Box("Ignored", new Vector3(0f, 0f, 3f), Vector3.One, layer: Layers.IgnoreRaycast);
        fixture.Box("Far", new Vector3(0f, 0f, 4f), Vector3.One);

        Assert.True(fixture.Physics.Raycast(Vector3.Zero, VectorMath.Forward, out var hit));
        Assert.Equal("Far", hit.Collider.Name);
    }

    [Fact]
    public void Queries_see_a_transform_moved_since_the_last_step()
    {
        var fixture = new PhysicsFixture();
        var crate = fixture.Box("Crate", new Vector3(0f, 0f, 3f), Vector3.One);
        fixture.Host.Step();

        // No step follows the move, so the queries themselves must pick up the new position.
        crate.Transform.Position = new Vector3(5f, 0f, 0f);

        Assert.False(fixture.Physics.Raycast(Vector3.Zero, VectorMath.Forward, 10f));
        Assert.True(fixture.Physics.Raycast(Vector3.Zero, VectorMath.Right, 10f));
    }

    [Fact]
    public void Rays_meet_turned_scaled_boxes_and_capsules_where_their_surfaces_are()
    {
        var fixture = new PhysicsFixture();
        var turned = fixture.Box("Turned", new Vector3(0f, 0f, 5f), Vector3.One);
        turned.Transform.EulerAngles = new Vector3(0f, 45f, 0f);
        turned.Transform.LocalScale = new Vector3(2f, 1f, 2f);
        var pole = fixture.World.CreateObject("Pole");
        pole.Transform.Position = new Vector3(3f, 0f, 0f);
        var capsule = pole.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.5f;
        capsule.Height = 4f;
        capsule.Direction = 1;

        Assert.True(fixture.Physics.Raycast(Vector3.Zero, VectorMath.Forward, out var corner));
        // Scaled to 2 by 2 and turned 45 degrees, the box points a corner at the ray, half a
        // diagonal or √2 before its centre: about 3.586.
        Assert.Equal(5f - MathF.Sqrt(2f), corner.Distance, 3);

        // Down the pole's axis the ray meets the top cap: 2 m above the centre.
        Assert.True(fixture.Physics.Raycast(new Vector3(3f, 10f, 0f), VectorMath.Down, out var cap));
        Assert.Equal(8f, cap.Distance, 3);
        Assert.Equal(VectorMath.Up, cap.Normal);

        // The height of 4 includes the caps, so the straight part ends at 2 - 0.5 = 1.5. At 1.4
        // the ray still meets the side, at 3 - 0.5 = 2.5.
        Assert.True(fixture.Physics.Raycast(new Vector3(0f, 1.4f, 0f), VectorMath.Right, out var side));
        Assert.Equal(2.5f, side.Distance, 3);
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_passes_through_it()
    {
        var fixture = new PhysicsFixture();
        fixture.Sphere("Self", Vector3.Zero, 0.5f);
        fixture.Box("Target", new Vector3(0f, 0f, 3f), Vector3.One);

        // The sphere around the origin contains the ray's start and is not reported, not even at
        // distance 0.
        Assert.True(fixture.Physics.Raycast(Vector3.Zero, VectorMath.Forward, out var hit));
        Assert.Equal("Target", hit.Collider.Name);
    }

    [Fact]
    public void An_endless_ray_through_the_corner_of_a_rounded_shapes_bounds_misses_the_shape()
    {
        var fixture = new PhysicsFixture();
        fixture.Sphere("Ball", Vector3.Zero, 1f);
        var capsule = fixture.World.CreateObject("Capsule").AddComponent<CapsuleCollider>();
        capsule.Transform.Position = new Vector3(10f, 0f, 0f);
        capsule.Direction = 0;
        capsule.Height = 6f;
        capsule.Radius = 1f;

        // Inside the ball's bounding box but outside the ball: 0.9² + 0.9² = 1.62 is more than 1.
        Assert.False(fixture.Physics.Raycast(new Vector3(0.9f, 0.9f, -10f), VectorMath.Forward, out _));
        // The capsule lies along X from 7 to 13, with its end cap centred at x = 12. The ray
        // passes 0.9 and 0.95 from that centre, and 0.81 + 0.9025 is more than 1.
        Assert.False(fixture.Physics.Raycast(new Vector3(12.9f, 0.95f, -10f), VectorMath.Forward, out _));
        Assert.Equal(0, fixture.Physics.RaycastAll(new Vector3(0.9f, 0.9f, -10f), VectorMath.Forward, new RaycastHit[2]));
    }

    [Fact]
    public void RaycastAll_returns_the_nearest_hits_in_order_and_keeps_the_nearest_when_full()
    {
        var fixture = new PhysicsFixture();
        // Added out of order, so that sorted results cannot come from the order of creation.
        fixture.Box("C", new Vector3(0f, 0f, 6f), Vector3.One);
        fixture.Box("A", new Vector3(0f, 0f, 2f), Vector3.One);
        fixture.Box("D", new Vector3(0f, 0f, 8f), Vector3.One);
        fixture.Box("B", new Vector3(0f, 0f, 4f), Vector3.One);

        var all = new RaycastHit[8];
        // D's face at 7.5 lies beyond the limit of 7, while C's at 5.5 is within it.
        var count = fixture.Physics.RaycastAll(Vector3.Zero, VectorMath.Forward, all, 7f);
        Assert.Equal("A,B,C", Names(all, count));

        var two = new RaycastHit[2];
        // Four boxes are in reach but only two slots are free: the far ones are dropped and the
        // count stays at 2.
        count = fixture.Physics.RaycastAll(Vector3.Zero, VectorMath.Forward, two, 100f);
        Assert.Equal("A,B", Names(two, count));
    }

    [Fact]
    public void OverlapSphere_finds_the_touching_colliders_on_the_mask()
    {
        var fixture = new PhysicsFixture();
        // Its face at 1.4 - 0.5 = 0.9 is inside the radius of 1; that of Away, at 1.1, is not.
        fixture.Box("Near", new Vector3(1.4f, 0f, 0f), Vector3.One);
        fixture.Box("NearWall", new Vector3(-1.4f, 0f, 0f), Vector3.One, layer: Wall);
        fixture.Box("Away", new Vector3(1.6f, 0f, 0f), Vector3.One);
        fixture.Sphere("Zone", new Vector3(0f, 1.5f, 0f), 0.6f, trigger: true);
        var results = new Collider[8];

        var count = fixture.Physics.OverlapSphere(Vector3.Zero, 1f, results, ~(1 << Wall), QueryTriggers.Ignore);

        Assert.Equal(1, count);
        Assert.Equal("Near", results[0].Name);
        // Without Ignore the trigger zone counts too, as it reaches down to 1.5 - 0.6 = 0.9. The
        // mask still leaves out the wall.
        Assert.Equal(2, fixture.Physics.OverlapSphere(Vector3.Zero, 1f, results, ~(1 << Wall)));
    }

    /// <summary>
    /// Joins only the first count entries, since the array may be longer than the number of hits.
    /// </summary>
    private static string Names(RaycastHit[] hits, int count)
    {
        var names = new List<string>();
        for (var i = 0; i < count; i++)
        {
            names.Add(hits[i].Collider.Name);
        }

        return string.Join(",", names);
    }
}
