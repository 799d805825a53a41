using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Engine.UI;

/// <summary>Something a canvas draws in its rectangle, and that pointers can hit when it is a raycast target.</summary>
public abstract class Graphic : Behaviour, IHasColor
{
    private RectTransform? m_rectTransform;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether pointers stop at this graphic; off, they pass through to what lies below.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => m_rectTransform ??= RectTransform.Of(GameObject);

    /// <summary>The state colour a button or toggle lays over <see cref="Color"/>, kept apart so fades and tints do not fight.</summary>
    public Color Tint { get; internal set; } = Color.White;

    /// <summary>Whether there is anything to draw (an empty text has nothing).</summary>
    internal abstract bool HasContent { get; }

    protected override void Awake() => _ = RectTransform;
}
