/*
 * Checks how adults notice broken objects, claim a repair point on them and carry the repair
 * through. An object is broken before or after an adult is placed, which decides between seeing
 * and hearing it, and the host then runs until a state is reached. A claimed point carries the
 * adult as its master, and an adult also remembers objects it has yet to repair; the tests follow
 * both, since they are released at different times. The times they expect come from the durations
 * set in Repairable.
 */
using System.Numerics;
using R3;
using TinyHavoc.Engine.Tweening;
using TinyHavoc.Game.Adults;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.Mischief;

namespace TinyHavoc.Game.Tests.Adults;

public sealed class RepairReactionTests
{
    private readonly AdultFixture m_fixture = new();

    /// <summary>
    /// Runs before any test body, so the baby logic is in the fixture before objects are created.
    /// </summary>
    public RepairReactionTests() => m_fixture.Mischief.AddBabyLogic();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_seen_object_gets_a_look_then_the_repair_and_a_heard_one_a_rush_with_the_exclamation_then_the_distress(bool heard)
    {
        // Seen: ahead of the adult, broken before it looks. Heard: behind it, its noise reaching the adult.
        var target = Repairable(new Vector3(5f, 0.5f, heard ? 1f : 6f));
        // A seen object has to be broken already when the adult is placed, and a heard one must
        // break afterwards, so that its noise finds someone to hear it.
        if (!heard)
        {
            m_fixture.Mischief.Break(target);
        }

        var adult = m_fixture.Watcher(5f, 3f, target);
        if (heard)
        {
            m_fixture.Mischief.Break(target);
        }

        // The heard state derives from the seen one, so this condition catches both and the type
        // is told apart below.
        Assert.True(m_fixture.Host.RunUntil(() => adult.CurrentAdultState is BrokenMischeafDetectedAdultState, 2f));
        var repair = (BrokenMischeafDetectedAdultState)adult.CurrentAdultState!;
        Assert.Equal(heard, repair is BrokenMischeafHearDetectedAdultState);
        Assert.Equal(heard ? adult.WatchTrigger.DetectLightColor : adult.WatchTrigger.WarningLightColor, adult.WatchTrigger.TargetLightColor);
        // The point is claimed on noticing the object, before the walk begins, which keeps it from
        // other adults.
        Assert.Same(adult, target.GetMischeafPoint(adult)!.MasterAdultInfo);

        // Both stop and look for the stay time before walking.
        m_fixture.Host.RunFor(1.2f);
        Assert.Equal("Look", AnimatorState(adult));
        Assert.True(adult.Agent.IsStopped);
        // Still standing after 1.2 s and walking after 1.7 s: the two checks bracket the stay
        // time.
        m_fixture.Host.RunFor(0.5f);
        Assert.False(adult.Agent.IsStopped);
        Assert.Equal(heard, adult.AdultView.ExclamationImage.GameObject.ActiveSelf);

        Assert.True(m_fixture.Host.RunUntil(() => adult.IsNearPoint(target.Transform.Position), 5f));
        // The times below count from the arrival, so the length of the walk does not matter.
        var arrived = m_fixture.World.Time.Time;
        var bar = new List<float>();
        using var subscription = repair.NormalWaitValue.Subscribe(bar.Add);
        Assert.True(m_fixture.Host.RunUntil(() => target.State == MischeafState.Fixing, 5f));
        // A heard object costs the 1.5 s of distress before the repair starts; a seen one is
        // started on arrival.
        Assert.Equal(heard ? 1.5 : 0.0, m_fixture.World.Time.Time - arrived, 0.05);
        m_fixture.Host.RunFor(0.3f);
        Assert.Equal("Fix", AnimatorState(adult));
        Assert.False(adult.AdultView.ExclamationImage.GameObject.ActiveSelf);

        Assert.True(m_fixture.Host.RunUntil(() => target.State == MischeafState.Fixed, 3f));
        // The repair itself adds 2 s: 1.5 + 2 = 3.5 for a heard object and 0 + 2 = 2 for a seen
        // one.
        Assert.Equal(heard ? 3.5 : 2.0, m_fixture.World.Time.Time - arrived, 0.05);
        Assert.InRange(bar[^1], -0.02f, 0.02f);
        // From the second value on the bar may stay level or fall but not rise, and the check
        // above has it end near 0.
        Assert.Equal(bar.Skip(1).OrderByDescending(value => value), bar.Skip(1));
        Assert.IsType<DefaultAdultState>(adult.CurrentAdultState);
        Assert.False(adult.HasBrokenMischief(target));
        // Finishing clears both records: the adult forgets the object and no longer holds a point
        // on it.
        Assert.Null(target.GetMischeafPoint(adult));
    }

