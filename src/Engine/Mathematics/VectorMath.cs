/*
 * Supplies stateless vector operations, with a defined result where a near-zero length would spoil
 * a division. SignedAngle adds a direction to Angle, and SmoothDamp applies the scalar version to
 * each axis while the caller keeps the velocity.
 */
using System.Numerics;

namespace TinyHavoc.Engine.Mathematics;

/// <summary>Vector helpers in the engine's convention: Y up, Z forward, angles in degrees.</summary>
public static class VectorMath
{
    public static readonly Vector3 Forward = new(0f, 0f, 1f);
    public static readonly Vector3 Back = new(0f, 0f, -1f);
    public static readonly Vector3 Up = new(0f, 1f, 0f);
    public static readonly Vector3 Down = new(0f, -1f, 0f);
    public static readonly Vector3 Right = new(1f, 0f, 0f);
    public static readonly Vector3 Left = new(-1f, 0f, 0f);

    /// <summary>
    /// A length of 1e-5 or less gives zero, since dividing by it would yield NaN or amplified
    /// rounding noise.
    /// </summary>
    public static Vector3 NormalizedOrZero(this Vector3 v)
    {
        var length = v.Length();
        return length > 1e-5f ? v / length : Vector3.Zero;
    }

    public static Vector2 NormalizedOrZero(this Vector2 v)
    {
        var length = v.Length();
        return length > 1e-5f ? v / length : Vector2.Zero;
    }

    /// <summary>Unsigned angle between two vectors in degrees.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        var denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        // A near-zero vector has no direction, so the angle reads 0.
        if (denominator < 1e-15f)
        {
            return 0f;
        }

        // Rounding can push the cosine just past 1 or -1, where Acos returns NaN.
        var dot = Mathf.Clamp(Vector3.Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(dot) * Mathf.Rad2Deg;
    }

    /// <summary>Signed angle from <paramref name="from"/> to <paramref name="to"/> about <paramref name="axis"/>, in degrees.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        var angle = Angle(from, to);
        // Forward to Right about Up has its cross product along Up, giving +90; the reverse gives
        // -90. A zero sign keeps the unsigned angle, so opposite vectors give +180.
        var sign = MathF.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));
        return sign < 0 ? -angle : angle;
    }

    public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 planeNormal)
    {
        var squared = planeNormal.LengthSquared();
        // Dividing by the squared length allows a normal of any length: (1, 2, 3) on normal (0, 2,
        // 0) loses (0, 2, 0) * 4 / 4 and becomes (1, 0, 3). A near-zero normal leaves the vector
        // unchanged.
        return squared < 1e-15f ? vector : vector - planeNormal * (Vector3.Dot(vector, planeNormal) / squared);
    }

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        var delta = target - current;
        var distance = delta.Length();
        // Returning the target once it is within reach prevents overshoot. A negative step moves
        // away from the target, and the second test then avoids dividing by zero when already
        // there.
        return distance <= maxDistanceDelta || distance < 1e-6f ? target : current + delta / distance * maxDistanceDelta;
    }

    public static Vector3 ClampMagnitude(Vector3 vector, float maxLength)
    {
        var squared = vector.LengthSquared();
        // Squares are compared so that only vectors over the limit need a root: (3, 0, 4) limited
        // to 2 has 25 > 4 and becomes (1.2, 0, 1.6).
        return squared > maxLength * maxLength ? vector / MathF.Sqrt(squared) * maxLength : vector;
    }

    public static Vector2 ClampMagnitude(Vector2 vector, float maxLength)
    {
        var squared = vector.LengthSquared();
        return squared > maxLength * maxLength ? vector / MathF.Sqrt(squared) * maxLength : vector;
    }

    /// <summary>The vector with its vertical component removed.</summary>
    public static Vector3 Flat(this Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>
    /// The velocity carries over between calls, so pass the same variable back each step.
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime)
    {
        var vx = velocity.X;
        var vy = velocity.Y;
        var vz = velocity.Z;
        var result = new Vector3(
            Mathf.SmoothDamp(current.X, target.X, ref vx, smoothTime, deltaTime),
            Mathf.SmoothDamp(current.Y, target.Y, ref vy, smoothTime, deltaTime),
            Mathf.SmoothDamp(current.Z, target.Z, ref vz, smoothTime, deltaTime));
        velocity = new Vector3(vx, vy, vz);
        return result;
    }
}
