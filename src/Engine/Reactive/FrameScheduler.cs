/*
 * Keeps two lists, frame items and timers, and advances both in Run, items first. Work may be
 * added or removed from inside the callbacks: additions wait for the next Run, and timers removed
 * meanwhile leave a marker so that indexes stay valid. An exception from one callback is reported
 * to the world and does not stop the others.
 */
using R3;
using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Reactive;

/// <summary>
/// The world's side of R3: frame work items (EveryUpdate, NextFrame, frame timers) and time-based
/// timers (Observable.Timer, Delay), all driven by the world's clock right after Update.
/// </summary>
internal sealed class FrameScheduler
{
    private readonly World m_world;
    private readonly List<IFrameRunnerWorkItem> m_items = new();
    private readonly List<WorldTimer> m_timers = new();
    private bool m_running;

    public FrameScheduler(World world)
    {
        m_world = world;
    }

    public long FrameCount => m_world.Time.FrameCount;

    /// <summary>Scaled game time in ticks, the timestamp of this world's time provider.</summary>
    public long Timestamp => (long)(m_world.Time.Time * TimeSpan.TicksPerSecond);

    /// <summary>
    /// While Run is active this also counts timer slots already marked as removed.
    /// </summary>
    public int PendingCount => m_items.Count + m_timers.Count;

    public void Register(IFrameRunnerWorkItem item) => m_items.Add(item);

    internal void Add(WorldTimer timer)
    {
        // Adding a timer that is already listed does nothing, so it cannot fire twice in one pass.
        if (!m_timers.Contains(timer))
        {
            m_timers.Add(timer);
        }
    }

    internal void Remove(WorldTimer timer)
    {
        var index = m_timers.IndexOf(timer);
        if (index < 0)
        {
            return;
        }

        if (m_running)
        {
            // Taking the entry out would shift later timers under the running loop and skip one,
            // so the slot is overwritten and Run clears it at the end.
            m_timers[index] = WorldTimer.Removed;
        }
        else
        {
            m_timers.RemoveAt(index);
        }
    }

    public void Run()
    {
        m_running = true;
        try
        {
            RunItems();
            RunTimers();
        }
        finally
        {
            m_running = false;
            m_timers.RemoveAll(static t => t == WorldTimer.Removed);
        }
    }

    private void RunItems()
    {
        var frame = FrameCount;
        // Items registered by a callback land past this count. They are kept without being run
        // until the next call.
        var count = m_items.Count;
        var write = 0;
        for (var read = 0; read < m_items.Count; read++)
        {
            var item = m_items[read];
            var keep = true;
            if (read < count)
            {
                try
                {
                    keep = item.MoveNext(frame);
                }
                catch (Exception exception)
                {
                    // An item that throws is dropped, just like one that returns false.
                    keep = false;
                    m_world.Report(exception);
                }
            }

            if (keep)
            {
                // Survivors slide down over finished items in their original order. If B of A, B,
                // C ends, C moves to slot 1 and the last slot is cut off.
                m_items[write++] = item;
            }
        }

        m_items.RemoveRange(write, m_items.Count - write);
    }

    private void RunTimers()
    {
        // The time is read once, so all timers in this pass are judged against the same moment.
        var now = Timestamp;
        // A timer that removes and adds itself again while firing ends up beyond this count, so it
        // cannot keep the loop going.
        var count = m_timers.Count;
        for (var i = 0; i < count; i++)
        {
            var timer = m_timers[i];
            if (timer != WorldTimer.Removed && timer.DueAt <= now)
            {
                try
                {
                    // Firing does not take the timer off the list, even if it throws; it stays
                    // until Remove is called.
                    timer.Fire(now);
                }
                catch (Exception exception)
                {
                    m_world.Report(exception);
                }
            }
        }
    }
}
