using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Tweening;

/// <summary>
/// A tween of one value from where it is when the tween starts (after its delay) to an end value,
/// read and written through a getter and a setter, or straight on a transform for the transform tweens.
/// </summary>
public sealed class Tweener<T> : Tween where T : struct
{
    private readonly Func<T>? m_getter;
    private readonly Action<T>? m_setter;
    private readonly Transform? m_transform;
    private readonly TransformProperty m_property;
    private readonly ITweenInterpolator<T> m_interpolator;
    private T m_endValue;
    private readonly Func<T, T>? m_resolveEnd;
    private T m_start;
    private T m_end;
    private T m_loopStart;
    private T m_loopEnd;

    /// <param name="resolveEnd">When set, gives the end value from the start value at start-up (look-at, for one).</param>
    internal Tweener(TweenManager manager, Func<T> getter, Action<T> setter, T endValue, float duration, ITweenInterpolator<T> interpolator, Func<T, T>? resolveEnd = null)
        : base(manager, ValidDuration(duration), Ease.OutQuad)
    {
        m_getter = getter ?? throw new ArgumentNullException(nameof(getter));
        m_setter = setter ?? throw new ArgumentNullException(nameof(setter));
        m_interpolator = interpolator;
        m_endValue = endValue;
        m_resolveEnd = resolveEnd;
    }

    /// <summary>A tween of one property of <paramref name="transform"/>, read and written directly.</summary>
    internal Tweener(TweenManager manager, Transform transform, TransformProperty property, T endValue, float duration, ITweenInterpolator<T> interpolator, Func<T, T>? resolveEnd = null)
        : base(manager, ValidDuration(duration), Ease.OutQuad)
    {
        m_transform = transform ?? throw new ArgumentNullException(nameof(transform));
        m_property = property;
        m_interpolator = interpolator;
        m_endValue = endValue;
        m_resolveEnd = resolveEnd;
    }

    /// <summary>The value at the start of the first loop (known once the tween has started).</summary>
    public T StartValue => m_start;

    /// <summary>The value at the end of the first loop (known once the tween has started; the given end value before).</summary>
    public T EndValue => IsStarted ? m_end : m_endValue;

    /// <summary>A new end value, used from the next start: a replay, or the first start of a tween not started yet.</summary>
    public Tweener<T> ChangeEndValue(T endValue)
    {
        m_endValue = endValue;
        return this;
    }

    private protected override void Startup()
    {
        m_start = m_transform != null ? TransformAccess.Get<T>(m_transform, m_property) : m_getter!();
        m_end = m_resolveEnd != null ? m_resolveEnd(m_start) : IsRelative ? m_interpolator.Add(m_start, m_endValue) : m_endValue;
        m_loopStart = m_start;
        m_loopEnd = m_end;
    }

    private protected override void Render(int loop, double localTime, bool fireCallbacks)
    {
        var progress = EasedProgress(loop, localTime);
        var value = progress == 0f ? m_loopStart : progress == 1f ? m_loopEnd : m_interpolator.Lerp(m_loopStart, m_loopEnd, progress);
        if (m_transform != null)
        {
            TransformAccess.Set(m_transform, m_property, value);
        }
        else
        {
            m_setter!(value);
        }
    }

    private protected override void BeginLoop(int loop)
    {
        if (LoopType != LoopType.Incremental)
        {
            return;
        }

        var step = m_interpolator.Difference(m_loopStart, m_loopEnd);
        m_loopStart = m_loopEnd;
        m_loopEnd = m_interpolator.Add(m_loopEnd, step);
    }

    private protected override bool DescribeFastPath(ref FastTween fast)
    {
        // Killed with its target: the slot watches the transform only.
        if (m_transform == null || !ReferenceEquals(Target, m_transform))
        {
            return false;
        }

        fast.Transform = m_transform;
        fast.Property = m_property;
        fast.From = TransformAccess.Pack(m_loopStart);
        fast.To = TransformAccess.Pack(m_loopEnd);
        return true;
    }

    private protected override void Rewind()
    {
        m_loopStart = m_start;
        m_loopEnd = m_end;
    }

    private static float ValidDuration(float duration) =>
        duration >= 0f && float.IsFinite(duration) ? duration : throw new ArgumentOutOfRangeException(nameof(duration), duration, "A duration must be zero or more seconds.");
}
