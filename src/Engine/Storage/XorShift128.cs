namespace TinyHavoc.Engine.Storage;

/// <summary>
/// Marsaglia's xorshift128 on 32-bit words, seeded the way the usual game engine seeds it (each word from
/// the previous one by the Mersenne Twister's multiplier): the same seed gives the same numbers everywhere.
/// </summary>
internal sealed class XorShift128
{
    private const uint SeedMultiplier = 1812433253u;
    private const uint MantissaMask = 0x7FFFFF;
    private const float MantissaMax = MantissaMask;

    private uint m_x;
    private uint m_y;
    private uint m_z;
    private uint m_w;

    public XorShift128(int seed)
    {
        Seed(seed);
    }

    public RandomState State
    {
        get => new(m_x, m_y, m_z, m_w);
        set
        {
            if (!value.IsValid)
            {
                throw new ArgumentException("A random state of four zero words never changes.", nameof(value));
            }

            (m_x, m_y, m_z, m_w) = (value.X, value.Y, value.Z, value.W);
        }
    }

    public void Seed(int seed)
    {
        unchecked
        {
            m_x = (uint)seed;
            m_y = m_x * SeedMultiplier + 1;
            m_z = m_y * SeedMultiplier + 1;
            m_w = m_z * SeedMultiplier + 1;
        }
    }

    public uint Next()
    {
        var t = m_x ^ (m_x << 11);
        m_x = m_y;
        m_y = m_z;
        m_z = m_w;
        m_w = m_w ^ (m_w >> 19) ^ t ^ (t >> 8);
        return m_w;
    }

    /// <summary>A float in [0, 1], both ends included, from the low 23 bits.</summary>
    public float NextFloat() => (Next() & MantissaMask) / MantissaMax;

    /// <summary>
    /// An int from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>;
    /// with the bounds reversed, from above <paramref name="maxExclusive"/> up to <paramref name="minInclusive"/>;
    /// equal bounds give that bound.
    /// </summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (minInclusive == maxExclusive)
        {
            return minInclusive;
        }

        if (minInclusive < maxExclusive)
        {
            var span = (uint)((long)maxExclusive - minInclusive);
            return (int)(minInclusive + (long)(Next() % span));
        }

        var reversedSpan = (uint)((long)minInclusive - maxExclusive);
        return (int)(minInclusive - (long)(Next() % reversedSpan));
    }

    /// <summary>A float between the bounds, both included.</summary>
    public float Range(float minInclusive, float maxInclusive) => minInclusive + (maxInclusive - minInclusive) * NextFloat();
}
