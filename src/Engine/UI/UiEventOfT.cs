namespace TinyHavoc.Engine.UI;

/// <summary>A list of listeners of one value, called in order; listeners may add or remove listeners while it runs (seen next time).</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> m_listeners = new();
    private Action<T>[] m_snapshot = Array.Empty<Action<T>>();
    private bool m_changed;

    public int ListenerCount => m_listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        m_listeners.Add(listener);
        m_changed = true;
    }

    public void RemoveListener(Action<T> listener)
    {
        if (m_listeners.Remove(listener))
        {
            m_changed = true;
        }
    }

    public void RemoveAllListeners()
    {
        m_listeners.Clear();
        m_changed = true;
    }

    public void Invoke(T value)
    {
        if (m_changed)
        {
            m_snapshot = m_listeners.ToArray();
            m_changed = false;
        }

        var snapshot = m_snapshot;
        for (var i = 0; i < snapshot.Length; i++)
        {
            snapshot[i](value);
        }
    }
}
