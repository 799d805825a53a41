namespace TinyHavoc.Engine.Physics;

/// <summary>Puts every collider <see cref="ColliderGrid"/> hands it into a list; for the box queries, which have no reach.</summary>
internal readonly struct ColliderCollector : IColliderVisitor
{
    private readonly List<Collider> m_results;

    public ColliderCollector(List<Collider> results)
    {
        m_results = results;
    }

    public float Reach => float.PositiveInfinity;

    public void Visit(Collider collider) => m_results.Add(collider);
}
