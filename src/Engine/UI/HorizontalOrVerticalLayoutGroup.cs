/*
 * Measures and places children along either axis, where one axis stacks them and the other
 * overlaps them in the same span. Calculate folds the sizes from ChildSizes into the group's own
 * totals, and SetAlongAxis calls it again before dividing the actual rectangle, so both passes
 * rest on the same child figures. A flag fixed at construction decides which axis stacks. Axis 0
 * is width and 1 is height throughout.
 */
using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Engine.UI;

/// <summary>
/// A row or a column. With child control on an axis the children get their preferred sizes (shrunk towards
/// their minimums when space is short, grown by their flexible shares when it is plentiful); without it
/// they keep their own sizes. Force expand makes every child flexible, spreading spare space among them.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private readonly bool m_isVertical;

    protected HorizontalOrVerticalLayoutGroup(bool isVertical)
    {
        m_isVertical = isVertical;
    }

    public float Spacing { get; set => LayoutChanges.Set(this, ref field, value); }

    public bool ChildControlWidth { get; set => LayoutChanges.Set(this, ref field, value); } = true;

    public bool ChildControlHeight { get; set => LayoutChanges.Set(this, ref field, value); } = true;

    public bool ChildForceExpandWidth { get; set => LayoutChanges.Set(this, ref field, value); } = true;

    public bool ChildForceExpandHeight { get; set => LayoutChanges.Set(this, ref field, value); } = true;

    internal override (float Min, float Preferred, float Flexible) Calculate(int axis)
    {
        // Both totals start at the padding, so a group without children still asks for that much.
        var padding = PaddingTotal(axis);
        var across = IsAcross(axis);
        float totalMin = padding, totalPreferred = padding, totalFlexible = 0f;
        var children = CollectChildren();
        for (var i = 0; i < children.Count; i++)
        {
            var (min, preferred, flexible) = ChildSizes(children[i], axis);
            if (across)
            {
                // Children share this span, so the largest one sets the size instead of the sum.
                totalMin = MathF.Max(min + padding, totalMin);
                totalPreferred = MathF.Max(preferred + padding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + Spacing;
                totalPreferred += preferred + Spacing;
                totalFlexible += flexible;
            }
        }

        if (!across && children.Count > 0)
        {
            // The loop adds a gap after each child, so the one after the last is taken off: three
            // children have two gaps.
            totalMin -= Spacing;
            totalPreferred -= Spacing;
        }

        return (totalMin, MathF.Max(totalMin, totalPreferred), totalFlexible);
    }

    /// <summary>
    /// Width goes first, so heights are measured after the new widths have been applied.
    /// </summary>
    internal override void SetLayout()
    {
        SetAlongAxis(0);
        SetAlongAxis(1);
    }

    private bool IsAcross(int axis) => m_isVertical ? axis == 0 : axis == 1;

    private bool ControlsSize(int axis) => axis == 0 ? ChildControlWidth : ChildControlHeight;

    private bool ForcesExpand(int axis) => axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;

    private (float Min, float Preferred, float Flexible) ChildSizes(RectTransform child, int axis)
    {
        float min, preferred, flexible;
        if (ControlsSize(axis))
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            // Minimum equals preferred here, so an uncontrolled child's slot does not shrink below
            // its own size.
            min = preferred = Get(child.SizeDelta, axis);
            flexible = 0f;
        }

        if (ForcesExpand(axis))
        {
            // A floor rather than a replacement: a child offering 3 still takes three times the
            // share of one offering 0.
            flexible = MathF.Max(flexible, 1f);
        }

        return (min, preferred, flexible);
    }

    private void SetAlongAxis(int axis)
    {
        var (totalMin, totalPreferred, totalFlexible) = Calculate(axis);
        var size = Get(RectTransform.Rect.Size, axis);
        var controls = ControlsSize(axis);
        var alignment = Alignment(axis);
        var children = CollectChildren();
        if (IsAcross(axis))
        {
            var inner = size - PaddingTotal(axis);
            for (var i = 0; i < children.Count; i++)
            {
                var child = children[i];
                var (min, preferred, flexible) = ChildSizes(child, axis);
                // A flexible child fills the inner span while others stop at preferred: with size
                // 100, padding 20 and preferred 50, the results are 80 and 50.
                var required = Mathf.Clamp(inner, min, flexible > 0f ? size : preferred);
                var start = StartOffset(axis, required);
                if (controls)
                {
                    SetChildAlongAxis(child, axis, start, required);
                }
                else
                {
                    var own = Get(child.SizeDelta, axis);
                    // The child keeps its size and is shifted within its slot: slot 100, own 40
                    // and alignment 0.5 give an offset of 30.
                    SetChildAlongAxis(child, axis, start + (required - own) * alignment, own);
                }
            }

            return;
        }

        var position = PaddingStart(axis);
        var flexibleShare = 0f;
        var surplus = size - totalPreferred;
        if (surplus > 0f)
        {
            if (totalFlexible == 0f)
            {
                // Nothing can absorb the surplus, so the whole run of children is shifted by the
                // alignment instead.
                position = StartOffset(axis, totalPreferred - PaddingTotal(axis));
            }
            else
            {
                flexibleShare = surplus / totalFlexible;
            }
        }

        // Runs from 0 at the minimums to 1 at the preferred sizes: totals 100 and 200 in a size of
        // 150 give 0.5. Equal totals would divide by zero, and below the minimum it stays 0, so
        // children overflow.
        var shrink = totalMin != totalPreferred ? Mathf.Clamp01((size - totalMin) / (totalPreferred - totalMin)) : 0f;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var (min, preferred, flexible) = ChildSizes(child, axis);
            var childSize = Mathf.LerpUnclamped(min, preferred, shrink) + flexible * flexibleShare;
            if (controls)
            {
                SetChildAlongAxis(child, axis, position, childSize);
            }
            else
            {
                var own = Get(child.SizeDelta, axis);
                SetChildAlongAxis(child, axis, position + (childSize - own) * alignment, own);
            }

            // Advances by the slot, not the child's own size, so uncontrolled children keep their
            // share of the spare space.
            position += childSize + Spacing;
        }
    }
}
