/*
 * Checks what an adult does when a patrol stop is a mischief point instead of a plain waypoint:
 * the icon on the way, the direction faced, the clip played and the length of the stay. Each test
 * shapes its points through Point, passes them to m_fixture.Spawn as the patrol list, then moves
 * simulated time on by fixed amounts or until a condition holds. The adult's index, animator and
 * view are read between those moves, so the order of the RunFor calls and the asserts matters. The
 * clip and sprite are shared static instances that the asserts recognise again.
 */
using System.Numerics;
using TinyHavoc.Engine.Animation;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Adults;
using TinyHavoc.Game.Gameplay.Mischief;

namespace TinyHavoc.Game.Tests.Adults;

public sealed class MischiefPointStayTests
{
    /// <summary>
    /// The tests recognise this clip by its 2.5 s length, which they compare with the length of the
    /// animator's current state.
    /// </summary>
    private static readonly AnimationClip s_sweep = new("Sweep", 2.5f, true);
    private static readonly Sprite s_sprite = new("broom", 1, 1, new byte[4]);

    private readonly AdultFixture m_fixture = new();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_mischief_point_shows_its_icon_on_the_way_then_the_adult_faces_it_plays_its_clip_and_stays_the_turn_plus_the_wait(bool usePointRotation)
    {
        var point = Point(new Vector3(5f, 0f, 2f), p => p.UsePointRotation = usePointRotation);
        // A yaw of -90 turns the point's forward to -x, away from the object at +z. From an
        // arrival near (5, 0, 2) the object lies at yaw 0 and the point's own forward at -90, so
        // the two cases can't pass for each other.
        point.Transform.LocalRotation = Rotation.Euler(0f, -90f, 0f);
        var adult = m_fixture.Spawn([new() { Point = m_fixture.Waypoint(2f, 2f), WaitDuration = 0.1f }, new() { Point = point.Transform, WaitDuration = 2f }]);
        var view = adult.AdultView;

        // Half a second outlasts the 0.1 s wait at the first waypoint, so the adult is already
        // walking when the icon is read.
        m_fixture.Host.RunFor(0.5f);
        Assert.True(view.MischeafIcon.GameObject.ActiveSelf);
        Assert.Same(s_sprite, view.MischeafIcon.Icon.Sprite);

        Assert.True(m_fixture.Host.RunUntil(() => adult.IsNearPoint(point.Transform.Position), 5f));
        // Being near the point is not being exactly on it, so the expected yaw is worked out from
        // where the adult really stands.
        var arrival = adult.Transform.Position;
        m_fixture.Host.RunFor(0.6f);

        // Turned, from where it arrived, to the object 2 m ahead of the point, or one step along the point's own forward (-x).
        var faced = usePointRotation ? point.Transform.Position - Vector3.UnitX : point.Transform.Parent!.Position;
        var offset = faced - arrival;
        Assert.Equal(MathF.Atan2(offset.X, offset.Z) * 180f / MathF.PI, AdultFixture.Yaw(adult.Transform), 3f);
        Assert.Equal("Mischeaf", adult.Controller.Animator.GetCurrentStateName(0));
        Assert.Equal(s_sweep.Length, adult.Controller.Animator.GetCurrentStateInfo(0).Length);
        Assert.True(adult.Agent.UpdateRotation);

        // With the 0.6 s above this makes 2.3 s since arrival, past the 2 s wait, yet the adult
        // must still be here because the turn comes on top. At 2.6 s it must have moved on, which
        // bounds the turn to roughly 0.3 to 0.6 s.
        m_fixture.Host.RunFor(1.7f);
        Assert.Equal(1, adult.CurrentPointIndex);
        m_fixture.Host.RunFor(0.3f);
        Assert.Equal(0, adult.CurrentPointIndex);
        m_fixture.Host.RunFor(0.3f);
        Assert.Equal("Walk", adult.Controller.Animator.GetCurrentStateName(0));
    }

