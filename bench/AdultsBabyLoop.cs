using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Input;
using TinyHavoc.Game.Autoplay;
using TinyHavoc.Game.Gameplay.Baby;
using TinyHavoc.Game.Gameplay.Session;

namespace TinyHavoc.Bench;

/// <summary>
/// Walks the session's baby round and round a loop of floor points with a finger on the on-screen stick,
/// as <see cref="ScriptedRoute"/> does but with no objects to visit: the stress level keeps its adults and
/// objects in play for as many frames as are measured. It acts at the end of each frame for the next one.
/// </summary>
public sealed class AdultsBabyLoop : IFrameSystem, IDisposable
{
    private const float CornerReach = 0.2f;

    private readonly GameSession m_session;
    private readonly ScriptedInput m_input;
    private readonly IReadOnlyList<Vector3> m_corners;
    private int m_corner;
    private bool m_isFingerDown;

    public AdultsBabyLoop(GameSession session, ScriptedInput input, IReadOnlyList<Vector3> corners)
    {
        m_session = session;
        m_input = input;
        m_corners = corners;
        session.World.AddSystem(FramePhase.LateUpdate, this);
    }

    /// <summary>Corners reached since the walk began.</summary>
    public int CornersReached { get; private set; }

    public void RunFrame(World world)
    {
        var baby = m_session.Baby.BabyController.Transform.Position;
        var aim = m_corners[m_corner];
        if (Vector2.Distance(new Vector2(baby.X, baby.Z), new Vector2(aim.X, aim.Z)) < CornerReach)
        {
            m_corner = (m_corner + 1) % m_corners.Count;
            CornersReached++;
            aim = m_corners[m_corner];
        }

        Hold(StickToward(baby, aim));
    }

    public void Dispose()
    {
        if (m_isFingerDown)
        {
            m_input.Release(ScriptedRoute.Finger);
        }

        m_session.World.RemoveSystem(FramePhase.LateUpdate, this);
    }

    // The full deflection toward the aim, undoing the stick's turn by the camera.
    private Vector2 StickToward(Vector3 baby, Vector3 aim)
    {
        var way = Vector3.Normalize(new Vector3(aim.X - baby.X, 0f, aim.Z - baby.Z));
        var camera = m_session.Built.Cameras.Camera.Transform.Position;
        var alongX = CameraRelativeMove.Direction(Vector2.UnitX, baby, camera);
        var alongY = CameraRelativeMove.Direction(Vector2.UnitY, baby, camera);
        return new Vector2(Vector3.Dot(way, alongX), Vector3.Dot(way, alongY));
    }

    private void Hold(Vector2 deflection)
    {
        var background = m_session.Stick.Background;
        var canvas = background.RootCanvas!;
        var centre = background.CanvasPosition;
        if (!m_isFingerDown)
        {
            m_input.Press(ScriptedRoute.Finger, canvas.CanvasToScreen(centre));
            m_isFingerDown = true;
            return;
        }

        m_input.Move(ScriptedRoute.Finger, canvas.CanvasToScreen(centre + deflection * background.SizeDelta * 0.5f));
    }
}
