/*
 * Exercises the adult's body as a whole: animator triggers, the route it takes on activation, and
 * the memory of its last state and waypoint. Each test spawns an adult in the fixture's room,
 * changes it directly and lets the host run simulated time. Tests that alter the route spawn the
 * adult inactive, because activation is the moment it reads its points.
 */
using TinyHavoc.Engine.Animation;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Game.Adults;

namespace TinyHavoc.Game.Tests.Adults;

public sealed class AdultBodyTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no world is shared between
    /// them.
    /// </summary>
    private readonly AdultFixture m_fixture = new();

    /// <summary>
    /// The name must be spelled exactly as it was hashed: changing a letter of "OnMischeaf" on one
    /// side only gives another id.
    /// </summary>
    public static TheoryData<int, string, string> Triggers => new()
    {
        { AdultAnimatorTriggers.OnFix, "OnFix", "Fix" },
        { AdultAnimatorTriggers.OnLook, "OnLook", "Look" },
        { AdultAnimatorTriggers.OnWalk, "OnWalk", "Walk" },
        { AdultAnimatorTriggers.OnShock, "OnShock", "Shock" },
        { AdultAnimatorTriggers.OnDetected, "OnDetected", "Detected" },
        { AdultAnimatorTriggers.OnMischeaf, "OnMischeaf", "Mischeaf" },
        { AdultAnimatorTriggers.OnDetectedWait, "OnDetectedWait", "DetectedWait" },
        { AdultAnimatorTriggers.OnDistress, "OnDistress", "Distress" },
    };

    [Theory]
    [MemberData(nameof(Triggers))]
    public void Each_trigger_id_is_the_hash_of_its_name_and_leads_the_body_to_its_state(int id, string name, string state)
    {
        // A stay of 200 seconds keeps the patrol at its waypoint for the whole second this test
        // runs.
        var adult = m_fixture.Spawn([new() { Point = m_fixture.Waypoint(2f, 2f), WaitDuration = 200f }]);
        m_fixture.Host.RunFor(0.5f);

        adult.SetAnimatorTrigger(id);
        m_fixture.Host.RunFor(0.5f);

        Assert.Equal(Animator.StringToHash(name), id);
        Assert.Equal(state, adult.Controller.Animator.GetCurrentStateName(0));
    }

    [Fact]
    public void Waypoints_built_from_the_points_parent_follow_its_children_with_default_stays()
    {
        var parent = m_fixture.World.CreateObject("Route").Transform;
        m_fixture.Waypoint(2f, 2f).SetParent(parent);
        m_fixture.Waypoint(5f, 2f).SetParent(parent);
        // Spawn needs a first point to place the adult, so one is passed here and dropped again
        // before activation.
        var adult = m_fixture.Spawn([new() { Point = parent.GetChild(0) }], activate: false);
        adult.Controller.Points = null;
        adult.Controller.PointsParent = parent;

        adult.GameObject.SetActive(true);

        var points = adult.Points!;
        Assert.Equal([parent.GetChild(0), parent.GetChild(1)], points.Select(point => point.Point));
        Assert.All(points, point => Assert.Equal((1f, 0.1f, System.Numerics.Vector2.Zero, 1f), (point.WaitDuration, point.StartRotationDuration, point.RotationRangeOy, point.RotationDuration)));
    }

    [Fact]
    public void Without_waypoints_or_a_points_parent_the_adult_warns_and_keeps_none()
    {
        var adult = m_fixture.Spawn([new() { Point = m_fixture.Waypoint(2f, 2f) }], activate: false);
        adult.Controller.Points = null;

        // Activation first logs the warning and then throws, so both are checked after the one
        // call.
        Assert.Throws<InvalidOperationException>(() => adult.GameObject.SetActive(true));

        Assert.True(m_fixture.Log.Contains(LogLevel.Warning, "NO POINTS PARENT AT Adult"));
        Assert.Null(adult.Points);
    }

    [Fact]
    public void A_state_left_becomes_the_last_one_and_entering_it_again_resumes_the_same_waypoint()
    {
        var adult = m_fixture.Spawn(
        [
            new() { Point = m_fixture.Waypoint(2f, 2f), WaitDuration = 0.1f },
            new() { Point = m_fixture.Waypoint(6f, 2f), WaitDuration = 0.1f },
        ]);
        // The stay of 0.1 s is over by now, but the 4 m to the second waypoint take about 2 s at 2
        // m/s, so the adult is caught on its way with index 1.
        m_fixture.Host.RunFor(0.5f);
        var patrol = adult.CurrentAdultState!;

        adult.ChangeState(null);
        // Leaving the empty state must not replace the remembered patrol with null.
        adult.ChangeState(null);
        Assert.Same(patrol, adult.LastAdultState);
        Assert.Equal(1, adult.CurrentPointIndex);

        adult.ChangeState(patrol);
        Assert.Equal(6f, adult.Agent.Destination.X, 0.01f);
        // Arriving and waiting 0.1 s wraps the index from 1 back to 0.
        Assert.True(m_fixture.Host.RunUntil(() => adult.CurrentPointIndex == 0, 5f));
    }
}
