using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Tweening;

/// <summary>
/// Something that plays over time: a value tween (<see cref="Tweener{T}"/>) or a <see cref="Sequence"/>.
/// Settings are chained through <see cref="TweenSettingsExtensions"/>. A tween runs from the frame after
/// it was created until it completes (and is killed, unless auto-kill is off) or is killed; a killed
/// tween never runs a callback again. A tween nested in a sequence is played by that sequence only.
/// A plain transform tween, once started, is played from the manager's flat slots (<see cref="FastTween"/>):
/// its clock lives there until this handle is asked about it or changed, which takes the clock back first.
/// </summary>
public abstract class Tween
{
    // Seconds summed frame by frame drift from the exact sum; an end that is this close counts as reached.
    internal const double TimeTolerance = 1e-6;

    private Component? m_targetComponent;
    private GameObject? m_targetObject;
    private object? m_target;
    private Sequence? m_parent;
    private double m_time;
    private int m_loops = 1;
    private int m_completedLoops;
    private LoopType m_loopType;
    private Ease m_ease;
    private Func<float, float>? m_customEase;
    private float m_delay;
    private bool m_isUnscaled;
    private Action? m_updateCallback;
    private Action? m_stepCompleteCallback;

    // The manager's slot that holds this tween's clock, or -1 while the clock is here.
    private int m_fastSlot = -1;
    private bool m_started;
    private bool m_hasRun;
    private bool m_completing;
    private bool m_killWhenComplete;

    // Bumped by every jump (complete, restart, kill) so a playback interrupted by its own callback stops there.
    private int m_version;

    private protected Tween(TweenManager manager, double duration, Ease ease)
    {
        Manager = manager;
        Duration = duration;
        m_ease = ease;
        CreatedFrame = manager.World.Time.FrameCount;
        manager.Register(this);
    }

    public TweenManager Manager { get; }

    /// <summary>Seconds of one loop.</summary>
    public double Duration { get; private protected set; }

    /// <summary>Loops to play; -1 plays forever.</summary>
    public int Loops
    {
        get => m_loops;
        internal set
        {
            TakeClockBack();
            m_loops = value < 0 ? -1 : Math.Max(1, value);
        }
    }

    public LoopType LoopType
    {
        get => m_loopType;
        internal set
        {
            TakeClockBack();
            m_loopType = value;
        }
    }

    public Ease Ease
    {
        get => m_ease;
        internal set
        {
            TakeClockBack();
            m_ease = value;
        }
    }

    /// <summary>A curve that replaces <see cref="Ease"/> when set.</summary>
    public Func<float, float>? CustomEase
    {
        get => m_customEase;
        internal set
        {
            TakeClockBack();
            m_customEase = value;
        }
    }

    /// <summary>Seconds before the first loop starts.</summary>
    public float Delay
    {
        get => m_delay;
        internal set
        {
            TakeClockBack();
            m_delay = value;
        }
    }

    public object? Id { get; internal set; }

    /// <summary>The object the tween acts on: found by target, and killed silently once it is destroyed.</summary>
    public object? Target
    {
        get => m_target;
        internal set
        {
            TakeClockBack();
            m_target = value;
            m_targetComponent = value as Component;
            m_targetObject = value as GameObject;
        }
    }

    /// <summary>
    /// Who started the tween (a behaviour, a state), so that it can pause or kill all of its timelines in one call
    /// (<see cref="TweenManager.PauseOwnedBy"/>, <see cref="TweenManager.KillOwnedBy"/>) without keeping a field for each.
    /// Unlike the target, it neither kills the tween when destroyed nor counts for killing by target.
    /// </summary>
    public object? Owner { get; internal set; }

    /// <summary>Advanced by the unscaled (real) frame time instead of the scaled one.</summary>
    public bool IsUnscaled
    {
        get => m_isUnscaled;
        internal set
        {
            TakeClockBack();
            m_isUnscaled = value;
        }
    }

