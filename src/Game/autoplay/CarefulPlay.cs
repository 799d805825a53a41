using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Physics;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.LevelBuilding;

namespace TinyHavoc.Game.Autoplay;

/// <summary>
/// The careful route's choice each frame: at every step of the forecast it foresees the adults afresh
/// (<see cref="SightForecast"/>) and keeps its errand while the errand stays unseen, or plans the next
/// (<see cref="ErrandPlanner"/>): to a stop whose work fits unseen and unheard, and on to a safe zone. It
/// walks the errand at its pace, cell by cell, waiting where it waits; with no errand it waits in a safe zone,
/// or gets to one, or, with no unseen way to one, steps away to a hiding spot (<see cref="HidingSpots"/>).
/// Coins are errands too before the last object, while one fits; once none does they are passed by.
/// </summary>
internal sealed class CarefulPlay
{
    /// <summary>
    /// Seconds a hiding spot is kept once chosen: when every spot about is watched, choosing afresh each
    /// frame swings the baby between two of them on the spot.
    /// </summary>
    private const float HidingSpotKept = 1f;

    /// <summary>Metres off its planned cell at which the baby has left its errand's schedule.</summary>
    private const float OffSchedule = 0.6f;

    /// <summary>Seconds ahead along the errand the baby aims, so it keeps up with it.</summary>
    private const float Lead = 0.35f;

    /// <summary>Metres a second a full push of the stick walks the baby at the least.</summary>
    private const float FullPushSpeed = 1.6f;

    /// <summary>Metres from its planned spot within which the baby stands still.</summary>
    private const float StandReach = 0.06f;

    /// <summary>Steps a step in sight costs on the way out of a cone, when every way out crosses one.</summary>
    private const int SeenPenalty = 8;

    /// <summary>Metres a coin's box reaches about its middle.</summary>
    private const float PickupReach = 0.35f;

    /// <summary>Metres past a key's reach the baby keeps from it while it carries another still needed.</summary>
    private const float KeyClearance = 0.3f;

    private readonly World m_world;
    private readonly RouteCaution m_caution;
    private readonly HidingSpots m_hiding;
    private readonly RouteStops m_stops;
    private readonly StickSteering m_steering;
    private readonly ErrandPlanner m_planner;
    private readonly ErrandPlan m_plan = new();
    private readonly IReadOnlyList<BuiltMischeaf> m_objects;
    private readonly IReadOnlyList<BuiltKey> m_keys;
    private RouteActivity m_activity;
    private Vector3 m_hidingSpot;
    private double m_hidingSpotKeptUntil;
    private double m_nextLook;

    public CarefulPlay(World world, RouteCaution caution, HidingSpots hiding, RouteStops stops, StickSteering steering,
        ErrandPlanner planner, IReadOnlyList<BuiltMischeaf> objects, IReadOnlyList<BuiltKey> keys)
    {
        m_world = world;
        m_caution = caution;
        m_hiding = hiding;
        m_stops = stops;
        m_steering = steering;
        m_planner = planner;
        m_objects = objects;
        m_keys = keys;
    }

    /// <summary>Plays a frame after one spent at <paramref name="activity"/>; gives what it did.</summary>
    /// <param name="hasBroken">Whether the baby has just broken the stop in hand: the noise and the mess bring the adults.</param>
    public RouteActivity Run(RouteActivity activity, bool hasBroken)
    {
        m_activity = activity;
        m_caution.Watch.Observe(m_world.Time.DeltaTime);
        var now = m_world.Time.Time;

        // An object brushed past on the way starts breaking too: it becomes the errand, finished or given up.
        var other = m_stops.OtherBreaking();
        var isRushed = hasBroken || (other >= 0 && other != m_plan.Stop);
        if (other >= 0 && other != m_plan.Stop)
        {
            m_stops.Take(other);
            m_plan.Clear();
        }

        if (now >= m_nextLook || isRushed)
        {
            m_nextLook = now + SightForecast.Step;
            Look(now);
        }

        Follow(now);
        return m_activity;
    }

