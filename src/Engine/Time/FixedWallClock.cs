namespace TinyHavoc.Engine.Time;

/// <summary>A wall clock that says what it is told; for tests and for the headless runs.</summary>
public sealed class FixedWallClock : IWallClock
{
    public FixedWallClock(DateTime utcNow)
    {
        UtcNow = utcNow;
    }

    public DateTime UtcNow { get; set; }
}