    /// <summary>Value tweens: the end value is an offset from the start value.</summary>
    public bool IsRelative { get; internal set; }

    /// <summary>Killed as soon as it completes; with false it stays, completed, until killed or restarted.</summary>
    public bool AutoKill { get; internal set; } = true;

    /// <summary>False once killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True while active, not paused and not complete.</summary>
    public bool IsPlaying { get; private set; } = true;

    public bool IsComplete { get; private set; }

    /// <summary>Loops played to their end so far.</summary>
    public int CompletedLoops
    {
        get
        {
            TakeClockBack();
            return m_completedLoops;
        }
    }

    /// <summary>Seconds played since the delay ended, over all loops.</summary>
    public double Elapsed
    {
        get
        {
            TakeClockBack();
            return Math.Max(0.0, m_time - m_delay);
        }
    }

    /// <summary>Delay plus every loop; infinite for endless tweens.</summary>
    public double FullDuration => m_loops < 0 ? double.PositiveInfinity : m_delay + Duration * m_loops;

    internal Action? StartCallback { get; set; }

    internal Action? UpdateCallback
    {
        get => m_updateCallback;
        set
        {
            TakeClockBack();
            m_updateCallback = value;
        }
    }

    internal Action? StepCompleteCallback
    {
        get => m_stepCompleteCallback;
        set
        {
            TakeClockBack();
            m_stepCompleteCallback = value;
        }
    }

    internal Action? CompleteCallback { get; set; }

    internal Action? KillCallback { get; set; }

    /// <summary>The sequence that plays this tween, or null for a tween the manager plays.</summary>
    internal Sequence? Parent
    {
        get => m_parent;
        set
        {
            m_parent = value;
            Manager.OnLeft(this);
        }
    }

    /// <summary>The frame it was made or last replayed in; it plays from the frame after.</summary>
    internal long CreatedFrame { get; private set; }

    /// <summary>True once the tween has been played at least once: its timing can no longer be changed.</summary>
    internal bool HasRun => m_hasRun;

    /// <summary>True once the delay has run out and the start values are captured.</summary>
    internal bool IsStarted => m_started;

    /// <summary>Whether the tween plays from its manager's slots rather than through this handle.</summary>
    internal bool IsInSlot => m_fastSlot >= 0;

    /// <summary>Changes whenever the playback jumps (complete, restart, death), so an interrupted playback can stop.</summary>
    private protected int Version => m_version;

    internal bool IsTargetDestroyed => (m_targetComponent != null && m_targetComponent.IsDestroyed) || (m_targetObject != null && m_targetObject.IsDestroyed);

    /// <summary>Dies. With <paramref name="complete"/> it first jumps to its end and runs OnComplete.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (complete)
        {
            // Asked from a callback of the jump to the end: let the jump finish, then die.
            if (m_completing)
            {
                m_killWhenComplete = true;
                return;
            }

            Complete();
        }

