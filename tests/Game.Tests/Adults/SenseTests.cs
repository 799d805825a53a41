/*
 * Checks how an adult's sight and hearing turn into reactions to broken objects and to the baby.
 * Most cases swap the adult's state for a probe through Watch, then move, break or change
 * something, run frames, and compare what the probe recorded with the adult's own lists and
 * triggers. The patrol and arrival cases keep the adult's real state instead. The adult stands at
 * x 5, z 1 and looks along +Z, so a larger z is ahead of it and a smaller one behind.
 */
using System.Numerics;
using TinyHavoc.Game.Adults;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.Mischief;

namespace TinyHavoc.Game.Tests.Adults;

/// <summary>
/// Joins the group that runs alone because one case below counts allocated bytes.
/// </summary>
[Collection(AllocationCollection.Name)]
public sealed class SenseTests
{
    private readonly AdultFixture m_fixture = new();

    public SenseTests() => m_fixture.Mischief.AddBabyLogic();

    [Theory]
    [InlineData(false, true, "seen repair")]
    [InlineData(true, true, "heard repair")]
    [InlineData(false, false, null)]
    [InlineData(true, false, null)]
    public void A_broken_object_seen_starts_the_look_and_one_heard_the_distress_once_and_only_with_a_free_point(bool heard, bool pointFree, string? reaction)
    {
        // Seen: ahead of the adult, broken before it looks. Heard: behind it, its noise reaching the adult.
        var target = m_fixture.Object(new Vector3(5f, 0.5f, heard ? -1f : 4f));
        target.AdultDetectWaveSpeed = 16f;
        if (!heard)
        {
            // Broken a second before the adult exists, so the noise is over and only sight can
            // find the object.
            m_fixture.Mischief.Break(target);
            m_fixture.Host.RunFor(1f);
        }

        var (adult, probe) = Watch(target);
        if (!pointFree)
        {
            // Claiming the point leaves the object with none free, which is what the two null rows
            // need.
            target.FreeMischeafPoint!.MasterAdultInfo = adult;
        }

        if (heard)
        {
            m_fixture.Mischief.Break(target);
        }

        m_fixture.Host.RunFor(1f);

        // A target in view is reported every frame, so exactly one entry after a second of frames
        // shows that an object already taken on is not reacted to again.
        Assert.Equal(reaction == null ? [] : [reaction + " " + target.Name], probe.Reactions);
        Assert.Equal(reaction != null, adult.HasBrokenMischief(target));
        // Hearing lists the object even when no point is free; only the reaction depends on the
        // point.
        Assert.Equal(heard, adult.HearingTrigger.SeeObjects.Contains(target));
    }

    [Fact]
    public void An_object_seen_being_broken_catches_the_baby_in_the_act_the_adult_stops_watching_and_listening()
    {
        var target = m_fixture.Object(new Vector3(5f, 0.5f, 4f));
        var (adult, probe) = Watch(target);

        m_fixture.Mischief.WalkIn(target.Transform.Position);
        m_fixture.Host.Step();

        Assert.Equal(MischeafState.Broking, target.State);
        // The same reaction may repeat within a frame, so Distinct drops repeats while a second
        // kind of reaction would still fail.
        Assert.Equal("catching", Assert.Single(probe.Reactions.Distinct()));
        Assert.True(adult.AdultSurprised.IsPlaying);
        Assert.False(adult.WatchTrigger.IsWatchAllowed);
        Assert.False(adult.WatchTrigger.Light.Enabled);
        Assert.False(adult.HearingTrigger.IsWatchAllowed);
    }

