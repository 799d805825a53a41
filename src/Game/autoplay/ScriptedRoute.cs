using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Input;
using TinyHavoc.Engine.Navigation;
using TinyHavoc.Game.Gameplay.Baby;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.LevelBuilding;
using TinyHavoc.Game.Gameplay.Mischief;
using TinyHavoc.Game.Gameplay.Session;

namespace TinyHavoc.Game.Autoplay;

/// <summary>
/// Plays a session's level as a player would: a finger holds the on-screen stick and steers the baby along
/// navigation paths to every object of the level in its order, fetching the key first for a key-locked
/// one, lets go while the object breaks, and walks on once it is broken. The finger goes through the given
/// scripted input, so the stick reads it as it reads the mouse. It acts at the end of each frame for the
/// next frame's input and does nothing once the level has reported its outcome.
/// A careful route also minds the adults (<see cref="RouteCaution"/>): it waits where it stands until the
/// stretch ahead and the object at its end are out of every cone, steps away to a hiding spot when a cone
/// is about to reach it, giving up a break if need be, and otherwise walks on.
/// </summary>
public sealed class ScriptedRoute : IFrameSystem, IDisposable
{
    /// <summary>Far from the mouse (0), the window's touches and the scripted clicks.</summary>
    public const int Finger = 90;

    /// <summary>A path corner closer than this, on the floor, counts as reached.</summary>
    public const float CornerReach = 0.15f;

    private const float GoalSearchDistance = 3f;
    private const int WalkableMask = 1 << NavArea.Walkable;

    /// <summary>
    /// Seconds a hiding spot is kept once chosen: when every spot about is watched, choosing afresh each
    /// frame swings the baby between two of them on the spot.
    /// </summary>
    private const float HidingSpotKept = 1f;

    /// <summary>Seconds between looks for another stop while the way to the one in hand is watched.</summary>
    private const float SwitchInterval = 0.5f;

    private readonly GameSession m_session;
    private readonly ScriptedInput m_input;
    private readonly List<Stop> m_stops = new();
    private readonly NavMeshPath m_path = new();
    private readonly RouteCaution? m_caution;
    private readonly bool[] m_isBroken;
    private readonly NavMeshPath m_trialPath = new();
    private int m_stopIndex;
    private int m_corner;
    private bool m_isPathPlanned;
    private Vector3 m_pathGoal;
    private bool m_isFingerDown;
    private Vector3 m_hidingSpot;
    private double m_hidingSpotKeptUntil;
    private double m_nextSwitchTime;

    /// <param name="isCareful">Whether the route minds the adults; without, it walks on whatever they see.</param>
    public ScriptedRoute(GameSession session, ScriptedInput input, bool isCareful = false)
    {
        m_session = session ?? throw new ArgumentNullException(nameof(session));
        m_input = input ?? throw new ArgumentNullException(nameof(input));
        if (isCareful)
        {
            var watch = new AdultWatch(session.World, session.Built.Adults);
            m_caution = new RouteCaution(watch, session.Built.SafeZones, session.Built.MischeafObjects, NavMesh.Of(session.World));
        }

        PlanStops();
        m_isBroken = new bool[m_stops.Count];
        session.World.AddSystem(FramePhase.LateUpdate, this);
    }

    /// <summary>Keys and objects still to visit.</summary>
    public int StopsLeft
    {
        get
        {
            var left = 0;
            for (var i = 0; i < m_stops.Count; i++)
            {
                left += IsDone(i) ? 0 : 1;
            }

            return left;
        }
    }

    /// <summary>What the route did in the last frame.</summary>
    public RouteActivity Activity { get; private set; }

