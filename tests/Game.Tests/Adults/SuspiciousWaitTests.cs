/*
 * Follows the wait an adult enters when it glimpses the devil baby: it stops, shows a question
 * mark and either catches the baby or calms down. Glimpse starts each wait except in the case with
 * two adults, and the cases then run the clock to just before and just after the one-second limits
 * set in the fixture. The baby starts far away, so no wait begins before it is moved into sight.
 * What the adult did before the wait decides what it returns to.
 */
using System.Numerics;
using TinyHavoc.Engine.Haptics;
using TinyHavoc.Game.Adults;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.Level;

namespace TinyHavoc.Game.Tests.Adults;

public sealed class SuspiciousWaitTests
{
    /// <summary>
    /// For an adult at x 5, z 1 this is 3.5 units straight ahead. From x 4 or x 6 it lies about 16
    /// degrees to the side at 3.64 units, which is still in view.
    /// </summary>
    private static readonly Vector3 InSight = new(5f, 0f, 4.5f);

    /// <summary>
    /// Each mask holds one bit per layer, and the wall bit is in both. The watch and calming times
    /// are both one second, and the run times below are chosen around that.
    /// </summary>
    private readonly AdultFixture m_fixture = new(new AdultConfig
    {
        ForPlayerLayerMask = (1 << AdultFixture.PlayerLayer) | (1 << AdultFixture.WallLayer),
        OtherLayerMask = (1 << AdultFixture.MischiefLayer) | (1 << AdultFixture.WallLayer),
        OnWatchDetectDuration = 1f,
        DisableSuspicionDuration = 1f,
    });

    public SuspiciousWaitTests() => m_fixture.StartBaby(AdultFixture.Far);

    /// <summary>
    /// What the adult was doing when the wait began; in the last case another adult claims the
    /// repair point during the wait.
    /// </summary>
    public enum Before
    {
        Patrol,
        Repair,
        RepairTakenMeanwhile,
    }

