using System.Numerics;
using TinyHavoc.Game.Gameplay.Baby;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.LevelBuilding;
using TinyHavoc.Game.Gameplay.Mischief;

namespace TinyHavoc.Game.Autoplay;

/// <summary>
/// Where the route goes next: every object of the level in its order, each key-locked one after its key,
/// and which of them is done, which can be done with the key the baby carries, and which is in hand.
/// </summary>
internal sealed class RouteStops
{
    /// <summary>Metres past a key's reach a walk keeps clear of it; the baby strays a little off its path.</summary>
    private const float KeyClearance = 0.3f;

    private readonly List<RouteStop> m_stops = new();
    private readonly bool[] m_isBroken;
    private readonly BabyPlayer m_baby;
    private readonly IReadOnlyList<BuiltKey> m_keys;

    public RouteStops(IEnumerable<MischeafObject> objects, IReadOnlyList<BuiltKey> keys, BabyPlayer baby)
    {
        m_baby = baby;
        m_keys = keys;
        foreach (var target in objects)
        {
            if (target.UseMischeafKey)
            {
                m_stops.Add(new RouteStop(null, FindKey(keys, target.Type)));
            }

            m_stops.Add(new RouteStop(target, null));
        }

        m_isBroken = new bool[m_stops.Count];
    }

    public int Count => m_stops.Count;

    public RouteStop this[int index] => m_stops[index];

    /// <summary>The stop in hand.</summary>
    public int Current { get; private set; }

    /// <summary>Keys and objects still to visit.</summary>
    public int Left
    {
        get
        {
            var left = 0;
            for (var i = 0; i < m_stops.Count; i++)
            {
                left += IsDone(i) ? 0 : 1;
            }

            return left;
        }
    }

    /// <summary>Whether the stop in hand is an object, now done: the baby has just broken it.</summary>
    public bool HasJustBroken => Current < m_stops.Count && m_stops[Current].Target != null && IsDone(Current);

    /// <summary>Whether the stop in hand is still to do and can be done now.</summary>
    public bool IsCurrentOpen => Current < m_stops.Count && !IsDone(Current) && IsOpen(Current);

    /// <summary>The first stop in order still to do that can be done now (a careful route may have left the order), or -1.</summary>
    public int FirstOpen()
    {
        for (var i = 0; i < m_stops.Count; i++)
        {
            if (!IsDone(i) && IsOpen(i))
            {
                return i;
            }
        }

        return -1;
    }

    public void Take(int index) => Current = index;

    /// <summary>An object other than the one in hand that the baby stands in and breaks, or -1.</summary>
    public int OtherBreaking()
    {
        for (var i = 0; i < m_stops.Count; i++)
        {
            var target = m_stops[i].Target;
            if (i != Current && target != null && target.IsPlayerNear && target.State == MischeafState.Broking && !IsDone(i) && IsOpen(i))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>An object counts once broken, even after a repair; a key once taken or once its object counts.</summary>
    public bool IsDone(int index)
    {
        var stop = m_stops[index];
        if (stop.Target != null)
        {
            m_isBroken[index] |= stop.Target.State == MischeafState.Broken;
            return m_isBroken[index];
        }

        return stop.Key!.IsPickedUp || IsDone(index + 1);
    }

    /// <summary>
    /// A key while the baby carries no other that is still needed (taking it would throw that one away); a
    /// key-locked object while the baby carries its key.
    /// </summary>
    public bool IsOpen(int index)
    {
        var stop = m_stops[index];
        var carried = m_baby.CurrentKey;
        return stop.Target == null
            ? carried == null || carried == stop.Key || !IsNeeded(carried)
            : !stop.Target.UseMischeafKey || (carried != null && carried.MischeafType == stop.Target.Type);
    }

    /// <summary>
    /// Whether walking <paramref name="corners"/> from <paramref name="from"/> to stop <paramref name="index"/>
    /// brushes past a key on the floor while the baby carries one still needed: it would take the key up and
    /// drop the one in hand.
    /// </summary>
    public bool SwapsKeyOnTheWay(Vector3 from, IReadOnlyList<Vector3> corners, int index)
    {
        var carried = m_baby.CurrentKey;
        if (carried == null || !IsNeeded(carried))
        {
            return false;
        }

        for (var k = 0; k < m_keys.Count; k++)
        {
            var key = m_keys[k];
            if (key.Key == carried || key.Key == m_stops[index].Key)
            {
                continue;
            }

            var centre = key.Trigger.Transform.Position;
            var at = from;
            for (var c = 0; c < corners.Count; c++)
            {
                if (FloorGeometry.DistanceToSegment(centre, at, corners[c]) < key.Trigger.Radius + KeyClearance)
                {
                    return true;
                }

                at = corners[c];
            }
        }

        return false;
    }

    private bool IsNeeded(MischeafKey key)
    {
        for (var i = 0; i < m_stops.Count; i++)
        {
            if (m_stops[i].Key == key)
            {
                return !IsDone(i + 1);
            }
        }

        return false;
    }

    private static MischeafKey FindKey(IReadOnlyList<BuiltKey> keys, MischeafType type)
    {
        foreach (var key in keys)
        {
            if (key.Key.MischeafType == type)
            {
                return key.Key;
            }
        }

        throw new InvalidOperationException($"ScriptedRoute: the level has no key for the {type} objects.");
    }
}
