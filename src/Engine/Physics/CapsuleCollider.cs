/*
 * Describes a capsule to physics as a world-space segment between two cap centres plus a radius.
 * The setters only store a value and mark the shape dirty; BuildShape does the maths when the
 * shape is next read.
 */
using System.Numerics;

namespace TinyHavoc.Engine.Physics;

/// <summary>
/// A capsule around <see cref="Collider.Center"/> along a local axis (<see cref="Direction"/> 0 = X, 1 = Y,
/// 2 = Z). <see cref="Height"/> is end to end, caps included; a height below twice the radius makes a sphere.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float m_radius = 0.5f;
    private float m_height = 2f;
    private int m_direction = 1;

    public float Radius
    {
        get => m_radius;
        set
        {
            m_radius = MathF.Abs(value);
            MarkShapeDirty();
        }
    }

    public float Height
    {
        get => m_height;
        set
        {
            m_height = MathF.Abs(value);
            MarkShapeDirty();
        }
    }

    public int Direction
    {
        get => m_direction;
        set
        {
            // The cast turns a negative value into a huge one, so one comparison rejects both ends
            // of the range.
            if ((uint)value > 2)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A capsule runs along axis 0 (X), 1 (Y) or 2 (Z).");
            }

            m_direction = value;
            MarkShapeDirty();
        }
    }

    private protected override WorldShape BuildShape(in Matrix4x4 localToWorld)
    {
        var center = Vector3.Transform(Center, localToWorld);
        var scale = WorldScale;
        // The larger crosswise scale drives the radius, which keeps the cross-section round under
        // uneven scale.
        var (localAxis, along, across) = m_direction switch
        {
            0 => (Vector3.UnitX, scale.X, MathF.Max(scale.Y, scale.Z)),
            1 => (Vector3.UnitY, scale.Y, MathF.Max(scale.X, scale.Z)),
            _ => (Vector3.UnitZ, scale.Z, MathF.Max(scale.X, scale.Y)),
        };
        var radius = m_radius * across;
        // With default values at scale (3, 1, 1), the radius is 1.5 and 2 * 1 * 0.5 - 1.5 is
        // negative; clamping to 0 makes both ends meet instead of swapping sides.
        var halfSegment = MathF.Max(0f, m_height * along * 0.5f - radius);
        var axis = Vector3.Transform(localAxis, WorldRotation) * halfSegment;
        return WorldShape.Capsule(center - axis, center + axis, radius);
    }
}