    private void Look(double now)
    {
        m_planner.Forecast.Take();
        if (IsPlanStillGood(now))
        {
            return;
        }

        var baby = m_steering.BabyPosition;
        var cells = m_planner.Cells;
        var start = cells.CellOf(baby);
        start = cells.IsOpen(start) ? start : cells.NearestOpen(baby, FloorCells.Size);
        var workDone = 0f;
        if (Prepare(ref workDone))
        {
            if (TryErrand(start, workDone, now))
            {
                return;
            }

            // No coin fits: they are passed by, and the last object is gone for.
            SkipPickups();
            Prepare(ref workDone);
        }

        if (TryErrand(start, workDone, now))
        {
            return;
        }

        if (m_caution.IsInSafeZone(baby))
        {
            TryStaging(start, now);
        }
        else
        {
            _ = TryPlan(start, true, 0f, false, now) || TryPlan(start, true, 0f, true, now) || TryPlan(start, true, 0f, true, now, SeenPenalty);
        }
    }

    /// <summary>A move of the wait to a safe zone nearer the stops.</summary>
    private void TryStaging(int start, double now)
    {
        if (start < 0 || !m_planner.TryPlanStaging(start, m_plan))
        {
            m_plan.Clear();
            return;
        }

        m_plan.Start = now;
    }

    /// <summary>An errand that ends in a safe zone, or failing that one that ends on a spot unseen a while.</summary>
    private bool TryErrand(int start, float workDone, double now) =>
        TryPlan(start, false, workDone, false, now) || TryPlan(start, false, workDone, true, now);

    private bool TryPlan(int start, bool isGettingAway, float workDone, bool mayHold, double now, int seenPenalty = 0)
    {
        if (start < 0 || !m_planner.TryPlan(start, isGettingAway, workDone, mayHold, m_plan, seenPenalty))
        {
            m_plan.Clear();
            return false;
        }

        m_plan.Start = now;
        if (m_plan.Stop >= 0 && m_plan.Stop != m_stops.Current)
        {
            m_stops.Take(m_plan.Stop);
            m_steering.Forget();
        }

        return true;
    }

