namespace TinyHavoc.Engine.Injection;

/// <summary>A broken set-up of the container: a missing binding, a cycle, a type it cannot build.</summary>
public sealed class InjectionException : InvalidOperationException
{
    public InjectionException(string message)
        : base(message)
    {
    }
}
