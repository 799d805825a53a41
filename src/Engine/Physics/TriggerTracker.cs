using System.Runtime.InteropServices;
using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Physics;

/// <summary>
/// Keeps the overlapping trigger pairs from step to step and tells both sides of every pair that began or
/// ended: exits first, so leaving one volume for the next reads in order, each list in the order of the
/// colliders' ids. Only the pairs with a side that moved or changed since the step before (its shape, its
/// trigger flag, its body, or it joined) are tested again; the others keep last step's answer, so the still
/// colliders of a level cost nothing: it looks only at the colliders it is handed, those filed anew since the
/// step before (all of them when a body joined or left), and at their own pairs. The candidates of a moved
/// collider come from the two grids of the ground plane in <see cref="ColliderFiling"/>, triggers and solids
/// kept apart: a solid looks only among the triggers. A collider that left the simulation (disabled,
/// deactivated, destroyed) ends its pairs at the next step. <see cref="PhysicsWorld"/> updates it once per
/// physics step, after the bodies moved and the colliders were filed anew.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly World m_world;
    private readonly ColliderFiling m_filing;
    private readonly List<Collider> m_changed = new();
    private readonly List<Collider> m_candidates = new();
    private readonly Dictionary<long, TriggerPair> m_pairs = new();
    private readonly List<long> m_ended = new();
    private readonly List<TriggerPair> m_exits = new();
    private readonly List<TriggerPair> m_enters = new();
    private readonly List<Collider> m_removed = new();
    private int m_stamp;

    public TriggerTracker(World world, ColliderFiling filing)
    {
        m_world = world;
        m_filing = filing;
    }

    public int PairCount => m_pairs.Count;

    /// <summary>Pairs begun and ended since the world began.</summary>
    public long EventCount { get; private set; }

    /// <summary>A collider joined the simulation: its overlaps are tested at the next step.</summary>
    public void Added(Collider collider) => collider.Tracked.IsNew = true;

    /// <summary>A collider left the simulation: its pairs end at the next step.</summary>
    public void Removed(Collider collider)
    {
        if (collider.Tracked.PairChain != TriggerPair.NoPair)
        {
            m_removed.Add(collider);
        }
    }

    /// <summary>One step's tracking; <paramref name="candidates"/> holds every collider that may have moved or changed since the last.</summary>
    public void Update(List<Collider> candidates)
    {
        m_exits.Clear();
        m_enters.Clear();
        m_stamp++;
        CollectChanged(candidates);
        for (var i = 0; i < m_changed.Count; i++)
        {
            TestAround(m_changed[i]);
        }

        CollectEnded();
        Deliver();
    }

    /// <summary>Notes the live ones of <paramref name="candidates"/> that moved or changed.</summary>
    private void CollectChanged(List<Collider> candidates)
    {
        m_changed.Clear();
        for (var i = 0; i < candidates.Count; i++)
        {
            var collider = candidates[i];
            if (collider.RegistryIndex < 0)
            {
                continue;
            }

            var version = collider.RefreshShape();
            var tracked = collider.Tracked;
            if (!tracked.IsNew && tracked.ShapeVersion == version && tracked.IsTrigger == collider.IsTrigger && tracked.Body == collider.Body)
            {
                continue;
            }

            tracked.IsNew = false;
            tracked.ShapeVersion = version;
            tracked.IsTrigger = collider.IsTrigger;
            tracked.Body = collider.Body;
            tracked.ChangedStamp = m_stamp;
            m_changed.Add(collider);
        }
    }

    /// <summary>Tests <paramref name="moved"/> against its candidates; a pair of two moved colliders is tested once, from the lower id.</summary>
    private void TestAround(Collider moved)
    {
        ref readonly var shape = ref moved.CachedShape;
        m_candidates.Clear();
        m_filing.Triggers.Query(shape.BoundsMin, shape.BoundsMax, m_candidates);
        if (moved.IsTrigger)
        {
            m_filing.Solids.Query(shape.BoundsMin, shape.BoundsMax, m_candidates);
        }

        for (var i = 0; i < m_candidates.Count; i++)
        {
            var other = m_candidates[i];
            if (other == moved || (other.Tracked.ChangedStamp == m_stamp && other.Id < moved.Id))
            {
                continue;
            }

            ref readonly var otherShape = ref other.CachedShape;
            if (!shape.BoundsOverlap(otherShape) || SameOwner(moved, other) || !ShapeOverlap.Test(shape, otherShape))
            {
                continue;
            }

            Mark(moved, other);
        }
    }

    /// <summary>Parts of one object or of one body do not trigger each other.</summary>
    private static bool SameOwner(Collider first, Collider second) =>
        first.GameObject == second.GameObject || (first.Body != null && first.Body == second.Body);

    private void Mark(Collider a, Collider b)
    {
        if (a.Id > b.Id)
        {
            (a, b) = (b, a);
        }

        var key = ((long)a.Id << 32) | (uint)b.Id;
        ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(m_pairs, key, out var exists);
        if (!exists)
        {
            pair.First = a;
            pair.Second = b;
            pair.FirstBody = a.Body;
            pair.SecondBody = b.Body;
            pair.NextOfFirst = a.Tracked.PairChain;
            pair.NextOfSecond = b.Tracked.PairChain;
            a.Tracked.PairChain = key;
            b.Tracked.PairChain = key;
            m_enters.Add(pair);
        }

        pair.Stamp = m_stamp;
    }

    /// <summary>The pairs not seen again though a side moved, changed or left, found in those sides' chains.</summary>
    private void CollectEnded()
    {
        // Room for every pair the table has room for to end at once: it grows only when the table grew, never
        // in a step where many pairs end.
        m_ended.Clear();
        var room = m_pairs.EnsureCapacity(0);
        m_ended.EnsureCapacity(room);
        m_exits.EnsureCapacity(room);
        for (var i = 0; i < m_changed.Count; i++)
        {
            CollectEnded(m_changed[i]);
        }

        for (var i = 0; i < m_removed.Count; i++)
        {
            CollectEnded(m_removed[i]);
        }

        m_removed.Clear();
        for (var i = 0; i < m_ended.Count; i++)
        {
            var key = m_ended[i];
            var pair = m_pairs[key];
            Unlink(pair.First, key);
            Unlink(pair.Second, key);
            m_pairs.Remove(key);
            m_exits.Add(pair);
        }
    }

    private void CollectEnded(Collider side)
    {
        for (var key = side.Tracked.PairChain; key != TriggerPair.NoPair;)
        {
            ref var pair = ref CollectionsMarshal.GetValueRefOrNullRef(m_pairs, key);
            if (pair.Stamp != m_stamp && pair.EndedStamp != m_stamp)
            {
                pair.EndedStamp = m_stamp;
                m_ended.Add(key);
            }

            key = pair.First == side ? pair.NextOfFirst : pair.NextOfSecond;
        }
    }

    /// <summary>Takes the pair <paramref name="key"/> out of <paramref name="side"/>'s chain.</summary>
    private void Unlink(Collider side, long key)
    {
        var tracked = side.Tracked;
        if (tracked.PairChain == key)
        {
            tracked.PairChain = Next(side, key);
            return;
        }

        for (var previous = tracked.PairChain; previous != TriggerPair.NoPair;)
        {
            ref var pair = ref CollectionsMarshal.GetValueRefOrNullRef(m_pairs, previous);
            ref var link = ref pair.First == side ? ref pair.NextOfFirst : ref pair.NextOfSecond;
            if (link == key)
            {
                link = Next(side, key);
                return;
            }

            previous = link;
        }
    }

    private long Next(Collider side, long key)
    {
        ref var pair = ref CollectionsMarshal.GetValueRefOrNullRef(m_pairs, key);
        return pair.First == side ? pair.NextOfFirst : pair.NextOfSecond;
    }

    private void Deliver()
    {
        SortByIds(m_exits);
        SortByIds(m_enters);
        EventCount += m_exits.Count + m_enters.Count;
        for (var i = 0; i < m_exits.Count; i++)
        {
            var pair = m_exits[i];
            Notify(pair.First, pair.FirstBody, pair.Second, false);
            Notify(pair.Second, pair.SecondBody, pair.First, false);
        }

        for (var i = 0; i < m_enters.Count; i++)
        {
            var pair = m_enters[i];
            Notify(pair.First, pair.FirstBody, pair.Second, true);
            Notify(pair.Second, pair.SecondBody, pair.First, true);
        }

        m_exits.Clear();
        m_enters.Clear();
    }

    /// <summary>An insertion sort: a step's lists are short, and it needs nothing from the runtime.</summary>
    private static void SortByIds(List<TriggerPair> pairs)
    {
        for (var i = 1; i < pairs.Count; i++)
        {
            var pair = pairs[i];
            var j = i - 1;
            while (j >= 0 && Before(pair, pairs[j]))
            {
                pairs[j + 1] = pairs[j];
                j--;
            }

            pairs[j + 1] = pair;
        }
    }

    private static bool Before(in TriggerPair a, in TriggerPair b) =>
        a.First.Id < b.First.Id || (a.First.Id == b.First.Id && a.Second.Id < b.Second.Id);

    private void Notify(Collider self, Rigidbody? body, Collider other, bool enter)
    {
        NotifyObject(self.GameObject, other, enter);
        if (body != null && body.GameObject != self.GameObject)
        {
            NotifyObject(body.GameObject, other, enter);
        }
    }

    /// <summary>
    /// Calls the enabled listeners of an object that still exists. An exit also reaches the listeners of an
    /// object that was deactivated, so both sides learn that the overlap is over.
    /// </summary>
    private void NotifyObject(GameObject target, Collider other, bool enter)
    {
        if (target.IsDestroyed || (enter && !target.ActiveInHierarchy))
        {
            return;
        }

        var components = target.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is not Behaviour { Enabled: true, IsDestroyed: false } behaviour || behaviour is not ITriggerListener listener)
            {
                continue;
            }

            try
            {
                if (enter)
                {
                    listener.OnTriggerEnter(other);
                }
                else
                {
                    listener.OnTriggerExit(other);
                }
            }
            catch (Exception exception) when (m_world.ExceptionHandler != null)
            {
                m_world.ExceptionHandler(exception);
            }
        }
    }
}
