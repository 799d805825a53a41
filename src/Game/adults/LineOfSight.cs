using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Physics;

namespace TinyHavoc.Game.Adults;

/// <summary>
/// The ray from an adult's eye to a target: it sees the target only when the first thing the ray meets on
/// the given layers belongs to the target's own object (its physics body, else its collider).
/// </summary>
public sealed class LineOfSight
{
    /// <summary>How far a line-of-sight ray reaches; the cone's range limits what is looked at.</summary>
    public const float MaxDistance = 100f;

    private readonly PhysicsWorld m_physics;

    public LineOfSight(PhysicsWorld physics)
    {
        m_physics = physics;
    }

    /// <summary>
    /// Casts from <paramref name="eye"/> raised by <paramref name="upOffset"/> in the direction from the eye
    /// itself (not the raised point) to the target; the ray cast is returned in <paramref name="ray"/>.
    /// </summary>
    public bool Sees(Vector3 eye, float upOffset, Transform target, int layerMask, out Ray ray)
    {
        var origin = eye + new Vector3(0f, upOffset, 0f);
        ray = new Ray(origin, target.Position - eye);
        return m_physics.Raycast(ray, out var hit, MaxDistance, layerMask) && ReferenceEquals(hit.Transform, target);
    }
}
