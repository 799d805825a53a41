using System.Numerics;

namespace TinyHavoc.Engine.Physics;

/// <summary>A box of <see cref="Size"/> around <see cref="Collider.Center"/>, turned and scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 m_size = Vector3.One;

    public Vector3 Size
    {
        get => m_size;
        set
        {
            m_size = Vector3.Abs(value);
            MarkShapeDirty();
        }
    }

    private protected override WorldShape BuildShape(in Matrix4x4 localToWorld) =>
        WorldShape.Box(Vector3.Transform(Center, localToWorld), WorldRotation, m_size * WorldScale * 0.5f);
}
