using System.Numerics;
using TinyHavoc.Engine.Input;
using TinyHavoc.Engine.Navigation;
using TinyHavoc.Game.Gameplay.Baby;
using TinyHavoc.Game.Gameplay.Session;

namespace TinyHavoc.Game.Autoplay;

/// <summary>
/// The finger on the on-screen stick: it walks the baby along a navigation path to a goal, corner by corner,
/// through the given scripted input, so the stick reads it as it reads the mouse.
/// </summary>
internal sealed class StickSteering
{
    private const float GoalSearchDistance = 3f;
    private const int WalkableMask = 1 << NavArea.Walkable;

    private readonly IPlayedLevel m_session;
    private readonly ScriptedInput m_input;
    private readonly NavMeshPath m_path = new();
    private int m_corner;
    private bool m_isPathPlanned;
    private Vector3 m_pathGoal;
    private bool m_isFingerDown;

    public StickSteering(IPlayedLevel session, ScriptedInput input)
    {
        m_session = session;
        m_input = input;
    }

    public Vector3 BabyPosition => m_session.Baby.BabyController.Transform.Position;

    /// <summary>Plans the walk to <paramref name="goal"/> unless it is planned already, and passes the corners the baby has reached.</summary>
    /// <returns>The path's corners; the walk goes on from <paramref name="corner"/>.</returns>
    public IReadOnlyList<Vector3> PathTo(Vector3 goal, out int corner)
    {
        var baby = BabyPosition;
        if (!m_isPathPlanned || m_pathGoal != goal)
        {
            PlanPath(baby, goal);
        }

        m_corner = FirstCornerAhead(baby, m_path.Corners, m_corner);
        corner = m_corner;
        return m_path.Corners;
    }

    /// <summary>Drops the planned walk, for a new goal, and lifts the finger.</summary>
    public void Forget()
    {
        m_isPathPlanned = false;
        Lift();
    }

    public void Steer(Vector3 goal)
    {
        var baby = BabyPosition;
        var corners = PathTo(goal, out var corner);

        // Past the last corner the baby is beside the goal but not yet in its reach: it heads straight on.
        var aim = corner < corners.Count ? corners[corner] : goal;
        Hold(StickToward(baby, aim));
    }

    /// <summary>Holds the stick toward <paramref name="aim"/> in a straight line, <paramref name="deflection"/> of the way out: the baby walks that part of its pace.</summary>
    public void SteerStraight(Vector3 aim, float deflection) => Hold(StickToward(BabyPosition, aim) * deflection);

    public void Lift()
    {
        if (m_isFingerDown)
        {
            m_input.Release(ScriptedRoute.Finger);
            m_isFingerDown = false;
        }
    }

    private static int FirstCornerAhead(Vector3 baby, IReadOnlyList<Vector3> corners, int corner)
    {
        while (corner < corners.Count && FloorGeometry.Distance(baby, corners[corner]) < ScriptedRoute.CornerReach)
        {
            corner++;
        }

        return corner;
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
            m_input.Press(ScriptedRoute.Finger, canvas.CanvasToScreen(centre));
            m_isFingerDown = true;
            return;
        }

        var radius = stick.Background.SizeDelta * 0.5f;
        m_input.Move(ScriptedRoute.Finger, canvas.CanvasToScreen(centre + deflection * radius));
    }
}
