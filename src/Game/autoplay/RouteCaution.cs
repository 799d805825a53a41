using System.Numerics;
using TinyHavoc.Engine.Navigation;
using TinyHavoc.Engine.Physics;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.LevelBuilding;
using TinyHavoc.Game.Gameplay.Mischief;

namespace TinyHavoc.Game.Autoplay;

/// <summary>
/// A careful player's judgement on the route ahead, from what the adults' cones show: whether the next
/// stretch of path and the object at its end stay out of sight long enough, whether the spot the baby
/// stands on is about to be seen, and where to step away to. Safe zones are safe whatever the cones say,
/// since adults ignore the baby there.
/// </summary>
public sealed class RouteCaution
{
    /// <summary>Metres a second the route reckons with; a little under the devil baby's pace.</summary>
    public const float BabySpeed = 1.4f;

    /// <summary>How far along the path a stretch is looked over before the baby steps onto it.</summary>
    public const float LookAhead = 3.5f;

    /// <summary>Seconds a spot must stay out of sight for the baby to stand or wait on it.</summary>
    public const float SafeStay = 6f;

    /// <summary>Seconds of warning the baby needs to step out of a cone.</summary>
    public const float Warning = 0.7f;

    private const float SampleStep = 0.5f;
    private const float HideSnap = 0.4f;
    private const float GoalSnap = 3f;
    private const float ZoneInset = 0.25f;
    private const int WalkableMask = 1 << NavArea.Walkable;
    private const int HideDirections = 16;
    private static readonly float[] HideRadii = [0.8f, 1.6f, 2.4f, 3.2f, 4.2f, 5.5f];

    /// <summary>How much longer than the straight line the walk to a hiding spot may be (round a table, through a doorway).</summary>
    private const float MaxDetour = 1.8f;

    /// <summary>A hiding spot's stay is judged in steps: the longer it stays unseen the better, far above any walking cost.</summary>
    private const int HideSteps = 4;
    private const float UnseenStepScore = 25f;

    private readonly AdultWatch m_watch;
    private readonly IReadOnlyList<BuiltSafeZone> m_zones;
    private readonly NavMesh m_navMesh;
    private readonly NavMeshPath m_zonePath = new();
    private readonly NavMeshPath m_hidePath = new();
    private readonly MischeafObject[] m_objects;
    private readonly BoxCollider?[] m_objectVolumes;

    /// <param name="objects">The level's objects, whose volumes a hiding baby keeps out of: standing in one starts breaking it.</param>
    public RouteCaution(AdultWatch watch, IReadOnlyList<BuiltSafeZone> zones, IReadOnlyList<BuiltMischeaf> objects, NavMesh navMesh)
    {
        m_watch = watch ?? throw new ArgumentNullException(nameof(watch));
        m_zones = zones ?? throw new ArgumentNullException(nameof(zones));
        ArgumentNullException.ThrowIfNull(objects);
        m_navMesh = navMesh ?? throw new ArgumentNullException(nameof(navMesh));
        m_objects = new MischeafObject[objects.Count];
        m_objectVolumes = new BoxCollider?[objects.Count];
        for (var i = 0; i < objects.Count; i++)
        {
            m_objects[i] = objects[i].Object;
            m_objectVolumes[i] = objects[i].Root.GetComponent<BoxCollider>();
        }
    }

    public AdultWatch Watch => m_watch;

