namespace TinyHavoc.Engine.Physics;

/// <summary>What <see cref="ColliderGrid.Raycast"/> hands the colliders along a ray to; a struct, so the walk makes no garbage.</summary>
internal interface IColliderVisitor
{
    /// <summary>Metres along the ray within which a collider still matters; it may shrink as colliders are visited.</summary>
    float Reach { get; }

    void Visit(Collider collider);
}
