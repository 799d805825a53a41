using System.Numerics;

namespace TinyHavoc.Engine.Physics;

/// <summary>A sphere around <see cref="Collider.Center"/>; its radius grows with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    private float m_radius = 0.5f;

    public float Radius
    {
        get => m_radius;
        set
        {
            m_radius = MathF.Abs(value);
            MarkShapeDirty();
        }
    }

    private protected override WorldShape BuildShape(in Matrix4x4 localToWorld)
    {
        var center = Vector3.Transform(Center, localToWorld);
        var scale = WorldScale;
        return WorldShape.Capsule(center, center, m_radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }
}
