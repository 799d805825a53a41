namespace TinyHavoc.Engine.Tweening;

/// <summary>The arithmetic a value tween needs for one value type: blending, and offsets for relative and incremental tweens.</summary>
public interface ITweenInterpolator<T>
{
    /// <summary>The value at progress <paramref name="t"/>; <paramref name="t"/> may leave [0, 1] for overshooting eases.</summary>
    T Lerp(T from, T to, float t);

    /// <summary><paramref name="value"/> moved by <paramref name="offset"/>.</summary>
    T Add(T value, T offset);

    /// <summary>The offset that takes <paramref name="from"/> to <paramref name="to"/>.</summary>
    T Difference(T from, T to);
}
