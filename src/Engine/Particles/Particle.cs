using System.Numerics;
using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Engine.Particles;

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>Seconds since it was emitted.</summary>
    public float Age;

    /// <summary>Seconds it lives in all.</summary>
    public float Lifetime;

    public float Size;
    public Color Color;

    /// <summary>Age over lifetime, from 0 at birth to 1 at death (for fading and shrinking).</summary>
    public readonly float NormalizedAge => Lifetime > 0f ? Age / Lifetime : 1f;
}
