using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Engine.Tweening;

/// <summary>
/// The world's tween engine: creates tweens and sequences and advances every playing one once per frame
/// in the tweens phase, by the scaled frame time or, for unscaled tweens, the real one. A tween starts
/// playing on the frame after the one it was created in, so tweens made inside a callback wait for the
/// next frame and a tween of d seconds ends d seconds after it was made. One pass a frame both plays the
/// tweens and drops the dead ones; a second sweep runs only in a frame where a callback killed (or nested in
/// a sequence) a tween the pass had already kept. The tweens sit in a flat array of slots: a plain transform
/// tween, once started, is played from its slot alone (<see cref="FastTween"/>), the others through their handle.
/// </summary>
public sealed class TweenManager : IFrameSystem
{
    private Slot[] m_tweens = new Slot[16];
    private int m_count;
    private bool m_passing;
    private Tween? m_current;
    private bool m_stale;

    // The frame's steps and the slots kept so far, for the fast run of the pass.
    private double m_scaledStep;
    private double m_unscaledStep;
    private int m_kept;

    private TweenManager(World world)
    {
        World = world;
        world.AddSystem(FramePhase.Tweens, this);
    }

    public World World { get; }

    /// <summary>Tweens the manager plays (not counting those nested in sequences), killed ones included until the end of the frame.</summary>
    public int Count => m_count;

