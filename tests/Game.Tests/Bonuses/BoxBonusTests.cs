/*
 * Checks when the box bonus hides the baby and what brings the baby back. Hiding shows in three
 * places that have to agree: the bonus's IsHidden, the baby's IsInvisible and the active flag of
 * its mesh object. The tests count frames with Host.Step, because the box waits for the baby to
 * stay still for a number of frames.
 */
using System.Numerics;
using TinyHavoc.Game.Gameplay.Bonuses;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.Level;
using TinyHavoc.Game.Tests.Baby;

namespace TinyHavoc.Game.Tests.Bonuses;

public sealed class BoxBonusTests
{
    private static readonly Vector3 OutOfTheZone = new(4f, 0f, -6f);

    private readonly BonusRig m_rig = new();

    [Fact]
    public void The_box_hides_the_baby_still_for_three_frames_outside_a_safe_zone_only_and_a_touch_on_the_stick_brings_it_out()
    {
        // The zone lies where the baby starts. With the frame inside Grant it then stands still
        // for seven frames, more than the three needed, so the zone alone keeps the box from
        // closing.
        m_rig.Mischief.Zone(BabyMischiefRig.Start);
        m_rig.Host.Step();
        var box = (HideBonus)m_rig.Grant(EBonusType.box);
        m_rig.Host.Step(6);
        Assert.False(box.IsHidden);
        Assert.False(m_rig.Baby.IsInvisible);

        m_rig.Mischief.MoveTo(OutOfTheZone);
        Assert.Equal(PlayerStateType.Devil, m_rig.Baby.CurrentState);
        m_rig.Host.Step(3);

        Assert.True(box.IsHidden);
        Assert.True(m_rig.Baby.IsInvisible);
        Assert.False(m_rig.Baby.MeshTransform.GameObject.ActiveSelf);

        // Half a deflection to the right is enough to count as a touch.
        m_rig.Stick(new Vector2(0.5f, 0f));
        m_rig.Host.Step(3);

        Assert.False(box.IsHidden);
        Assert.False(m_rig.Baby.IsInvisible);
        Assert.True(m_rig.Baby.MeshTransform.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_box_that_ends_while_the_baby_hides_in_it_gives_the_baby_back_visible_and_seen()
    {
        m_rig.Devil();
        var box = (HideBonus)m_rig.Grant(EBonusType.box);
        m_rig.Host.Step(3);
        Assert.True(box.IsHidden);

        // Ends the bonus from outside while the baby is still hidden, so the clean-up has to undo
        // the hiding without a touch on the stick.
        m_rig.Mischief.Fixture.Signals.Fire(0, GameSignals.AllMischeafBreak);

        Assert.False(box.IsHidden);
        Assert.False(m_rig.Baby.IsInvisible);
        Assert.True(m_rig.Baby.MeshTransform.GameObject.ActiveSelf);
    }
}