    [Fact]
    public void Two_adults_on_a_two_point_object_each_claim_a_point_and_start_the_repair_together()
    {
        var target = Repairable(new Vector3(5f, 0.5f, 5f), points: 2);
        m_fixture.Mischief.Break(target);
        var near = m_fixture.Watcher(5f, 3.5f, target);
        var far = m_fixture.Watcher(5.5f, 1f, target);

        m_fixture.Host.Step();
        // Counts distinct points that are not null, so it fails if an adult has none or if both
        // share one.
        Assert.Equal(2, new[] { near, far }.Select(adult => target.GetMischeafPoint(adult)).Distinct().Count(point => point != null));

        Assert.True(m_fixture.Host.RunUntil(() => near.IsNearPoint(target.Transform.Position), 5f));
        // The near adult has arrived, but the object stays broken because the second point's adult
        // is still on its way.
        m_fixture.Host.RunFor(0.5f);
        Assert.Equal(MischeafState.Broken, target.State);

        Assert.True(m_fixture.Host.RunUntil(() => target.State == MischeafState.Fixing, 5f));
        Assert.True(far.IsNearPoint(target.Transform.Position));
        var started = m_fixture.World.Time.Time;
        Assert.True(m_fixture.Host.RunUntil(() => near.CurrentAdultState is DefaultAdultState && far.CurrentAdultState is DefaultAdultState, 3f));
        // Two adults take the same 2 s as one; the duration is neither halved nor added up.
        Assert.Equal(2.0, m_fixture.World.Time.Time - started, 0.05);
        Assert.Equal(MischeafState.Fixed, target.State);
    }

    [Fact]
    public void An_object_with_one_point_is_ignored_by_the_second_adult()
    {
        var target = Repairable(new Vector3(5f, 0.5f, 5f));
        m_fixture.Mischief.Break(target);
        // This adult is both placed first and nearer, 2 m against about 2.24 m, and it gets the
        // single point.
        var first = m_fixture.Watcher(5f, 3f, target);
        var second = m_fixture.Watcher(6f, 3f, target);

        m_fixture.Host.RunFor(0.5f);

        // IsType demands the exact type, so the heard variant would fail here.
        Assert.IsType<BrokenMischeafDetectedAdultState>(first.CurrentAdultState);
        Assert.IsType<DefaultAdultState>(second.CurrentAdultState);
        // The second adult does not even remember the object, so it has nothing to come back to
        // later.
        Assert.False(second.HasBrokenMischief(target));
    }

    /// <summary>
    /// What happens to the first object while the adult is busy with the second.
    /// </summary>
    public enum Meanwhile
    {
        Nothing,
        PointTaken,
        Repaired,
    }