    /// <summary>Whether the errand in hand still holds under the fresh forecast: the baby keeps to it, its stop can still be done, and no cell of it is seen.</summary>
    private bool IsPlanStillGood(double now)
    {
        var cells = m_plan.Cells;
        var offset = (int)Math.Round((now - m_plan.Start) / SightForecast.Step);
        if (offset >= cells.Count - 1
            || FloorGeometry.Distance(m_steering.BabyPosition, m_planner.Cells.Centre(cells[offset])) > OffSchedule
            || (m_plan.Stop >= 0 && !m_stops.IsDone(m_plan.Stop) && !m_stops.IsOpen(m_plan.Stop)))
        {
            return false;
        }

        var forecast = m_planner.Forecast;
        for (var s = offset; s < cells.Count; s++)
        {
            if (forecast.IsWatched(cells[s], s - offset))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Gives the planner the stops to choose among and the cells to keep out of; gives whether the stops
    /// are coins (while only the last object is left besides them).
    /// </summary>
    private bool Prepare(ref float workDone)
    {
        m_planner.Reset();
        for (var i = 0; i < m_objects.Count; i++)
        {
            var volume = m_objects[i].Root.GetComponent<BoxCollider>();
            if (volume != null && m_objects[i].Object.State is not (MischeafState.Broken or MischeafState.Fixing))
            {
                m_planner.Block(volume.BoundsMin, volume.BoundsMax);
            }
        }

        var carried = m_stops.CarriedNeededKey();
        for (var k = 0; k < m_keys.Count; k++)
        {
            var key = m_keys[k];
            if (carried != null && key.Key != carried && !key.Key.IsPickedUp)
            {
                var reach = new Vector3(key.Trigger.Radius + KeyClearance);
                m_planner.Block(key.Trigger.Transform.Position - reach, key.Trigger.Transform.Position + reach);
            }
        }

        var objectsLeft = 0;
        var pickupsLeft = 0;
        for (var i = 0; i < m_stops.Count; i++)
        {
            objectsLeft += m_stops[i].Target != null && !m_stops.IsDone(i) ? 1 : 0;
            pickupsLeft += m_stops.IsPickup(i) && !m_stops.IsDone(i) ? 1 : 0;
        }

        var isForPickups = objectsLeft == 1 && pickupsLeft > 0;
        for (var i = 0; i < m_stops.Count; i++)
        {
            if (m_stops.IsDone(i) || !m_stops.IsOpen(i) || m_stops.IsPickup(i) != isForPickups)
            {
                continue;
            }

            var stop = m_stops[i];
            if (stop.Target != null && stop.IsReached)
            {
                workDone = stop.WorkDuration - stop.WorkLeft;
            }

            m_planner.AddGoal(Goal(i, stop, objectsLeft));
        }

        return isForPickups;
    }

    private ErrandGoal Goal(int index, RouteStop stop, int objectsLeft)
    {
        var position = stop.Position;
        var min = position - new Vector3(PickupReach);
        var max = position + new Vector3(PickupReach);
        if (stop.Target != null)
        {
            for (var i = 0; i < m_objects.Count; i++)
            {
                var volume = m_objects[i].Root.GetComponent<BoxCollider>();
                if (m_objects[i].Object == stop.Target && volume != null)
                {
                    min = volume.BoundsMin;
                    max = volume.BoundsMax;
                }
            }
        }
        else if (stop.Key != null)
        {
            for (var k = 0; k < m_keys.Count; k++)
            {
                if (m_keys[k].Key == stop.Key)
                {
                    var reach = new Vector3(m_keys[k].Trigger.Radius);
                    min = position - reach;
                    max = position + reach;
                }
            }
        }

        return new ErrandGoal(index, min, max, position, stop.WorkDuration, stop.NoiseRadius, stop.Target == null || objectsLeft > 1);
    }

    private void SkipPickups()
    {
        for (var i = 0; i < m_stops.Count; i++)
        {
            if (m_stops.IsPickup(i) && !m_stops.IsDone(i))
            {
                m_stops.Skip(i);
            }
        }
    }

    /// <summary>Walks the errand at its pace, or, with none, waits in a safe zone or hides.</summary>
    private void Follow(double now)
    {
        var baby = m_steering.BabyPosition;
        var cells = m_plan.Cells;
        if (cells.Count == 0)
        {
            if (m_caution.IsInSafeZone(baby))
            {
                m_activity = RouteActivity.Waiting;
                m_steering.Lift();
            }
            else
            {
                Hide(baby);
            }

            return;
        }

        var at = (now - m_plan.Start) / SightForecast.Step;
        var step = Math.Min((int)at, cells.Count - 1);
        if (m_plan.Stop >= 0 && m_plan.IsWorkStep(step) && !m_stops.IsDone(m_plan.Stop))
        {
            var stop = m_stops[m_plan.Stop];
            if (stop.IsReached)
            {
                m_activity = RouteActivity.Working;
                m_steering.Lift();
            }
            else
            {
                m_activity = RouteActivity.Walking;
                m_steering.SteerStraight(stop.Position, 1f);
            }

            return;
        }

        var ahead = Math.Min(at + Lead / SightForecast.Step, cells.Count - 1);
        var from = (int)ahead;
        var to = Math.Min(from + 1, cells.Count - 1);
        var aim = Vector3.Lerp(m_planner.Cells.Centre(cells[from]), m_planner.Cells.Centre(cells[to]), (float)(ahead - from));
        var distance = FloorGeometry.Distance(baby, aim);
        var isAfterWork = m_plan.WorkTo >= 0 && step >= m_plan.WorkTo;
        if (distance < StandReach)
        {
            m_activity = RouteActivity.Waiting;
            m_steering.Lift();
            return;
        }

        m_activity = isAfterWork || m_plan.Stop < 0 ? RouteActivity.Hiding : RouteActivity.Walking;
        m_steering.SteerStraight(aim, Math.Clamp(distance / (Lead * FullPushSpeed), 0.2f, 1f));
    }

    private void Hide(Vector3 baby)
    {
        var now = m_world.Time.Time;
        if (m_activity == RouteActivity.Hiding && now < m_hidingSpotKeptUntil && FloorGeometry.Distance(baby, m_hidingSpot) >= ScriptedRoute.CornerReach)
        {
            m_steering.Steer(m_hidingSpot);
            return;
        }

        m_hidingSpotKeptUntil = now + HidingSpotKept;
        m_hidingSpot = m_hiding.Find(baby);
        m_activity = RouteActivity.Hiding;
        m_steering.Steer(m_hidingSpot);
    }
}
