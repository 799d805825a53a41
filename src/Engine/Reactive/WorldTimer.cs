/*
 * Arms a callback against the FrameScheduler's clock. The constructor goes through Change, which
 * sets DueAt and adds the timer to the scheduler. Fire then moves DueAt on or removes the timer,
 * and Dispose takes it out early.
 */
namespace TinyHavoc.Engine.Reactive;

/// <summary>A timer of the world's time provider: fires from the frame loop once its due time has passed.</summary>
internal sealed class WorldTimer : ITimer
{
    public static readonly WorldTimer Removed = new();

    private readonly FrameScheduler? m_scheduler;
    private readonly TimerCallback? m_callback;
    private readonly object? m_state;
    private long m_periodTicks;

    private WorldTimer()
    {
    }

    public WorldTimer(FrameScheduler scheduler, TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        m_scheduler = scheduler;
        m_callback = callback;
        m_state = state;
        Change(dueTime, period);
    }

    public long DueAt { get; private set; }

    public bool Change(TimeSpan dueTime, TimeSpan period)
    {
        // The shared Removed instance has no scheduler, so it refuses to be armed.
        if (m_scheduler == null)
        {
            return false;
        }

        // Zero marks a one-shot timer, which Fire removes.
        m_periodTicks = period == Timeout.InfiniteTimeSpan ? 0 : period.Ticks;
        if (dueTime == Timeout.InfiniteTimeSpan)
        {
            m_scheduler.Remove(this);
            return true;
        }

        DueAt = m_scheduler.Timestamp + Math.Max(0, dueTime.Ticks);
        m_scheduler.Add(this);
        return true;
    }

    public void Fire(long now)
    {
        if (m_periodTicks > 0)
        {
            // A late timer does not replay missed periods: due at 100 with period 10 and fired at
            // 135, it is next due at 135, not 110.
            DueAt = Math.Max(DueAt + m_periodTicks, now);
        }
        else
        {
            m_scheduler!.Remove(this);
        }

        // Runs last, so a Change or Dispose made inside the callback has the final say.
        m_callback!(m_state);
    }

    public void Dispose() => m_scheduler?.Remove(this);

    public ValueTask DisposeAsync()
    {
        Dispose();
        return ValueTask.CompletedTask;
    }
}
