namespace TinyHavoc.Game.Framework.Ordering;

/// <summary>Position in a run of installers or waiters; lower runs first.</summary>
public interface IOrder
{
    int Order { get; }
}
