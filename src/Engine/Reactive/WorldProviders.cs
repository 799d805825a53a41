using R3;
using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Reactive;

/// <summary>
/// Installs R3's default frame and time providers so that they follow the world running on the calling
/// thread. Each host makes its world current on its own thread, so parallel tests keep their own clocks.
/// </summary>
public static class WorldProviders
{
    [ThreadStatic]
    private static World? t_current;

    private static readonly object Gate = new();
    private static bool s_installed;

    public static World? Current => t_current;

    /// <summary>Makes <paramref name="world"/> the one R3 schedules on for this thread (installing the providers once).</summary>
    public static void MakeCurrent(World world)
    {
        lock (Gate)
        {
            if (!s_installed)
            {
                ObservableSystem.DefaultFrameProvider = new RoutingFrameProvider();
                ObservableSystem.DefaultTimeProvider = new RoutingTimeProvider();
                s_installed = true;
            }
        }

        t_current = world;
    }

    private static FrameScheduler Scheduler =>
        (t_current ?? throw new InvalidOperationException("No world runs on this thread; a host must make one current first.")).Scheduler;

    private sealed class RoutingFrameProvider : FrameProvider
    {
        public override long GetFrameCount() => Scheduler.FrameCount;

        public override void Register(IFrameRunnerWorkItem callback) => Scheduler.Register(callback);
    }

    private sealed class RoutingTimeProvider : TimeProvider
    {
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => Scheduler.Timestamp;

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
            new WorldTimer(Scheduler, callback, state, dueTime, period);
    }
}
