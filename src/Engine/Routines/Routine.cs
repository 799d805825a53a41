using System.Collections;
using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Routines;

/// <summary>A running timed routine; keep it to stop it or to check whether it still runs.</summary>
public sealed class Routine
{
    // The enumerator that runs now; the ones it was nested in wait below it, made only for a nested yield.
    private IEnumerator? m_top;
    private Stack<IEnumerator>? m_outer;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        m_top = body;
    }

    public Behaviour Owner { get; }

    public bool IsRunning { get; private set; } = true;

    internal WaitKind Wait { get; set; }

    /// <summary>The frame of the last yield; a routine never resumes in the frame it yielded in.</summary>
    internal long YieldFrame { get; set; }

    internal double ResumeAt { get; set; }

    internal Func<bool>? Condition { get; set; }

    internal Routine? Awaited { get; set; }

    /// <summary>The enumerator to step next, or null once the body and everything it nested have run out.</summary>
    internal IEnumerator? Top => m_top;

    /// <summary>Tells the scheduler when it stops during its pass, so the pass can drop it.</summary>
    internal RoutineScheduler? Scheduler { get; set; }

    /// <summary>Runs <paramref name="nested"/> inline, resuming the current enumerator once it has run out.</summary>
    internal void PushNested(IEnumerator nested)
    {
        (m_outer ??= new Stack<IEnumerator>()).Push(m_top!);
        m_top = nested;
    }

    /// <summary>The current enumerator ran out: back to the one it was nested in.</summary>
    internal void PopFinished() => m_top = m_outer != null && m_outer.Count > 0 ? m_outer.Pop() : null;

    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }

        IsRunning = false;
        m_top = null;
        m_outer?.Clear();
        Condition = null;
        Awaited = null;
        Owner.ForgetRoutine(this);
        Scheduler?.OnStopped(this);
    }

    internal enum WaitKind
    {
        NextFrame,
        ScaledTime,
        RealTime,
        Until,
        While,
        Routine,
    }
}
