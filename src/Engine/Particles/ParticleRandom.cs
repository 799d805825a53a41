namespace TinyHavoc.Engine.Particles;

/// <summary>A small xorshift generator owned by one effect, so every effect replays the same way from its seed.</summary>
internal struct ParticleRandom
{
    private uint m_state;

    public ParticleRandom(uint seed)
    {
        m_state = seed == 0 ? 0x9E3779B9u : seed;
    }

    /// <summary>A value in [0, 1).</summary>
    public float Next()
    {
        var x = m_state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        m_state = x;
        return (x >> 8) * (1f / 16777216f);
    }
}
