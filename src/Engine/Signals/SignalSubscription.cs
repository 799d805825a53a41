namespace TinyHavoc.Engine.Signals;

/// <summary>One handler on one signal, made through one bus.</summary>
internal sealed class SignalSubscription
{
    public SignalSubscription(Delegate handler, SignalBus owner, SignalDeclaration declaration)
    {
        Handler = handler;
        Owner = owner;
        Declaration = declaration;
    }

    /// <summary>An Action of the payload type, or a parameterless Action.</summary>
    public Delegate Handler { get; }

    public SignalBus Owner { get; }

    public SignalDeclaration Declaration { get; }

    public bool IsActive { get; set; } = true;
}
