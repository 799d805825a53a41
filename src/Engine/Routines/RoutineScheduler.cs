using System.Collections;
using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Routines;

/// <summary>
/// Resumes every running routine once per frame, after Update (<see cref="World"/> calls <see cref="Run"/>). The
/// routines' hot state sits in a flat array of slots, so a frame reads the slots and steps the enumerators without
/// touching the <see cref="Routine"/> handles. One pass both resumes the due routines and drops the stopped ones; a
/// second sweep runs only in a frame where a routine stopped another that the pass had already kept.
/// </summary>
internal sealed class RoutineScheduler
{
    // Floating-point seconds add up unevenly; a wait that is due within this margin is due now.
    private const double TimeTolerance = 1e-6;

    private readonly World m_world;
    private Slot[] m_slots = new Slot[16];
    private int m_count;
    private bool m_passing;
    private bool m_stale;

    // Where the pass is: the slot it resumes and how many slots it has kept before it.
    private int m_read;
    private int m_kept;

    // Set while the pass checks a wait or goes on with a routine out of line: a throw then is none of the pass's
    // inline steps, which alone the pass takes as a routine's failure.
    private bool m_outOfStep;

    // The last frame a routine was started in outside a pass, and the slot of the first one started in it.
    private long m_startFrame = -1;
    private int m_firstStarted;

    public RoutineScheduler(World world)
    {
        m_world = world;
    }

    /// <summary>Routines that have not ended, and those stopped since the last pass.</summary>
    public int Count => m_count;

    public Routine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Routine(owner, this);
        var state = new Slot { Routine = routine, Top = body };
        Advance(ref state);
        if (state.Top != null)
        {
            // The routines started in a frame sit together at the end: the frame's pass leaves them be.
            var frame = m_world.Time.FrameCount;
            if (m_startFrame != frame && !m_passing)
            {
                m_startFrame = frame;
                m_firstStarted = m_count;
            }

            if (m_count == m_slots.Length)
            {
                Array.Resize(ref m_slots, m_count * 2);
            }

            routine.Slot = m_count;
            m_slots[m_count++] = state;
        }

