using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Tweening;

/// <summary>
/// Something that plays over time: a value tween (<see cref="Tweener{T}"/>) or a <see cref="Sequence"/>.
/// Settings are chained through <see cref="TweenSettingsExtensions"/>. A tween runs from the frame after
/// it was created until it completes (and is killed, unless auto-kill is off) or is killed; a killed
/// tween never runs a callback again. A tween nested in a sequence is played by that sequence only.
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
        Ease = ease;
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
        internal set => m_loops = value < 0 ? -1 : Math.Max(1, value);
    }

    public LoopType LoopType { get; internal set; }

    public Ease Ease { get; internal set; }

    /// <summary>A curve that replaces <see cref="Ease"/> when set.</summary>
    public Func<float, float>? CustomEase { get; internal set; }

    /// <summary>Seconds before the first loop starts.</summary>
    public float Delay { get; internal set; }

    public object? Id { get; internal set; }

    /// <summary>The object the tween acts on: found by target, and killed silently once it is destroyed.</summary>
    public object? Target
    {
        get => m_target;
        internal set
        {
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
    public bool IsUnscaled { get; internal set; }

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
    public int CompletedLoops { get; private set; }

    /// <summary>Seconds played since the delay ended, over all loops.</summary>
    public double Elapsed => Math.Max(0.0, m_time - Delay);

    /// <summary>Delay plus every loop; infinite for endless tweens.</summary>
    public double FullDuration => m_loops < 0 ? double.PositiveInfinity : Delay + Duration * m_loops;

    internal Action? StartCallback { get; set; }

    internal Action? UpdateCallback { get; set; }

    internal Action? StepCompleteCallback { get; set; }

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

        if (m_loops < 0)
        {
            m_loops = CompletedLoops + 1;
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

    internal void AdvanceBy(double deltaTime) => AdvanceTo(m_time + deltaTime);

    /// <summary>Plays to <paramref name="time"/> seconds from the start of the delay, running the callbacks crossed.</summary>
    internal void AdvanceTo(double time)
    {
        if (!IsActive || IsComplete)
        {
            return;
        }

        var version = m_version;
        m_hasRun = true;
        m_time = time;
        var elapsed = time - Delay;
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
        while (CompletedLoops < reached)
        {
            var isLast = m_loops >= 0 && CompletedLoops + 1 >= m_loops;
            Render(CompletedLoops, Duration, true);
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

            CompletedLoops++;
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

            BeginLoop(CompletedLoops);
        }

        var local = Math.Clamp(elapsed - CompletedLoops * Duration, 0.0, Duration);
        Render(CompletedLoops, local, true);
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

        var elapsed = Math.Max(0.0, time - Delay);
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
        m_version++;
        m_time = 0.0;
        CompletedLoops = 0;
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

        return CustomEase != null && progress > 0f && progress < 1f ? CustomEase(progress) : Easing.Evaluate(Ease, progress);
    }

    private protected bool IsBackwards(int loop) => LoopType == LoopType.Yoyo && (loop & 1) == 1;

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
            return m_loops < 0 ? CompletedLoops + 1 : m_loops;
        }

        var reached = Math.Floor((elapsed + TimeTolerance) / Duration);
        var limit = m_loops < 0 ? int.MaxValue : m_loops;
        return reached >= limit ? limit : (int)reached;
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
