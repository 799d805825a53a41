using System.Numerics;
using TinyHavoc.Engine.Navigation;
using TinyHavoc.Engine.Physics;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.LevelBuilding;
using TinyHavoc.Game.Gameplay.Mischief;

namespace TinyHavoc.Game.Autoplay;

/// <summary>
/// Where a careful baby steps away to when a cone comes: the nearest safe zone it can walk to unseen, or
/// else a spot a short walk away that stays out of sight the longest once it gets there, as far from the
/// adults as a short walk allows, and never in the volume of an object still to break.
/// </summary>
public sealed class HidingSpots
{
    private const float HideSnap = 0.4f;
    private const int WalkableMask = 1 << NavArea.Walkable;
    private const int HideDirections = 16;
    private static readonly float[] s_hideRadii = [0.8f, 1.6f, 2.4f, 3.2f, 4.2f, 5.5f];

    /// <summary>How much longer than the straight line the walk to a hiding spot may be (round a table, through a doorway).</summary>
    private const float MaxDetour = 1.8f;

    /// <summary>A hiding spot's stay is judged in steps: the longer it stays unseen the better, far above any walking cost.</summary>
    private const int HideSteps = 4;
    private const float UnseenStepScore = 25f;

    private readonly RouteCaution m_caution;
    private readonly NavMesh m_navMesh;
    private readonly NavMeshPath m_zonePath = new();
    private readonly NavMeshPath m_hidePath = new();
    private readonly MischeafObject[] m_objects;
    private readonly BoxCollider?[] m_objectVolumes;
    private readonly IReadOnlyList<BuiltKey> m_keys;

    /// <param name="objects">The level's objects, whose volumes a hiding baby keeps out of: standing in one starts breaking it.</param>
    /// <param name="keys">The level's keys, kept out of too: walking into one swaps the key in hand for it.</param>
    public HidingSpots(RouteCaution caution, IReadOnlyList<BuiltMischeaf> objects, IReadOnlyList<BuiltKey> keys, NavMesh navMesh)
    {
        m_caution = caution ?? throw new ArgumentNullException(nameof(caution));
        ArgumentNullException.ThrowIfNull(objects);
        m_keys = keys ?? throw new ArgumentNullException(nameof(keys));
        m_navMesh = navMesh ?? throw new ArgumentNullException(nameof(navMesh));
        m_objects = new MischeafObject[objects.Count];
        m_objectVolumes = new BoxCollider?[objects.Count];
        for (var i = 0; i < objects.Count; i++)
        {
            m_objects[i] = objects[i].Object;
            m_objectVolumes[i] = objects[i].Root.GetComponent<BoxCollider>();
        }
    }

    /// <summary>
    /// The spot nearby to step away to: a short walk away, out of sight from the moment the baby would get
    /// there for <see cref="RouteCaution.SafeStay"/> seconds, with the way there unseen, and as far from the
    /// adults as a short walk allows. With no such spot, the reachable one farthest from the adults.
    /// </summary>
    public Vector3 Find(Vector3 baby)
    {
        if (TryFindSafeZone(baby, out var zone))
        {
            return zone;
        }

        var watch = m_caution.Watch;
        var best = baby;
        var bestScore = float.NegativeInfinity;
        for (var r = 0; r < s_hideRadii.Length; r++)
        {
            for (var d = 0; d < HideDirections; d++)
            {
                var angle = d * (MathF.Tau / HideDirections);
                var candidate = baby + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * s_hideRadii[r];
                if (!m_navMesh.SamplePosition(candidate, HideSnap, WalkableMask, out var hit)
                    || !m_navMesh.CalculatePath(baby, hit.Position, WalkableMask, m_hidePath)
                    || m_hidePath.Length > s_hideRadii[r] * MaxDetour + HideSnap)
                {
                    continue;
                }

                var spot = hit.Position;
                if (IsInObjectVolume(spot))
                {
                    continue;
                }

                var arrival = m_hidePath.Length / RouteCaution.BabySpeed;
                var score = MathF.Min(watch.NearestDistance(spot), 6f) - m_hidePath.Length * 0.3f;
                if (score + UnseenStepScore * HideSteps <= bestScore)
                {
                    continue;
                }

                score += m_caution.IsPathUnseen(baby, m_hidePath.Corners) ? UnseenStepScore * UnseenSteps(spot, arrival) : 0f;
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
        var zones = m_caution.Zones;
        var shortest = float.PositiveInfinity;
        for (var i = 0; i < zones.Count; i++)
        {
            if (!zones.TryPathTo(i, baby, m_zonePath, out var middle)
                || m_zonePath.Length >= shortest
                || !m_caution.IsPathUnseen(baby, m_zonePath.Corners))
            {
                continue;
            }

            shortest = m_zonePath.Length;
            centre = middle;
        }

        return shortest < float.PositiveInfinity;
    }

    /// <summary>
    /// Whether <paramref name="point"/> lies in the volume of an object still to break, where standing starts
    /// breaking it, or by a key on the floor.
    /// </summary>
    private bool IsInObjectVolume(Vector3 point)
    {
        for (var i = 0; i < m_keys.Count; i++)
        {
            var trigger = m_keys[i].Trigger;
            if (!m_keys[i].Key.IsPickedUp && FloorGeometry.Distance(point, trigger.Transform.Position) < trigger.Radius + HideSnap)
            {
                return true;
            }
        }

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

    /// <summary>For how many steps of the stay after the baby gets to <paramref name="spot"/> it stays out of sight there.</summary>
    private int UnseenSteps(Vector3 spot, float arrival)
    {
        const float step = RouteCaution.SafeStay / HideSteps;
        var steps = 0;
        while (steps < HideSteps && m_caution.IsSafe(spot, arrival + steps * step, arrival + (steps + 1) * step))
        {
            steps++;
        }

        return steps;
    }
}
