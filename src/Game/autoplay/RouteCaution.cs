using System.Numerics;
using TinyHavoc.Engine.Navigation;
using TinyHavoc.Game.Gameplay.LevelBuilding;

namespace TinyHavoc.Game.Autoplay;

/// <summary>
/// A careful player's judgement on the way ahead, from what the adults' cones show: whether the next
/// stretch of path and the object at its end stay out of sight long enough, whether a spot stays unseen,
/// whether a noise would bring an adult, and whether a way to a safe zone stays open after a break. Safe
/// zones are safe whatever the cones say, since adults ignore the baby there.
/// </summary>
public sealed class RouteCaution
{
    /// <summary>Metres a second the route reckons with; a little under the devil baby's pace.</summary>
    public const float BabySpeed = 1.4f;

    /// <summary>How far along the path a stretch is looked over before the baby steps onto it.</summary>
    public const float LookAhead = 3.5f;

    /// <summary>
    /// Metres more of the way looked over before the baby sets off from a wait. Once walking it looks only
    /// <see cref="LookAhead"/> on; a wait ended on that view alone ends again a step later, as the view
    /// slides onto ground not yet looked over, and the baby steps out of a safe zone and back.
    /// </summary>
    public const float SetOffMargin = 2.5f;

    /// <summary>Seconds a spot must stay out of sight for the baby to stand or wait on it.</summary>
    public const float SafeStay = 6f;

    /// <summary>Seconds of warning the baby needs to step out of a cone.</summary>
    public const float Warning = 0.7f;

    private const float SampleStep = 0.5f;

    /// <summary>Metres from an object's middle at which the baby, walking up to it, may already be breaking it.</summary>
    private const float WorkReach = 1.5f;
    private const float GoalSnap = 3f;
    private const int WalkableMask = 1 << NavArea.Walkable;

    private readonly AdultWatch m_watch;
    private readonly SafeZoneMap m_zones;
    private readonly NavMesh m_navMesh;
    private readonly NavMeshPath m_zonePath = new();

    public RouteCaution(AdultWatch watch, IReadOnlyList<BuiltSafeZone> zones, NavMesh navMesh)
    {
        m_watch = watch ?? throw new ArgumentNullException(nameof(watch));
        ArgumentNullException.ThrowIfNull(zones);
        m_navMesh = navMesh ?? throw new ArgumentNullException(nameof(navMesh));
        m_zones = new SafeZoneMap(zones, navMesh);
    }

    public AdultWatch Watch => m_watch;

    internal SafeZoneMap Zones => m_zones;

    /// <summary>Whether <paramref name="point"/> lies in a safe zone, a little inside its edge.</summary>
    public bool IsInSafeZone(Vector3 point) => m_zones.Contains(point);

    /// <summary>Whether the baby can be on <paramref name="point"/> between the two times ahead unseen.</summary>
    public bool IsSafe(Vector3 point, float from, float to) => IsInSafeZone(point) || !m_watch.IsWatchedDuring(point, from, to);

    /// <summary>
    /// Whether the path from <paramref name="baby"/> over <paramref name="corners"/> (from index
    /// <paramref name="corner"/>) stays unseen while the baby walks its next stretch, and, when
    /// <paramref name="goal"/> lies within that stretch, whether the goal stays unseen for
    /// <paramref name="workDuration"/> seconds after the baby gets there, with no adult near enough to hear
    /// its noise of <paramref name="noiseRadius"/> metres and see it when the work is done.
    /// </summary>
    public bool IsStretchClear(Vector3 baby, IReadOnlyList<Vector3> corners, int corner, Vector3 goal, float workDuration, float noiseRadius, float lookAhead = LookAhead)
    {
        var walked = 0f;
        var from = baby;
        for (var i = corner; i <= corners.Count && walked < lookAhead; i++)
        {
            var to = i < corners.Count ? corners[i] : goal;
            var length = FloorGeometry.Distance(from, to);
            for (var along = SampleStep; along < length && walked + along < lookAhead; along += SampleStep)
            {
                // Within an object's reach the baby may stop at any step and stand there for the work.
                var at = Vector3.Lerp(from, to, along / length);
                var arrival = (walked + along) / BabySpeed;
                var stand = FloorGeometry.Distance(at, goal) < WorkReach ? workDuration : 0f;
                if (!IsSafe(at, MathF.Max(0f, arrival - Warning), arrival + stand + Warning))
                {
                    return false;
                }
            }

            walked += length;
            from = to;
            if (i == corners.Count && walked < lookAhead)
            {
                var arrival = walked / BabySpeed;
                return IsSafe(goal, arrival, arrival + workDuration + Warning) && IsQuietEnough(goal, noiseRadius, arrival + workDuration);
            }
        }

        return true;
    }

    /// <summary>
    /// Whether the baby, done with a noisy piece of work at <paramref name="point"/> <paramref name="time"/>
    /// seconds from now, can walk from there to the nearest safe zone unseen, so it is never left in a room
    /// with no way out while the adults who heard it come.
    /// </summary>
    public bool CanGetAway(Vector3 point, float time)
    {
        if (m_navMesh.SamplePosition(point, GoalSnap, WalkableMask, out var hit))
        {
            point = hit.Position;
        }

        return m_zones.TryPathToNearest(point, m_zonePath) && IsPathUnseen(point, m_zonePath.Corners, time);
    }

    /// <summary>Whether a noise made at <paramref name="point"/> <paramref name="time"/> seconds ahead would bring no adult that sees it.</summary>
    public bool IsQuietEnough(Vector3 point, float noiseRadius, float time) =>
        noiseRadius <= 0f || !m_watch.IsHeardNear(point, noiseRadius, MathF.Max(0f, time - Warning), time + Warning);

    /// <summary>Whether walking <paramref name="corners"/> from <paramref name="baby"/>, setting off <paramref name="start"/> seconds from now, stays unseen.</summary>
    internal bool IsPathUnseen(Vector3 baby, IReadOnlyList<Vector3> corners, float start = 0f)
    {
        var walked = 0f;
        var from = baby;
        for (var i = 0; i < corners.Count; i++)
        {
            var length = FloorGeometry.Distance(from, corners[i]);
            for (var along = SampleStep; along < length; along += SampleStep)
            {
                if (!IsSafeOnArrival(Vector3.Lerp(from, corners[i], along / length), start + (walked + along) / BabySpeed))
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
