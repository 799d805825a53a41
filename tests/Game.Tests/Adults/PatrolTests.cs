/*
 * Checks the ordinary patrol: waiting at a waypoint, looking around, walking to the next, wrapping
 * round to the first, and the footsteps heard on the way. Each test spawns an adult with a list of
 * waypoints, moves simulated time on, and compares the result with times that follow from the
 * waypoint's own durations. The remaining wait is read from the patrol state's NormalWaitValue,
 * either at one moment or collected over the whole stay. TweenManager is asked at the end of a
 * stay or of the state whether a look-around is still running.
 */
using System.Numerics;
using R3;
using TinyHavoc.Engine.Tweening;
using TinyHavoc.Game.Adults;

namespace TinyHavoc.Game.Tests.Adults;

public sealed class PatrolTests
{
    private readonly AdultFixture m_fixture = new();

    [Fact]
    public void A_plain_waypoint_is_a_stay_with_the_bar_falling_from_one_to_zero_then_the_walk_to_the_next()
    {
        var next = m_fixture.Waypoint(6f, 2f);
        var adult = m_fixture.Spawn([new() { Point = m_fixture.Waypoint(2f, 2f), WaitDuration = 2f }, new() { Point = next }]);
        var patrol = Assert.IsType<DefaultAdultState>(adult.CurrentAdultState);
        var bar = new List<float>();
        // Subscribing to a reactive property delivers its current value at once, so bar[0] is
        // whatever it held at this moment. The checks on the falling bar therefore start at
        // bar[1].
        using var subscription = patrol.NormalWaitValue.Subscribe(bar.Add);

        m_fixture.Host.RunFor(1f);
        Assert.Equal("Look", adult.Controller.Animator.GetCurrentStateName(0));
        Assert.Equal(0, adult.CurrentPointIndex);
        Assert.InRange(patrol.NormalWaitValue.CurrentValue, 0.45f, 0.55f);

        // 2.3 s in total is past the 2 s wait, but too soon for the 4 m walk to be over, so the
        // adult is caught on its way.
        m_fixture.Host.RunFor(1.3f);
        Assert.Equal(1, adult.CurrentPointIndex);
        Assert.Equal(next.Position, adult.Agent.Destination);
        Assert.Equal("Walk", adult.Controller.Animator.GetCurrentStateName(0));
        Assert.InRange(bar[1], 0.95f, 1f);
        Assert.InRange(bar[^1], -0.02f, 0.02f);
        // The values equal their own descending order exactly when none is higher than the one
        // before it; repeated values are allowed.
        Assert.Equal(bar.Skip(1).OrderByDescending(value => value), bar.Skip(1));
    }

    [Fact]
    public void A_look_around_turns_to_the_first_yaw_then_sweeps_back_and_forth_until_the_stay_ends()
    {
        var adult = m_fixture.Spawn(
        [
            new()
            {
                // With a linear ease the sweep covers its 90 degrees at an even rate, 45 degrees
                // in each half second. That is why the samples below expect -45, 0 and 45 half a
                // second apart, and -45 again a full second later.
                Point = m_fixture.Waypoint(2f, 2f), WaitDuration = 3f, RotationRangeOy = new Vector2(-45f, 45f),
                StartRotationDuration = 0.1f, RotationDuration = 1f, RotationEase = Ease.Linear,
            },
            new() { Point = m_fixture.Waypoint(6f, 2f) },
        ]);

        m_fixture.Host.RunFor(0.15f);
        Assert.Equal(-45f, AdultFixture.Yaw(adult.Transform), 4f);
        m_fixture.Host.RunFor(0.5f);
        Assert.Equal(0f, AdultFixture.Yaw(adult.Transform), 4f);
        m_fixture.Host.RunFor(0.5f);
        Assert.Equal(45f, AdultFixture.Yaw(adult.Transform), 4f);
        m_fixture.Host.RunFor(1f);
        Assert.Equal(-45f, AdultFixture.Yaw(adult.Transform), 4f);

        // This brings the total to 3.15 s, just past the 3 s stay. No tween may be left on the
        // transform, or it would go on turning the adult while it walks.
        m_fixture.Host.RunFor(1f);
        Assert.Equal(1, adult.CurrentPointIndex);
        Assert.False(TweenManager.Of(m_fixture.World).IsTweening(adult.Transform));
    }

    [Fact]
    public void A_patrol_left_in_mid_sweep_kills_its_kept_timelines_and_the_adult_stops_turning()
    {
        var adult = m_fixture.Spawn(
        [
            new()
            {
                // Both waypoints have a look-around, so a timeline kept for the one not yet
                // visited would be counted below as well.
                Point = m_fixture.Waypoint(2f, 2f), WaitDuration = 3f, RotationRangeOy = new Vector2(-45f, 45f),
                StartRotationDuration = 0.1f, RotationDuration = 1f, RotationEase = Ease.Linear,
            },
            new() { Point = m_fixture.Waypoint(6f, 2f), WaitDuration = 3f, RotationRangeOy = new Vector2(-45f, 45f) },
        ]);
        m_fixture.Host.RunFor(0.5f);
        var patrol = adult.CurrentAdultState!;

        // The state is swapped 0.5 s into a 3 s stay, while the sweep is turning the adult. The
        // yaw is read straight afterwards as the value that must hold.
        adult.ChangeState(new WaitDetectedAdultState());
        var yaw = AdultFixture.Yaw(adult.Transform);
        m_fixture.Host.RunFor(0.5f);

        // The kill call serves as a count here: zero means the patrol left nothing of its own
        // behind to kill.
        Assert.Equal(0, TweenManager.Of(m_fixture.World).KillOwnedBy(patrol));
        Assert.Equal(yaw, AdultFixture.Yaw(adult.Transform), 0.01f);
    }

