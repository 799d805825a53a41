using System.Numerics;
using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Physics;

/// <summary>What a ray met. Only meaningful when the cast reported a hit.</summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Collider collider, Rigidbody? rigidbody, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Rigidbody = rigidbody;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    public Collider Collider { get; }

    /// <summary>The rigid body the collider belongs to, or null.</summary>
    public Rigidbody? Rigidbody { get; }

    public Vector3 Point { get; }

    /// <summary>The surface normal at <see cref="Point"/>, unit length.</summary>
    public Vector3 Normal { get; }

    public float Distance { get; }

    /// <summary>The rigid body's transform when the collider belongs to one, else the collider's own.</summary>
    public Transform Transform => Rigidbody != null ? Rigidbody.Transform : Collider.Transform;
}
