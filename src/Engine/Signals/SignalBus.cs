using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;

namespace TinyHavoc.Engine.Signals;

/// <summary>
/// Publish and subscribe by <see cref="SignalKey{T}"/> (payload type and optional id). Signals are looked up in
/// this bus's container and then its parents, so a module's bus reaches the application's signals and their
/// subscribers. Delivery is synchronous, in subscription order, inside <see cref="Fire{T}"/>; a handler released
/// during delivery is not called if it has not been yet, one added during delivery waits for the next fire.
/// A subscription is a handle: dispose it to unsubscribe. Disposing the bus (with its container) releases every
/// subscription made through it.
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

    public bool IsDeclared<T>(SignalKey<T> key = default) => Find(key.Untyped) != null;

    /// <summary>Delivers the payload; firing an undeclared signal is an error.</summary>
    public void Fire<T>(T payload, SignalKey<T> key = default)
    {
        var declaration = Find(key.Untyped) ?? throw new InvalidOperationException($"SignalBus: Fire: signal {key} is not declared.");
        declaration.Deliver(payload, m_log);
    }

    /// <summary>Delivers the payload if the signal is declared; otherwise does nothing. True when it was declared.</summary>
    public bool TryFire<T>(T payload, SignalKey<T> key = default)
    {
        var declaration = Find(key.Untyped);
        declaration?.Deliver(payload, m_log);
        return declaration != null;
    }

    /// <summary>Subscribes <paramref name="handler"/> until the returned handle is disposed.</summary>
    public SignalSubscription Subscribe<T>(Action<T> handler, SignalKey<T> key = default) => Add(key.Untyped, handler);

    /// <summary>Subscribes a handler that ignores the payload, until the returned handle is disposed.</summary>
    public SignalSubscription Subscribe<T>(Action handler, SignalKey<T> key = default) => Add(key.Untyped, handler);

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

    internal void Release(SignalSubscription subscription)
    {
        subscription.Declaration.Remove(subscription);
        m_subscriptions.Remove(subscription);
    }

    private SignalSubscription Add(SignalKey key, Delegate handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var declaration = Find(key) ?? throw new InvalidOperationException($"SignalBus: Subscribe: signal {key} is not declared.");
        var subscription = new SignalSubscription(handler, this, declaration);
        declaration.Add(subscription);
        m_subscriptions.Add(subscription);
        return subscription;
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
