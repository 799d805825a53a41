using System.Numerics;

namespace TinyHavoc.Engine.Physics;

/// <summary>
/// The nearest collider a ray meets among those visited, whatever the order of the visits: at equal distance
/// the one later in the world's collider list wins, as it would in a walk of the whole list. The nearest-hit
/// <see cref="PhysicsWorld.Raycast(Vector3, Vector3, out RaycastHit, float, int, QueryTriggers)"/> hands it
/// to the grids.
/// </summary>
internal struct NearestRayHit : IColliderVisitor
{
    private readonly Vector3 m_origin;
    private readonly Vector3 m_direction;
    private readonly int m_layerMask;
    private readonly bool m_hitsTriggers;

    public NearestRayHit(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitsTriggers)
    {
        m_origin = origin;
        m_direction = direction;
        m_layerMask = layerMask;
        m_hitsTriggers = hitsTriggers;
        Distance = maxDistance;
    }

    public Collider? Best { get; private set; }

    /// <summary>The distance to <see cref="Best"/>; the maximum distance while there is none.</summary>
    public float Distance { get; private set; }

    public Vector3 Normal { get; private set; }

    public readonly float Reach => Distance;

    public void Visit(Collider collider)
    {
        if (!PhysicsWorld.Accepts(collider, m_layerMask, m_hitsTriggers))
        {
            return;
        }

        ref readonly var shape = ref collider.Shape;
        if (ShapeRaycast.HitsBounds(shape, m_origin, m_direction, Distance) &&
            ShapeRaycast.Cast(shape, m_origin, m_direction, Distance, out var distance, out var normal) &&
            (Best == null || distance < Distance || collider.RegistryIndex > Best.RegistryIndex))
        {
            Best = collider;
            Distance = distance;
            Normal = normal;
        }
    }
}
