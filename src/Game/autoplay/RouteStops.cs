using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Game.Gameplay.Baby;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.LevelBuilding;
using TinyHavoc.Game.Gameplay.Mischief;

namespace TinyHavoc.Game.Autoplay;

/// <summary>
/// Where the route goes next: every object of the level in its order, each key-locked one after its key,
/// each pick-up (coin or bonus) before the object (with its key) it is least out of the way to, and which of
/// them is done, which can be done with the key the baby carries, and which is in hand. A pick-up may be
/// skipped: it then counts as done.
/// </summary>
internal sealed class RouteStops
{
    private readonly List<RouteStop> m_stops = new();
    private bool[] m_isBroken;
    private bool[] m_isSkipped;
    private readonly BabyPlayer m_baby;

    public RouteStops(IEnumerable<MischeafObject> objects, IReadOnlyList<BuiltKey> keys, BabyPlayer baby)
    {
        m_baby = baby;
        foreach (var target in objects)
        {
            if (target.UseMischeafKey)
            {
                m_stops.Add(new RouteStop(null, FindKey(keys, target.Type)));
            }

            m_stops.Add(new RouteStop(target, null));
        }

        m_isBroken = new bool[m_stops.Count];
        m_isSkipped = new bool[m_stops.Count];
    }

    /// <summary>Adds each pick-up before the object (or its key) whose leg it lengthens least.</summary>
    public void AddPickupsOnTheWay(IEnumerable<Behaviour> pickups)
    {
        var start = m_baby.BabyController.Transform.Position;
        foreach (var pickup in pickups)
        {
            m_stops.Insert(LeastDetour(start, pickup.Transform.Position), new RouteStop(null, null, pickup));
        }

        Resize();
    }

    /// <summary>
    /// Adds the pick-ups before the last object (or its key), nearest first from that object's stop before: the
    /// way to every other object stays as it was, and the last break still ends the level after them.
    /// </summary>
    public void AddPickupsBeforeLast(IEnumerable<Behaviour> pickups)
    {
        var last = m_stops.Count - 1;
        if (last > 0 && m_stops[last - 1].Key != null)
        {
            last--;
        }

        var from = last > 0 ? m_stops[last - 1].Position : m_baby.BabyController.Transform.Position;
        foreach (var pickup in pickups.OrderByDescending(pickup => FloorGeometry.Distance(from, pickup.Transform.Position)))
        {
            m_stops.Insert(last, new RouteStop(null, null, pickup));
        }

        Resize();
    }

    private void Resize()
    {
        m_isBroken = new bool[m_stops.Count];
        m_isSkipped = new bool[m_stops.Count];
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

    /// <summary>Whether the stop is a coin or a bonus to pick up on the way.</summary>
    public bool IsPickup(int index) => m_stops[index].Pickup != null;

    /// <summary>Gives up a pick-up: it counts as done.</summary>
    public void Skip(int index) => m_isSkipped[index] = true;

    /// <summary>An object counts once broken, even after a repair; a key once taken or once its object counts; a pick-up once taken or skipped.</summary>
    public bool IsDone(int index)
    {
        var stop = m_stops[index];
        if (stop.Pickup != null)
        {
            return m_isSkipped[index] || stop.IsPickedUp;
        }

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
        if (stop.Pickup != null)
        {
            return true;
        }

        return stop.Target == null
            ? carried == null || carried == stop.Key || !IsNeeded(carried)
            : !stop.Target.UseMischeafKey || (carried != null && carried.MischeafType == stop.Target.Type);
    }

    /// <summary>The key the baby carries while an object still needs it, or null: walking into another key would swap it away.</summary>
    public MischeafKey? CarriedNeededKey()
    {
        var carried = m_baby.CurrentKey;
        return carried != null && IsNeeded(carried) ? carried : null;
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

    /// <summary>
    /// Where a pick-up at <paramref name="at"/> goes in the list: before the object (or the key that opens
    /// it) whose leg from the stop before it is lengthened least by a call at the pick-up.
    /// </summary>
    private int LeastDetour(Vector3 start, Vector3 at)
    {
        var best = 0;
        var bestDetour = float.MaxValue;
        var from = start;
        for (var i = 0; i < m_stops.Count; i++)
        {
            var stop = m_stops[i];
            var to = stop.Position;
            var isGroupStart = stop.Key != null || stop.Pickup != null || i == 0 || m_stops[i - 1].Key == null;
            var detour = FloorGeometry.Distance(from, at) + FloorGeometry.Distance(at, to) - FloorGeometry.Distance(from, to);
            if (isGroupStart && stop.Pickup == null && detour < bestDetour)
            {
                best = i;
                bestDetour = detour;
            }

            from = to;
        }

        return best;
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
