using TinyHavoc.Engine.Time;

namespace TinyHavoc.App;

/// <summary>The real calendar clock; only the host may read it.</summary>
public sealed class SystemWallClock : IWallClock
{
    public DateTime UtcNow => DateTime.UtcNow;
}
