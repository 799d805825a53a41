namespace TinyHavoc.Bench;

/// <summary>
/// Tells when a warm-up is over. The just-in-time compiler recompiles hot code in tiers for a while after it
/// first runs, and a stretch at one tier can look steady on its own: so the last two windows must agree
/// within <see cref="Tolerance"/> after at least <see cref="MinimumSeconds"/>; a warm-up that never settles
/// (a busy machine) ends at <see cref="CapSeconds"/>.
/// </summary>
public sealed class SteadyState
{
    public const double Tolerance = 0.03;
    public const double MinimumSeconds = 1.5;
    public const double CapSeconds = 30.0;

    private double m_lastSecondsPerUnit = double.NaN;

    public double Seconds { get; private set; }

    public long Units { get; private set; }

    /// <summary>True when the warm-up ended because the last two windows agreed, false when it hit the cap.</summary>
    public bool IsSteady { get; private set; }

    /// <summary>Takes one window of <paramref name="units"/> (frames, rays, replays' frames) that ran for <paramref name="seconds"/>; true once warm.</summary>
    public bool Add(double seconds, long units)
    {
        Seconds += seconds;
        Units += units;
        var perUnit = seconds / units;
        var agrees = Math.Abs(perUnit - m_lastSecondsPerUnit) <= Tolerance * Math.Min(perUnit, m_lastSecondsPerUnit);
        m_lastSecondsPerUnit = perUnit;
        IsSteady = agrees && Seconds >= MinimumSeconds;
        return IsSteady || Seconds >= CapSeconds;
    }
}
