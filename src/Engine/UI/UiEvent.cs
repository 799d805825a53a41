namespace TinyHavoc.Engine.UI;

/// <summary>A list of listeners called in order; listeners may add or remove listeners while it runs (seen next time).</summary>
public sealed class UiEvent
{
    private readonly ListenerList<Action> m_listeners = new();

    public int ListenerCount => m_listeners.Count;

    public void AddListener(Action listener) => m_listeners.Add(listener);

    public void RemoveListener(Action listener) => m_listeners.Remove(listener);

    public void RemoveAllListeners() => m_listeners.Clear();

    public void Invoke()
    {
        var listeners = m_listeners.BeginWalk(out var count);
        try
        {
            for (var i = 0; i < count; i++)
            {
                listeners[i]();
            }
        }
        finally
        {
            m_listeners.EndWalk();
        }
    }
}
