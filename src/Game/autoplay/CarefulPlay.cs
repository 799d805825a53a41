using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Game.Gameplay.Common;

namespace TinyHavoc.Game.Autoplay;

/// <summary>
/// The careful route's choice each frame (<see cref="RouteCaution"/> judges, <see cref="HidingSpots"/>
/// finds where to go): it waits where it stands until the stretch ahead and the object at its end are out of
/// every cone, sets off from a wait only when a longer stretch is clear, steps away to a hiding spot when a
/// cone is about to reach it, giving up a break if need be, leaves a broken object at once, and otherwise
/// walks on.
/// </summary>
internal sealed class CarefulPlay
{
    /// <summary>
    /// Seconds a hiding spot is kept once chosen: when every spot about is watched, choosing afresh each
    /// frame swings the baby between two of them on the spot.
    /// </summary>
    private const float HidingSpotKept = 1f;

    /// <summary>Seconds between looks for another stop while the way to the one in hand is watched.</summary>
    private const float SwitchInterval = 0.5f;

    /// <summary>Setting off from a wait, or for another stop, looks further on than walking does.</summary>
    private const float SetOffLookAhead = RouteCaution.LookAhead + RouteCaution.SetOffMargin;

    private readonly World m_world;
    private readonly RouteCaution m_caution;
    private readonly HidingSpots m_hiding;
    private readonly RouteStops m_stops;
    private readonly StickSteering m_steering;
    private RouteActivity m_activity;
    private Vector3 m_hidingSpot;
    private double m_hidingSpotKeptUntil;
    private double m_nextSwitchTime;

    public CarefulPlay(World world, RouteCaution caution, HidingSpots hiding, RouteStops stops, StickSteering steering)
    {
        m_world = world;
        m_caution = caution;
        m_hiding = hiding;
        m_stops = stops;
        m_steering = steering;
    }

    /// <summary>Plays a frame at <paramref name="stop"/> after one spent at <paramref name="activity"/>; gives what it did.</summary>
    /// <param name="hasBroken">Whether the baby has just broken the stop in hand: the noise and the mess bring the adults.</param>
    public RouteActivity Run(RouteActivity activity, RouteStop stop, bool hasBroken)
    {
        m_activity = activity;
        m_caution.Watch.Observe(m_world.Time.DeltaTime);
        if (hasBroken)
        {
            Hide(m_steering.BabyPosition);
        }
        else
        {
            // An object brushed past on the way starts breaking too, and its noise brings the adults as any
            // break does: it is judged, given up or finished, as the stop in hand.
            var other = m_stops.OtherBreaking();
            if (other >= 0)
            {
                m_stops.Take(other);
                m_steering.Forget();
                stop = m_stops[other];
            }

            RunAt(stop);
        }

        return m_activity;
    }

    private void RunAt(RouteStop stop)
    {
        var caution = m_caution;
        var baby = m_steering.BabyPosition;
        if (m_activity == RouteActivity.Hiding)
        {
            if (FloorGeometry.Distance(baby, m_hidingSpot) >= ScriptedRoute.CornerReach && caution.IsSafe(m_hidingSpot, 0f, RouteCaution.Warning))
            {
                m_steering.Steer(m_hidingSpot);
                return;
            }

            if (FloorGeometry.Distance(baby, m_hidingSpot) >= ScriptedRoute.CornerReach)
            {
                Hide(baby);
                return;
            }

            m_activity = RouteActivity.Waiting;
        }

        var isSeenSoon = !caution.IsSafe(baby, 0f, RouteCaution.Warning);
        if (stop.IsReached)
        {
            if (isSeenSoon || !caution.IsSafe(stop.Position, 0f, RouteCaution.Warning)
                || !caution.IsQuietEnough(stop.Position, stop.NoiseRadius, stop.WorkLeft)
                || (stop.NoiseRadius > 0f && IsEscapeInDoubt(stop) && !caution.CanGetAway(stop.Position, stop.WorkLeft)))
            {
                Hide(baby);
                return;
            }

            m_activity = RouteActivity.Working;
            m_steering.Lift();
            return;
        }

        if (isSeenSoon)
        {
            Hide(baby);
            return;
        }

        var corners = m_steering.PathTo(stop.Position, out var corner);
        var lookAhead = m_activity == RouteActivity.Walking ? RouteCaution.LookAhead : SetOffLookAhead;
        if (!m_stops.SwapsKeyOnTheWay(baby, corners, m_stops.Current)
            && caution.IsStretchClear(baby, corners, corner, stop.Position, stop.WorkDuration, stop.NoiseRadius, lookAhead))
        {
            m_activity = RouteActivity.Walking;
            m_steering.Steer(stop.Position);
        }
        else if (m_stops.IsPickup(m_stops.Current))
        {
            // A coin is worth it only while its way is clear: the route never waits or hides for one.
            m_stops.Skip(m_stops.Current);
            m_steering.Forget();
            m_activity = RouteActivity.Waiting;
        }
        else if (!TrySwitchStop(baby))
        {
            // A wait is spent in a safe zone when one can be reached unseen, there no cone matters, and in the
            // one nearest the stop.
            if (m_hiding.TryFindZoneToward(baby, stop.Position, out var zone)
                || (!caution.IsInSafeZone(baby) && m_hiding.TryFindSafeZone(baby, out zone)))
            {
                m_hidingSpot = zone;
                m_activity = RouteActivity.Hiding;
                m_steering.Steer(zone);
                return;
            }

            // A spot a round will bring a cone to is left in good time, while the way out is still clear.
            if (!caution.IsSafe(baby, 0f, RouteCaution.SafeStay))
            {
                Hide(baby);
                return;
            }

            m_activity = RouteActivity.Waiting;
            m_steering.Lift();
        }
    }

    /// <summary>
    /// A break is begun only with a way out after it; once under way it is given up for a lost way out only
    /// when an adult has taken alarm, since the calm rounds were foreseen when it began.
    /// </summary>
    private bool IsEscapeInDoubt(RouteStop stop) =>
        stop.Target!.State != MischeafState.Broking || m_caution.Watch.IsAnyAlarmed();

    /// <summary>Now and then, while the way to the stop in hand is watched, looks for another stop whose way is clear.</summary>
    private bool TrySwitchStop(Vector3 baby)
    {
        var now = m_world.Time.Time;
        if (now < m_nextSwitchTime)
        {
            return false;
        }

        m_nextSwitchTime = now + SwitchInterval;
        for (var i = 0; i < m_stops.Count; i++)
        {
            // A coin is taken on the way to the stop in hand, never gone out for.
            if (i == m_stops.Current || m_stops.IsDone(i) || !m_stops.IsOpen(i) || m_stops.IsPickup(i))
            {
                continue;
            }

            var stop = m_stops[i];
            var corners = m_steering.TrialPathTo(stop.Position, out var corner);
            if (!m_stops.SwapsKeyOnTheWay(baby, corners, i)
                && m_caution.IsStretchClear(baby, corners, corner, stop.Position, stop.WorkDuration, stop.NoiseRadius, SetOffLookAhead))
            {
                m_stops.Take(i);
                m_steering.Forget();
                return true;
            }
        }

        return false;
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