    [Fact]
    public void Only_the_devil_baby_in_sight_makes_the_adult_suspicious_and_the_baby_is_never_heard()
    {
        m_fixture.StartBaby(new Vector3(5f, 0f, 1.5f));
        var (adult, probe) = Watch();
        var turning = adult.Agent.AngularSpeed;
        m_fixture.Host.RunFor(0.5f);
        // The baby is half a unit ahead, both in view and in the hearing list, yet in its ordinary
        // state it causes no reaction.
        Assert.Empty(probe.Reactions);
        Assert.Contains(m_fixture.Baby, adult.HearingTrigger.SeeObjects);

        m_fixture.Baby.SetBabyState(PlayerStateType.Devil);
        m_fixture.Host.Step();

        Assert.Equal("suspicious wait", Assert.Single(probe.Reactions.Distinct()));
        Assert.True(adult.AdultSurprised.IsPlaying);
        // Suspicion stops the agent's turning by setting its speed to zero; ResumeNavMeshRotation
        // has to bring back the speed read before.
        Assert.Equal(0f, adult.Agent.AngularSpeed);
        adult.AdultController.ResumeNavMeshRotation();
        Assert.Equal(turning, adult.Agent.AngularSpeed);
    }

    [Fact]
    public void The_surprise_is_played_muted_while_the_sound_switch_is_off()
    {
        m_fixture.Audio.IsSoundActive = false;
        m_fixture.StartBaby(new Vector3(5f, 0f, 1.5f));
        var (adult, _) = Watch();
        m_fixture.Host.RunFor(0.5f);

        m_fixture.Baby.SetBabyState(PlayerStateType.Devil);
        m_fixture.Host.Step();

        // The switch mutes the source rather than skipping playback, so both flags are true.
        Assert.True(adult.AdultSurprised.IsPlaying);
        Assert.True(adult.AdultSurprised.Mute);
    }

    [Fact]
    public void The_baby_is_heard_at_every_arrival_but_listed_once_so_coming_back_allocates_nothing()
    {
        var near = new Vector3(5f, 0f, 1.5f);
        m_fixture.StartBaby(near);
        var adult = m_fixture.Watcher(5f, 1f);
        var arrivals = 0;
        adult.HearingTrigger.EventHearObject += heard => arrivals += heard == m_fixture.Baby ? 1 : 0;
        // The step between the two moves lets hearing notice the departure; without it the return
        // would not count as an arrival.
        void ComeBack()
        {
            m_fixture.PlaceBaby(AdultFixture.Far);
            m_fixture.Host.Step();
            m_fixture.PlaceBaby(near);
            m_fixture.Host.Step();
        }

        m_fixture.Host.Step();
        // One full round before measuring, so first-use allocations stay out of the count.
        ComeBack();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            ComeBack();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // One arrival from the first step, one from the warm-up round and 20 from the loop make
        // 22.
        Assert.Equal(22, arrivals);
        Assert.Single(adult.HearingTrigger.SeeObjects, heard => heard == m_fixture.Baby);
    }

    [Fact]
    public void The_patrol_takes_on_the_broken_objects_it_sees_and_works_on_the_last_one()
    {
        var first = m_fixture.Object(new Vector3(4f, 0.5f, 4f));
        var second = m_fixture.Object(new Vector3(6f, 0.5f, 4f));
        m_fixture.Mischief.Break(first);
        m_fixture.Mischief.Break(second);
        var adult = m_fixture.Watcher(5f, 1f, first, second);

        m_fixture.Host.Step();

        Assert.Same(second, Assert.IsType<BrokenMischeafDetectedAdultState>(adult.CurrentAdultState).MischeafObject);
        Assert.Same(second, adult.CurrentBrokenMischeaf);
        // Adding a known object again must not list it twice: a single removal of it below leaves
        // nothing. Removing the second object twice must do no harm either.
        adult.AddBrokenMischief(first);
        adult.RemoveBrokenMischief(second);
        adult.RemoveBrokenMischief(second);
        Assert.Same(first, adult.CurrentBrokenMischeaf);
        adult.RemoveBrokenMischief(first);
        Assert.Null(adult.CurrentBrokenMischeaf);
    }

    private (Adult Adult, SenseProbeState Probe) Watch(params MischeafObject[] objects)
    {
        var adult = m_fixture.Watcher(5f, 1f, objects);
        var probe = new SenseProbeState();
        adult.ChangeState(probe);
        return (adult, probe);
    }
}
