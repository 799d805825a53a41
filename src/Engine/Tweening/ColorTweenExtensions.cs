using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Engine.Tweening;

/// <summary>
/// Colour and alpha tweens of anything with a tint, targeted at it. The short forms find the manager
/// through the component's world; a tint that is not a component (a material) names its manager.
/// </summary>
public static class ColorTweenExtensions
{
    public static Tweener<Color> DOColor(this IHasColor target, Color endValue, float duration) =>
        target.DOColor(ManagerOf(target), endValue, duration);

    public static Tweener<Color> DOColor(this IHasColor target, TweenManager manager, Color endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(manager);
        return manager.To(() => target.Color, c => target.Color = c, endValue, duration).SetTarget(target);
    }

    /// <summary>Tweens the alpha only; the colour channels stay as they are.</summary>
    public static Tweener<float> DOFade(this IHasColor target, float endAlpha, float duration) =>
        target.DOFade(ManagerOf(target), endAlpha, duration);

    public static Tweener<float> DOFade(this IHasColor target, TweenManager manager, float endAlpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(manager);
        return manager.To(() => target.Color.A, a => target.Color = target.Color.WithAlpha(a), endAlpha, duration).SetTarget(target);
    }

    private static TweenManager ManagerOf(IHasColor target) => target is Component component
        ? TweenManager.Of(component.World)
        : throw new ArgumentException("This tint is not a component; pass the tween manager.", nameof(target));
}
