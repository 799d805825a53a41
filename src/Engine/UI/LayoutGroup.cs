using System.Numerics;
using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.UI;

/// <summary>
/// Places its active children (those not ignoring layout) inside its rectangle. Children are anchored to
/// the group's upper-left corner and positioned from there. The group offers its own summed sizes to a
/// group or a fitter above it. Layouts are rebuilt before pointer events in a frame where something they read
/// changed (see <see cref="UiSystem"/>), or at once with <see cref="LayoutRebuilder.ForceRebuildLayoutImmediate"/>.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement
{
    private readonly List<RectTransform> m_children = new();
    private RectTransform? m_rectTransform;

    protected LayoutGroup()
    {
        Padding = new RectOffset(this);
    }

    public RectOffset Padding { get; }

    public TextAnchor ChildAlignment { get; set => LayoutChanges.Set(this, ref field, value); } = TextAnchor.UpperLeft;

    public RectTransform RectTransform => m_rectTransform ??= RectTransform.Of(GameObject);

    public float MinWidth => Calculate(0).Min;

    public float PreferredWidth => Calculate(0).Preferred;

    public float FlexibleWidth => Calculate(0).Flexible;

    public float MinHeight => Calculate(1).Min;

    public float PreferredHeight => Calculate(1).Preferred;

    public float FlexibleHeight => Calculate(1).Flexible;

    public int LayoutPriority => 0;

    /// <summary>The children that take part, in sibling order; the list is reused.</summary>
    protected List<RectTransform> CollectChildren()
    {
        m_children.Clear();
        var transform = Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).GameObject.GetComponent<RectTransform>();
            if (child != null && LayoutUtility.TakesPart(child))
            {
                m_children.Add(child);
            }
        }

        return m_children;
    }

    /// <summary>Sizes this group offers along <paramref name="axis"/>, padding included.</summary>
    internal abstract (float Min, float Preferred, float Flexible) Calculate(int axis);

    /// <summary>Moves and sizes the children inside the group's current rectangle.</summary>
    internal abstract void SetLayout();

    protected float Alignment(int axis)
    {
        var fraction = ChildAlignment.ToFractionFromTopLeft();
        return axis == 0 ? fraction.X : fraction.Y;
    }

    protected float PaddingStart(int axis) => axis == 0 ? Padding.Left : Padding.Top;

    protected float PaddingTotal(int axis) => axis == 0 ? Padding.Horizontal : Padding.Vertical;

    /// <summary>Where content of <paramref name="requiredSpace"/> (without padding) starts, aligned in the free space.</summary>
    protected float StartOffset(int axis, float requiredSpace)
    {
        var available = Get(RectTransform.Rect.Size, axis);
        var surplus = available - requiredSpace - PaddingTotal(axis);
        return PaddingStart(axis) + surplus * Alignment(axis);
    }

    /// <summary>Anchors the child to the group's upper-left on this axis and places its edge <paramref name="position"/> from there.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float size)
    {
        var anchorMin = child.AnchorMin;
        var anchorMax = child.AnchorMax;
        var sizeDelta = child.SizeDelta;
        var anchored = child.AnchoredPosition;
        if (axis == 0)
        {
            child.AnchorMin = new Vector2(0f, anchorMin.Y);
            child.AnchorMax = new Vector2(0f, anchorMax.Y);
            child.SizeDelta = new Vector2(size, sizeDelta.Y);
            child.AnchoredPosition = new Vector2(position + size * child.Pivot.X, anchored.Y);
        }
        else
        {
            child.AnchorMin = new Vector2(anchorMin.X, 1f);
            child.AnchorMax = new Vector2(anchorMax.X, 1f);
            child.SizeDelta = new Vector2(sizeDelta.X, size);
            child.AnchoredPosition = new Vector2(anchored.X, -position - size * (1f - child.Pivot.Y));
        }
    }

    protected static float Get(Vector2 vector, int axis) => axis == 0 ? vector.X : vector.Y;
}