    public void RunFrame(World world)
    {
        // A careful baby leaves a broken object at once: the noise and the mess bring the adults.
        var hasBroken = m_caution != null && m_stopIndex < m_stops.Count && m_stops[m_stopIndex].Target != null && IsDone(m_stopIndex);
        if (m_session.Outcome != LevelOutcome.None || !TryTakeStop())
        {
            Activity = RouteActivity.Done;
            Lift();
            return;
        }

        var stop = m_stops[m_stopIndex];
        if (m_caution != null)
        {
            m_caution.Watch.Observe(world.Time.DeltaTime);
            if (hasBroken)
            {
                Hide(m_caution, BabyPosition);
                return;
            }

            RunCarefully(m_caution, stop);
        }
        else if (stop.IsReached)
        {
            Activity = RouteActivity.Working;
            Lift();
        }
        else
        {
            Activity = RouteActivity.Walking;
            Steer(stop.Position);
        }
    }

    public void Dispose()
    {
        Lift();
        m_session.World.RemoveSystem(FramePhase.LateUpdate, this);
    }

    /// <summary>
    /// Keeps the stop in hand while it is still to do and can be done; otherwise takes the first in order
    /// that can (a careful route may have left the order). False when every stop is done.
    /// </summary>
    private bool TryTakeStop()
    {
        if (m_stopIndex < m_stops.Count && !IsDone(m_stopIndex) && IsOpen(m_stopIndex))
        {
            return true;
        }

        for (var i = 0; i < m_stops.Count; i++)
        {
            if (!IsDone(i) && IsOpen(i))
            {
                TakeStop(i);
                return true;
            }
        }

        return false;
    }

    private void TakeStop(int index)
    {
        m_stopIndex = index;
        m_isPathPlanned = false;
        Lift();
    }

    /// <summary>An object counts once broken, even after a repair; a key once taken or once its object counts.</summary>
    private bool IsDone(int index)
    {
        var stop = m_stops[index];
        if (stop.Target != null)
        {
            m_isBroken[index] |= stop.Target.State == MischeafState.Broken;
            return m_isBroken[index];
        }

        return stop.Key!.IsPickedUp || IsDone(index + 1);
    }

    /// <summary>
    /// A key while the baby carries no other that is still needed (taking it would throw that one away); a
    /// key-locked object while the baby carries its key.
    /// </summary>
    private bool IsOpen(int index)
    {
        var stop = m_stops[index];
        var carried = m_session.Baby.CurrentKey;
        return stop.Target == null
            ? carried == null || carried == stop.Key || !IsNeeded(carried)
            : !stop.Target.UseMischeafKey || (carried != null && carried.MischeafType == stop.Target.Type);
    }

    private bool IsNeeded(MischeafKey key)
    {
        for (var i = 0; i < m_stops.Count; i++)
        {
            if (m_stops[i].Key == key)
            {
                return !IsDone(i + 1);
            }
        }

        return false;
    }

    private void PlanStops()
    {
        var keys = m_session.Built.Keys;
        foreach (var target in m_session.Level.MischeafObjects)
        {
            if (target.UseMischeafKey)
            {
                m_stops.Add(new Stop(null, FindKey(keys, target.Type)));
            }

            m_stops.Add(new Stop(target, null));
        }
    }

    private static MischeafKey FindKey(IReadOnlyList<BuiltKey> keys, MischeafType type)
    {
        foreach (var key in keys)
        {
            if (key.Key.MischeafType == type)
            {
                return key.Key;
            }
        }

        throw new InvalidOperationException($"ScriptedRoute: the level has no key for the {type} objects.");
    }

