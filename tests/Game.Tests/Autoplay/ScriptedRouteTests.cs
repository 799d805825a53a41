/*
 * Plays whole levels through the stick with a ScriptedRoute and judges them by the outcome the
 * session reports. The plain route wins an empty house; with adults about, the careful route must
 * still win, while the plain one must be caught. Each run stops at the first outcome or at a time
 * limit, and the failure messages carry enough of the scene to tell where a route got stuck.
 */
using TinyHavoc.Engine.Haptics;
using TinyHavoc.Game.Autoplay;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.Session;
using TinyHavoc.Game.Tests.Session;

namespace TinyHavoc.Game.Tests.Autoplay;

public sealed class ScriptedRouteTests
{
    [Theory]
    [InlineData("level_01")]
    [InlineData("level_02")]
    public void A_finger_on_the_stick_walks_the_baby_from_the_spawn_point_through_every_object_to_the_win_report(string levelId)
    {
        using var rig = new SessionRig(levelId);
        // The list is copied before the run because the level's own collection must be empty after
        // a win; the copy still lets the end state of each object be checked.
        var objects = rig.Session.Level.MischeafObjects.ToList();
        Assert.NotEmpty(objects);
        using var route = new ScriptedRoute(rig.Session, rig.Input);

        // RunUntil returns false if 300 s pass without an outcome, so a stuck route fails with a
        // message instead of running on.
        var reported = rig.Host.RunUntil(() => rig.Session.Outcome != LevelOutcome.None, 300f);

        Assert.True(reported, $"no outcome; {route.StopsLeft} stops left, baby at {rig.BabyPosition}; states: {string.Join(", ", objects.Select(o => o.GameObject.Name + " " + o.State))}");
        Assert.Equal(LevelOutcome.Won, rig.Session.Outcome);
        Assert.All(objects, o => Assert.Equal(MischeafState.Broken, o.State));
        Assert.Empty(rig.Session.Level.MischeafObjects);
    }

    [Theory]
    [InlineData("level_01")]
    [InlineData("level_02")]
    public void The_careful_route_wins_the_level_with_its_adults_about(string levelId)
    {
        using var rig = new SessionRig(levelId, withAdults: true);
        using var route = new ScriptedRoute(rig.Session, rig.Input, isCareful: true);
        var scene = "no outcome";
        // Describing the scene inside the handler catches the adults and the baby as they are when
        // the outcome is reported, not after the host has run on.
        rig.Session.OutcomeReported += outcome => scene = Describe(rig, route, outcome.ToString());

        // A careful player waits out many rounds of the adults in the bigger house.
        var reported = rig.Host.RunUntil(() => rig.Session.Outcome != LevelOutcome.None, 600f);
        // Without an outcome the handler has not run, so the scene is described here instead.
        if (!reported)
        {
            scene = Describe(rig, route, "no outcome in 600 s");
        }

        Assert.True(rig.Session.Outcome == LevelOutcome.Won, scene);
    }

    [Theory]
    [InlineData("level_01")]
    [InlineData("level_02")]
    public void The_same_route_that_ignores_the_adults_is_caught_with_a_pulse_and_the_level_is_lost_once(string levelId)
    {
        using var rig = new SessionRig(levelId, withAdults: true);
        var reports = 0;
        // Subscribed before the run so that the first report is counted too.
        rig.Session.OutcomeReported += _ => reports++;
        using var route = new ScriptedRoute(rig.Session, rig.Input);

        var reported = rig.Host.RunUntil(() => rig.Session.Outcome != LevelOutcome.None, 300f);
        // The extra 5 s give a second report time to arrive; stopping at the first outcome would
        // let a repeated loss go unnoticed.
        rig.Host.RunFor(5f);

        Assert.True(reported, $"no outcome; {route.StopsLeft} stops left, baby at {rig.BabyPosition}");
        Assert.Equal(LevelOutcome.Lost, rig.Session.Outcome);
        Assert.Equal(1, reports);
        Assert.NotEmpty(rig.Session.Level.MischeafObjects);
        Assert.Contains(HapticImpact.Medium, rig.Haptics.Played);
    }

    /// <summary>Where the baby was and what the route and every adult were doing when the run ended.</summary>
    private static string Describe(SessionRig rig, ScriptedRoute route, string ending)
    {
        var adults = rig.Session.Built.Adults.Select(a =>
            $"{a.Root.Name} at {Floor(a.Adult.Transform.Position)} {a.Adult.CurrentAdultState?.GetType().Name ?? "none"}");
        var objects = rig.Session.Built.MischeafObjects.Select(o => $"{o.Object.GameObject.Name} {o.Object.State}");
        return $"{ending} after {rig.Host.World.Time.Time:0.0} s: {route.StopsLeft} stops left ({string.Join(", ", objects)}), the route {route.Activity} " +
            $"with the baby at {Floor(rig.BabyPosition)}; {string.Join("; ", adults)}";
    }

    private static string Floor(System.Numerics.Vector3 p) => $"({p.X:0.00}, {p.Z:0.00})";
}
