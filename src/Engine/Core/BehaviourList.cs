namespace TinyHavoc.Engine.Core;

/// <summary>
/// An ordered list of behaviours that is safe to change while it is being walked: removal leaves a
/// hole that is closed after the walk, additions during a walk wait for the next one. Callers walk it
/// themselves (<see cref="BeginWalk"/>, <see cref="At"/>, <see cref="EndWalk"/>) to call straight into the
/// behaviours.
/// </summary>
internal sealed class BehaviourList
{
    // A bare array, read afresh at every step of a walk: an add during the walk may replace it.
    private Behaviour?[] m_items = new Behaviour?[16];
    private int m_count;
    private readonly Func<Behaviour, int> m_getSlot;
    private readonly Action<Behaviour, int> m_setSlot;
    private int m_holes;
    private int m_walking;

    public BehaviourList(Func<Behaviour, int> getSlot, Action<Behaviour, int> setSlot)
    {
        m_getSlot = getSlot;
        m_setSlot = setSlot;
    }

    public int Count => m_count - m_holes;

    public void Add(Behaviour behaviour)
    {
        if (m_getSlot(behaviour) >= 0)
        {
            return;
        }

        if (m_count == m_items.Length)
        {
            Array.Resize(ref m_items, m_count * 2);
        }

        m_setSlot(behaviour, m_count);
        m_items[m_count++] = behaviour;
    }

    public void Remove(Behaviour behaviour)
    {
        var slot = m_getSlot(behaviour);
        if (slot < 0)
        {
            return;
        }

        m_items[slot] = null;
        m_setSlot(behaviour, -1);
        m_holes++;
        if (m_walking == 0)
        {
            Compact();
        }
    }

    /// <summary>Starts a walk over the behaviours in the list now; returns how many slots to walk. Pair with <see cref="EndWalk"/>.</summary>
    public int BeginWalk()
    {
        m_walking++;
        return m_count;
    }

    /// <summary>The behaviour in slot <paramref name="index"/>, or null where one was removed during the walk.</summary>
    public Behaviour? At(int index) => m_items[index];

    /// <summary>Ends a walk; the last one to end closes the holes removals left.</summary>
    public void EndWalk()
    {
        m_walking--;
        if (m_walking == 0 && m_holes > 0)
        {
            Compact();
        }
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < m_count; read++)
        {
            var item = m_items[read];
            if (item == null)
            {
                continue;
            }

            if (write != read)
            {
                m_items[write] = item;
                m_setSlot(item, write);
            }

            write++;
        }

        Array.Clear(m_items, write, m_count - write);
        m_count = write;
        m_holes = 0;
    }
}
