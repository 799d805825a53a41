/*
 * Checks the ray test that decides whether an adult can see something: which colliders block it,
 * which count as the target and which ray it reports. Each test sets boxes into a bare physics
 * world and casts from the origin with the eye 0.1 above it.
 */
using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Physics;
using TinyHavoc.Game.Adults;

namespace TinyHavoc.Game.Tests.Adults;

public sealed class LineOfSightTests
{
    private const int PlayerLayer = 8;
    private const int WallLayer = 9;
    /// <summary>
    /// Left out of the mask below, so a box on this layer must be transparent to sight.
    /// </summary>
    private const int FurnitureLayer = 10;
    private const int Mask = (1 << PlayerLayer) | (1 << WallLayer);

    private readonly World m_world = new();
    private readonly LineOfSight m_sight;
    private readonly Transform m_target;

    public LineOfSightTests()
    {
        m_sight = new LineOfSight(PhysicsWorld.Of(m_world));
        m_target = Box("Target", new Vector3(0f, 0.25f, 4f), new Vector3(0.5f), PlayerLayer).Transform;
    }

    [Fact]
    public void An_open_line_sees_the_target_and_keeps_the_ray_it_cast()
    {
        Assert.True(m_sight.Sees(Vector3.Zero, 0.1f, m_target, Mask, out var ray));
        Assert.Equal(new Vector3(0f, 0.1f, 0f), ray.Origin);
        // The direction runs from the unraised origin to the target, not from the eye. The ray is
        // thus that line lifted by 0.1: it passes z = 4 at height 0.35, still inside the box from
        // 0 to 0.5.
        Assert.Equal(Vector3.Normalize(new Vector3(0f, 0.25f, 4f)), ray.Direction);
    }

    [Theory]
    [InlineData(WallLayer, false)]
    [InlineData(FurnitureLayer, true)]
    public void Only_a_wall_on_the_mask_hides_the_target(int wallLayer, bool seen)
    {
        Box("Wall", new Vector3(0f, 1f, 2f), new Vector3(4f, 2f, 0.2f), wallLayer);

        Assert.Equal(seen, m_sight.Sees(Vector3.Zero, 0.1f, m_target, Mask, out _));
    }

    [Fact]
    public void A_collider_on_a_child_of_the_target_is_not_the_target()
    {
        var holder = m_world.CreateObject("Holder");
        holder.Transform.Position = new Vector3(0f, 0f, 4f);
        Box("Body", new Vector3(0f, 0.25f, 4f), new Vector3(0.5f), PlayerLayer).Transform.SetParent(holder.Transform);
        // The default target stands in the same place and could be hit instead of the child.
        m_target.GameObject.SetActive(false);

        Assert.False(m_sight.Sees(Vector3.Zero, 0.1f, holder.Transform, Mask, out _));
    }

    [Fact]
    public void A_low_wall_blocks_a_target_on_the_floor_but_not_one_above_it()
    {
        // The wall is 0.3 high. At z = 2 the ray to the floor target is at about 0.23 and is
        // stopped, while the one to the raised box is at 1.1 and passes over.
        Box("LowWall", new Vector3(0f, 0.15f, 2f), new Vector3(4f, 0.3f, 0.2f), WallLayer);
        var raised = Box("Raised", new Vector3(1f, 2f, 4f), new Vector3(0.5f), PlayerLayer).Transform;

        Assert.False(m_sight.Sees(Vector3.Zero, 0.1f, m_target, Mask, out _));
        Assert.True(m_sight.Sees(Vector3.Zero, 0.1f, raised, Mask, out _));
    }

    /// <summary>
    /// The collider sits on the returned object itself, so that object's transform is what a ray
    /// hits. The position is the box's centre: 0.25 with a height of 0.5 rests on the floor.
    /// </summary>
    private GameObject Box(string name, Vector3 position, Vector3 size, int layer)
    {
        var box = m_world.CreateObject(name);
        box.Layer = layer;
        box.Transform.Position = position;
        box.AddComponent<BoxCollider>().Size = size;
        return box;
    }
}
