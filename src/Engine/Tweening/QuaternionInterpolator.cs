using System.Numerics;

namespace TinyHavoc.Engine.Tweening;

/// <summary>Turns the shortest way; offsets are rotations about the value's own (local) axes.</summary>
internal sealed class QuaternionInterpolator : ITweenInterpolator<Quaternion>
{
    public static readonly QuaternionInterpolator Instance = new();

    public Quaternion Lerp(Quaternion from, Quaternion to, float t) => Quaternion.Normalize(Quaternion.Slerp(from, to, t));

    public Quaternion Add(Quaternion value, Quaternion offset) => Quaternion.Normalize(value * offset);

    public Quaternion Difference(Quaternion from, Quaternion to) => Quaternion.Normalize(Quaternion.Inverse(from) * to);
}