    private void RunCarefully(RouteCaution caution, Stop stop)
    {
        var baby = BabyPosition;
        if (Activity == RouteActivity.Hiding)
        {
            if (FloorGeometry.Distance(baby, m_hidingSpot) >= CornerReach && caution.IsSafe(m_hidingSpot, 0f, RouteCaution.Warning))
            {
                Steer(m_hidingSpot);
                return;
            }

            if (FloorGeometry.Distance(baby, m_hidingSpot) >= CornerReach)
            {
                Hide(caution, baby);
                return;
            }

            Activity = RouteActivity.Waiting;
        }

        var isSeenSoon = !caution.IsSafe(baby, 0f, RouteCaution.Warning);
        if (stop.IsReached)
        {
            if (isSeenSoon || !caution.IsSafe(stop.Position, 0f, RouteCaution.Warning)
                || !caution.IsQuietEnough(stop.Position, stop.NoiseRadius, stop.WorkLeft)
                || (stop.NoiseRadius > 0f && IsEscapeInDoubt(caution, stop) && !caution.CanGetAway(stop.Position, stop.WorkLeft)))
            {
                Hide(caution, baby);
                return;
            }

            Activity = RouteActivity.Working;
            Lift();
            return;
        }

        if (isSeenSoon)
        {
            Hide(caution, baby);
            return;
        }

        PlanPathTo(baby, stop.Position);
        SkipReachedCorners(baby);
        if (caution.IsStretchClear(baby, m_path.Corners, m_corner, stop.Position, stop.WorkDuration, stop.NoiseRadius))
        {
            Activity = RouteActivity.Walking;
            Steer(stop.Position);
        }
        else if (!TrySwitchStop(caution, baby))
        {
            // A wait is spent in a safe zone when one can be reached unseen: there no cone matters.
            if (!caution.IsInSafeZone(baby) && caution.TryFindSafeZone(baby, out var zone))
            {
                m_hidingSpot = zone;
                Activity = RouteActivity.Hiding;
                Steer(zone);
                return;
            }

            // A spot a round will bring a cone to is left in good time, while the way out is still clear.
            if (!caution.IsSafe(baby, 0f, RouteCaution.SafeStay))
            {
                Hide(caution, baby);
                return;
            }

            Activity = RouteActivity.Waiting;
            Lift();
        }
    }

    /// <summary>
    /// A break is begun only with a way out after it; once under way it is given up for a lost way out only
    /// when an adult has taken alarm, since the calm rounds were foreseen when it began.
    /// </summary>
    private static bool IsEscapeInDoubt(RouteCaution caution, Stop stop) =>
        stop.Target!.State != MischeafState.Broking || caution.Watch.IsAnyAlarmed();

    /// <summary>Now and then, while the way to the stop in hand is watched, looks for another stop whose way is clear.</summary>
    private bool TrySwitchStop(RouteCaution caution, Vector3 baby)
    {
        var now = m_session.World.Time.Time;
        if (now < m_nextSwitchTime)
        {
            return false;
        }

        m_nextSwitchTime = now + SwitchInterval;
        var navMesh = NavMesh.Of(m_session.World);
        for (var i = 0; i < m_stops.Count; i++)
        {
            if (i == m_stopIndex || IsDone(i) || !IsOpen(i))
            {
                continue;
            }

            var stop = m_stops[i];
            navMesh.CalculatePath(baby, Destination(navMesh, stop.Position), WalkableMask, m_trialPath);
            if (caution.IsStretchClear(baby, m_trialPath.Corners, FirstCornerAhead(baby, m_trialPath.Corners, 0), stop.Position, stop.WorkDuration, stop.NoiseRadius))
            {
                TakeStop(i);
                return true;
            }
        }

        return false;
    }

    private void Hide(RouteCaution caution, Vector3 baby)
    {
        var now = m_session.World.Time.Time;
        if (Activity == RouteActivity.Hiding && now < m_hidingSpotKeptUntil && FloorGeometry.Distance(baby, m_hidingSpot) >= CornerReach)
        {
            Steer(m_hidingSpot);
            return;
        }

        m_hidingSpotKeptUntil = now + HidingSpotKept;
        m_hidingSpot = caution.FindHidingSpot(baby);
        Activity = RouteActivity.Hiding;
        Steer(m_hidingSpot);
    }

    private Vector3 BabyPosition => m_session.Baby.BabyController.Transform.Position;

    private void PlanPathTo(Vector3 baby, Vector3 goal)
    {
        if (!m_isPathPlanned || m_pathGoal != goal)
        {
            PlanPath(baby, goal);
        }
    }

