/*
 * Covers the baby working on objects of mischief: coming near starts the breaking, leaving resets
 * it, and completion passes the baby on to the next object in reach. The baby is placed by hand
 * through BabyMischiefRig, so entering and leaving a volume is a matter of MoveTo, and RunFor then
 * lets turning, progress and icon animation advance. Keys, repairs and being caught are the
 * conditions that forbid or interrupt the work.
 */
using System.Numerics;
using TinyHavoc.Game.Gameplay.Common;

namespace TinyHavoc.Game.Tests.Baby;

public class BabyMischiefTests
{
    private static readonly Vector3 KeyHome = new(3f, 0f, 3f);

    /// <summary>Inside the volume of an object at (2, 0, 0), which lies toward +X.</summary>
    private static readonly Vector3 AtObject = new(1.5f, 0f, 0f);

    private readonly BabyMischiefRig m_rig = new();

    /// <summary>
    /// For a unit direction this is the cosine of the angle to it: 1 when the baby faces it
    /// exactly, and above 0.99 within about 8°.
    /// </summary>
    private float Facing(Vector3 direction) => Vector3.Dot(m_rig.Baby.Transform.Forward, direction);

    [Fact]
    public void At_a_near_object_the_baby_turns_to_it_and_breaks_it_and_leaving_throws_the_progress_away()
    {
        var target = m_rig.Object(new Vector3(2f, 0f, 0f));

        m_rig.MoveTo(AtObject);
        m_rig.Fixture.Host.RunFor(1f);
        Assert.Same(target, m_rig.Baby.CurrentMischeafObject);
        Assert.Equal(MischeafState.Broking, target.State);
        Assert.True(m_rig.IsBreak);
        // One second of work brings roughly a quarter of the progress; the range leaves room for
        // the frames around the start.
        Assert.InRange(target.ReactiveBreakNormalProgress.CurrentValue, 0.2f, 0.3f);
        Assert.True(Facing(Vector3.UnitX) > 0.99f);

        // Start lies outside the 2 m volume, so this move ends the contact and must drop the
        // progress to 0 rather than pause it.
        m_rig.MoveTo(BabyMischiefRig.Start);
        Assert.Null(m_rig.Baby.CurrentMischeafObject);
        Assert.Equal(MischeafState.Worked, target.State);
        Assert.Equal(0f, target.ReactiveBreakNormalProgress.CurrentValue);
        Assert.False(m_rig.IsBreak);
    }

    [Fact]
    public void A_broken_object_leaves_the_baby_standing_idle_beside_it()
    {
        // A duration of 1 lets the object break well within the 2 s limit below.
        var target = m_rig.Object(new Vector3(2f, 0f, 0f), o => o.InteractDuration = 1);
        m_rig.MoveTo(AtObject);

        m_rig.Fixture.Host.RunUntil(() => target.State == MischeafState.Broken, 2f);
        // One more frame runs after the break so the animator can reach Idle before its state is
        // read.
        m_rig.Fixture.Host.Step();

        Assert.Null(m_rig.Baby.CurrentMischeafObject);
        Assert.False(m_rig.IsBreak);
        Assert.Equal("Idle", m_rig.Skin.Animator.GetCurrentStateName(0));
    }

    /// <summary>
    /// The cases are no key, the wrong key and the matching one for an object of type Flower.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(MischeafType.Sink, false)]
    [InlineData(MischeafType.Flower, true)]
    public void A_key_locked_object_breaks_only_for_the_baby_carrying_its_key_and_hints_at_the_key_otherwise(MischeafType? carried, bool breaks)
    {
        var target = m_rig.LockedObject(new Vector3(2f, 0f, 0f), MischeafType.Flower);
        if (carried is { } type)
        {
            // Fetch also brings the baby back to the start, so it comes to the object from outside
            // with the key already in hand.
            m_rig.Fetch(m_rig.Key(type, KeyHome));
        }

        m_rig.MoveTo(AtObject);
        m_rig.Fixture.Host.RunFor(0.5f);

        Assert.Equal(breaks ? MischeafState.Broking : MischeafState.Worked, target.State);
        Assert.Equal(breaks, m_rig.IsBreak);
        // The icon grows as the hint, toward the rig's factor of 1.5, just when the object refuses
        // the baby. A refused baby does not turn to the object either.
        Assert.Equal(!breaks, target.View.IconView.LocalScale.X > 1f);
        Assert.Equal(breaks, Facing(Vector3.UnitX) > 0.99f);

        m_rig.MoveTo(BabyMischiefRig.Start);
        m_rig.Fixture.Host.RunFor(0.5f);
        Assert.Equal(MischeafState.Worked, target.State);
        Assert.Equal(1f, target.View.IconView.LocalScale.X, 3);
    }