    public static TweenManager Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.GetFeature(static w => new TweenManager(w));
    }

    public Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        new(this, getter, setter, endValue, duration, FloatInterpolator.Instance);

    public Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        new(this, getter, setter, endValue, duration, Vector2Interpolator.Instance);

    public Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        new(this, getter, setter, endValue, duration, Vector3Interpolator.Instance);

    /// <summary>A rotation tween; it turns the shortest way.</summary>
    public Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) =>
        new(this, getter, setter, endValue, duration, QuaternionInterpolator.Instance);

    public Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        new(this, getter, setter, endValue, duration, ColorInterpolator.Instance);

    /// <summary>A tween of a value type this manager does not know, with its own arithmetic.</summary>
    public Tweener<T> To<T>(Func<T> getter, Action<T> setter, T endValue, float duration, ITweenInterpolator<T> interpolator) where T : struct =>
        new(this, getter, setter, endValue, duration, interpolator ?? throw new ArgumentNullException(nameof(interpolator)));

    /// <summary>A tween of no object: <paramref name="onUpdate"/> receives the value from <paramref name="from"/> to <paramref name="to"/> every frame.</summary>
    public Tweener<float> Virtual(float from, float to, float duration, Action<float> onUpdate) =>
        new(this, () => from, onUpdate, to, duration, FloatInterpolator.Instance);

    /// <summary>Runs <paramref name="callback"/> once <paramref name="delay"/> seconds have passed.</summary>
    public Sequence DelayedCall(float delay, Action callback) => Sequence().AppendInterval(delay).AppendCallback(callback);

    public Sequence Sequence() => new(this);

    /// <summary>Kills every tween whose target is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var killed = 0;
        for (var i = 0; i < m_count; i++)
        {
            var tween = m_tweens[i].Tween;
            if (tween.IsActive && tween.Parent == null && Equals(tween.Target, target))
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    /// <summary>Kills every tween whose id equals <paramref name="id"/>; returns how many.</summary>
    public int KillById(object id, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(id);
        var killed = 0;
        for (var i = 0; i < m_count; i++)
        {
            var tween = m_tweens[i].Tween;
            if (tween.IsActive && tween.Parent == null && Equals(tween.Id, id))
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    /// <summary>Kills every tween <paramref name="owner"/> started (with <paramref name="complete"/>, jumping to its end first); returns how many.</summary>
    public int KillOwnedBy(object owner, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var killed = 0;
        for (var i = 0; i < m_count; i++)
        {
            var tween = m_tweens[i].Tween;
            if (tween.IsActive && tween.Parent == null && ReferenceEquals(tween.Owner, owner))
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    /// <summary>Pauses every tween <paramref name="owner"/> started, keeping it for a replay; returns how many were playing.</summary>
    public int PauseOwnedBy(object owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var paused = 0;
        for (var i = 0; i < m_count; i++)
        {
            var tween = m_tweens[i].Tween;
            if (tween.IsPlaying && tween.Parent == null && ReferenceEquals(tween.Owner, owner))
            {
                tween.Pause();
                paused++;
            }
        }

        return paused;
    }

    public void KillAll(bool complete = false)
    {
        for (var i = 0; i < m_count; i++)
        {
            var tween = m_tweens[i].Tween;
            if (tween.IsActive && tween.Parent == null)
            {
                tween.Kill(complete);
            }
        }
    }

    /// <summary>True when a tween with this target is alive (and, with <paramref name="playingOnly"/>, playing).</summary>
    public bool IsTweening(object target, bool playingOnly = false)
    {
        for (var i = 0; i < m_count; i++)
        {
            var tween = m_tweens[i].Tween;
            if (tween.IsActive && tween.Parent == null && (!playingOnly || tween.IsPlaying) && Equals(tween.Target, target))
            {
                return true;
            }
        }

        return false;
    }

    void IFrameSystem.RunFrame(World world)
    {
        var time = world.Time;
        var frame = time.FrameCount;
        double scaled = time.DeltaTime;
        double unscaled = time.UnscaledDeltaTime;
        m_scaledStep = scaled;
        m_unscaledStep = unscaled;

        // Tweens created during this pass sit beyond the count and wait for the next frame anyway.
        var count = m_count;
        var kept = 0;
        var read = 0;
        m_passing = true;
        m_stale = false;
        try
        {
            while (read < m_count)
            {
                m_kept = kept;
                read = PlayFastSlots(read);
                kept = m_kept;
                if (read < m_count)
                {
                    PlayHandle(world, read, ref kept, read < count, frame, scaled, unscaled);
                    read++;
                }
            }
        }
        finally
        {
            // An exception no handler took leaves the tweens not yet walked (and the one that threw) in place.
            for (; read < m_count; read++)
            {
                Keep(ref kept, read);
            }

            m_passing = false;
            m_current = null;
            Truncate(kept);
        }

        if (m_stale)
        {
            RemoveFinished();
        }
    }

    /// <summary>
    /// Plays the run of fast-path slots from <paramref name="read"/> on, keeping them; returns the first slot its
    /// handle must play (a general tween, a last frame, a destroyed target) or the count. Nothing here calls out, so
    /// the array cannot grow under it.
    /// </summary>
    private int PlayFastSlots(int read)
    {
        // Fields, not arguments: values kept in registers across the rare calls below would be spilled on every step.
        var slots = m_tweens;
        var count = m_count;
        var write = m_kept;
        for (; read < count; read++)
        {
            ref var fast = ref slots[read].Fast;
            var transform = fast.Transform;
            if (transform == null || transform.IsDestroyed || !fast.TryAdvance(fast.IsUnscaled ? m_unscaledStep : m_scaledStep))
            {
                break;
            }

            Keep(ref write, read);
        }

        m_kept = write;
        return read;
    }

    /// <summary>Plays the tween of slot <paramref name="read"/> through its handle, callbacks and all, and keeps it while it lives.</summary>
    private void PlayHandle(World world, int read, ref int kept, bool isDue, long frame, double scaled, double unscaled)
    {
        var tween = m_tweens[read].Tween;
        if (m_tweens[read].Fast.Transform != null)
        {
            // Its last frame, or its target's end: played by the handle, with the callbacks.
            LeaveFastPath(tween, read);
        }

        if (!tween.IsActive || tween.Parent != null)
        {
            return;
        }

        var played = false;

        // Paused and kept tweens die with their target too.
        if (tween.IsTargetDestroyed)
        {
            m_current = tween;
            tween.Die(true);
        }
        else if (isDue && tween.IsPlaying && tween.CreatedFrame < frame)
        {
            Play(world, tween, tween.IsUnscaled ? unscaled : scaled);
            played = true;
        }

        // The callbacks may have made tweens and grown the array: its slots are read afresh.
        if (tween.IsActive && tween.Parent == null)
        {
            Keep(ref kept, read);
            if (played)
            {
                tween.TryEnterFastPath(kept - 1, ref m_tweens[kept - 1].Fast);
            }
        }
    }

    internal void Register(Tween tween)
    {
        if (m_count == m_tweens.Length)
        {
            Array.Resize(ref m_tweens, m_count * 2);
        }

        m_tweens[m_count++].Tween = tween;
    }

    /// <summary>Gives <paramref name="tween"/> back the clock its slot <paramref name="slot"/> kept.</summary>
    internal void LeaveFastPath(Tween tween, int slot)
    {
        ref var fast = ref m_tweens[slot].Fast;
        tween.LeaveFastPath(fast);
        fast.Transform = null;
    }

    /// <summary>Told when a tween dies or joins a sequence: if the pass has kept it already, the frame ends with a sweep.</summary>
    internal void OnLeft(Tween tween)
    {
        if (m_passing && tween != m_current)
        {
            m_stale = true;
        }
    }

    // Paused and kept tweens die with their target too.
    private static bool Keeps(Tween tween)
    {
        if (tween.IsActive && tween.IsTargetDestroyed)
        {
            tween.Die(true);
        }

        return tween.IsActive && tween.Parent == null;
    }

    private void Play(World world, Tween tween, double deltaTime)
    {
        m_current = tween;
        try
        {
            tween.AdvanceBy(deltaTime);
        }
        catch (Exception exception) when (world.ExceptionHandler != null)
        {
            tween.Die(true);
            world.ExceptionHandler(exception);
        }
    }

    private void RemoveFinished()
    {
        var kept = 0;
        for (var i = 0; i < m_count; i++)
        {
            if (Keeps(m_tweens[i].Tween))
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
            ref var moved = ref m_tweens[kept];
            moved = m_tweens[read];
            if (moved.Fast.Transform != null)
            {
                moved.Tween.MoveFastPath(kept);
            }
        }

        kept++;
    }

    private void Truncate(int count)
    {
        Array.Clear(m_tweens, count, m_count - count);
        m_count = count;
    }

    // The handle and, for a tween on the fast path, its hot state; a struct array needs no type check on stores.
    private struct Slot
    {
        public Tween Tween;
        public FastTween Fast;
    }
}
