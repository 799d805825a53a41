/*
 * Checks what the ghost bonus takes over and hands back: the baby's mesh, its walkable areas, the
 * look of the walls and a carried key. The tests start the ghost through Grant or by walking into
 * a pickup, inspect the changed state, and two of them call Realize to end it and check that the
 * state is restored. Ghost state is read after a further frame, which Grant already includes and
 * the pickup test steps itself.
 */
using System.Numerics;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Physics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Game.Gameplay.Baby;
using TinyHavoc.Game.Gameplay.Bonuses;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.Level;
using TinyHavoc.Game.Gameplay.Zones;

namespace TinyHavoc.Game.Tests.Bonuses;

public sealed class GhostBonusTests
{
    private static readonly Color WallColor = new(0.8f, 0.7f, 0.6f);

    private readonly BonusRig m_rig = new();

    [Fact]
    public void A_ghost_picked_up_during_a_rush_starts_from_the_normal_speed_and_walks_the_ghost_area()
    {
        m_rig.Devil();
        var rush = m_rig.Grant(EBonusType.rush);
        Assert.Equal(RushBonus.DefaultSpeedMultiplayer, m_rig.Baby.BabyController.SpeedMultiplayer);
        var pickup = Pickup(EBonusType.ghost, new Vector3(4f, 0f, -6f));

        // Walking into the trigger has to end the rush at once: its speed factor is back to 1
        // before the ghost is looked at, so the two effects never add up.
        m_rig.Mischief.MoveTo(pickup.Transform.Position);

        Assert.False(rush.IsActive);
        Assert.Equal(1f, m_rig.Baby.BabyController.SpeedMultiplayer);
        // Destruction may be pending until the end of the frame or already done, and both count as
        // used up.
        Assert.True(pickup.GameObject.IsMarkedForDestroy || pickup.IsDestroyed);
        m_rig.Host.Step();
        var ghost = m_rig.Bonuses.GhostBonus;
        Assert.Same(ghost, m_rig.Bonuses.CurrentBonus);
        Assert.True(ghost.IsActive);
        // The mask is compared as a whole, so the ghost walks its own area in place of the normal
        // ones, not in addition to them.
        Assert.Equal(NavMeshAreas.GetNavMeshLayers([NavMeshAreas.GHOST]), m_rig.Baby.BabyController.NavMeshAgent.AreaMask);
        Assert.True(ghost.View.ActiveSelf);
        Assert.False(m_rig.Baby.MeshTransform.GameObject.ActiveSelf);
    }

    [Fact]
    public void Without_a_ghost_shader_the_walls_keep_their_own_take_the_alpha_and_turn_opaque_again_when_the_ghost_ends()
    {
        var renderer = m_rig.Mischief.Fixture.World.CreateObject("Wall").AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material(Shader.Standard, "plaster") { Color = WallColor };
        // The switcher is given its renderer by hand; this is how the ghost finds the wall.
        renderer.GameObject.AddComponent<MeshTransparentSwitcher>().Renderers = [renderer];
        m_rig.Devil();

        var ghost = m_rig.Grant(EBonusType.ghost);

        // Just the alpha changes: (0.8, 0.7, 0.6) keeps its colour and becomes half transparent.
        Assert.Equal(WallColor.WithAlpha(0.5f), renderer.Material.Color);
        Assert.Same(Shader.Standard, renderer.Material.Shader);

        ghost.Realize();

        Assert.Equal(WallColor.WithAlpha(1f), renderer.Material.Color);
        Assert.Equal(NavMeshAreas.GetNavMeshLayers(BabyPlayerTemplate.NormalAreas), m_rig.Baby.BabyController.NavMeshAgent.AreaMask);
        Assert.True(m_rig.Baby.MeshTransform.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_carried_key_goes_to_the_ghosts_hand_back_to_the_baby_at_its_end_and_a_key_given_up_meanwhile_stays_given_up()
    {
        var first = m_rig.Mischief.Key(MischeafType.Sink, new Vector3(3f, 0f, 3f));
        var second = m_rig.Mischief.Key(MischeafType.Flower, new Vector3(-3f, 0f, 3f));
        m_rig.Mischief.Fetch(first);
        m_rig.Devil();
        var ghost = (GhostBonus)m_rig.Grant(EBonusType.ghost);
        Assert.Same(ghost.HandPoint, first.Mesh.Parent);

        // Taking the second key makes the baby give up the first, whose mesh returns to its own
        // object while the second takes its place in the ghost's hand.
        m_rig.Mischief.MoveTo(second.Transform.Position);
        m_rig.Host.Step();

        Assert.Same(first.Transform, first.Mesh.Parent);
        Assert.Same(ghost.HandPoint, second.Mesh.Parent);

        ghost.Realize();

        Assert.Same(m_rig.Mischief.Skin.HandTransform, second.Mesh.Parent);
        // The dot product of two unit quaternions is the cosine of half the angle between them, so
        // 0.9999 allows about 1.6 degrees. An equal rotation with the opposite sign would give -1
        // and fail.
        Assert.True(Quaternion.Dot(Rotation.Euler(0f, 90f, 0f), second.Mesh.LocalRotation) > 0.9999f);
    }

    /// <summary>
    /// Builds a bonus lying on the floor: a trigger of radius 0.4, which reports the baby's touch
    /// without blocking its way.
    /// </summary>
    private BonusPickupable Pickup(EBonusType type, Vector3 position)
    {
        var item = m_rig.Mischief.Fixture.World.CreateObject("Pickup");
        item.Transform.Position = position;
        var trigger = item.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = 0.4f;
        var pickup = item.AddComponent<BonusPickupable>();
        pickup.BonusType = type;
        return pickup;
    }
}
