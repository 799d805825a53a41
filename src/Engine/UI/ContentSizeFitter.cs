using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.UI;

/// <summary>Sizes its own rectangle to what its layout elements offer (a scroll view's content growing with its pages).</summary>
public sealed class ContentSizeFitter : Behaviour
{
    public FitMode HorizontalFit { get; set => LayoutChanges.Set(this, ref field, value); }

    public FitMode VerticalFit { get; set => LayoutChanges.Set(this, ref field, value); }

    internal void Apply()
    {
        var rect = RectTransform.Of(GameObject);
        Fit(rect, 0, HorizontalFit);
        Fit(rect, 1, VerticalFit);
    }

    private static void Fit(RectTransform rect, int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained)
        {
            return;
        }

        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis);
        rect.SetSizeWithCurrentAnchors(axis, size);
    }
}
