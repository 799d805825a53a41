/*
 * Checks Physics.Raycast against a brute-force search of the same colliders, both after changes
 * made since the last physics step and over layouts that are awkward for a search by ground cells.
 * Tests build a world through PhysicsFixture, keep their own list of the colliders they made, and
 * pass both to AssertAgrees. That method casts the ray, runs Walk over the list with the same
 * limits, and demands the same collider at the same distance. Hit is the short form for tests that
 * name the expected collider outright. Walk uses RegistryIndex to skip colliders that are not live
 * and to settle ties, so the order of the list does not matter.
 */
using System.Numerics;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Physics;

namespace TinyHavoc.Engine.Tests.Physics;

/// <summary>
/// The nearest-hit ray reads only the ground cells along it; each case checks it against a walk of every
/// collider (<see cref="Walk"/>), which is what the ray must agree with whatever moved since the last step.
/// </summary>
public sealed class RaycastCellsTests
{
    /// <summary>
    /// Layer numbers, not masks: objects take them as they are, and a mask is built from them with
    /// 1 &lt;&lt; Walls or 1 &lt;&lt; Props.
    /// </summary>
    private const int Walls = 1;
    private const int Props = 2;

    /// <summary>
    /// Each row gives the collider expected when the query hits triggers, then when it ignores
    /// them. The two differ only for "made a trigger", where an ignoring ray passes the crate's
    /// face at 11.5 and goes on to the backstop's face at 199.5.
    /// </summary>
    [Theory]
    [InlineData("moved", "Arrival", "Arrival")]
    [InlineData("resized", "Crate", "Crate")]
    [InlineData("parent moved", "Crate", "Crate")]
    [InlineData("re-parented", "Crate", "Crate")]
    [InlineData("added", "Late", "Late")]
    [InlineData("disabled", "Back", "Back")]
    [InlineData("destroyed", "Back", "Back")]
    [InlineData("made a trigger", "Crate", "Back")]
    [InlineData("made solid", "Crate", "Crate")]
    public void A_collider_changed_since_the_last_step_is_hit_where_it_is_now(string change, string hitWithTriggers, string hitWithoutTriggers)
    {
        // A ray along +X from the origin: a crate 3 cells away on it, a backstop 50 cells away. Each change
        // that moves the crate moves it from cells off the ray's track onto it, or the other way.
        var fixture = new PhysicsFixture();
        var holder = fixture.World.CreateObject("Holder");
        var crate = fixture.Box("Crate", new Vector3(12f, 0f, 0f), Vector3.One);
        var colliders = new List<Collider> { crate, fixture.Box("Back", new Vector3(200f, 0f, 0f), new Vector3(1f, 4f, 4f)) };
        // The step must come before the change, so that the ray has been answered from the old
        // placement once and anything remembered from it would show up as a wrong hit below.
        fixture.Host.Step();
        Assert.Same(crate, Hit(fixture, Vector3.Zero, VectorMath.Right));

        switch (change)
        {
            case "moved":
                // The crate leaves the ray; a sphere filed far from it comes onto it.
                var arrival = fixture.Sphere("Arrival", new Vector3(50f, 5f, 50f), 0.5f);
                // Listed as well, because Walk knows only the colliders in this list and would
                // otherwise expect the backstop.
                colliders.Add(arrival);
                fixture.Host.Step();
                crate.Transform.Position = new Vector3(120f, 5f, 0f);
                arrival.Transform.Position = new Vector3(60f, 0f, 0f);
                break;
            case "resized":
                // At z = 6 with a depth of 1 the crate spans 5.5 to 6.5 and misses the ray. A
                // depth of 13 stretches it from -0.5 to 12.5, across z = 0, while its position
                // stays the same.
                crate.Transform.Position = new Vector3(12f, 0f, 6f);
                fixture.Host.Step();
                crate.Size = new Vector3(1f, 1f, 13f);
                break;
            case "parent moved":
                // The crate's own transform is left alone after the step. Only the holder moves,
                // which carries the crate from (12, 0, 50) to (112, 0, 0), onto the ray and still
                // in front of the backstop.
                crate.Transform.SetParent(holder.Transform);
                crate.Transform.Position = new Vector3(12f, 0f, 50f);
                fixture.Host.Step();
                holder.Transform.Position = new Vector3(100f, 0f, -50f);
                break;
            case "re-parented":
                holder.Transform.Position = new Vector3(100f, 0f, -50f);
                crate.Transform.Position = new Vector3(12f, 0f, 50f);
                fixture.Host.Step();
                // Without keeping the world placement, (12, 0, 50) is read as an offset from the
                // holder at (100, 0, -50), so the crate lands at (112, 0, 0) with no position
                // being set.
                crate.Transform.SetParent(holder.Transform, keepWorldPlacement: false);
                break;
            case "added":
                // No step follows, so a collider that has never been through one must already be
                // found. Its near side at 5.5 comes before the crate's at 11.5.
                colliders.Add(fixture.Sphere("Late", new Vector3(6f, 0f, 0f), 0.5f));
                break;
            case "disabled":
                crate.Enabled = false;
                break;
            case "destroyed":
                // Gone at the end of this frame, after its physics step.
                fixture.World.Destroy(crate.GameObject);
                fixture.Host.Step();
                break;
            case "made solid":
                crate.IsTrigger = true;
                // The step runs while the crate is a trigger, so a ray ignoring triggers has to
                // notice that it is solid again without another step.
                fixture.Host.Step();
                crate.IsTrigger = false;
                break;
            // Handles "made a trigger", and also any change name that has no case of its own.
            default:
                crate.IsTrigger = true;
                break;
        }

        foreach (var (queryTriggers, expected) in new[] { (QueryTriggers.Collide, hitWithTriggers), (QueryTriggers.Ignore, hitWithoutTriggers) })
        {
            // A miss gives null here and fails as a mismatch against the expected name instead of
            // throwing.
            Assert.Equal(expected, Hit(fixture, Vector3.Zero, VectorMath.Right, queryTriggers)?.Name);
            AssertAgrees(fixture, colliders, Vector3.Zero, VectorMath.Right, float.PositiveInfinity, LayerMask.Everything, queryTriggers);
        }
    }

