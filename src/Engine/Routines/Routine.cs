using System.Collections;
using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Routines;

/// <summary>A running timed routine; keep it to stop it or to check whether it still runs.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> m_stack = new();

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        m_stack.Push(body);
    }

    public Behaviour Owner { get; }

    public bool IsRunning { get; private set; } = true;

    internal WaitKind Wait { get; set; }

    /// <summary>The frame of the last yield; a routine never resumes in the frame it yielded in.</summary>
    internal long YieldFrame { get; set; }

    internal double ResumeAt { get; set; }

    internal Func<bool>? Condition { get; set; }

    internal Routine? Awaited { get; set; }

    internal Stack<IEnumerator> Stack => m_stack;

    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }

        IsRunning = false;
        m_stack.Clear();
        Condition = null;
        Awaited = null;
        Owner.ForgetRoutine(this);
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