    [Fact]
    public void Every_visit_to_a_waypoint_plays_its_whole_stay_again()
    {
        var first = m_fixture.Waypoint(2f, 2f);
        var adult = m_fixture.Spawn(
        [
            new()
            {
                Point = first, WaitDuration = 1f, RotationRangeOy = new Vector2(-45f, 45f),
                StartRotationDuration = 0.1f, RotationDuration = 0.4f, RotationEase = Ease.Linear,
            },
            new() { Point = m_fixture.Waypoint(5f, 2f), WaitDuration = 0.2f },
        ]);
        var patrol = Assert.IsType<DefaultAdultState>(adult.CurrentAdultState);

        for (var visit = 0; visit < 3; visit++)
        {
            // The index is already 0 while the adult is still walking back, so nearness is needed
            // too to tell that the visit has begun.
            Assert.True(m_fixture.Host.RunUntil(() => adult.CurrentPointIndex == 0 && adult.IsNearPoint(first.Position), 10f));
            // Skips the 0.1 s turn to the first yaw. An adult coming back from (5, 2) arrives
            // facing about -90, which would otherwise be recorded as the least yaw.
            m_fixture.Host.RunFor(0.15f);
            var (least, most, lowestBar) = (float.MaxValue, float.MinValue, float.MaxValue);
            // The condition doubles as a sampler: whenever it is evaluated it widens the yaw range
            // and lowers the bar minimum, until the patrol moves on to index 1.
            Assert.True(m_fixture.Host.RunUntil(
                () =>
                {
                    var yaw = AdultFixture.Yaw(adult.Transform);
                    (least, most) = (MathF.Min(least, yaw), MathF.Max(most, yaw));
                    lowestBar = MathF.Min(lowestBar, patrol.NormalWaitValue.CurrentValue);
                    return adult.CurrentPointIndex == 1;
                },
                2f));
            // The 1 s stay has room for the first turn, a 0.4 s sweep to 45 and one back, so a
            // full visit reaches both ends. A timeline not rewound after the first visit would
            // fail here on the second.
            Assert.Equal(-45f, least, 4f);
            Assert.Equal(45f, most, 4f);
            Assert.InRange(lowestBar, -0.02f, 0.02f);
        }
    }

    [Fact]
    public void The_last_waypoint_leads_back_to_the_first()
    {
        var first = m_fixture.Waypoint(2f, 2f);
        var adult = m_fixture.Spawn(
        [
            new() { Point = first, WaitDuration = 0.2f },
            new() { Point = m_fixture.Waypoint(4f, 2f), WaitDuration = 0.2f },
            new() { Point = m_fixture.Waypoint(4f, 4f), WaitDuration = 0.2f },
        ]);
        var visited = new List<int>();

        Assert.True(m_fixture.Host.RunUntil(
            () =>
            {
                // An index is noted just when it differs from the last one, so the list holds the
                // order of the waypoints and not one entry per check.
                if (visited.Count == 0 || visited[^1] != adult.CurrentPointIndex)
                {
                    visited.Add(adult.CurrentPointIndex);
                }

                // The fourth entry appears as soon as the adult sets out for the first waypoint;
                // nearness makes sure that it really gets there.
                return visited.Count == 4 && adult.IsNearPoint(first.Position);
            },
            10f));
        Assert.Equal([0, 1, 2, 0], visited);
    }

    [Fact]
    public void Footsteps_follow_the_walking_speed_and_fall_silent_when_standing_or_with_sound_off()
    {
        // The 8 m leg is long enough for the adult to be still walking at full speed when the
        // volume is read a second later.
        var adult = m_fixture.Spawn([new() { Point = m_fixture.Waypoint(1f, 1f), WaitDuration = 0.1f }, new() { Point = m_fixture.Waypoint(9f, 1f) }]);
        var footsteps = adult.Controller.FootStepsSource;

        m_fixture.Host.Step();
        Assert.Equal(0f, footsteps.Volume);
        m_fixture.Host.RunFor(1f);
        Assert.InRange(footsteps.Volume, 0.95f, 1f);
        Assert.True(footsteps.IsPlaying);

        m_fixture.Audio.IsSoundActive = false;
        m_fixture.Host.Step();
        Assert.Equal(0f, footsteps.Volume);
        // Sound off silences the source through its volume and leaves it playing.
        Assert.True(footsteps.IsPlaying);
    }
}
