using R3;

namespace TinyHavoc.Game.Framework.Subscriptions;

/// <summary>
/// Files observer subscriptions under keys (usually a <see cref="SubscriptionStage"/>) so that an owner can
/// drop all of a stage's observers at once. A null key files under the container itself.
/// </summary>
public sealed class SubscribersContainer
{
    private readonly Dictionary<object, List<IDisposable>> m_subscribeMap = new();

    public void Subscribe<T>(Observable<T> observable, Action<T> callback, object? subscriptionKey = null)
    {
        ArgumentNullException.ThrowIfNull(observable);
        ArgumentNullException.ThrowIfNull(callback);
        var key = subscriptionKey ?? this;
        if (!m_subscribeMap.TryGetValue(key, out var handles))
        {
            handles = new List<IDisposable>();
            m_subscribeMap.Add(key, handles);
        }

        handles.Add(observable.Subscribe(callback));
    }

    public void Subscribe(ReadOnlyReactiveProperty<bool> property, Action<bool> callback, object? subscriptionKey = null) =>
        Subscribe<bool>(property, callback, subscriptionKey);

    public void Subscribe(ReadOnlyReactiveProperty<float> property, Action<float> callback, object? subscriptionKey = null) =>
        Subscribe<float>(property, callback, subscriptionKey);

    public void Subscribe(ReadOnlyReactiveProperty<double> property, Action<double> callback, object? subscriptionKey = null) =>
        Subscribe<double>(property, callback, subscriptionKey);

    public void Subscribe<T>(ReadOnlyReactiveProperty<T> property, Action<T> callback, object? subscriptionKey = null)
        where T : class =>
        Subscribe((Observable<T>)property, callback, subscriptionKey);

    /// <summary>Disposes, in order, the subscriptions filed under the key; the key stays with an empty list.</summary>
    public void FreeSubscribers(object? subscriptionKey)
    {
        if (m_subscribeMap.TryGetValue(subscriptionKey ?? this, out var handles))
        {
            Free(handles);
        }
    }

    public void FreeAllSubscribers()
    {
        foreach (var handles in m_subscribeMap.Values)
        {
            Free(handles);
        }

        m_subscribeMap.Clear();
    }

    /// <summary>True when no key holds a live subscription.</summary>
    public bool IsEmpty()
    {
        foreach (var handles in m_subscribeMap.Values)
        {
            if (handles.Count > 0)
            {
                return false;
            }
        }

        return true;
    }

    private static void Free(List<IDisposable> handles)
    {
        for (var i = 0; i < handles.Count; i++)
        {
            handles[i].Dispose();
        }

        handles.Clear();
    }
}