        return routine;
    }

    public void Run()
    {
        m_passing = true;
        m_stale = false;
        m_read = 0;
        m_kept = 0;
        m_outOfStep = false;
        var time = m_world.Time;

        // Routines started in this frame, before the pass or during it, ran to their first yield already: a
        // routine never resumes in the frame it yielded in.
        var count = m_startFrame == time.FrameCount ? m_firstStarted : m_count;
        try
        {
            while (true)
            {
                try
                {
                    Pass(count, time);
                    break;
                }
                catch (Exception exception) when (!m_outOfStep)
                {
                    // Thrown by the routine being resumed: it stops, and the pass goes on after it unless the throw propagates.
                    var failed = m_slots[m_read++].Routine;
                    Fail(failed, exception);
                }
            }
        }
        finally
        {
            // An exception nobody took leaves the routines not yet walked in place.
            var kept = m_kept;
            for (var read = m_read; read < m_count; read++)
            {
                Keep(ref kept, read);
            }

            m_passing = false;
            Truncate(kept);
        }

        if (m_stale)
        {
            RemoveStopped();
        }
    }

    /// <summary>Called by a routine as it stops: its slot is emptied, and one the pass has kept already is swept at its end.</summary>
    internal void OnStopped(Routine routine)
    {
        if (routine.Slot < 0)
        {
            return;
        }

        m_slots[routine.Slot] = new Slot { Routine = routine };
        if (m_passing && routine.Slot < m_kept)
        {
            m_stale = true;
        }
    }

    /// <summary>
    /// Resumes the due routines from where the pass is and closes up the slots of the stopped ones. A routine that
    /// yields null again is stepped right here, the common frame; anything else goes through <see cref="Advance"/>.
    /// Its place is in <see cref="m_read"/> and <see cref="m_kept"/> whenever it calls out, for a throw and for
    /// <see cref="OnStopped"/>.
    /// </summary>
    private void Pass(int count, Time.GameTime time)
    {
        var kept = m_kept;
        var read = m_read;
        for (; read < m_count; read++)
        {
            var top = m_slots[read].Top;
            if (top == null)
            {
                continue;
            }

            if (read < count)
            {
                m_read = read;
                m_kept = kept;
                if (m_slots[read].Wait == Routine.WaitKind.NextFrame)
                {
                    var moved = top.MoveNext();

                    // The step may have started routines and grown the array, or stopped this one.
                    if (m_slots[read].Top == null)
                    {
                        continue;
                    }

                    if ((!moved || top.Current != null) && !Continue(read, top, moved))
                    {
                        continue;
                    }
                }
                else if (IsDue(read, time) && !Continue(read, null, false))
                {
                    continue;
                }
            }

            Keep(ref kept, read);
        }

        m_read = read;
        m_kept = kept;
    }

    /// <summary>
    /// Goes on with the routine of slot <paramref name="index"/> on a copy of the slot, as a step may start routines
    /// and grow the array: from what <paramref name="stepped"/> gave, or with a first step when it is null.
    /// </summary>
    /// <returns>False once the routine has stopped.</returns>
    private bool Continue(int index, IEnumerator? stepped, bool moved)
    {
        m_outOfStep = true;
        var state = m_slots[index];
        if (stepped == null || !Settle(ref state, stepped, moved))
        {
            Advance(ref state);
        }

        m_slots[index] = state;
        m_outOfStep = false;
        return state.Top != null;
    }

    /// <summary>Whether the wait of slot <paramref name="index"/> is over; a condition that throws does not stop its routine.</summary>
    private bool IsDue(int index, Time.GameTime time)
    {
        m_outOfStep = true;
        var due = IsDue(m_slots[index], time);
        m_outOfStep = false;
        return due;
    }

    private static bool IsDue(in Slot slot, Time.GameTime time) => slot.Wait switch
    {
        Routine.WaitKind.NextFrame => true,
        Routine.WaitKind.ScaledTime => time.Time + TimeTolerance >= slot.ResumeAt,
        Routine.WaitKind.RealTime => time.UnscaledTime + TimeTolerance >= slot.ResumeAt,
        Routine.WaitKind.Until => slot.Condition!(),
        Routine.WaitKind.While => !slot.Condition!(),
        Routine.WaitKind.Routine => !slot.Awaited!.IsRunning,
        _ => true,
    };

    private void RemoveStopped()
    {
        var kept = 0;
        for (var i = 0; i < m_count; i++)
        {
            if (m_slots[i].Top != null)
            {
                Keep(ref kept, i);
            }
        }

        Truncate(kept);
    }

    // Writes only when a slot moves: an untouched slot costs no store and no write barrier.
    private void Keep(ref int kept, int read)
    {
        if (kept != read)
        {
            ref var moved = ref m_slots[kept];
            moved = m_slots[read];
            moved.Routine.Slot = kept;
        }

        kept++;
    }

    private void Truncate(int count)
    {
        for (var i = count; i < m_count; i++)
        {
            // A routine dropped here keeps no slot; one kept in place by a throw is moved back by Keep.
            if (m_slots[i].Routine.Slot == i)
            {
                m_slots[i].Routine.Slot = -1;
            }
        }

        Array.Clear(m_slots, count, m_count - count);
        m_count = count;
    }

    /// <summary>
    /// Runs the routine of <paramref name="state"/> up to its next wait, nested enumerators inline as part of it;
    /// leaves <see cref="Slot.Top"/> null once it has stopped.
    /// </summary>
    private void Advance(ref Slot state)
    {
        var routine = state.Routine;
        while (state.Top is { } top)
        {
            if (!TryMoveNext(routine, top, out var moved) || !routine.IsRunning)
            {
                state = new Slot { Routine = routine };
                return;
            }

            if (Settle(ref state, top, moved))
            {
                return;
            }
        }
    }

    /// <summary>Steps <paramref name="top"/>; false when it threw, stopping the routine and reporting the exception.</summary>
    private bool TryMoveNext(Routine routine, IEnumerator top, out bool moved)
    {
        try
        {
            moved = top.MoveNext();
            return true;
        }
        catch (Exception exception)
        {
            moved = false;
            Fail(routine, exception);
            return false;
        }
    }

    private void Fail(Routine routine, Exception exception)
    {
        routine.Stop();
        m_world.Report(exception);
    }

    /// <summary>Takes the outcome of a step of <paramref name="top"/>: true once the routine waits or has ended, false to step on.</summary>
    private bool Settle(ref Slot state, IEnumerator top, bool moved)
    {
        if (!moved)
        {
            state.Top = state.Routine.PopOuter();
            if (state.Top != null)
            {
                return false;
            }

            state.Routine.Stop();
            return true;
        }

        return Wait(ref state, top);
    }

    /// <summary>Takes what <paramref name="top"/> yielded: true for a wait, false when it runs a nested enumerator now.</summary>
    private bool Wait(ref Slot state, IEnumerator top)
    {
        switch (top.Current)
        {
            case null:
                state.Wait = Routine.WaitKind.NextFrame;
                return true;
            case WaitForSeconds wait:
                state.Wait = Routine.WaitKind.ScaledTime;
                state.ResumeAt = m_world.Time.Time + wait.Seconds;
                return true;
            case WaitForSecondsRealtime wait:
                state.Wait = Routine.WaitKind.RealTime;
                state.ResumeAt = m_world.Time.UnscaledTime + wait.Seconds;
                return true;
            case WaitUntil wait:
                state.Wait = Routine.WaitKind.Until;
                state.Condition = wait.Condition;
                return true;
            case WaitWhile wait:
                state.Wait = Routine.WaitKind.While;
                state.Condition = wait.Condition;
                return true;
            case Routine other:
                state.Wait = Routine.WaitKind.Routine;
                state.Awaited = other;
                return true;
            case IEnumerator nested:
                state.Routine.PushOuter(top);
                state.Top = nested;
                return false;
            default:
                state.Wait = Routine.WaitKind.NextFrame;
                return true;
        }
    }

    // A routine's hot state: the enumerator it runs now (null once stopped) and what it waits for.
    private struct Slot
    {
        public Routine Routine;
        public IEnumerator? Top;

        public double ResumeAt;
        public Func<bool>? Condition;
        public Routine? Awaited;
        public Routine.WaitKind Wait;
    }
}
