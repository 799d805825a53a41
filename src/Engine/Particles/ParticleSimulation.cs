using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Particles;

/// <summary>Advances every enabled <see cref="ParticleEffect"/> of the world once a frame, after Update, by scaled time.</summary>
public sealed class ParticleSimulation : IFrameSystem
{
    private readonly List<ParticleEffect> m_effects = new();
    private uint m_seedCount;

    private ParticleSimulation(World world)
    {
        world.AddSystem(FramePhase.Update, this);
    }

    public static ParticleSimulation Of(World world) => world.GetFeature(w => new ParticleSimulation(w));

    public IReadOnlyList<ParticleEffect> Effects => m_effects;

    /// <summary>Seeds in creation order, so a scene built the same way plays the same way.</summary>
    internal uint NextSeed() => ++m_seedCount * 0x9E3779B1u;

    internal void Add(ParticleEffect effect) => m_effects.Add(effect);

    internal void Remove(ParticleEffect effect) => m_effects.Remove(effect);

    public void RunFrame(World world)
    {
        for (var i = 0; i < m_effects.Count; i++)
        {
            var effect = m_effects[i];
            effect.Simulate(effect.UseUnscaledTime ? world.Time.UnscaledDeltaTime : world.Time.DeltaTime);
        }
    }
}
