using System.Numerics;
using TinyHavoc.Engine.Navigation;
using TinyHavoc.Game.Gameplay.LevelBuilding;

namespace TinyHavoc.Game.Autoplay;

/// <summary>The level's safe zones on the floor: whether a point lies in one, and the walks to them.</summary>
internal sealed class SafeZoneMap
{
    private const float ZoneInset = 0.25f;
    private const float MiddleSnap = 0.8f;
    private const int WalkableMask = 1 << NavArea.Walkable;

    private readonly IReadOnlyList<BuiltSafeZone> m_zones;
    private readonly NavMesh m_navMesh;

    public SafeZoneMap(IReadOnlyList<BuiltSafeZone> zones, NavMesh navMesh)
    {
        m_zones = zones;
        m_navMesh = navMesh;
    }

    public int Count => m_zones.Count;

    /// <summary>Whether <paramref name="point"/> lies in a safe zone, a little inside its edge.</summary>
    public bool Contains(Vector3 point)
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

    /// <summary>The walk from <paramref name="from"/> to the middle of zone <paramref name="index"/>, left in <paramref name="path"/>; false when its middle is off the floor or it cannot be walked to.</summary>
    public bool TryPathTo(int index, Vector3 from, NavMeshPath path, out Vector3 middle)
    {
        var trigger = m_zones[index].Trigger;
        middle = from;
        if (!m_navMesh.SamplePosition((trigger.BoundsMin + trigger.BoundsMax) * 0.5f, MiddleSnap, WalkableMask, out var hit))
        {
            return false;
        }

        middle = hit.Position;
        return m_navMesh.CalculatePath(from, middle, WalkableMask, path);
    }
}
