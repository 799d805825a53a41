namespace TinyHavoc.Engine.Time;

/// <summary>
/// The calendar date and time, for the few things that really need it (stamping a file set aside,
/// daily rewards). Hosts supply the system clock; tests supply a fixed one. Game time never comes from here.
/// </summary>
public interface IWallClock
{
    DateTime UtcNow { get; }
}
