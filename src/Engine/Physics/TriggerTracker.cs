using System.Runtime.InteropServices;
using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Physics;

/// <summary>
/// Finds the overlapping trigger pairs of a step by sort and sweep along X (the order is kept from step to
/// step, so re-sorting is nearly free), compares them with the pairs of the step before and tells both
/// sides of every pair that began or ended: exits first, so leaving one volume for the next reads in order.
/// A collider that left the simulation (disabled, deactivated, destroyed) ends its pairs at the next step.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly World m_world;
    private readonly List<Collider> m_order = new();
    private readonly List<float> m_keys = new();
    private readonly Dictionary<long, TriggerPair> m_pairs = new();
    private readonly List<long> m_ended = new();
    private readonly List<TriggerPair> m_exits = new();
    private readonly List<TriggerPair> m_enters = new();
    private bool m_membershipChanged;
    private int m_stamp;

    public TriggerTracker(World world)
    {
        m_world = world;
    }

    public int PairCount => m_pairs.Count;

    public void MembershipChanged() => m_membershipChanged = true;

    public void Update(List<Collider> colliders)
    {
        m_exits.Clear();
        m_enters.Clear();
        m_stamp++;
        Sort(colliders);
        Sweep();
        CollectEnded();
        Deliver();
    }

    private void Sort(List<Collider> colliders)
    {
        if (m_membershipChanged)
        {
            m_order.Clear();
            m_order.AddRange(colliders);
            m_membershipChanged = false;
        }

        m_keys.Clear();
        for (var i = 0; i < m_order.Count; i++)
        {
            m_keys.Add(m_order[i].Shape.BoundsMin.X);
        }

        for (var i = 1; i < m_order.Count; i++)
        {
            var key = m_keys[i];
            var collider = m_order[i];
            var j = i - 1;
            while (j >= 0 && m_keys[j] > key)
            {
                m_keys[j + 1] = m_keys[j];
                m_order[j + 1] = m_order[j];
                j--;
            }

            m_keys[j + 1] = key;
            m_order[j + 1] = collider;
        }
    }

    private void Sweep()
    {
        var count = m_order.Count;
        for (var i = 0; i < count; i++)
        {
            var first = m_order[i];
            ref readonly var firstShape = ref first.CachedShape;
            var maxX = firstShape.BoundsMax.X;
            for (var j = i + 1; j < count && m_keys[j] <= maxX; j++)
            {
                var second = m_order[j];
                if (!first.IsTrigger && !second.IsTrigger)
                {
                    continue;
                }

                ref readonly var secondShape = ref second.CachedShape;
                if (!firstShape.BoundsOverlap(secondShape) || SameOwner(first, second) || !ShapeOverlap.Test(firstShape, secondShape))
                {
                    continue;
                }

                Mark(first, second);
            }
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
            m_enters.Add(pair);
        }

        pair.Stamp = m_stamp;
    }

    private void CollectEnded()
    {
        m_ended.Clear();
        foreach (var entry in m_pairs)
        {
            if (entry.Value.Stamp != m_stamp)
            {
                m_ended.Add(entry.Key);
                m_exits.Add(entry.Value);
            }
        }

        for (var i = 0; i < m_ended.Count; i++)
        {
            m_pairs.Remove(m_ended[i]);
        }
    }

    private void Deliver()
    {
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