    [Fact]
    public void A_long_diagonal_ray_meets_the_first_of_the_boxes_strewn_along_it_and_misses_those_beside_it()
    {
        // Small boxes every 7 m along the line x = z, each with a neighbour a metre off it on each side.
        var fixture = new PhysicsFixture();
        var colliders = new List<Collider>();
        // 41 places from -140 to 140, three boxes each. The neighbours' centres lie about 1.41 off
        // the diagonal and a box reaches at most 0.28 from its centre, so a ray along x = z clears
        // them.
        for (var i = -20; i <= 20; i++)
        {
            var along = new Vector3(i * 7f, 0f, i * 7f);
            colliders.Add(fixture.Box("On" + i, along, new Vector3(0.4f)));
            colliders.Add(fixture.Box("Left" + i, along + new Vector3(-1f, 0f, 1f), new Vector3(0.4f)));
            colliders.Add(fixture.Box("Right" + i, along + new Vector3(1f, 0f, -1f), new Vector3(0.4f)));
        }

        fixture.Host.Step();
        var diagonal = Vector3.Normalize(new Vector3(1f, 0f, 1f));
        var shallow = Vector3.Normalize(new Vector3(1f, 0f, 0.3f));
        // The rays start before the row, between two of its boxes, and beyond its far end looking
        // back. The fourth runs along the left neighbours, where x - z = -2. The fifth keeps x - z
        // = -1.5 and slips between the middle boxes (-0.4 to 0.4) and the left ones (-2.4 to
        // -1.6), so both sides must report a miss. The shallow one follows z = 0.3x and meets the
        // row at the origin.
        foreach (var (origin, direction, maxDistance) in new[]
        {
            (new Vector3(-150f, 0f, -150f), diagonal, float.PositiveInfinity),
            (new Vector3(-3.5f, 0f, -3.5f), diagonal, 400f),
            (new Vector3(150f, 0f, 150f), -diagonal, float.PositiveInfinity),
            (new Vector3(-151f, 0f, -149f), diagonal, float.PositiveInfinity),
            (new Vector3(-150f, 0f, -148.5f), diagonal, 30f),
            (new Vector3(-200f, 0f, -60f), shallow, float.PositiveInfinity),
        })
        {
            AssertAgrees(fixture, colliders, origin, direction, maxDistance, LayerMask.Everything, QueryTriggers.Collide);
        }

        // AssertAgrees would also pass if both searches were wrong in the same way, so two of the
        // answers are pinned by name.
        Assert.Equal("On-20", Hit(fixture, new Vector3(-150f, 0f, -150f), diagonal)!.Name);
        Assert.Equal("Left-20", Hit(fixture, new Vector3(-151f, 0f, -149f), diagonal)!.Name);
    }

