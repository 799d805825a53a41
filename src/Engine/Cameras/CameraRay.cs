using System.Numerics;

namespace TinyHavoc.Engine.Cameras;

/// <summary>A half-line from a camera into the world; <see cref="Direction"/> is normalised.</summary>
public readonly record struct CameraRay(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}