    private void SkipReachedCorners(Vector3 baby) => m_corner = FirstCornerAhead(baby, m_path.Corners, m_corner);

    private static int FirstCornerAhead(Vector3 baby, IReadOnlyList<Vector3> corners, int corner)
    {
        while (corner < corners.Count && FloorGeometry.Distance(baby, corners[corner]) < CornerReach)
        {
            corner++;
        }

        return corner;
    }

    private void Steer(Vector3 goal)
    {
        var baby = BabyPosition;
        PlanPathTo(baby, goal);
        SkipReachedCorners(baby);

        var corners = m_path.Corners;

        // Past the last corner the baby is beside the goal but not yet in its reach: it heads straight on.
        var aim = m_corner < corners.Count ? corners[m_corner] : goal;
        Hold(StickToward(baby, aim));
    }

    private void PlanPath(Vector3 from, Vector3 goal)
    {
        var navMesh = NavMesh.Of(m_session.World);
        navMesh.CalculatePath(from, Destination(navMesh, goal), WalkableMask, m_path);
        m_corner = 0;
        m_isPathPlanned = true;
        m_pathGoal = goal;
    }

    private static Vector3 Destination(NavMesh navMesh, Vector3 goal) =>
        navMesh.SamplePosition(goal, GoalSearchDistance, WalkableMask, out var hit) ? hit.Position : goal;

    /// <summary>The full deflection that walks the baby toward <paramref name="aim"/>, undoing the stick's turn by the camera.</summary>
    private Vector2 StickToward(Vector3 baby, Vector3 aim)
    {
        var way = new Vector3(aim.X - baby.X, 0f, aim.Z - baby.Z);
        if (way.LengthSquared() < 1e-8f)
        {
            return Vector2.Zero;
        }

        way = Vector3.Normalize(way);
        var camera = m_session.Built.Cameras.Camera.Transform.Position;
        var alongX = CameraRelativeMove.Direction(Vector2.UnitX, baby, camera);
        var alongY = CameraRelativeMove.Direction(Vector2.UnitY, baby, camera);
        return new Vector2(Vector3.Dot(way, alongX), Vector3.Dot(way, alongY));
    }

    private void Hold(Vector2 deflection)
    {
        var stick = m_session.Stick;
        var canvas = stick.Background.RootCanvas!;
        var centre = stick.Background.CanvasPosition;
        if (!m_isFingerDown)
        {
            m_input.Press(Finger, canvas.CanvasToScreen(centre));
            m_isFingerDown = true;
            return;
        }

        var radius = stick.Background.SizeDelta * 0.5f;
        m_input.Move(Finger, canvas.CanvasToScreen(centre + deflection * radius));
    }

    private void Lift()
    {
        if (m_isFingerDown)
        {
            m_input.Release(Finger);
            m_isFingerDown = false;
        }
    }


    /// <summary>An object to break, or the key it needs.</summary>
    private readonly record struct Stop(MischeafObject? Target, MischeafKey? Key)
    {
        public Vector3 Position => Target?.Transform.Position ?? Key!.Transform.Position;

        public bool IsReached => Target?.IsPlayerNear ?? Key!.IsPickedUp;

        public bool IsDone => Target != null ? Target.State == MischeafState.Broken : Key!.IsPickedUp;

        /// <summary>Seconds the baby stands at the stop: an object's breaking time; a key is taken at once.</summary>
        public float WorkDuration => Target?.InteractDuration ?? 0f;

        /// <summary>Seconds of breaking still to go.</summary>
        public float WorkLeft => Target != null ? (1f - Target.ReactiveBreakNormalProgress.CurrentValue) * Target.InteractDuration : 0f;

        /// <summary>How far the noise of a finished break spreads; a key makes none.</summary>
        public float NoiseRadius => Target?.AdultDetectRadius ?? 0f;
    }
}
