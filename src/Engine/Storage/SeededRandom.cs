namespace TinyHavoc.Engine.Storage;

/// <summary>
/// A private integer generator for seeded shuffles: the same seed gives the same numbers on every machine
/// (unlike a seeded System.Random, whose algorithm is not a contract), and it leaves <see cref="GameRandom"/> alone.
/// </summary>
public sealed class SeededRandom
{
    private readonly XorShift128 m_generator;

    public SeededRandom(int seed)
    {
        m_generator = new XorShift128(seed);
    }

    /// <summary>A non-negative int (0 to <see cref="int.MaxValue"/>).</summary>
    public int Next() => (int)(m_generator.Next() >> 1);

    /// <summary>An int in [0, <paramref name="maxExclusive"/>).</summary>
    public int Next(int maxExclusive)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxExclusive);
        return m_generator.Range(0, maxExclusive);
    }

    /// <summary>An int in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>).</summary>
    public int Next(int minInclusive, int maxExclusive)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(minInclusive, maxExclusive);
        return m_generator.Range(minInclusive, maxExclusive);
    }
}
