/*
 * Drives coroutines written as enumerators. Start runs a new routine at once up to its first wait
 * and keeps it if it is still running; Run later resumes those whose wait is over. Both go through
 * Advance, which steps the top of the routine's enumerator stack and records the next wait on the
 * routine, where IsDue reads it.
 */
using System.Collections;
using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Routines;

/// <summary>Resumes every running routine once per frame, after Update.</summary>
internal sealed class RoutineScheduler
{
    // Floating-point seconds add up unevenly; a wait that is due within this margin is due now.
    private const double TimeTolerance = 1e-6;

    private readonly World m_world;
    private readonly List<Routine> m_routines = new();

    public RoutineScheduler(World world)
    {
        m_world = world;
    }

    /// <summary>
    /// Includes routines stopped since the last sweep at the end of Run.
    /// </summary>
    public int Count => m_routines.Count;

    public Routine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        Advance(routine);
        // A body that finishes, fails or is stopped before its first wait never enters the list.
        if (routine.IsRunning)
        {
            m_routines.Add(routine);
        }

        return routine;
    }

    public void Run()
    {
        var time = m_world.Time;
        // Routines started during this pass are appended beyond the count and wait for the next
        // Run. Stopped ones stay listed until the sweep below, so indices hold.
        var count = m_routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = m_routines[i];
            // IsRunning is tested first because Stop clears the Condition and Awaited that IsDue
            // dereferences.
            if (routine.IsRunning && routine.YieldFrame != time.FrameCount && IsDue(routine, time))
            {
                Advance(routine);
            }
        }

        m_routines.RemoveAll(static r => !r.IsRunning);
    }

    /// <summary>
    /// An awaited routine releases its waiter however it ended: finished, stopped or failed.
    /// </summary>
    private static bool IsDue(Routine routine, Time.GameTime time) => routine.Wait switch
    {
        Routine.WaitKind.NextFrame => true,
        Routine.WaitKind.ScaledTime => time.Time + TimeTolerance >= routine.ResumeAt,
        Routine.WaitKind.RealTime => time.UnscaledTime + TimeTolerance >= routine.ResumeAt,
        Routine.WaitKind.Until => routine.Condition!(),
        Routine.WaitKind.While => !routine.Condition!(),
        Routine.WaitKind.Routine => !routine.Awaited!.IsRunning,
        _ => true,
    };

    /// <summary>Runs the routine up to its next wait; nested enumerators run inline as part of it.</summary>
    private void Advance(Routine routine)
    {
        var stack = routine.Stack;
        while (routine.IsRunning && stack.Count > 0)
        {
            var top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception exception)
            {
                // An exception in a nested enumerator ends the whole routine; the enclosing
                // enumerators are not resumed.
                routine.Stop();
                m_world.Report(exception);
                return;
            }

            // The body may have stopped its own routine during MoveNext, which empties the stack
            // and would make the Pop below throw.
            if (!routine.IsRunning)
            {
                return;
            }

            if (!moved)
            {
                // The enclosing enumerator carries on in the same frame.
                stack.Pop();
                continue;
            }

            routine.YieldFrame = m_world.Time.FrameCount;

            switch (top.Current)
            {
                case null:
                    routine.Wait = Routine.WaitKind.NextFrame;
                    return;
                case WaitForSeconds wait:
                    routine.Wait = Routine.WaitKind.ScaledTime;
                    // Yielding 0.5 seconds at time 2.0 resumes in the first Run where the time
                    // reaches 2.5, less the tolerance.
                    routine.ResumeAt = m_world.Time.Time + wait.Seconds;
                    return;
                case WaitForSecondsRealtime wait:
                    routine.Wait = Routine.WaitKind.RealTime;
                    routine.ResumeAt = m_world.Time.UnscaledTime + wait.Seconds;
                    return;
                case WaitUntil wait:
                    routine.Wait = Routine.WaitKind.Until;
                    routine.Condition = wait.Condition;
                    return;
                case WaitWhile wait:
                    routine.Wait = Routine.WaitKind.While;
                    routine.Condition = wait.Condition;
                    return;
                case Routine other:
                    routine.Wait = Routine.WaitKind.Routine;
                    routine.Awaited = other;
                    return;
                case IEnumerator nested:
                    // The loop steps the nested enumerator straight away, so nesting itself costs
                    // no frame.
                    stack.Push(nested);
                    continue;
                default:
                    // Any other yielded value waits one frame, like null.
                    routine.Wait = Routine.WaitKind.NextFrame;
                    return;
            }
        }

        if (routine.IsRunning)
        {
            // The outermost enumerator has finished; Stop marks the end and makes the owner forget
            // the routine.
            routine.Stop();
        }
    }
}
