using System.Collections.Concurrent;

namespace TinyHavoc.Engine.Core;

/// <summary>
/// Hands work from other threads (a web request's answer) to the world's thread. Any thread may
/// <see cref="Post"/>; the world runs what was posted right after every behaviour's Update, in posting
/// order, so the work touches game state only on the main thread. Take it with <see cref="Of"/> on the main
/// thread, before handing it to the other thread. Work that <see cref="Track"/> is told of counts as
/// <see cref="InFlight"/> until it ends, so that a host stepping faster than real time (the headless run) can
/// wait for its answer instead of letting game time run past it.
/// </summary>
public sealed class MainThreadQueue : IFrameSystem
{
    private readonly ConcurrentQueue<Action> m_actions = new();
    private int m_inFlight;

    private MainThreadQueue()
    {
    }

    /// <summary>Work posted and not yet run.</summary>
    public int PendingCount => m_actions.Count;

    /// <summary>Tracked work that has not ended yet; once it has, whatever it posted is already queued.</summary>
    public int InFlight => Volatile.Read(ref m_inFlight);

    public static MainThreadQueue Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.GetFeature(w =>
        {
            var queue = new MainThreadQueue();
            w.AddSystem(FramePhase.Update, queue);
            return queue;
        });
    }

    /// <summary>Runs <paramref name="action"/> on the world's thread at the next frame's Update; safe from any thread.</summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        m_actions.Enqueue(action);
    }

    /// <summary>Counts <paramref name="work"/> (which posts its outcome here before it ends) in <see cref="InFlight"/> until it ends.</summary>
    public void Track(Task work)
    {
        ArgumentNullException.ThrowIfNull(work);
        Interlocked.Increment(ref m_inFlight);
        work.ContinueWith(
            static (_, state) => Interlocked.Decrement(ref ((MainThreadQueue)state!).m_inFlight),
            this,
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    void IFrameSystem.RunFrame(World world)
    {
        // What the posted work posts in turn waits for the next frame.
        for (var count = m_actions.Count; count > 0 && m_actions.TryDequeue(out var action); count--)
        {
            try
            {
                action();
            }
            catch (Exception exception)
            {
                world.Report(exception);
            }
        }
    }
}
