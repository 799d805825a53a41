using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.UI;

namespace TinyHavoc.Game.Progress.ResultScreen;

/// <summary>
/// Places its active children along a curve across its rectangle, at equal steps of arc length: the first at
/// the curve's start, the last at its end, a single child in the middle. <see cref="Curve"/> gives the height
/// (0 bottom, 1 top) for the width (0 left, 1 right); its length is measured in <see cref="CurveStepsCount"/>
/// straight segments. The stars widget calls <see cref="SetLayout"/> after it changes its children.
/// </summary>
public sealed class UICurveLayoutGroup : Behaviour
{
    private float[] m_lengths = Array.Empty<float>();

    public Func<float, float> Curve { get; set; } = _ => 0.5f;

    public int CurveStepsCount { get; set; } = 50;

    public void SetLayout()
    {
        var rect = RectTransform.Of(GameObject);
        var active = new List<RectTransform>();
        for (var c = 0; c < Transform.ChildCount; c++)
        {
            var child = Transform.GetChild(c);
            if (child.GameObject.ActiveSelf && child.GameObject.GetComponent<RectTransform>() is { } childRect)
            {
                active.Add(childRect);
            }
        }

        var steps = Math.Max(1, CurveStepsCount);
        MeasureCurve(rect, steps);
        for (var i = 0; i < active.Count; i++)
        {
            var fraction = active.Count == 1 ? 0.5f : i / (float)(active.Count - 1);
            var child = active[i];
            child.AnchorMin = child.AnchorMax = new Vector2(0.5f, 0.5f);
            child.AnchoredPosition = PointAt(rect, fraction * m_lengths[steps], steps);
        }
    }

    private void MeasureCurve(RectTransform rect, int steps)
    {
        if (m_lengths.Length != steps + 1)
        {
            m_lengths = new float[steps + 1];
        }

        m_lengths[0] = 0f;
        for (var i = 1; i <= steps; i++)
        {
            m_lengths[i] = m_lengths[i - 1] + Vector2.Distance(Point(rect, (i - 1) / (float)steps), Point(rect, i / (float)steps));
        }
    }

    private Vector2 PointAt(RectTransform rect, float length, int steps)
    {
        for (var i = 1; i <= steps; i++)
        {
            if (length > m_lengths[i] && i < steps)
            {
                continue;
            }

            var segment = m_lengths[i] - m_lengths[i - 1];
            var t = segment > 0f ? Math.Clamp((length - m_lengths[i - 1]) / segment, 0f, 1f) : 0f;
            return Vector2.Lerp(Point(rect, (i - 1) / (float)steps), Point(rect, i / (float)steps), t);
        }

        return Point(rect, 0f);
    }

    // A point of the curve relative to the rectangle's centre.
    private Vector2 Point(RectTransform rect, float x)
    {
        var size = rect.Rect.Size;
        return new Vector2((x - 0.5f) * size.X, (Curve(x) - 0.5f) * size.Y);
    }
}
