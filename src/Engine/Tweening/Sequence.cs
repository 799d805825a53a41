namespace TinyHavoc.Engine.Tweening;

/// <summary>
/// A timeline of tweens, intervals and callbacks. The tweens put in it belong to it: they play when the
/// sequence reaches them, never on their own, and die with it. A sequence is built before it first
/// plays; later changes are refused with a warning. On the way back of a yoyo loop the nested tweens
/// are played backwards without their callbacks, and the inserted callbacks do not run.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<SequenceEntry> m_entries = new();
    private double m_lastTweenStart;

    // Entries sorted by start time: callbacks before this index have run in the current loop.
    private int m_callbacksDone;

    internal Sequence(TweenManager manager)
        : base(manager, 0.0, Ease.Linear)
    {
    }

    /// <summary>Adds <paramref name="tween"/> at the end of the timeline.</summary>
    public Sequence Append(Tween tween)
    {
        if (CanChange())
        {
            m_lastTweenStart = Duration;
            Add(Duration, tween);
        }

        return this;
    }

    /// <summary>Adds <paramref name="tween"/> starting with the tween appended or inserted last.</summary>
    public Sequence Join(Tween tween)
    {
        if (CanChange())
        {
            Add(m_lastTweenStart, tween);
        }

        return this;
    }

    /// <summary>Adds <paramref name="tween"/> starting at <paramref name="atTime"/> seconds, beside what is already there.</summary>
    public Sequence Insert(float atTime, Tween tween)
    {
        if (CanChange())
        {
            m_lastTweenStart = ValidTime(atTime);
            Add(m_lastTweenStart, tween);
        }

        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        if (CanChange())
        {
            Duration += ValidTime(seconds);
        }

        return this;
    }

    /// <summary>Moves everything already on the timeline later by <paramref name="seconds"/>.</summary>
    public Sequence PrependInterval(float seconds)
    {
        if (CanChange())
        {
            var shift = ValidTime(seconds);
            for (var i = 0; i < m_entries.Count; i++)
            {
                var entry = m_entries[i];
                entry.Start += shift;
                m_entries[i] = entry;
            }

            m_lastTweenStart += shift;
            Duration += shift;
        }

        return this;
    }

    public Sequence AppendCallback(Action callback) => AddCallback(null, callback);

    /// <summary>Runs <paramref name="callback"/> when the sequence reaches <paramref name="atTime"/> seconds (in every forward loop).</summary>
    public Sequence InsertCallback(float atTime, Action callback) => AddCallback(ValidTime(atTime), callback);

    private protected override void Startup()
    {
    }

    private protected override void Render(int loop, double localTime, bool fireCallbacks)
    {
        var position = Ease == Ease.Linear && CustomEase == null
            ? (IsBackwards(loop) ? Duration - localTime : localTime)
            : EasedProgress(loop, localTime) * Duration;
        if (fireCallbacks && !IsBackwards(loop))
        {
            PlayForward(position);
        }
        else
        {
            RenderValues(position);
        }
    }

    private protected override void BeginLoop(int loop) => Rewind();

    private protected override void Rewind()
    {
        m_callbacksDone = 0;
        for (var i = 0; i < m_entries.Count; i++)
        {
            m_entries[i].Tween?.ResetProgress();
        }
    }

    private protected override void OnResetToStart()
    {
        for (var i = 0; i < m_entries.Count; i++)
        {
            m_entries[i].Tween?.ResetToStart();
        }
    }

    private protected override void OnDeath(bool silent)
    {
        for (var i = 0; i < m_entries.Count; i++)
        {
            m_entries[i].Tween?.Die(silent);
        }
    }

    private void PlayForward(double position)
    {
        var version = Version;
        for (var i = 0; i < m_entries.Count; i++)
        {
            var entry = m_entries[i];
            if (entry.Start > position + TimeTolerance)
            {
                break;
            }

            if (entry.Tween is { } child)
            {
                if (!child.IsActive || child.IsComplete)
                {
                    continue;
                }

                if (child.IsTargetDestroyed)
                {
                    child.Die(true);
                    continue;
                }

                child.AdvanceTo(Math.Min(position - entry.Start, child.FullDuration));
            }
            else if (i >= m_callbacksDone)
            {
                m_callbacksDone = i + 1;
                entry.Callback!();
            }

            // A callback may have killed, completed or restarted this sequence.
            if (version != Version)
            {
                return;
            }
        }
    }

    // Plays no callbacks. Tweens not reached yet show their start, the latest reached first so the earliest
    // one wins; then the reached ones in order, as playing forward up to this position would leave them.
    private void RenderValues(double position)
    {
        var reached = 0;
        while (reached < m_entries.Count && m_entries[reached].Start <= position + TimeTolerance)
        {
            reached++;
        }

        for (var i = m_entries.Count - 1; i >= reached; i--)
        {
            RenderChild(i, 0.0);
        }

        for (var i = 0; i < reached; i++)
        {
            RenderChild(i, position - m_entries[i].Start);
        }
    }

    private void RenderChild(int index, double localTime)
    {
        var child = m_entries[index].Tween;
        if (child == null || !child.IsActive)
        {
            return;
        }

        if (child.IsTargetDestroyed)
        {
            child.Die(true);
            return;
        }

        child.RenderValuesAt(Math.Clamp(localTime, 0.0, child.FullDuration));
    }

    private void Add(double start, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween == this || tween.Parent != null)
        {
            throw new InvalidOperationException("A tween can be put in one sequence only, once.");
        }

        if (!tween.IsActive || tween.HasRun)
        {
            throw new InvalidOperationException("Only a new tween that has not played yet can be put in a sequence.");
        }

        if (tween.Loops < 0)
        {
            throw new ArgumentException("An endless tween cannot be put in a sequence.", nameof(tween));
        }

        tween.Parent = this;
        InsertSorted(new SequenceEntry(start, tween, null));
        Duration = Math.Max(Duration, start + tween.FullDuration);
    }

    private Sequence AddCallback(double? atTime, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (CanChange())
        {
            var start = atTime ?? Duration;
            InsertSorted(new SequenceEntry(start, null, callback));
            Duration = Math.Max(Duration, start);
        }

        return this;
    }

    private void InsertSorted(SequenceEntry entry)
    {
        var index = m_entries.Count;
        while (index > 0 && m_entries[index - 1].Start > entry.Start)
        {
            index--;
        }

        m_entries.Insert(index, entry);
    }

    private bool CanChange()
    {
        if (IsActive && !HasRun && Parent == null)
        {
            return true;
        }

        Manager.World.Log.Warning("A sequence can only be changed before it plays and while it is not nested; the change was ignored.");
        return false;
    }

    private static double ValidTime(float seconds) =>
        seconds >= 0f && float.IsFinite(seconds) ? seconds : throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A time must be zero or more seconds.");
}
