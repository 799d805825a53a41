using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Particles;

namespace TinyHavoc.Game.Gameplay.Common;

/// <summary>One-shot bursts of particles (puffs of smoke, sparks of a pick-up), played only when asked.</summary>
public static class ParticleBursts
{
    /// <summary>Sets <paramref name="effect"/> up as one burst of <paramref name="count"/> particles that plays once, on <c>Play</c>, and is over within its duration.</summary>
    public static ParticleEffect Configure(ParticleEffect effect, int count, Color color, float speed, float size, float coneAngle)
    {
        ArgumentNullException.ThrowIfNull(effect);
        effect.PlayOnAwake = false;
        effect.Loop = false;
        effect.Duration = 0.5f;
        effect.EmissionRate = 0f;
        effect.BurstCount = count;
        effect.MaxParticles = count;
        effect.Lifetime = 0.5f;
        effect.StartSpeed = speed;
        effect.StartSize = size;
        effect.StartColor = color;
        effect.ConeAngle = coneAngle;
        return effect;
    }
}
