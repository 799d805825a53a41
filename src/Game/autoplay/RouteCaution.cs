using System.Numerics;
using TinyHavoc.Engine.Navigation;
using TinyHavoc.Game.Gameplay.LevelBuilding;

namespace TinyHavoc.Game.Autoplay;

/// <summary>
/// A careful player's judgement, from what the adults' cones show, of whether a spot or a walk stays unseen,
/// as <see cref="HidingSpots"/> asks when no planned errand holds. Safe zones are safe whatever the cones
/// say, since adults ignore the baby there.
/// </summary>
public sealed class RouteCaution
{
    /// <summary>Metres a second the route reckons with; a little under the devil baby's pace.</summary>
    public const float BabySpeed = 1.4f;

    /// <summary>Seconds a spot must stay out of sight for the baby to stand or wait on it.</summary>
    public const float SafeStay = 6f;

    /// <summary>Seconds of warning the baby needs to step out of a cone.</summary>
    public const float Warning = 0.7f;

    private const float SampleStep = 0.5f;

    private readonly AdultWatch m_watch;
    private readonly SafeZoneMap m_zones;

    public RouteCaution(AdultWatch watch, IReadOnlyList<BuiltSafeZone> zones, NavMesh navMesh)
    {
        m_watch = watch ?? throw new ArgumentNullException(nameof(watch));
        ArgumentNullException.ThrowIfNull(zones);
        ArgumentNullException.ThrowIfNull(navMesh);
        m_zones = new SafeZoneMap(zones, navMesh);
    }

    public AdultWatch Watch => m_watch;

    internal SafeZoneMap Zones => m_zones;

    /// <summary>Whether <paramref name="point"/> lies in a safe zone, a little inside its edge.</summary>
    public bool IsInSafeZone(Vector3 point) => m_zones.Contains(point);

    /// <summary>Whether the baby can be on <paramref name="point"/> between the two times ahead unseen.</summary>
    public bool IsSafe(Vector3 point, float from, float to) => IsInSafeZone(point) || !m_watch.IsWatchedDuring(point, from, to);

    /// <summary>Whether walking <paramref name="corners"/> from <paramref name="baby"/>, setting off now, stays unseen.</summary>
    internal bool IsPathUnseen(Vector3 baby, IReadOnlyList<Vector3> corners)
    {
        var walked = 0f;
        var from = baby;
        for (var i = 0; i < corners.Count; i++)
        {
            var length = FloorGeometry.Distance(from, corners[i]);
            for (var along = SampleStep; along < length; along += SampleStep)
            {
                if (!IsSafeOnArrival(Vector3.Lerp(from, corners[i], along / length), (walked + along) / BabySpeed))
                {
                    return false;
                }
            }

            walked += length;
            from = corners[i];
        }

        return true;
    }

    /// <summary>Whether the baby can pass <paramref name="point"/> unseen, getting there <paramref name="arrival"/> seconds from now.</summary>
    private bool IsSafeOnArrival(Vector3 point, float arrival) => IsSafe(point, MathF.Max(0f, arrival - Warning), arrival + Warning);
}
