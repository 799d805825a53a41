using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Input;
using TinyHavoc.Engine.Navigation;
using TinyHavoc.Game.Gameplay.Baby;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.Mischief;

namespace TinyHavoc.Game.Gameplay.Session;

/// <summary>
/// Plays a session's level as a player would: a finger holds the on-screen stick and steers the baby along
/// navigation paths to every object of the level in its order, fetching the key first for a key-locked
/// one, lets go while the object breaks, and walks on once it is broken. The finger goes through the given
/// scripted input, so the stick reads it as it reads the mouse. It acts at the end of each frame for the
/// next frame's input and does nothing once the level has reported its outcome.
/// </summary>
public sealed class ScriptedRoute : IFrameSystem, IDisposable
{
    /// <summary>Far from the mouse (0), the window's touches and the scripted clicks.</summary>
    public const int Finger = 90;

    /// <summary>A path corner closer than this, on the floor, counts as reached.</summary>
    public const float CornerReach = 0.15f;

    private const float GoalSearchDistance = 3f;
    private const int WalkableMask = 1 << NavArea.Walkable;

    private readonly GameSession m_session;
    private readonly ScriptedInput m_input;
    private readonly List<Stop> m_stops = new();
    private readonly NavMeshPath m_path = new();
    private int m_stopIndex;
    private int m_corner;
    private bool m_isPathPlanned;
    private bool m_isFingerDown;

    public ScriptedRoute(GameSession session, ScriptedInput input)
    {
        m_session = session ?? throw new ArgumentNullException(nameof(session));
        m_input = input ?? throw new ArgumentNullException(nameof(input));
        PlanStops();
        session.World.AddSystem(FramePhase.LateUpdate, this);
    }

    /// <summary>Keys and objects still to visit.</summary>
    public int StopsLeft => m_stops.Count - m_stopIndex;

    public void RunFrame(World world)
    {
        if (m_session.Outcome != LevelOutcome.None || m_stopIndex >= m_stops.Count)
        {
            Lift();
            return;
        }

        var stop = m_stops[m_stopIndex];
        if (stop.IsDone)
        {
            m_stopIndex++;
            m_isPathPlanned = false;
            Lift();
        }
        else if (stop.IsReached)
        {
            Lift();
        }
        else
        {
            Steer(stop.Position);
        }
    }

    public void Dispose()
    {
        Lift();
        m_session.World.RemoveSystem(FramePhase.LateUpdate, this);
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

    private static MischeafKey FindKey(IReadOnlyList<LevelBuilding.BuiltKey> keys, MischeafType type)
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

    private void Steer(Vector3 goal)
    {
        var baby = m_session.Baby.BabyController.Transform.Position;
        if (!m_isPathPlanned)
        {
            PlanPath(baby, goal);
        }

        var corners = m_path.Corners;
        while (m_corner < corners.Count && FloorDistance(baby, corners[m_corner]) < CornerReach)
        {
            m_corner++;
        }

        // Past the last corner the baby is beside the goal but not yet in its reach: it heads straight on.
        var aim = m_corner < corners.Count ? corners[m_corner] : goal;
        Hold(StickToward(baby, aim));
    }

    private void PlanPath(Vector3 from, Vector3 goal)
    {
        var navMesh = NavMesh.Of(m_session.World);
        var destination = navMesh.SamplePosition(goal, GoalSearchDistance, WalkableMask, out var hit) ? hit.Position : goal;
        navMesh.CalculatePath(from, destination, WalkableMask, m_path);
        m_corner = 0;
        m_isPathPlanned = true;
    }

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

    private static float FloorDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    /// <summary>An object to break, or the key it needs.</summary>
    private readonly record struct Stop(MischeafObject? Target, MischeafKey? Key)
    {
        public Vector3 Position => Target?.Transform.Position ?? Key!.Transform.Position;

        public bool IsReached => Target?.IsPlayerNear ?? Key!.IsPickedUp;

        public bool IsDone => Target != null ? Target.State == MischeafState.Broken : Key!.IsPickedUp;
    }
}
