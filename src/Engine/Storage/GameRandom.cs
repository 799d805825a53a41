using System.Numerics;

namespace TinyHavoc.Engine.Storage;

/// <summary>
/// The game's global random generator (one instance bound application-wide). Fixed algorithm, so a seed
/// gives the same draws on every machine; <see cref="State"/> saves and restores the position in the sequence.
/// </summary>
public sealed class GameRandom
{
    private const float FullTurn = MathF.PI * 2f;

    private readonly XorShift128 m_generator;

    public GameRandom(int seed)
    {
        m_generator = new XorShift128(seed);
    }

    public RandomState State
    {
        get => m_generator.State;
        set => m_generator.State = value;
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => m_generator.NextFloat();

    /// <summary>A uniformly distributed point on the unit sphere.</summary>
    public Vector3 OnUnitSphere
    {
        get
        {
            var z = m_generator.Range(-1f, 1f);
            var angle = m_generator.Range(0f, FullTurn);
            var ring = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
            return new Vector3(ring * MathF.Cos(angle), ring * MathF.Sin(angle), z);
        }
    }

    /// <summary>A uniformly distributed point inside the unit sphere (radius at most 1).</summary>
    public Vector3 InsideUnitSphere
    {
        get
        {
            var direction = OnUnitSphere;
            return direction * MathF.Cbrt(m_generator.NextFloat());
        }
    }

    /// <summary>A uniformly distributed point inside the unit circle (radius at most 1).</summary>
    public Vector2 InsideUnitCircle
    {
        get
        {
            var angle = m_generator.Range(0f, FullTurn);
            var radius = MathF.Sqrt(m_generator.NextFloat());
            return new Vector2(radius * MathF.Cos(angle), radius * MathF.Sin(angle));
        }
    }

    /// <summary>Restarts the sequence from <paramref name="seed"/>.</summary>
    public void InitState(int seed) => m_generator.Seed(seed);

    /// <inheritdoc cref="XorShift128.Range(int, int)"/>
    public int Range(int minInclusive, int maxExclusive) => m_generator.Range(minInclusive, maxExclusive);

    /// <inheritdoc cref="XorShift128.Range(float, float)"/>
    public float Range(float minInclusive, float maxInclusive) => m_generator.Range(minInclusive, maxInclusive);
}
