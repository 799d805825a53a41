using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Engine.Physics;

/// <summary>
/// The physics of one world: every live collider and rigid body, stepped once per frame at the physics
/// phase (bodies move and meet solids, then trigger overlaps are updated and enter/exit delivered), and
/// the ray and overlap queries. Queries read the transforms as they are at the moment of the call. The
/// nearest-hit ray looks only at the colliders filed in the ground cells along it (<see cref="ColliderFiling"/>).
/// </summary>
public sealed class PhysicsWorld : IFrameSystem
{
    private readonly List<Collider> m_colliders = new();
    private readonly List<Rigidbody> m_bodies = new();
    private readonly ColliderFiling m_filing = new();
    private readonly TriggerTracker m_triggers;
    private readonly BodySolver m_solver;
    private int m_nextColliderId;
    private bool m_bodiesChanged;

    private PhysicsWorld(World world)
    {
        World = world;
        m_triggers = new TriggerTracker(world, m_filing);
        m_solver = new BodySolver(this);
        world.AddSystem(FramePhase.Physics, this);
    }

    public static PhysicsWorld Of(World world) => world.GetFeature(static w => new PhysicsWorld(w));

    public World World { get; }

    /// <summary>The layer names of this world.</summary>
    public Layers Layers { get; } = new();

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Whether queries left on <see cref="QueryTriggers.UseGlobal"/> hit trigger colliders.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Contacts slower than this (metres per second) do not bounce, so resting bodies stay put.</summary>
    public float BounceThreshold { get; set; } = 1f;

    /// <summary>Colliders taking part in physics now.</summary>
    public int ColliderCount => m_colliders.Count;

    public int RigidbodyCount => m_bodies.Count;

    /// <summary>Trigger overlaps known after the last step.</summary>
    public int TriggerPairCount => m_triggers.PairCount;

    /// <summary>Trigger overlaps begun and ended since the world began; lets the benches show that a change kept every event.</summary>
    public long TriggerEventCount => m_triggers.EventCount;

    void IFrameSystem.RunFrame(World world) => Step(world.Time.DeltaTime);

    /// <summary>One physics step of <paramref name="deltaTime"/> seconds; the frame runs it at its physics phase.</summary>
    public void Step(float deltaTime)
    {
        // A body that joined or left may own any collider; otherwise only a collider that moved (or changed
        // parent) can have changed body, and those are filed anew with their bodies.
        m_filing.Refresh();
        var bodiesChanged = m_bodiesChanged;
        if (bodiesChanged)
        {
            m_bodiesChanged = false;
            for (var i = 0; i < m_colliders.Count; i++)
            {
                var collider = m_colliders[i];
                collider.Body = Rigidbody.Find(collider.Transform);
            }
        }

        m_solver.Step(m_bodies, m_colliders, deltaTime);
        m_filing.Refresh();
        m_triggers.Update(bodiesChanged ? m_colliders : m_filing.Refiled);
        m_filing.ClearRefiled();
    }