        Die(false);
    }

    /// <summary>Jumps to the end (the end of the current loop for an endless tween), running the callbacks on the way.</summary>
    public void Complete()
    {
        if (!IsActive || IsComplete || Parent != null || m_completing)
        {
            return;
        }

        TakeClockBack();
        if (m_loops < 0)
        {
            m_loops = m_completedLoops + 1;
        }

        m_version++;
        m_completing = true;
        try
        {
            AdvanceTo(FullDuration);
        }
        finally
        {
            m_completing = false;
        }
    }

    public void Pause()
    {
        if (IsActive)
        {
            TakeClockBack();
            IsPlaying = false;
        }
    }

    public void Play()
    {
        if (IsActive && !IsComplete)
        {
            IsPlaying = true;
        }
    }

    /// <summary>Back to the start values and the start of the delay, playing; OnStart does not run again.</summary>
    public void Restart()
    {
        if (!IsActive || Parent != null)
        {
            return;
        }

        ResetProgress();
        if (m_started)
        {
            Render(0, 0.0, false);
        }
    }

    /// <summary>
    /// Plays again as if just made: from the next frame, through its delay, with its start values taken anew
    /// and OnStart run again. For tweens kept with auto-kill off and played over and over; a killed tween, or
    /// one nested in a sequence, stays as it is.
    /// </summary>
    public void Replay()
    {
        if (!IsActive || Parent != null)
        {
            return;
        }

        ResetToStart();
        CreatedFrame = Manager.World.Time.FrameCount;
    }

    internal void AdvanceBy(double deltaTime)
    {
        TakeClockBack();
        AdvanceTo(m_time + deltaTime);
    }

    /// <summary>Plays to <paramref name="time"/> seconds from the start of the delay, running the callbacks crossed.</summary>
    internal void AdvanceTo(double time)
    {
        if (!IsActive || IsComplete)
        {
            return;
        }

        TakeClockBack();
        var version = m_version;
        m_hasRun = true;
        m_time = time;
        var elapsed = time - m_delay;
        if (elapsed + TimeTolerance < 0.0)
        {
            return;
        }

        if (!m_started)
        {
            m_started = true;
            Startup();
            StartCallback?.Invoke();
            if (version != m_version)
            {
                return;
            }
        }

        var reached = LoopsReached(Math.Max(0.0, elapsed));
        while (m_completedLoops < reached)
        {
            var isLast = m_loops >= 0 && m_completedLoops + 1 >= m_loops;
            Render(m_completedLoops, Duration, true);
            if (version != m_version)
            {
                return;
            }

            if (isLast)
            {
                UpdateCallback?.Invoke();
                if (version != m_version)
                {
                    return;
                }
            }

            m_completedLoops++;
            StepCompleteCallback?.Invoke();
            if (version != m_version)
            {
                return;
            }

            if (isLast)
            {
                Finish();
                return;
            }

            BeginLoop(m_completedLoops);
        }

        var local = Math.Clamp(elapsed - m_completedLoops * Duration, 0.0, Duration);
        Render(m_completedLoops, local, true);
        if (version != m_version)
        {
            return;
        }

        UpdateCallback?.Invoke();
    }

    /// <summary>Sets the values for <paramref name="time"/> seconds from the start of the delay without running callbacks.</summary>
    internal void RenderValuesAt(double time)
    {
        if (!m_started)
        {
            return;
        }

        var elapsed = Math.Max(0.0, time - m_delay);
        var loop = Math.Max(0, LoopsReached(elapsed));
        if (m_loops >= 0 && loop >= m_loops)
        {
            Render(m_loops - 1, Duration, false);
            return;
        }

        Render(loop, Math.Clamp(elapsed - loop * Duration, 0.0, Duration), false);
    }

    /// <summary>Back to before the first frame (the start values stay captured).</summary>
    internal void ResetProgress()
    {
        TakeClockBack();
        m_version++;
        m_time = 0.0;
        m_completedLoops = 0;
        IsComplete = false;
        m_killWhenComplete = false;
        IsPlaying = true;
        Rewind();
    }

    /// <summary>Back to before its delay, with no start values captured.</summary>
    internal void ResetToStart()
    {
        m_started = false;
        ResetProgress();
        OnResetToStart();
    }

    /// <summary>Dies; a silent death (destroyed target) runs no callback at all.</summary>
    internal void Die(bool silent)
    {
        if (!IsActive)
        {
            return;
        }

        TakeClockBack();
        IsActive = false;
        IsPlaying = false;
        m_version++;
        if (m_parent == null)
        {
            Manager.OnLeft(this);
        }

        OnDeath(silent);
        if (!silent)
        {
            KillCallback?.Invoke();
        }
    }

    /// <summary>Progress through loop <paramref name="loop"/> at <paramref name="localTime"/> seconds, eased, and backwards on the way back of a yoyo.</summary>
    private protected float EasedProgress(int loop, double localTime)
    {
        var progress = Duration > 0.0 ? (float)(localTime / Duration) : 1f;
        if (IsBackwards(loop))
        {
            progress = 1f - progress;
        }

        return m_customEase != null && progress > 0f && progress < 1f ? m_customEase(progress) : Easing.Evaluate(m_ease, progress);
    }

    private protected bool IsBackwards(int loop) => m_loopType == LoopType.Yoyo && (loop & 1) == 1;

    /// <summary>
    /// Hands the clock to the manager's slot <paramref name="slot"/> when the tween has started, plays, and has no
    /// per-frame callback and nothing else a frame of <see cref="FastTween"/> does not do; false leaves it here.
    /// </summary>
    internal bool TryEnterFastPath(int slot, ref FastTween fast)
    {
        // Within a delay set after the start the handle renders nothing, which the slot would not know.
        if (!m_started || !IsActive || !IsPlaying || IsComplete || m_parent != null || Duration <= 0.0
            || m_time - m_delay + TimeTolerance < 0.0
            || m_customEase != null || m_updateCallback != null || m_stepCompleteCallback != null
            || m_loopType == LoopType.Incremental || !DescribeFastPath(ref fast))
        {
            return false;
        }

        fast.Time = m_time;
        fast.Delay = m_delay;
        fast.Duration = Duration;
        fast.CompletedLoops = m_completedLoops;
        fast.LoopLimit = m_loops < 0 ? int.MaxValue : m_loops;
        fast.Ease = m_ease;
        fast.IsYoyo = m_loopType == LoopType.Yoyo;
        fast.IsUnscaled = m_isUnscaled;
        fast.StartLoopTimes();
        m_fastSlot = slot;
        return true;
    }

    /// <summary>Told by the manager that it moved this tween's clock to slot <paramref name="slot"/>.</summary>
    internal void MoveFastPath(int slot) => m_fastSlot = slot;

    /// <summary>Takes back the clock <paramref name="fast"/> kept.</summary>
    internal void LeaveFastPath(in FastTween fast)
    {
        m_time = fast.Time;
        m_completedLoops = fast.CompletedLoops;
        m_fastSlot = -1;
    }

    /// <summary>Fills the transform, property and values of <paramref name="fast"/>; false when the tween is not a plain transform tween.</summary>
    private protected virtual bool DescribeFastPath(ref FastTween fast) => false;

    /// <summary>Captures the start values, once, when the delay has run out.</summary>
    private protected abstract void Startup();

    /// <summary>Applies the state at <paramref name="localTime"/> of loop <paramref name="loop"/>; nested callbacks only with <paramref name="fireCallbacks"/>.</summary>
    private protected abstract void Render(int loop, double localTime, bool fireCallbacks);

    /// <summary>Prepares loop <paramref name="loop"/> (1 or more) after the previous one ended.</summary>
    private protected abstract void BeginLoop(int loop);

    /// <summary>Forgets progress made in loops (incremental offsets, nested playback).</summary>
    private protected abstract void Rewind();

    private protected virtual void OnDeath(bool silent)
    {
    }

    private protected virtual void OnResetToStart()
    {
    }

    private int LoopsReached(double elapsed)
    {
        if (Duration <= 0.0)
        {
            return m_loops < 0 ? m_completedLoops + 1 : m_loops;
        }

        var reached = Math.Floor((elapsed + TimeTolerance) / Duration);
        var limit = m_loops < 0 ? int.MaxValue : m_loops;
        return reached >= limit ? limit : (int)reached;
    }

    // Everything that reads or changes the clock, the settings a frame reads or the playing state starts here.
    private void TakeClockBack()
    {
        if (m_fastSlot >= 0)
        {
            Manager.LeaveFastPath(this, m_fastSlot);
        }
    }

    private void Finish()
    {
        IsComplete = true;
        IsPlaying = false;
        var version = m_version;
        CompleteCallback?.Invoke();
        if (version == m_version && (AutoKill || m_killWhenComplete) && Parent == null)
        {
            Die(false);
        }
    }
}