    [Theory]
    [InlineData(100f, false)]
    [InlineData(2f, true)]
    public void A_wait_of_100_s_or_a_point_fixed_keeps_the_adult_there_for_good(float waitDuration, bool fixedAtPoint)
    {
        var point = Point(new Vector3(5f, 0f, 2f), p => p.FixedAtPoint = fixedAtPoint);
        var adult = m_fixture.Spawn([new() { Point = point.Transform, WaitDuration = waitDuration }, new() { Point = m_fixture.Waypoint(2f, 2f) }]);

        // 150 s is longer than the 100 s wait of the first case, so an adult that merely counted
        // the wait down would have left by now. The second case would have left after about 2 s.
        m_fixture.Host.RunFor(150f);

        Assert.Equal(0, adult.CurrentPointIndex);
        Assert.True(adult.IsNearPoint(point.Transform.Position));
        Assert.Equal("Mischeaf", adult.Controller.Animator.GetCurrentStateName(0));
        Assert.Equal(0f, Assert.IsType<DefaultAdultState>(adult.CurrentAdultState).NormalWaitValue.CurrentValue);
    }

    [Fact]
    public void Stays_one_after_another_with_the_same_clip_each_hand_the_animator_another_controller_from_a_kept_few()
    {
        var first = Point(new Vector3(5f, 0f, 2f), _ => { });
        var second = Point(new Vector3(9f, 0f, 2f), _ => { });
        var adult = m_fixture.Spawn([new() { Point = first.Transform, WaitDuration = 0.3f }, new() { Point = second.Transform, WaitDuration = 0.3f }]);
        var animator = adult.Controller.Animator;
        var controllers = new List<RuntimeAnimatorController>();

        for (var stay = 1; stay <= 6; stay++)
        {
            // The patrol begins at first, and that opening stay is not recorded. Stay 1 is
            // therefore at second, stay 2 at first, and so on in turn.
            var point = stay % 2 == 1 ? second : first;
            Assert.True(m_fixture.Host.RunUntil(() => adult.IsNearPoint(point.Transform.Position), 10f));
            // 0.2 s is shorter than the 0.3 s wait, so the animator is read while the stay is
            // still running.
            m_fixture.Host.RunFor(0.2f);
            Assert.Equal("Mischeaf", animator.GetCurrentStateName(0));
            Assert.Equal(s_sweep.Length, animator.GetCurrentStateInfo(0).Length);
            controllers.Add(animator.RuntimeAnimatorController!);
            Assert.True(m_fixture.Host.RunUntil(() => !adult.IsNearPoint(point.Transform.Position), 5f));
        }

        // Zip pairs each stay with the one after it, five pairs for six stays. Neighbours must
        // differ and there are two distinct controllers in all, so the six can only alternate
        // between the same two.
        Assert.All(controllers.Zip(controllers.Skip(1)), pair => Assert.NotSame(pair.First, pair.Second));
        Assert.Equal(2, controllers.Distinct().Count());
    }

    [Fact]
    public void The_stay_is_shown_on_the_adults_bar()
    {
        var adult = m_fixture.Spawn([new() { Point = m_fixture.Waypoint(2f, 2f), WaitDuration = 2f }, new() { Point = m_fixture.Waypoint(6f, 2f) }]);
        var patrol = Assert.IsType<DefaultAdultState>(adult.CurrentAdultState);

        m_fixture.Host.RunFor(1f);

        Assert.True(adult.AdultView.BarObject.ActiveSelf);
        Assert.Equal(patrol.NormalWaitValue.CurrentValue, adult.AdultView.FgFillImage.FillAmount);
        // One second of a 2 s wait leaves the bar about half full.
        Assert.InRange(adult.AdultView.FgFillImage.FillAmount, 0.4f, 0.6f);
    }

    /// <summary>The repair point of an object standing 2 m ahead (+z) of <paramref name="position"/>.</summary>
    private MischeafPoint Point(Vector3 position, Action<MischeafPoint> configure)
    {
        var target = m_fixture.Object(position + new Vector3(0f, 0.5f, 2f));
        var point = target.MischeafPoints[0];
        // The world position is set after the object has been placed, so the point ends up exactly
        // where the test asked, wherever the object had it before.
        point.Transform.Position = position;
        point.AdultAnimation = s_sweep;
        point.MischeafSprite = s_sprite;
        // Runs last, so a test can override anything set above.
        configure(point);
        return point;
    }
}
