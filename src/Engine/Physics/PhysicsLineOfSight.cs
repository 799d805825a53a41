using System.Numerics;
using TinyHavoc.Engine.Cameras;

namespace TinyHavoc.Engine.Physics;

/// <summary>
/// A camera's line of sight through the physics world: clear when no solid collider on the obstacle
/// layers lies between the two points. The end point itself is not tested, so a target with its own
/// collider never blocks the view of itself.
/// </summary>
public sealed class PhysicsLineOfSight : ILineOfSight
{
    // Stop this short of the target so that its own surface does not count as an obstacle.
    private const float TargetMargin = 0.05f;

    private readonly PhysicsWorld m_physics;
    private readonly int m_obstacleMask;

    public PhysicsLineOfSight(PhysicsWorld physics, int obstacleMask)
    {
        m_physics = physics;
        m_obstacleMask = obstacleMask;
    }

    public bool IsClear(Vector3 from, Vector3 to)
    {
        var offset = to - from;
        var distance = offset.Length();
        if (distance <= TargetMargin)
        {
            return true;
        }

        return !m_physics.Raycast(from, offset / distance, distance - TargetMargin, m_obstacleMask, QueryTriggers.Ignore);
    }
}
