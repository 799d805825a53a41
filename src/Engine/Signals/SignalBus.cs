using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;

namespace TinyHavoc.Engine.Signals;

/// <summary>
/// Publish and subscribe by payload type and optional id. Signals are looked up in this bus's container
/// and then its parents, so a module's bus reaches the application's signals and their subscribers.
/// Delivery is synchronous, in subscription order, inside <see cref="Fire{T}"/>; a handler removed during
/// delivery is not called if it has not been yet, one added during delivery waits for the next fire.
/// Disposing the bus (with its container) drops the subscriptions made through it.
/// </summary>
public sealed class SignalBus : IDisposable
{
    private readonly DiContainer m_container;
    private readonly ILog m_log;
    private readonly Dictionary<SignalKey, SignalDeclaration> m_found = new();
    private readonly List<SignalSubscription> m_subscriptions = new();

    public SignalBus(DiContainer container)
    {
        m_container = container;
        m_log = container.World.Log;
    }

    public bool IsDeclared<T>(string? id = null) => Find(new SignalKey(typeof(T), id)) != null;

    /// <summary>Delivers the payload; firing an undeclared signal is an error.</summary>
    public void Fire<T>(T payload, string? id = null)
    {
        var key = new SignalKey(typeof(T), id);
        var declaration = Find(key) ?? throw new InvalidOperationException($"SignalBus: Fire: signal {key} is not declared.");
        declaration.Deliver(payload, m_log);
    }

    /// <summary>Delivers the payload if the signal is declared; otherwise does nothing. True when it was declared.</summary>
    public bool TryFire<T>(T payload, string? id = null)
    {
        var declaration = Find(new SignalKey(typeof(T), id));
        declaration?.Deliver(payload, m_log);
        return declaration != null;
    }

    public void Subscribe<T>(Action<T> handler, string? id = null) => Add(typeof(T), id, handler);

    public void Subscribe<T>(Action handler, string? id = null) => Add(typeof(T), id, handler);

    /// <summary>Removes the subscription of the same target and method; nothing happens when there is none.</summary>
    public void Unsubscribe<T>(Action<T> handler, string? id = null) => TryRemove(typeof(T), id, handler);

    public void Unsubscribe<T>(Action handler, string? id = null) => TryRemove(typeof(T), id, handler);

    public bool TryUnsubscribe<T>(Action<T> handler, string? id = null) => TryRemove(typeof(T), id, handler);

    public bool TryUnsubscribe<T>(Action handler, string? id = null) => TryRemove(typeof(T), id, handler);

    /// <summary>
    /// How many live subscriptions each signal this bus reaches holds, keyed by the signal's name; a signal
    /// declared in a child and a parent counts once, as the bus finds it. For diagnostics, not for play.
    /// </summary>
    public IReadOnlyDictionary<string, int> SubscriberCounts()
    {
        var counts = new Dictionary<string, int>();
        for (var container = m_container; container != null; container = container.Parent)
        {
            if (!container.HasLocalBinding<SignalDeclarations>())
            {
                continue;
            }

            foreach (var declaration in container.Resolve<SignalDeclarations>().All)
            {
                counts.TryAdd(declaration.Key.ToString(), declaration.SubscriberCount);
            }
        }

        return counts;
    }

    public void Dispose()
    {
        for (var i = m_subscriptions.Count - 1; i >= 0; i--)
        {
            m_subscriptions[i].Declaration.Remove(m_subscriptions[i]);
        }

        m_subscriptions.Clear();
    }

    private void Add(Type type, string? id, Delegate handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var key = new SignalKey(type, id);
        var declaration = Find(key) ?? throw new InvalidOperationException($"SignalBus: Subscribe: signal {key} is not declared.");
        var subscription = new SignalSubscription(handler, this, declaration);
        declaration.Add(subscription);
        m_subscriptions.Add(subscription);
    }

    private bool TryRemove(Type type, string? id, Delegate handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var subscription = Find(new SignalKey(type, id))?.Find(handler);
        if (subscription == null)
        {
            return false;
        }

        subscription.Declaration.Remove(subscription);
        subscription.Owner.m_subscriptions.Remove(subscription);
        return true;
    }

    private SignalDeclaration? Find(SignalKey key)
    {
        if (m_found.TryGetValue(key, out var found))
        {
            return found;
        }

        for (var container = m_container; container != null; container = container.Parent)
        {
            if (container.HasLocalBinding<SignalDeclarations>() && container.Resolve<SignalDeclarations>().TryGet(key, out var declaration))
            {
                m_found[key] = declaration;
                return declaration;
            }
        }

        return null;
    }
}
