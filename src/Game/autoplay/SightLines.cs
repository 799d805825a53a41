using System.Numerics;
using TinyHavoc.Engine.Physics;
using TinyHavoc.Game.Gameplay.Common;

namespace TinyHavoc.Game.Autoplay;

/// <summary>The lines of sight an adult's eye has over the floor: the walls between, and yaws on the ground plane.</summary>
internal sealed class SightLines
{
    private const float TargetHeight = 0.3f;
    private const int WallMask = 1 << GameLayers.Wall;

    /// <summary>Metres to either side of a foreseen eye a wall must still hide a point from.</summary>
    private const float HiddenSideways = 0.35f;

    private readonly PhysicsWorld m_physics;

    public SightLines(PhysicsWorld physics) => m_physics = physics;

    /// <summary>Degrees about Y from +Z toward +X, as the cones point.</summary>
    public static float YawOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * (180f / MathF.PI);

    public static float WrapDegrees(float degrees)
    {
        degrees %= 360f;
        return degrees > 180f ? degrees - 360f : degrees < -180f ? degrees + 360f : degrees;
    }

    /// <summary>
    /// Whether a wall hides <paramref name="point"/> from a foreseen eye even a little to either side of it:
    /// the foreseen adult walks a little off its reckoned line, and a spot just past a doorway's edge is
    /// seen from it.
    /// </summary>
    public bool IsWellHidden(Vector3 eye, Vector3 point)
    {
        var way = new Vector3(point.X - eye.X, 0f, point.Z - eye.Z);
        if (way.LengthSquared() < 1e-8f)
        {
            return false;
        }

        var side = Vector3.Normalize(new Vector3(-way.Z, 0f, way.X)) * HiddenSideways;
        return IsWallBetween(eye, point) && IsWallBetween(eye + side, point) && IsWallBetween(eye - side, point);
    }

    public bool IsWallBetween(Vector3 eye, Vector3 point)
    {
        var target = new Vector3(point.X, point.Y + TargetHeight, point.Z);
        var way = target - eye;
        var length = way.Length();
        return length > 1e-4f && m_physics.Raycast(eye, way / length, out _, length, WallMask);
    }
}
