/*
 * Works out the minimum, preferred and flexible size a UI object offers along one axis, and which
 * children a layout group should place. The three size getters share Get, which scans the object's
 * components and picks one value by priority, calling Read to fetch the property for the axis and
 * size kind. Nothing is cached, so each call asks the components again.
 */
using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.UI;

/// <summary>The sizes an object offers to layout, from its <see cref="ILayoutElement"/> components. Axis 0 is horizontal, 1 vertical.</summary>
public static class LayoutUtility
{
    private enum Size
    {
        Min,
        Preferred,
        Flexible,
    }

    public static float GetMinSize(RectTransform rect, int axis) => Get(rect, axis, Size.Min, 0f);

    /// <summary>Never below the minimum size.</summary>
    public static float GetPreferredSize(RectTransform rect, int axis) => MathF.Max(GetMinSize(rect, axis), Get(rect, axis, Size.Preferred, 0f));

    public static float GetFlexibleSize(RectTransform rect, int axis) => Get(rect, axis, Size.Flexible, 0f);

    /// <summary>Whether a layout group lays this child out: active, and not marked to ignore layout.</summary>
    public static bool TakesPart(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        if (!rect.GameObject.ActiveInHierarchy)
        {
            return false;
        }

        var element = rect.GetComponent<LayoutElement>();
        // Only an active, enabled LayoutElement can take the child out of layout; without one, the
        // child takes part.
        return element == null || !element.IsActiveAndEnabled || !element.IgnoreLayout;
    }

    /// <summary>
    /// The highest priority wins and equal priorities take the larger value. Offers of 50 at
    /// priority 0, then 30 and 40 at priority 1, give 40. The fallback is returned when no
    /// component offers a value.
    /// </summary>
    private static float Get(RectTransform rect, int axis, Size size, float fallback)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var components = rect.GameObject.Components;
        var bestPriority = int.MinValue;
        var best = fallback;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element || (components[i] is Behaviour behaviour && !behaviour.IsActiveAndEnabled))
            {
                continue;
            }

            var value = Read(element, axis, size);
            // A negative value counts as no offer, so it neither wins nor raises the priority that
            // later components must reach.
            if (value < 0f || element.LayoutPriority < bestPriority)
            {
                continue;
            }

            best = element.LayoutPriority > bestPriority ? value : MathF.Max(best, value);
            bestPriority = element.LayoutPriority;
        }

        return best;
    }

    private static float Read(ILayoutElement element, int axis, Size size) => (axis, size) switch
    {
        (0, Size.Min) => element.MinWidth,
        (0, Size.Preferred) => element.PreferredWidth,
        (0, _) => element.FlexibleWidth,
        (_, Size.Min) => element.MinHeight,
        (_, Size.Preferred) => element.PreferredHeight,
        _ => element.FlexibleHeight,
    };
}
