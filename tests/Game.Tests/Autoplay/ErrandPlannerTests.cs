/*
 * Plans errands in a real level with its adults and checks each plan against the sight forecast it
 * was made from. Planner builds the chain from adult watch to forecast to planner, AddGoal turns
 * one object of the level into a stop, and TryPlan fills the ErrandPlan passed to it. A plan holds
 * one floor cell per forecast step, so an index into its cells is also the time at which the
 * forecast is asked.
 */
using TinyHavoc.Engine.Navigation;
using TinyHavoc.Engine.Physics;
using TinyHavoc.Game.Autoplay;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.LevelBuilding;
using TinyHavoc.Game.Tests.Session;

namespace TinyHavoc.Game.Tests.Autoplay;

/// <summary>The first flat: mum at the sink with her back to the kitchen, the baby on the living room's rug.</summary>
public sealed class ErrandPlannerTests
{
    [Fact]
    public void An_errand_walks_a_cell_a_step_unseen_to_the_washer_breaks_it_unseen_and_ends_in_a_safe_zone()
    {
        using var rig = new SessionRig("level_01", withAdults: true);
        rig.Host.RunFor(1f);
        var (planner, cells, forecast) = Planner(rig);
        var washer = AddGoal(rig, planner, MischeafType.Washer, 7);
        var box = washer.Root.GetComponent<BoxCollider>()!;
        var plan = new ErrandPlan();

        Assert.True(planner.TryPlan(cells.CellOf(rig.BabyPosition), isGettingAway: false, workDone: 0f, mayHold: false, plan));

        Assert.Equal(7, plan.Stop);
        // The duration in seconds divided by the forecast's step gives the steps needed: 3 s at
        // 0.25 s a step would take 12.
        Assert.True(plan.WorkTo - plan.WorkFrom >= washer.Object.InteractDuration / SightForecast.Step, $"work {plan.WorkFrom}-{plan.WorkTo}");
        Assert.True(forecast.IsSafeZone(plan.Cells[^1]), "the errand ends out of a safe zone");
        // WorkTo is one past the last work step, so the last step asked about is WorkTo - 1.
        Assert.False(forecast.SeesStill(washer.Object.Transform.Position, plan.WorkFrom, plan.WorkTo - 1));
        for (var s = 0; s < plan.Cells.Count; s++)
        {
            var cell = plan.Cells[s];
            Assert.False(forecast.IsWatched(cell, s), $"step {s} is seen");
            if (s > 0)
            {
                // A straight neighbour is 1 cell away and a diagonal one about 1.41, while the
                // next cell but one is 2 away. The limit of 1.5 therefore allows waiting or moving
                // to a neighbour, and nothing farther.
                Assert.True(FloorGeometry.Distance(cells.Centre(cell), cells.Centre(plan.Cells[s - 1])) < FloorCells.Size * 1.5f, $"step {s} jumps");
            }

            if (plan.IsWorkStep(s))
            {
                var centre = cells.Centre(cell);
                // The washer's box is widened by one cell on each side and height is ignored,
                // since the baby works from the floor beside it.
                Assert.True(centre.X > box.BoundsMin.X - FloorCells.Size && centre.X < box.BoundsMax.X + FloorCells.Size
                    && centre.Z > box.BoundsMin.Z - FloorCells.Size && centre.Z < box.BoundsMax.Z + FloorCells.Size, $"step {s} works away from the washer");
            }
        }
    }

    [Fact]
    public void The_errand_to_the_sink_mum_washes_up_at_breaks_it_only_once_she_has_turned_from_it()
    {
        using var rig = new SessionRig("level_01", withAdults: true);
        rig.Host.RunFor(1f);
        var (planner, cells, forecast) = Planner(rig);
        var sink = AddGoal(rig, planner, MischeafType.Sink, 0);
        var plan = new ErrandPlan();
        // Makes sure the sink is seen at the start; otherwise the plan could pass without having
        // waited for anything.
        Assert.True(forecast.SeesStill(sink.Object.Transform.Position, 0, 2), "mum faces the sink as the level starts");

        Assert.True(planner.TryPlan(cells.CellOf(rig.BabyPosition), isGettingAway: false, workDone: 0f, mayHold: false, plan));

        // Steps 0 to 2 were just found to be seen, so work may begin at step 3 at the earliest.
        Assert.True(plan.WorkFrom > 2, $"work {plan.WorkFrom}-{plan.WorkTo}");
        Assert.False(forecast.SeesStill(sink.Object.Transform.Position, plan.WorkFrom, plan.WorkTo - 1));
    }

    /// <summary>Gives the planner the level's object of <paramref name="type"/> as stop <paramref name="stop"/>.</summary>
    private static BuiltMischeaf AddGoal(SessionRig rig, ErrandPlanner planner, MischeafType type, int stop)
    {
        // Single throws unless the level has exactly one object of the type, so the goal cannot be
        // the wrong one of two.
        var built = rig.Session.Built.MischeafObjects.Single(o => o.Object.Type == type);
        var box = built.Root.GetComponent<BoxCollider>()!;
        var target = built.Object;
        planner.AddGoal(new ErrandGoal(stop, box.BoundsMin, box.BoundsMax, target.Transform.Position, target.InteractDuration, target.AdultDetectRadius, MustGetAway: true));
        return built;
    }

    /// <summary>
    /// The watch observes the adults before the forecast is taken from it. The forecast and the
    /// planner share one FloorCells, and both are handed back so that the tests read the plan's
    /// cells in the same numbering and against the same forecast.
    /// </summary>
    private static (ErrandPlanner Planner, FloorCells Cells, SightForecast Forecast) Planner(SessionRig rig)
    {
        var built = rig.Session.Built;
        var navMesh = NavMesh.Of(rig.Host.World);
        var watch = new AdultWatch(rig.Host.World, built.Adults);
        watch.Observe(0f);
        var caution = new RouteCaution(watch, built.SafeZones, navMesh);
        var cells = new FloorCells(navMesh);
        var forecast = new SightForecast(watch, cells, caution.Zones);
        forecast.Take();
        return (new ErrandPlanner(cells, forecast), cells, forecast);
    }
}
