using System.Collections;
using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Routines;

/// <summary>
/// A running timed routine; keep it to stop it or to check whether it still runs. Its hot state (the enumerator
/// that runs now, what it waits for) lives in the scheduler's flat slots; this handle keeps only what the
/// common frame does not read: the enumerators a nested yield put on hold.
/// </summary>
public sealed class Routine
{
    private Stack<IEnumerator>? m_outer;

    internal Routine(Behaviour owner, RoutineScheduler scheduler)
    {
        Owner = owner;
        Scheduler = scheduler;
    }

    public Behaviour Owner { get; }

    public bool IsRunning { get; private set; } = true;

    /// <summary>Told when it stops, so the scheduler can drop its slot.</summary>
    internal RoutineScheduler Scheduler { get; }

    /// <summary>The scheduler's slot that holds its state, or -1 before its first yield.</summary>
    internal int Slot { get; set; } = -1;

    /// <summary>Puts <paramref name="outer"/> on hold while an enumerator it yielded runs inline.</summary>
    internal void PushOuter(IEnumerator outer) => (m_outer ??= new Stack<IEnumerator>()).Push(outer);

    /// <summary>The enumerator to resume once the current one has run out, or null when none waits.</summary>
    internal IEnumerator? PopOuter() => m_outer != null && m_outer.Count > 0 ? m_outer.Pop() : null;

    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }

        IsRunning = false;
        m_outer?.Clear();
        Owner.ForgetRoutine(this);
        Scheduler.OnStopped(this);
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
