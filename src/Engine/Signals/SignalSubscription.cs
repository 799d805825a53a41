namespace TinyHavoc.Engine.Signals;

/// <summary>
/// One handler on one signal, made through one bus: the handle its owner keeps (in a <see cref="SubscriptionBag"/>)
/// and disposes to unsubscribe. Disposing twice, after the bus is gone, or during a fire of its signal is safe;
/// a handler released during a fire is not called if it has not been yet.
/// </summary>
public sealed class SignalSubscription : IDisposable
{
    private readonly SignalBus m_bus;

    internal SignalSubscription(Delegate handler, SignalBus bus, SignalDeclaration declaration)
    {
        Handler = handler;
        m_bus = bus;
        Declaration = declaration;
    }

    /// <summary>True until disposed, or until its bus is.</summary>
    public bool IsActive { get; internal set; } = true;

    /// <summary>An Action of the payload type, or a parameterless Action.</summary>
    internal Delegate Handler { get; }

    internal SignalDeclaration Declaration { get; }

    public void Dispose()
    {
        if (IsActive)
        {
            m_bus.Release(this);
        }
    }
}
