/*
 * Lets a scripted route steer the baby through whole levels by way of the stick, once with the
 * adults left out and once with them present. The route works through the session and the scripted
 * input while the host runs, so a test only has to wait for an outcome and then compare it with
 * the state of the objects.
 */
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.Session;

namespace TinyHavoc.Game.Tests.Session;

public sealed class ScriptedRouteTests
{
    [Theory]
    [InlineData("level_01")]
    [InlineData("level_02")]
    public void A_finger_on_the_stick_walks_the_baby_from_the_spawn_point_through_every_object_to_the_win_report(string levelId)
    {
        using var rig = new SessionRig(levelId);
        // Copied up front because the level's own collection is empty after a win, and the broken
        // objects must still be inspected then.
        var objects = rig.Session.Level.MischeafObjects.ToList();
        Assert.NotEmpty(objects);
        using var route = new ScriptedRoute(rig.Session, rig.Input);

        // Waiting for any outcome, not just a win, ends a lost run at once instead of after 300
        // simulated seconds.
        var reported = rig.Host.RunUntil(() => rig.Session.Outcome != LevelOutcome.None, 300f);

        Assert.True(reported, $"no outcome; {route.StopsLeft} stops left, baby at {rig.BabyPosition}; states: {string.Join(", ", objects.Select(o => o.GameObject.Name + " " + o.State))}");
        Assert.Equal(LevelOutcome.Won, rig.Session.Outcome);
        Assert.All(objects, o => Assert.Equal(MischeafState.Broken, o.State));
        Assert.Empty(rig.Session.Level.MischeafObjects);
    }

    [Theory]
    [InlineData("level_01")]
    [InlineData("level_02")]
    public void The_same_route_that_ignores_the_adults_is_caught_and_the_level_is_lost_once(string levelId)
    {
        using var rig = new SessionRig(levelId, withAdults: true);
        var reports = 0;
        rig.Session.OutcomeReported += _ => reports++;
        using var route = new ScriptedRoute(rig.Session, rig.Input);

        var reported = rig.Host.RunUntil(() => rig.Session.Outcome != LevelOutcome.None, 300f);
        // Five more seconds after the loss would let a second report raise the count above one.
        rig.Host.RunFor(5f);

        Assert.True(reported, $"no outcome; {route.StopsLeft} stops left, baby at {rig.BabyPosition}");
        Assert.Equal(LevelOutcome.Lost, rig.Session.Outcome);
        Assert.Equal(1, reports);
        Assert.NotEmpty(rig.Session.Level.MischeafObjects);
    }
}
