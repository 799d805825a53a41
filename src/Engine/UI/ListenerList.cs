namespace TinyHavoc.Engine.UI;

/// <summary>
/// The listeners of a UI event and the snapshot an invocation walks, so that listeners may add or remove
/// listeners while it runs (seen next time). A change outside a walk refills the kept snapshot at once,
/// growing it like a list, so invoking allocates nothing; a change during a walk (a listener changing or
/// invoking the event) leaves the walked snapshot alone and takes a new one at the next invocation.
/// </summary>
internal sealed class ListenerList<T> where T : Delegate
{
    private readonly List<T> m_listeners = new();
    private T[] m_snapshot = Array.Empty<T>();
    private int m_snapshotCount;
    private int m_walks;
    private bool m_changed;

    public int Count => m_listeners.Count;

    public void Add(T listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        m_listeners.Add(listener);
        Changed();
    }

    public void Remove(T listener)
    {
        if (m_listeners.Remove(listener))
        {
            Changed();
        }
    }

    public void Clear()
    {
        m_listeners.Clear();
        Changed();
    }

    /// <summary>The listeners as they are now, in the first <paramref name="count"/> slots; pair with <see cref="EndWalk"/>.</summary>
    public T[] BeginWalk(out int count)
    {
        if (m_changed)
        {
            TakeSnapshot();
        }

        m_walks++;
        count = m_snapshotCount;
        return m_snapshot;
    }

    public void EndWalk() => m_walks--;

    private void Changed()
    {
        m_changed = true;
        if (m_walks == 0)
        {
            TakeSnapshot();
        }
    }

    private void TakeSnapshot()
    {
        var count = m_listeners.Count;
        if (m_walks > 0 || m_snapshot.Length < count)
        {
            m_snapshot = new T[Math.Max(count, m_snapshot.Length * 2)];
        }
        else if (m_snapshotCount > count)
        {
            // Removed listeners are not kept alive by the snapshot.
            Array.Clear(m_snapshot, count, m_snapshotCount - count);
        }

        m_listeners.CopyTo(m_snapshot);
        m_snapshotCount = count;
        m_changed = false;
    }
}
