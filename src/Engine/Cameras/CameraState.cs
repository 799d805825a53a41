using System.Numerics;
using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Engine.Cameras;

/// <summary>Where a (virtual) camera is, where it looks and how wide it sees.</summary>
public readonly record struct CameraState(Vector3 Position, Quaternion Rotation, float FieldOfView)
{
    public Vector3 Forward => Vector3.Transform(VectorMath.Forward, Rotation);

    public static CameraState Lerp(CameraState from, CameraState to, float t) => new(
        Vector3.Lerp(from.Position, to.Position, t),
        Quaternion.Slerp(from.Rotation, to.Rotation, t),
        Mathf.LerpUnclamped(from.FieldOfView, to.FieldOfView, t));
}
