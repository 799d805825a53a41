namespace TinyHavoc.Engine.Injection;

/// <summary>Position in a run of installers or waiters; lower runs first. Anything without one counts as 0.</summary>
public interface IOrder
{
    int Order { get; }
}
