namespace TinyHavoc.Engine.UI;

/// <summary>A list of listeners of one value, called in order; listeners may add or remove listeners while it runs (seen next time).</summary>
public sealed class UiEvent<T>
{
    private readonly ListenerList<Action<T>> m_listeners = new();

    public int ListenerCount => m_listeners.Count;

    public void AddListener(Action<T> listener) => m_listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => m_listeners.Remove(listener);

    public void RemoveAllListeners() => m_listeners.Clear();

    public void Invoke(T value)
    {
        var listeners = m_listeners.BeginWalk(out var count);
        try
        {
            for (var i = 0; i < count; i++)
            {
                listeners[i](value);
            }
        }
        finally
        {
            m_listeners.EndWalk();
        }
    }
}
