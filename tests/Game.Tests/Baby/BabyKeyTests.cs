/*
 * Follows keys from the floor to the baby's hand and back, using the real baby moved by hand in
 * BabyMischiefRig. Each MoveTo sets the position and runs one frame, which is enough for the baby
 * to take a key it stands on. The rig records each key signal together with IsPickedUp at that
 * moment, so the tests can check both the order of the signals and the state a listener would see.
 */
using System.Numerics;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.Level;

namespace TinyHavoc.Game.Tests.Baby;

public class BabyKeyTests
{
    private static readonly Vector3 Home = new(3f, 0f, 3f);
    private readonly BabyMischiefRig m_rig = new();

    [Fact]
    public void Walking_onto_a_key_puts_its_mesh_in_the_hand_and_announces_it_taken()
    {
        var key = m_rig.Key(MischeafType.Sink, Home);

        m_rig.MoveTo(Home);

        Assert.Same(key, m_rig.Baby.CurrentKey);
        Assert.True(key.IsPickedUp);
        Assert.Same(m_rig.Skin.HandTransform, key.Mesh.Parent);
        Assert.Equal(Vector3.Zero, key.Mesh.LocalPosition);
        // The dot product of two unit quaternions nears 1 when the rotations match, which avoids
        // comparing components exactly. The 90° turn is the HandLocalEulerAngles the rig gives its
        // keys.
        Assert.True(Quaternion.Dot(Rotation.Euler(0f, 90f, 0f), key.Mesh.LocalRotation) > 0.9999f);
        Assert.Equal([(key, true)], m_rig.KeySignals);
    }

    [Fact]
    public void Taking_a_second_key_throws_the_first_one_unit_from_the_baby_and_announces_both()
    {
        var first = m_rig.Key(MischeafType.Sink, Home);
        var second = m_rig.Key(MischeafType.Flower, new Vector3(-3f, 0f, 3f));
        m_rig.MoveTo(Home);

        m_rig.MoveTo(second.Transform.Position);

        Assert.Same(second, m_rig.Baby.CurrentKey);
        Assert.False(first.IsPickedUp);
        Assert.Same(first.Transform, first.Mesh.Parent);
        // The key itself moves, not just its mesh: it no longer lies at Home but 1 unit from the
        // baby, to three decimals.
        Assert.Equal(1f, Vector3.Distance(m_rig.Baby.Transform.Position, first.Transform.Position), 3);
        // The first key must be announced as dropped before the second is announced as taken, so a
        // listener does not see two carried keys at once.
        Assert.Equal([(first, true), (first, false), (second, true)], m_rig.KeySignals);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Caught_or_done_with_all_mischief_the_baby_sends_its_key_back_home(bool isCaught)
    {
        var key = m_rig.Key(MischeafType.Sink, Home);
        m_rig.Fetch(key);

        if (isCaught)
        {
            // Being caught and finishing the mischief are separate triggers, but both must return
            // the key to where it was created, not throw it beside the baby.
            m_rig.Baby.OnDetected();
        }
        else
        {
            m_rig.Fixture.Signals.Fire(0, GameSignals.AllMischeafBreak);
        }

        Assert.Null(m_rig.Baby.CurrentKey);
        Assert.False(key.IsPickedUp);
        Assert.Equal(Home, key.Transform.Position);
        Assert.Same(key.Transform, key.Mesh.Parent);
        Assert.Equal([(key, true), (key, false)], m_rig.KeySignals);
    }

    [Fact]
    public void In_a_safe_zone_the_carried_key_is_hidden_and_the_marker_fades_and_both_come_back_outside()
    {
        var zone = m_rig.Zone(new Vector3(-4f, 0f, 4f));
        var key = m_rig.Key(MischeafType.Sink, Home);
        m_rig.Fetch(key);

        m_rig.MoveTo(zone.Transform.Position);
        // The marker's fade takes time, unlike the hiding of the key, so 0.3 s pass before its
        // alpha is compared with exactly 0.
        m_rig.Fixture.Host.RunFor(0.3f);
        Assert.False(key.Mesh.GameObject.ActiveSelf);
        Assert.Equal(0f, zone.HintRenderer.Material.Color.A);
        Assert.Equal(PlayerStateType.Default, m_rig.Baby.CurrentState);

        m_rig.MoveTo(BabyMischiefRig.Start);
        m_rig.Fixture.Host.RunFor(0.3f);
        Assert.True(key.Mesh.GameObject.ActiveSelf);
        Assert.Same(m_rig.Skin.HandTransform, key.Mesh.Parent);
        Assert.Equal(1f, zone.HintRenderer.Material.Color.A);
        Assert.Equal(PlayerStateType.Devil, m_rig.Baby.CurrentState);
    }

    [Fact]
    public void A_key_swapped_inside_a_safe_zone_lies_there_visible()
    {
        var zone = m_rig.Zone(new Vector3(-4f, 0f, 4f));
        var first = m_rig.Key(MischeafType.Sink, Home);
        // The zone is 4 m wide around z = 4 and so reaches from z = 2 to z = 6; this key at z =
        // 4.5 lies inside it.
        var second = m_rig.Key(MischeafType.Flower, new Vector3(-4f, 0f, 4.5f));
        m_rig.Fetch(first);

        m_rig.MoveTo(zone.Transform.Position);
        // The swap happens while the first key's mesh is hidden by the zone. Dropping it must show
        // it again, or it would lie on the floor unseen.
        m_rig.MoveTo(second.Transform.Position);

        Assert.Same(second, m_rig.Baby.CurrentKey);
        Assert.True(first.Mesh.GameObject.ActiveSelf);
    }
}
