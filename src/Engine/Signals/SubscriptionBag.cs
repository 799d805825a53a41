namespace TinyHavoc.Engine.Signals;

/// <summary>
/// The subscriptions one owner holds (signal handles, observer subscriptions), released together in its
/// de-initialise step, so nobody mirrors a subscribe with an unsubscribe by hand. Released last first; the bag
/// is then empty and can be filled again, its list keeping its room.
/// </summary>
public sealed class SubscriptionBag : IDisposable
{
    private readonly List<IDisposable> m_held = new();

    public int Count => m_held.Count;

    public void Add(IDisposable subscription)
    {
        ArgumentNullException.ThrowIfNull(subscription);
        m_held.Add(subscription);
    }

    /// <summary>Disposes everything held. What a disposal adds meanwhile is released too.</summary>
    public void Clear()
    {
        while (m_held.Count > 0)
        {
            var last = m_held[^1];
            m_held.RemoveAt(m_held.Count - 1);
            last.Dispose();
        }
    }

    public void Dispose() => Clear();
}