    [Fact]
    public void A_room_sized_floor_shapes_far_beyond_the_level_and_one_straight_below_are_hit_from_anywhere()
    {
        var fixture = new PhysicsFixture();
        // The floor's top is at y = 0 and it reaches 150 each way, so one collider covers a great
        // many cells.
        var floor = fixture.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(300f, 1f, 300f));
        var far = fixture.Sphere("Far", new Vector3(2e6f, 0f, 0f), 2f);
        var post = fixture.Box("Post", new Vector3(30f, 0f, 30f), new Vector3(0.5f, 6f, 0.5f));
        var distant = fixture.Sphere("Distant", new Vector3(9e5f, 2f, 0f), 3f);
        var colliders = new List<Collider> { floor, far, post, distant };
        fixture.Host.Step();

        Assert.Same(floor, Hit(fixture, new Vector3(-140f, 3f, 120f), -VectorMath.Up));
        Assert.Same(far, Hit(fixture, new Vector3(2e6f - 100f, 0f, 0f), VectorMath.Right));
        // The post's top at y = 3 is 7 below the start and the floor's is 10 below, so two shapes
        // in the same column must still be put in order of distance.
        Assert.Same(post, Hit(fixture, new Vector3(30f, 10f, 30f), -VectorMath.Up));
        Assert.Null(Hit(fixture, new Vector3(30f, 10f, 30f), VectorMath.Up));
        Assert.Same(distant, Hit(fixture, new Vector3(9e5f - 50f, 2f, 0f), VectorMath.Right));
        // Passes 30 to the side of the distant sphere, whose radius is 3, then travels nearly 9e5
        // units through empty ground before it meets the post.
        Assert.Same(post, Hit(fixture, new Vector3(9e5f, 2f, 30f), VectorMath.Left));
        // Directions that lean only slightly off an axis: a rise of 1e-7 along X, and a sideways
        // drift of 1e-4 on a drop. Such tiny components give huge quotients when divided by,
        // unlike the exact zeros in the rays above.
        foreach (var (origin, direction) in new[]
        {
            (new Vector3(-140f, 3f, 120f), Vector3.Normalize(new Vector3(0.3f, -0.01f, -0.2f))),
            (new Vector3(0f, 2f, 0f), Vector3.Normalize(new Vector3(1f, 1e-7f, 0f))),
            (new Vector3(30.1f, 20f, 29.9f), Vector3.Normalize(new Vector3(1e-4f, -1f, 0f))),
            (new Vector3(0f, 2f, 0f), Vector3.Normalize(new Vector3(1f, 0f, 1f))),
        })
        {
            AssertAgrees(fixture, colliders, origin, direction, float.PositiveInfinity, LayerMask.Everything, QueryTriggers.Collide);
        }
    }

    [Fact]
    public void At_equal_distances_the_collider_later_in_the_worlds_list_is_hit_as_in_a_walk_of_them_all()
    {
        var fixture = new PhysicsFixture();
        // Three identical boxes give exactly equal distances, so only their place in the world's
        // list can decide the hit.
        var first = fixture.Box("First", new Vector3(20f, 0f, 0f), Vector3.One);
        var second = fixture.Box("Second", new Vector3(20f, 0f, 0f), Vector3.One);
        var third = fixture.Box("Third", new Vector3(20f, 0f, 0f), Vector3.One);
        fixture.Host.Step();
        Assert.Same(third, Hit(fixture, Vector3.Zero, VectorMath.Right));

        // Leaving the list moves its last collider into the gap.
        first.Enabled = false;
        // Third now holds First's lower place, which leaves Second as the latest in the list
        // although it was made before Third.
        Assert.Same(second, Hit(fixture, Vector3.Zero, VectorMath.Right));
        // First stays in the list on purpose: Walk has to pass over it because it is disabled.
        AssertAgrees(fixture, [first, second, third], Vector3.Zero, VectorMath.Right, 100f, LayerMask.Everything, QueryTriggers.Collide);
    }

    [Fact]
    public void Masks_and_triggers_choose_among_the_shapes_of_a_field_as_a_walk_of_every_collider_does_while_shapes_move()
    {
        // A seeded field of boxes, spheres and capsules over 240 × 240 m, some turned, on several layers, a fifth of them triggers.
        var random = new Random(1234);
        var fixture = new PhysicsFixture();
        var colliders = new List<Collider>();
        colliders.Add(fixture.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 200f), layer: Walls));
        colliders.Add(fixture.Box("Long wall", new Vector3(10f, 1f, -30f), new Vector3(150f, 2f, 0.3f), layer: Walls));
        for (var i = 0; i < 300; i++)
        {
            colliders.Add(RandomShape(fixture, random, "Shape" + i));
        }

        // With four masks and three modes, any 12 rays in a row cover every pairing of the two.
        var masks = new[] { LayerMask.Everything, LayerMask.DefaultRaycastLayers, (1 << Walls) | (1 << Props), 1 << Props };
        var modes = new[] { QueryTriggers.UseGlobal, QueryTriggers.Ignore, QueryTriggers.Collide };
        for (var round = 0; round < 6; round++)
        {
            for (var i = 0; i < 150; i++)
            {
                var origin = new Vector3(Next(random, -120f, 120f), Next(random, -1f, 4f), Next(random, -120f, 120f));
                // Six of the 150 rays go straight down and so never leave the spot they start
                // over. The rest mostly run flat, which takes them across many cells.
                var direction = i % 25 == 0 ? -VectorMath.Up : Vector3.Normalize(new Vector3(Next(random, -1f, 1f), Next(random, -0.3f, 0.1f), Next(random, -1f, 1f)));
                var maxDistance = (i % 4) switch { 0 => float.PositiveInfinity, 1 => 5f, 2 => 40f, _ => 300f };
                // UseGlobal comes up at every third ray, both even and odd, so it is tried with
                // the global setting on (ray 0) and off (ray 3).
                fixture.Physics.QueriesHitTriggers = i % 2 == 0;
                AssertAgrees(fixture, colliders, origin, direction, maxDistance, masks[i % masks.Length], modes[i % modes.Length]);
            }

            // Between steps: some shapes move far, some grow, some turn into triggers or back, some leave, some join.
            for (var i = 0; i < 40; i++)
            {
                // Starting at 2 leaves the floor and the long wall, the first two in the list,
                // unchanged throughout.
                var collider = colliders[random.Next(2, colliders.Count)];
                switch (i % 5)
                {
                    case 0: collider.Transform.Position = new Vector3(Next(random, -120f, 120f), Next(random, 0f, 3f), Next(random, -120f, 120f)); break;
                    case 1: collider.Transform.LocalScale = new Vector3(Next(random, 0.5f, 6f)); break;
                    case 2: collider.IsTrigger = !collider.IsTrigger; break;
                    case 3: collider.Enabled = !collider.Enabled; break;
                    default: colliders.Add(RandomShape(fixture, random, "Joined" + round + "_" + i)); break;
                }
            }

            // Stepping after odd rounds only means that rounds 1, 3 and 5 cast against changes no
            // step has seen, while rounds 2 and 4 cast right after one. Round 0 runs before any
            // step at all.
            if (round % 2 == 1)
            {
                fixture.Host.Step();
            }
        }
    }

    private static Collider RandomShape(PhysicsFixture fixture, Random random, string name)
    {
        var position = new Vector3(Next(random, -120f, 120f), Next(random, 0f, 3f), Next(random, -120f, 120f));
        // One third each: Props on the first draw, then the remaining two thirds split evenly
        // between Walls and layer 0.
        var layer = random.Next(3) == 0 ? Props : random.Next(2) == 0 ? Walls : 0;
        var trigger = random.Next(5) == 0;
        Collider collider;
        switch (random.Next(3))
        {
            case 0:
                var box = fixture.Box(name, position, new Vector3(Next(random, 0.1f, 5f), Next(random, 0.1f, 3f), Next(random, 0.1f, 5f)), trigger, layer);
                // Yaw covers slightly more than a full turn and pitch about 17 degrees either way,
                // so most boxes do not line up with the axes.
                box.Transform.WorldRotation = Quaternion.CreateFromYawPitchRoll(Next(random, 0f, 6.3f), Next(random, -0.3f, 0.3f), 0f);
                collider = box;
                break;
            case 1:
                collider = fixture.Sphere(name, position, Next(random, 0.1f, 2f), trigger, layer);
                break;
            default:
                var capsule = fixture.World.CreateObject(name).AddComponent<CapsuleCollider>();
                capsule.GameObject.Layer = layer;
                capsule.Transform.Position = position;
                capsule.Direction = random.Next(3);
                capsule.Radius = Next(random, 0.1f, 1f);
                // Height can come out below twice the radius, for example 0.5 with a radius of 1,
                // so the field may also hold capsules with no straight part.
                capsule.Height = Next(random, 0.5f, 9f);
                capsule.IsTrigger = trigger;
                collider = capsule;
                break;
        }

        return collider;
    }

    /// <summary>
    /// The cast to float can round a draw just below 1 up to 1, so max itself can be returned.
    /// </summary>
    private static float Next(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);

    private static Collider? Hit(PhysicsFixture fixture, Vector3 origin, Vector3 direction, QueryTriggers queryTriggers = QueryTriggers.Collide) =>
        fixture.Physics.Raycast(origin, direction, out var hit, float.PositiveInfinity, LayerMask.Everything, queryTriggers) ? hit.Collider : null;

    private static void AssertAgrees(PhysicsFixture fixture, List<Collider> colliders, Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggers queryTriggers)
    {
        // Walk takes a plain yes or no, so UseGlobal is resolved here from the setting as it
        // stands at the moment of the cast.
        var hitsTriggers = queryTriggers == QueryTriggers.Collide || (queryTriggers == QueryTriggers.UseGlobal && fixture.Physics.QueriesHitTriggers);
        var expected = Walk(colliders, origin, direction, maxDistance, layerMask, hitsTriggers);
        var found = fixture.Physics.Raycast(origin, direction, out var hit, maxDistance, layerMask, queryTriggers);
        // Compared first, because after a miss there is no collider or distance worth comparing.
        Assert.Equal(expected.Collider != null, found);
        if (found)
        {
            Assert.Same(expected.Collider, hit.Collider);
            // No tolerance: the ray must give exactly the float that ShapeRaycast.Cast gives for
            // the unit direction and the full range.
            Assert.Equal(expected.Distance, hit.Distance);
        }
    }

    /// <summary>Every live collider tested in turn: the nearest hit, at equal distances the one later in the world's list.</summary>
    private static (Collider? Collider, float Distance) Walk(List<Collider> colliders, Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitsTriggers)
    {
        Collider? best = null;
        // Starts at the limit so that a miss returns it. The first hit is accepted through best ==
        // null, which lets in a hit lying exactly at maxDistance.
        var bestDistance = maxDistance;
        var unit = direction.NormalizedOrZero();
        foreach (var collider in colliders)
        {
            // The index is tested first, so the object of a destroyed collider is never asked for
            // its layer.
            if (collider.RegistryIndex < 0 || (layerMask & (1 << collider.GameObject.Layer)) == 0 || (collider.IsTrigger && !hitsTriggers))
            {
                continue;
            }

            ref readonly var shape = ref collider.Shape;
            // Each shape is cast over the full range, not just up to the best so far, so the
            // result does not depend on the order of the list. Equal distances go to the higher
            // RegistryIndex, because list order stops matching the world's order once a collider
            // has left it.
            if (ShapeRaycast.HitsBounds(shape, origin, unit, maxDistance) &&
                ShapeRaycast.Cast(shape, origin, unit, maxDistance, out var distance, out _) &&
                (best == null || distance < bestDistance || (distance == bestDistance && collider.RegistryIndex > best.RegistryIndex)))
            {
                best = collider;
                bestDistance = distance;
            }
        }

        return (best, bestDistance);
    }
}
