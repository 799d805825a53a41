using System.Collections;
using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Routines;

/// <summary>
/// Resumes every running routine once per frame, after Update (<see cref="World"/> calls <see cref="Run"/>). One
/// pass both resumes the due routines and drops the stopped ones; a second sweep runs only in a frame where a
/// routine stopped another that the pass had already kept.
/// </summary>
internal sealed class RoutineScheduler
{
    // Floating-point seconds add up unevenly; a wait that is due within this margin is due now.
    private const double TimeTolerance = 1e-6;

    private readonly World m_world;
    private readonly List<Routine> m_routines = new();
    private bool m_passing;
    private Routine? m_current;
    private bool m_stale;

    public RoutineScheduler(World world)
    {
        m_world = world;
    }

    public int Count => m_routines.Count;

    public Routine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        Advance(routine);

        if (routine.IsRunning)
        {
            routine.Scheduler = this;
            m_routines.Add(routine);
        }

        return routine;
    }

    public void Run()
    {
        var time = m_world.Time;
        var frame = time.FrameCount;
        var count = m_routines.Count;
        var kept = 0;
        var read = 0;
        m_passing = true;
        m_stale = false;
        try
        {
            // Routines started during the pass sit beyond the count: they ran to their first yield already.
            for (; read < m_routines.Count; read++)
            {
                var routine = m_routines[read];
                if (read < count && routine.IsRunning && routine.YieldFrame != frame && IsDue(routine, time))
                {
                    m_current = routine;
                    Advance(routine);
                }

                if (routine.IsRunning)
                {
                    Keep(ref kept, read, routine);
                }
            }
        }
        finally
        {
            // An exception nobody took leaves the routines not yet walked in place.
            for (; read < m_routines.Count; read++)
            {
                Keep(ref kept, read, m_routines[read]);
            }

            m_passing = false;
            m_current = null;
            m_routines.RemoveRange(kept, m_routines.Count - kept);
        }

        if (m_stale)
        {
            RemoveStopped();
        }
    }

    /// <summary>Called by a routine as it stops: one the pass has kept already is swept at its end.</summary>
    internal void OnStopped(Routine routine)
    {
        if (m_passing && routine != m_current)
        {
            m_stale = true;
        }
    }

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

    private void RemoveStopped()
    {
        var kept = 0;
        for (var i = 0; i < m_routines.Count; i++)
        {
            var routine = m_routines[i];
            if (routine.IsRunning)
            {
                Keep(ref kept, i, routine);
            }
        }

        m_routines.RemoveRange(kept, m_routines.Count - kept);
    }

    // Writes only when a routine moves: an untouched slot costs no store and no write barrier.
    private void Keep(ref int kept, int read, Routine routine)
    {
        if (kept != read)
        {
            m_routines[kept] = routine;
        }

        kept++;
    }

    /// <summary>Runs the routine up to its next wait; nested enumerators run inline as part of it.</summary>
    private void Advance(Routine routine)
    {
        while (routine.IsRunning && routine.Top is { } top)
        {
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception exception)
            {
                routine.Stop();
                m_world.Report(exception);
                return;
            }

            if (!routine.IsRunning)
            {
                return;
            }

            if (!moved)
            {
                routine.PopFinished();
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
                    routine.PushNested(nested);
                    continue;
                default:
                    routine.Wait = Routine.WaitKind.NextFrame;
                    return;
            }
        }

        if (routine.IsRunning)
        {
            routine.Stop();
        }
    }
}
