using TinyHavoc.Engine.Logging;

namespace TinyHavoc.Engine.Signals;

/// <summary>
/// A declared signal and its subscribers, shared by every bus that finds it. Delivery walks the list as
/// it was when the fire began; handlers removed meanwhile are skipped and swept out once the outermost
/// delivery ends, so firing allocates nothing.
/// </summary>
internal sealed class SignalDeclaration
{
    private readonly List<SignalSubscription> m_subscriptions = new();
    private int m_activeCount;
    private int m_deliveryDepth;
    private bool m_hasRemoved;

    public SignalDeclaration(SignalKey key) => Key = key;

    public SignalKey Key { get; set; }

    /// <summary>Live subscriptions, made through any bus.</summary>
    public int SubscriberCount => m_activeCount;

    /// <summary>Firing with nobody listening is expected; no warning.</summary>
    public bool OptionalSubscriber { get; set; }

    public void Add(SignalSubscription subscription)
    {
        if (Find(subscription.Handler) != null)
        {
            throw new InvalidOperationException($"SignalBus: Subscribe: {subscription.Handler.Method.Name} is already subscribed to signal {Key}.");
        }

        m_subscriptions.Add(subscription);
        m_activeCount++;
    }

    /// <summary>The live subscription of this handler (same target and method), if any.</summary>
    private SignalSubscription? Find(Delegate handler)
    {
        for (var i = 0; i < m_subscriptions.Count; i++)
        {
            var subscription = m_subscriptions[i];
            if (subscription.IsActive && subscription.Handler.Equals(handler))
            {
                return subscription;
            }
        }

        return null;
    }

    public void Remove(SignalSubscription subscription)
    {
        if (!subscription.IsActive)
        {
            return;
        }

        subscription.IsActive = false;
        m_activeCount--;
        if (m_deliveryDepth > 0)
        {
            m_hasRemoved = true;
        }
        else
        {
            m_subscriptions.Remove(subscription);
        }
    }

    public void Deliver<T>(T payload, ILog log)
    {
        if (m_activeCount == 0)
        {
            if (!OptionalSubscriber)
            {
                log.Warning($"SignalBus: Fire: signal {Key} has no subscribers.");
            }

            return;
        }

        var count = m_subscriptions.Count;
        m_deliveryDepth++;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var subscription = m_subscriptions[i];
                if (!subscription.IsActive)
                {
                    continue;
                }

                if (subscription.Handler is Action<T> withPayload)
                {
                    withPayload(payload);
                }
                else
                {
                    ((Action)subscription.Handler)();
                }
            }
        }
        finally
        {
            if (--m_deliveryDepth == 0 && m_hasRemoved)
            {
                m_hasRemoved = false;
                m_subscriptions.RemoveAll(static s => !s.IsActive);
            }
        }
    }
}