    [Fact]
    public void A_completed_object_sends_its_key_home_and_the_baby_turns_to_the_next_near_object_it_keeps_breaking()
    {
        var key = m_rig.Key(MischeafType.Flower, KeyHome);
        var first = m_rig.Object(new Vector3(-0.8f, 0f, 0f), o =>
        {
            o.UseMischeafKey = true;
            o.InteractDuration = 1;
        });
        // The two 2 m volumes overlap: the first spans x from -1.8 to 0.2, the second from -0.2 to
        // 1.8.
        var second = m_rig.Object(new Vector3(0.8f, 0f, 0f));
        m_rig.Fetch(key);
        // At x = -1.2 the baby is in the first volume alone, so the first object is taken up
        // before x = 0 brings both within reach. Entering the second must not steal the work.
        m_rig.MoveTo(new Vector3(-1.2f, 0f, 0f));
        m_rig.MoveTo(Vector3.Zero);
        m_rig.Fixture.Host.RunFor(0.5f);
        Assert.Same(first, m_rig.Baby.CurrentMischeafObject);
        Assert.True(Facing(-Vector3.UnitX) > 0.99f);

        m_rig.Fixture.Host.RunUntil(() => first.State == MischeafState.Broken, 1f);
        // The handover is checked as soon as the first object is broken, with no further frame and
        // no move by the baby.
        Assert.Same(second, m_rig.Baby.CurrentMischeafObject);
        Assert.Null(m_rig.Baby.CurrentKey);
        Assert.Equal(KeyHome, key.Transform.Position);
        Assert.Equal((key, false), m_rig.KeySignals[^1]);

        // The turn from -X to +X takes time, so facing is read 0.3 s later.
        m_rig.Fixture.Host.RunFor(0.3f);
        Assert.Equal(MischeafState.Broking, second.State);
        Assert.True(m_rig.IsBreak);
        Assert.True(Facing(Vector3.UnitX) > 0.99f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_broken_object_or_one_under_repair_is_not_worked_on_again(bool isFixing)
    {
        var target = m_rig.Object(new Vector3(2f, 0f, 0f), o => o.InteractDuration = 1);
        m_rig.MoveTo(AtObject);
        m_rig.Fixture.Host.RunUntil(() => target.State == MischeafState.Broken, 2f);
        // The baby must leave and come back, so that a fresh entry into the volume is what gets
        // refused.
        m_rig.MoveTo(BabyMischiefRig.Start);
        if (isFixing)
        {
            target.StartFixObject();
        }

        m_rig.MoveTo(AtObject);
        m_rig.Fixture.Host.RunFor(0.5f);

        Assert.Null(m_rig.Baby.CurrentMischeafObject);
        Assert.Equal(isFixing ? MischeafState.Fixing : MischeafState.Broken, target.State);
        Assert.False(m_rig.IsBreak);
    }

    [Fact]
    public void Caught_while_breaking_the_baby_stops_the_object_and_then_ignores_keys_and_zones()
    {
        var target = m_rig.Object(new Vector3(2f, 0f, 0f));
        var key = m_rig.Key(MischeafType.Sink, KeyHome);
        var zone = m_rig.Zone(new Vector3(4f, 0f, -4f));
        m_rig.MoveTo(AtObject);
        m_rig.Fixture.Host.RunFor(1f);

        m_rig.Baby.OnDetected();
        Assert.Equal(MischeafState.Worked, target.State);
        Assert.Equal(0f, target.ReactiveBreakNormalProgress.CurrentValue);

        // The baby is still put on the key and in the zone by hand, so both contacts do happen
        // after the catch and must be ignored.
        m_rig.MoveTo(KeyHome);
        m_rig.MoveTo(zone.Transform.Position);
        m_rig.Fixture.Host.RunFor(0.3f);
        Assert.False(key.IsPickedUp);
        Assert.Null(m_rig.Baby.CurrentKey);
        // A zone that reacted would have begun to fade its marker by now; an alpha of 1 shows it
        // did not.
        Assert.Equal(1f, zone.HintRenderer.Material.Color.A);
    }
}
