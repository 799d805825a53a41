using TinyHavoc.Engine.Tweening;
using TinyHavoc.Engine.UI;

namespace TinyHavoc.Game.Framework.UI;

public static class CanvasGroupTween
{
    /// <summary>A tween of the group's alpha from where it is to <paramref name="endValue"/> over <paramref name="duration"/> seconds.</summary>
    public static Tweener<float> DoAlpha(CanvasGroup target, float endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return TweenManager.Of(target.World).To(() => target.Alpha, alpha => target.Alpha = alpha, endValue, duration).SetTarget(target);
    }
}