    [Theory]
    [InlineData(Before.Patrol)]
    [InlineData(Before.Repair)]
    [InlineData(Before.RepairTakenMeanwhile)]
    public void The_baby_lost_from_sight_calms_the_adult_and_it_goes_back_to_what_it_did(Before before)
    {
        // About 27 degrees to the side and 3.4 units off, so the adult sees it in its first frame
        // if it is already broken.
        var target = m_fixture.Object(new Vector3(6.5f, 0.5f, 4f));
        if (before != Before.Patrol)
        {
            m_fixture.Mischief.Break(target);
        }

        var adult = m_fixture.Watcher(5f, 1f, target);
        m_fixture.Host.Step();
        // Kept so the end can check that the very same state object is resumed, not a new one of
        // its type.
        var previous = adult.CurrentAdultState!;
        Assert.IsType(before == Before.Patrol ? typeof(DefaultAdultState) : typeof(BrokenMischeafDetectedAdultState), previous);

        var wait = Glimpse(adult);
        Assert.True(adult.AdultView.QuestionImage.GameObject.ActiveSelf);
        Assert.True(adult.Agent.IsStopped);
        Assert.Equal(adult.WatchTrigger.WarningLightColor, adult.WatchTrigger.TargetLightColor);
        Assert.Equal([HapticImpact.Medium], m_fixture.Haptics.Played);
        if (before == Before.Repair)
        {
            // The wait gives up the repair point, which is why another adult can claim it
            // meanwhile.
            Assert.Null(target.GetMischeafPoint(adult));
        }
        else if (before == Before.RepairTakenMeanwhile)
        {
            // The rival stands at its own waypoint with a 1000 second wait, so it holds the point
            // without coming near.
            target.FreeMischeafPoint!.MasterAdultInfo = m_fixture.Spawn([new() { Point = m_fixture.Waypoint(9f, 9f), WaitDuration = 1000f }]);
        }

        m_fixture.Host.RunFor(0.2f);
        m_fixture.PlaceBaby(AdultFixture.Far);
        Assert.False(wait.IsPlayerWasDetected);
        // The baby was in sight for 0.2 s, short of a catch. At 0.9 s after its loss the adult
        // still waits; the next 0.2 s take it to 1.1 s, past the calming time.
        m_fixture.Host.RunFor(0.9f);
        Assert.Same(wait, adult.CurrentAdultState);

        m_fixture.Host.RunFor(0.2f);
        Assert.False(adult.AdultView.QuestionImage.GameObject.ActiveSelf);
        switch (before)
        {
            case Before.Patrol:
                Assert.Same(previous, adult.CurrentAdultState);
                Assert.Equal(0, adult.CurrentPointIndex);
                Assert.False(adult.Agent.IsStopped);
                break;
            case Before.Repair:
                // The repair starts over: the point is claimed again and the adult looks at the object first.
                Assert.Same(previous, adult.CurrentAdultState);
                Assert.Same(adult, target.GetMischeafPoint(adult)?.MasterAdultInfo);
                Assert.True(adult.Agent.IsStopped);
                break;
            // With the point taken there is nothing left to repair, so the adult drops the object
            // from its list and patrols.
            default:
                Assert.IsType<DefaultAdultState>(adult.CurrentAdultState);
                Assert.False(adult.HasBrokenMischief(target));
                Assert.False(adult.Agent.IsStopped);
                break;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_devil_baby_kept_in_sight_is_caught_after_the_watch_time_unless_it_calms_down_first(bool calmsDown)
    {
        var adult = m_fixture.Watcher(5f, 1f);
        m_fixture.Host.Step();
        var patrol = adult.CurrentAdultState;
        var wait = Glimpse(adult);

        // 0.8 s is below the watch time, and the 0.4 s that follow bring it to 1.2 s, enough for a
        // catch if the baby is still a devil.
        m_fixture.Host.RunFor(0.8f);
        Assert.True(wait.IsPlayerWasDetected);
        if (calmsDown)
        {
            m_fixture.Baby.SetBabyState(PlayerStateType.Default);
        }

        m_fixture.Host.RunFor(0.4f);
        if (!calmsDown)
        {
            Assert.IsType<PlayerDetectedAdultState>(adult.CurrentAdultState);
            Assert.True(adult.WatchTrigger.IsWatchAllowed);
            Assert.False(adult.HearingTrigger.IsWatchAllowed);
            Assert.Equal(adult.WatchTrigger.DetectLightColor, adult.WatchTrigger.TargetLightColor);
            return;
        }

        Assert.Same(wait, adult.CurrentAdultState);
        // The baby has not moved, so losing its devil state counts the same as leaving sight.
        // Calming then runs from that moment: 0.4 s and 1 s exceed the one second needed.
        Assert.False(wait.IsPlayerWasDetected);
        m_fixture.Host.RunFor(1f);
        Assert.Same(patrol, adult.CurrentAdultState);
    }

    [Fact]
    public void Two_adults_whose_watch_times_run_out_together_catch_the_devil_baby_once()
    {
        var detected = new List<int>();
        m_fixture.Signals.Subscribe<int>(detected.Add, GameSignals.PlayerDetectedAdultState);
        // Placed evenly on both sides of the baby's spot, so both adults see it in the same frame
        // and their times run out together.
        var adults = new[] { m_fixture.Watcher(4f, 1f), m_fixture.Watcher(6f, 1f) };
        m_fixture.Host.Step();

        m_fixture.Baby.SetBabyState(PlayerStateType.Devil);
        m_fixture.PlaceBaby(InSight);
        Assert.All(adults, adult => Assert.True(Assert.IsType<WaitDetectedAdultState>(adult.CurrentAdultState).IsPlayerWasDetected));

        // The first catch calms the baby in the very frame the second watch time ends: that one looks again and lets it be.
        Assert.True(m_fixture.Host.RunUntil(() => detected.Count > 0, 2f));
        // Running on gives the second adult time to report too; stopping at the first signal would
        // prove nothing.
        m_fixture.Host.RunFor(0.5f);

        Assert.Single(detected);
        Assert.Single(adults, adult => adult.CurrentAdultState is PlayerDetectedAdultState);
    }

    [Fact]
    public void An_object_heard_during_the_wait_sends_the_adult_to_it_able_to_turn_and_the_devil_baby_in_sight_is_then_caught_at_once()
    {
        var target = m_fixture.Object(new Vector3(5f, 0.5f, 0.5f));
        target.AdultDetectWaveSpeed = 16f;
        var adult = m_fixture.Watcher(5f, 2.5f, target);
        // Ten seconds is longer than the two allowed below, so the wait itself cannot end in a
        // catch and only the noise can end it.
        adult.Config.OnWatchDetectDuration = 10f;
        m_fixture.Host.Step();
        var turning = adult.Agent.AngularSpeed;
        Glimpse(adult);
        Assert.Equal(0f, adult.Agent.AngularSpeed);

        m_fixture.Mischief.Break(target);
        Assert.True(m_fixture.Host.RunUntil(() => adult.CurrentAdultState is not WaitDetectedAdultState, 2f));

        // Rushing to the noise, the adult still has the devil baby in sight: caught at once, no second wait.
        Assert.IsType<BrokenMischeafHearDetectedAdultState>(adult.LastAdultState);
        Assert.IsType<PlayerDetectedAdultState>(adult.CurrentAdultState);
        Assert.Equal(turning, adult.Agent.AngularSpeed);
        Assert.False(adult.AdultView.QuestionImage.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Makes the baby a devil before moving it into sight, and expects the adult to be waiting as
    /// soon as the move returns, with no further step.
    /// </summary>
    private WaitDetectedAdultState Glimpse(Adult adult)
    {
        m_fixture.Baby.SetBabyState(PlayerStateType.Devil);
        m_fixture.PlaceBaby(InSight);
        return Assert.IsType<WaitDetectedAdultState>(adult.CurrentAdultState);
    }
}