    /// <summary>Whether <paramref name="point"/> lies in a safe zone, a little inside its edge.</summary>
    public bool IsInSafeZone(Vector3 point)
    {
        for (var i = 0; i < m_zones.Count; i++)
        {
            var trigger = m_zones[i].Trigger;
            var min = trigger.BoundsMin;
            var max = trigger.BoundsMax;
            if (point.X > min.X + ZoneInset && point.X < max.X - ZoneInset && point.Z > min.Z + ZoneInset && point.Z < max.Z - ZoneInset)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether the baby can be on <paramref name="point"/> between the two times ahead unseen.</summary>
    public bool IsSafe(Vector3 point, float from, float to) => IsInSafeZone(point) || !m_watch.IsWatchedDuring(point, from, to);

    /// <summary>
    /// Whether the path from <paramref name="baby"/> over <paramref name="corners"/> (from index
    /// <paramref name="corner"/>) stays unseen while the baby walks its next stretch, and, when
    /// <paramref name="goal"/> lies within that stretch, whether the goal stays unseen for
    /// <paramref name="workDuration"/> seconds after the baby gets there, with no adult near enough to hear
    /// its noise of <paramref name="noiseRadius"/> metres and see it when the work is done.
    /// </summary>
    public bool IsStretchClear(Vector3 baby, IReadOnlyList<Vector3> corners, int corner, Vector3 goal, float workDuration, float noiseRadius)
    {
        var walked = 0f;
        var from = baby;
        for (var i = corner; i <= corners.Count && walked < LookAhead; i++)
        {
            var to = i < corners.Count ? corners[i] : goal;
            var length = FloorGeometry.Distance(from, to);
            for (var along = SampleStep; along < length && walked + along < LookAhead; along += SampleStep)
            {
                if (!IsSafeOnArrival(Vector3.Lerp(from, to, along / length), (walked + along) / BabySpeed))
                {
                    return false;
                }
            }

            walked += length;
            from = to;
            if (i == corners.Count && walked < LookAhead)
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

        return TryPathToNearestZone(point) && IsPathUnseen(point, m_zonePath.Corners, time);
    }

    /// <summary>Whether a noise made at <paramref name="point"/> <paramref name="time"/> seconds ahead would bring no adult that sees it.</summary>
    public bool IsQuietEnough(Vector3 point, float noiseRadius, float time) =>
        noiseRadius <= 0f || !m_watch.IsHeardNear(point, noiseRadius, MathF.Max(0f, time - Warning), time + Warning);

    /// <summary>
    /// The spot nearby to step away to: a short walk away, out of sight from the moment the
    /// baby would get there for <see cref="SafeStay"/> seconds, with the way there unseen, and as far from
    /// the adults as a short walk allows. With no such spot, the reachable one farthest from the adults.
    /// </summary>
    public Vector3 FindHidingSpot(Vector3 baby)
    {
        if (TryFindSafeZone(baby, out var zone))
        {
            return zone;
        }

        var best = baby;
        var bestScore = float.NegativeInfinity;
        for (var r = 0; r < HideRadii.Length; r++)
        {
            for (var d = 0; d < HideDirections; d++)
            {
                var angle = d * (MathF.Tau / HideDirections);
                var candidate = baby + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * HideRadii[r];
                if (!m_navMesh.SamplePosition(candidate, HideSnap, WalkableMask, out var hit)
                    || !m_navMesh.CalculatePath(baby, hit.Position, WalkableMask, m_hidePath)
                    || m_hidePath.Length > HideRadii[r] * MaxDetour + HideSnap)
                {
                    continue;
                }

                var spot = hit.Position;
                if (IsInObjectVolume(spot))
                {
                    continue;
                }

                var arrival = m_hidePath.Length / BabySpeed;
                var score = MathF.Min(m_watch.NearestDistance(spot), 6f) - m_hidePath.Length * 0.3f;
                if (score + UnseenStepScore * HideSteps <= bestScore)
                {
                    continue;
                }

                score += IsPathUnseen(baby, m_hidePath.Corners) ? UnseenStepScore * UnseenSteps(spot, arrival) : 0f;
                if (score > bestScore)
                {
                    bestScore = score;
                    best = spot;
                }
            }
        }

        return best;
    }

    /// <summary>The middle of the nearest safe zone the baby can walk to unseen, the baby's own when it stands in one.</summary>
    public bool TryFindSafeZone(Vector3 baby, out Vector3 centre)
    {
        centre = baby;
        var shortest = float.PositiveInfinity;
        for (var i = 0; i < m_zones.Count; i++)
        {
            var trigger = m_zones[i].Trigger;
            var middle = (trigger.BoundsMin + trigger.BoundsMax) * 0.5f;
            if (!m_navMesh.SamplePosition(middle, HideSnap * 2f, WalkableMask, out var hit)
                || !m_navMesh.CalculatePath(baby, hit.Position, WalkableMask, m_zonePath)
                || m_zonePath.Length >= shortest
                || !IsPathUnseen(baby, m_zonePath.Corners))
            {
                continue;
            }

            shortest = m_zonePath.Length;
            centre = hit.Position;
        }

        return shortest < float.PositiveInfinity;
    }

    /// <summary>Leaves the shortest walk from <paramref name="from"/> to a safe zone's middle in the zone path; false when none can be walked to.</summary>
    private bool TryPathToNearestZone(Vector3 from)
    {
        var shortest = float.PositiveInfinity;
        var best = from;
        for (var i = 0; i < m_zones.Count; i++)
        {
            var trigger = m_zones[i].Trigger;
            if (m_navMesh.SamplePosition((trigger.BoundsMin + trigger.BoundsMax) * 0.5f, HideSnap * 2f, WalkableMask, out var hit)
                && m_navMesh.CalculatePath(from, hit.Position, WalkableMask, m_zonePath) && m_zonePath.Length < shortest)
            {
                shortest = m_zonePath.Length;
                best = hit.Position;
            }
        }

        return shortest < float.PositiveInfinity && m_navMesh.CalculatePath(from, best, WalkableMask, m_zonePath);
    }

    /// <summary>Whether <paramref name="point"/> lies in the volume of an object still to break, where standing starts breaking it.</summary>
    private bool IsInObjectVolume(Vector3 point)
    {
        for (var i = 0; i < m_objects.Length; i++)
        {
            var volume = m_objectVolumes[i];
            if (volume == null || m_objects[i].State is MischeafState.Broken or MischeafState.Fixing)
            {
                continue;
            }

            var min = volume.BoundsMin;
            var max = volume.BoundsMax;
            if (point.X > min.X - HideSnap && point.X < max.X + HideSnap && point.Z > min.Z - HideSnap && point.Z < max.Z + HideSnap)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether walking <paramref name="corners"/> from <paramref name="baby"/>, setting off <paramref name="start"/> seconds from now, stays unseen.</summary>
    private bool IsPathUnseen(Vector3 baby, IReadOnlyList<Vector3> corners, float start = 0f)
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

    /// <summary>For how many steps of the stay after the baby gets to <paramref name="spot"/> it stays out of sight there.</summary>
    private int UnseenSteps(Vector3 spot, float arrival)
    {
        var steps = 0;
        while (steps < HideSteps && IsSafe(spot, arrival + steps * (SafeStay / HideSteps), arrival + (steps + 1) * (SafeStay / HideSteps)))
        {
            steps++;
        }

        return steps;
    }

    /// <summary>Whether the baby can pass <paramref name="point"/> unseen, getting there <paramref name="arrival"/> seconds from now.</summary>
    private bool IsSafeOnArrival(Vector3 point, float arrival)
    {
        return IsSafe(point, MathF.Max(0f, arrival - Warning), arrival + Warning);
    }

}
