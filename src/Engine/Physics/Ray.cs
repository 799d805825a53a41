using System.Numerics;
using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Engine.Physics;

/// <summary>A half line: an origin and a unit direction (zero when made from a zero vector).</summary>
public readonly struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        Direction = direction.NormalizedOrZero();
    }

    public Vector3 Origin { get; }

    public Vector3 Direction { get; }

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    public override string ToString() => $"Ray({Origin}, {Direction})";
}