    /// <summary>The nearest collider the ray meets within <paramref name="maxDistance"/>. A ray that starts inside a collider does not hit it.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.DefaultRaycastLayers, QueryTriggers queryTriggers = QueryTriggers.UseGlobal)
    {
        hit = default;
        var unit = direction.NormalizedOrZero();
        if (unit == Vector3.Zero || !(maxDistance >= 0f))
        {
            return false;
        }

        m_filing.Refresh();
        var hitsTriggers = HitsTriggers(queryTriggers);
        var search = new NearestRayHit(origin, unit, maxDistance, layerMask, hitsTriggers);
        m_filing.Solids.Raycast(origin, unit, ref search);
        if (hitsTriggers)
        {
            m_filing.Triggers.Raycast(origin, unit, ref search);
        }

        var best = search.Best;
        if (best == null)
        {
            return false;
        }

        hit = new RaycastHit(best, Rigidbody.Find(best.Transform), origin + unit * search.Distance, search.Normal, search.Distance);
        return true;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.DefaultRaycastLayers, QueryTriggers queryTriggers = QueryTriggers.UseGlobal) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, queryTriggers);

    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.DefaultRaycastLayers, QueryTriggers queryTriggers = QueryTriggers.UseGlobal) =>
        Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask, queryTriggers);

    /// <summary>
    /// Every collider the ray meets, nearest first, into <paramref name="results"/>; when there are more than
    /// fit, the nearest are kept. Returns how many were written.
    /// </summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.DefaultRaycastLayers, QueryTriggers queryTriggers = QueryTriggers.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        var unit = direction.NormalizedOrZero();
        if (unit == Vector3.Zero || !(maxDistance >= 0f) || results.Length == 0)
        {
            return 0;
        }

        var hitTriggers = HitsTriggers(queryTriggers);
        var count = 0;
        for (var i = 0; i < m_colliders.Count; i++)
        {
            var collider = m_colliders[i];
            if (!Accepts(collider, layerMask, hitTriggers))
            {
                continue;
            }

            var reach = count == results.Length ? results[count - 1].Distance : maxDistance;
            ref readonly var shape = ref collider.Shape;
            if (!ShapeRaycast.HitsBounds(shape, origin, unit, reach) ||
                !ShapeRaycast.Cast(shape, origin, unit, reach, out var distance, out var normal))
            {
                continue;
            }

            var slot = count < results.Length ? count++ : count - 1;
            while (slot > 0 && results[slot - 1].Distance > distance)
            {
                results[slot] = results[slot - 1];
                slot--;
            }

            results[slot] = new RaycastHit(collider, Rigidbody.Find(collider.Transform), origin + unit * distance, normal, distance);
        }

        return count;
    }

    /// <summary>The colliders touching the sphere, into <paramref name="results"/> until it is full. Returns how many were written.</summary>
    public int OverlapSphere(Vector3 center, float radius, Collider[] results, int layerMask = LayerMask.Everything, QueryTriggers queryTriggers = QueryTriggers.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        var probe = WorldShape.Capsule(center, center, MathF.Max(0f, radius));
        var hitTriggers = HitsTriggers(queryTriggers);
        var count = 0;
        for (var i = 0; i < m_colliders.Count && count < results.Length; i++)
        {
            var collider = m_colliders[i];
            if (!Accepts(collider, layerMask, hitTriggers))
            {
                continue;
            }

            ref readonly var shape = ref collider.Shape;
            if (probe.BoundsOverlap(shape) && ShapeOverlap.Test(probe, shape))
            {
                results[count++] = collider;
            }
        }

        return count;
    }

    internal void Register(Collider collider)
    {
        if (collider.RegistryIndex >= 0)
        {
            return;
        }

        if (collider.Id < 0)
        {
            collider.Id = m_nextColliderId++;
        }

        collider.RegistryIndex = m_colliders.Count;
        m_colliders.Add(collider);
        m_filing.NoteChanged(collider);
        m_triggers.Added(collider);
    }

    internal void Unregister(Collider collider)
    {
        var index = collider.RegistryIndex;
        if (index < 0)
        {
            return;
        }

        var last = m_colliders[^1];
        m_colliders[index] = last;
        last.RegistryIndex = index;
        m_colliders.RemoveAt(m_colliders.Count - 1);
        collider.RegistryIndex = -1;
        ColliderFiling.Remove(collider);
        m_triggers.Removed(collider);
    }

    /// <summary><paramref name="collider"/> may have moved or changed: it is filed anew before the next ray or step.</summary>
    internal void NoteChanged(Collider collider) => m_filing.NoteChanged(collider);

    internal void Register(Rigidbody body)
    {
        if (body.RegistryIndex >= 0)
        {
            return;
        }

        body.RegistryIndex = m_bodies.Count;
        m_bodies.Add(body);
        m_bodiesChanged = true;
    }

    internal void Unregister(Rigidbody body)
    {
        var index = body.RegistryIndex;
        if (index < 0)
        {
            return;
        }

        var last = m_bodies[^1];
        m_bodies[index] = last;
        last.RegistryIndex = index;
        m_bodies.RemoveAt(m_bodies.Count - 1);
        body.RegistryIndex = -1;
        m_bodiesChanged = true;
    }

    private bool HitsTriggers(QueryTriggers queryTriggers) => queryTriggers switch
    {
        QueryTriggers.Collide => true,
        QueryTriggers.Ignore => false,
        _ => QueriesHitTriggers,
    };

    internal static bool Accepts(Collider collider, int layerMask, bool hitTriggers) =>
        (layerMask & (1 << collider.GameObject.Layer)) != 0 && (hitTriggers || !collider.IsTrigger);
}