    [Theory]
    [InlineData(Meanwhile.Nothing)]
    [InlineData(Meanwhile.PointTaken)]
    [InlineData(Meanwhile.Repaired)]
    public void An_object_noticed_on_the_way_is_repaired_first_then_the_first_one_if_it_is_still_broken_with_a_free_point(Meanwhile meanwhile)
    {
        // A lies ahead; B breaks behind the adult once it walks to A, and is heard.
        var a = Repairable(new Vector3(5f, 0.5f, 7f));
        var b = Repairable(new Vector3(5f, 0.5f, 1f));
        // Walking from z = 3 to z = 7 keeps the adult within about 6 m of B, so a radius of 9
        // reaches it anywhere on the way.
        b.BreakingDetectSphereCollider.Radius = 9f;
        m_fixture.Mischief.Break(a);
        var adult = m_fixture.Watcher(5f, 3f, a, b);
        // Waiting for the agent to move as well puts the second break after the look, during the
        // walk.
        Assert.True(m_fixture.Host.RunUntil(() => adult.CurrentAdultState is BrokenMischeafDetectedAdultState && !adult.Agent.IsStopped, 3f));

        m_fixture.Mischief.Break(b);
        Assert.True(m_fixture.Host.RunUntil(() => adult.CurrentAdultState is BrokenMischeafHearDetectedAdultState, 2f));
        // Turning to B gives up the point on A but keeps A in memory, which is what makes a return
        // possible.
        Assert.Null(a.GetMischeafPoint(adult));
        Assert.True(adult.HasBrokenMischief(a));
        if (meanwhile == Meanwhile.PointTaken)
        {
            // Needs the point to be free, as the check above has shown; the new master stands far
            // off at (9, 9).
            a.FreeMischeafPoint!.MasterAdultInfo = m_fixture.Spawn([new() { Point = m_fixture.Waypoint(9f, 9f), WaitDuration = 1000f }]);
        }
        else if (meanwhile == Meanwhile.Repaired)
        {
            // As another adult would, from its own point, which it leaves free again.
            a.StartFixObject();
            a.FinishFixObject();
        }

        var firstStillFree = meanwhile == Meanwhile.Nothing;

        Assert.True(m_fixture.Host.RunUntil(() => b.State == MischeafState.Fixed, 15f));
        // One more step after the repair of B, so that the adult has chosen what to do next.
        m_fixture.Host.Step();

        Assert.False(adult.HasBrokenMischief(b));
        Assert.Equal(firstStillFree, adult.HasBrokenMischief(a));
        if (firstStillFree)
        {
            // The return is an ordinary repair and not the heard variant, even though the adult
            // was last drawn away by a noise.
            Assert.Same(a, Assert.IsType<BrokenMischeafDetectedAdultState>(adult.CurrentAdultState).MischeafObject);
            Assert.True(m_fixture.Host.RunUntil(() => a.State == MischeafState.Fixed, 15f));
        }
        else
        {
            Assert.IsType<DefaultAdultState>(adult.CurrentAdultState);
            Assert.Null(a.GetMischeafPoint(adult));
            // In both cases the adult drops A, but with the point taken A is still broken and left
            // to its new master.
            Assert.Equal(meanwhile == Meanwhile.Repaired ? MischeafState.Fixed : MischeafState.Broken, a.State);
        }
    }

    [Fact]
    public void Leaving_a_repair_under_way_frees_the_point_and_the_object_is_broken_again()
    {
        var target = Repairable(new Vector3(5f, 0.5f, 5f));
        m_fixture.Mischief.Break(target);
        var adult = m_fixture.Watcher(5f, 3f, target);
        Assert.True(m_fixture.Host.RunUntil(() => target.State == MischeafState.Fixing, 6f));

        // Kept in a variable because the change of state replaces the current one, and its tweens
        // are looked up by this owner.
        var repair = adult.CurrentAdultState!;
        adult.ChangeState(new DefaultAdultState());

        // The call returns how many tweens it killed, so 0 means that leaving the state had
        // already ended them.
        Assert.Equal(0, TweenManager.Of(m_fixture.World).KillOwnedBy(repair));
        Assert.Equal(MischeafState.Broken, target.State);
        Assert.NotNull(target.FreeMischeafPoint);
        // Unlike a finished repair, an abandoned one stays in the adult's memory.
        Assert.True(adult.HasBrokenMischief(target));
        // 3 s is longer than the 2 s repair, so a leftover timer would have marked the object as
        // fixed by now.
        m_fixture.Host.RunFor(3f);
        Assert.Equal(MischeafState.Broken, target.State);
    }

    private MischeafObject Repairable(Vector3 position, int points = 1)
    {
        // Sets the durations explicitly, because the expected times of 1.5, 2 and 3.5 s are built
        // from them.
        var target = m_fixture.Object(position, points);
        target.AdultDetectWaveSpeed = 16f;
        target.AdultFixDuration = 2f;
        target.AdultDistressDuration = 1.5f;
        return target;
    }

    private static string? AnimatorState(Adult adult) => adult.Controller.Animator.GetCurrentStateName(0);
}
