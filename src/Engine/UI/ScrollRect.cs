/*
 * Moves a content rectangle under a view rectangle by drag, by glide or by setting a normalized
 * position. OnBeginDrag records the start, OnDrag adds pointer movement to an unlimited raw
 * position and shows a limited version of it, and LateUpdate measures velocity during the drag,
 * then hands over to Glide once it ends. CalculateOffset supplies the edge correction to both
 * dragging and gliding, and writes to the content go through SetContentPosition. Rectangles are
 * compared in canvas space, while positions and velocity are in the units of the content's parent,
 * so ContentParentScale converts between them.
 */
using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Engine.UI;

/// <summary>
/// A scroll view: dragging moves <see cref="Content"/> inside the viewport, optionally gliding on after
/// release and springing back at the edges. A normalized position of 0 puts the content's left (bottom)
/// edge at the viewport's left (bottom), 1 its right (top) edge at the viewport's right (top).
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Where the drag would put the content with no edges. Kept apart from the shown position so
    /// that the damping at an edge is worked out from the full pull and does not build up from
    /// event to event.
    /// </summary>
    private Vector2 m_rawPosition;
    /// <summary>
    /// The content's position at the end of the last LateUpdate, or at the start of the drag; the
    /// velocity is measured from it.
    /// </summary>
    private Vector2 m_previousPosition;
    /// <summary>
    /// NaN differs from every value, so the first LateUpdate with content stores its position here,
    /// and the NaN test there keeps that first report silent.
    /// </summary>
    private Vector2 m_lastReported = new(float.NaN, float.NaN);
    private Vector2 m_velocity;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; the scroll view's own rectangle unless set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the spring takes to bring pulled content back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of velocity kept after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public bool IsDragging { get; private set; }

    /// <summary>In content-parent units per second.</summary>
    public Vector2 Velocity => m_velocity;

    /// <summary>Hears the normalized position whenever it changes (checked once per frame).</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    private RectTransform ViewRect => Viewport ?? RectTransform.Of(GameObject);

    public void StopMovement() => m_velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content == null || !IsActiveAndEnabled)
        {
            return;
        }

        IsDragging = true;
        m_velocity = Vector2.Zero;
        m_rawPosition = Content.AnchoredPosition;
        m_previousPosition = m_rawPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsDragging || Content == null)
        {
            return;
        }

        // Pointer movement is in pixels and must be divided down to content units. The vertical
        // part is negated because it runs opposite to the anchored Y axis, and a disabled axis
        // contributes nothing.
        var pixelsPerUnit = PixelsPerContentUnit();
        var delta = new Vector2(Horizontal ? eventData.Delta.X : 0f, Vertical ? -eventData.Delta.Y : 0f) / pixelsPerUnit;
        m_rawPosition += delta;
        var position = m_rawPosition;
        // CalculateOffset starts from where the content is now, so it is given the step from there
        // to the raw position. Adding its result puts the content exactly at the edge it was
        // pulled past.
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            var viewSize = ViewRect.CanvasRect.Size / ContentParentScale();
            // Lets the content past the edge again by a damped share of the pull. The offset
            // points back towards the view, hence the subtraction.
            position.X -= RubberDelta(offset.X, viewSize.X);
            position.Y -= RubberDelta(offset.Y, viewSize.Y);
        }

        SetContentPosition(MovementType == MovementType.Unrestricted ? m_rawPosition : position);
    }

    /// <summary>
    /// The velocity is kept, so the next LateUpdate glides on from the speed of the drag.
    /// </summary>
    public void OnEndDrag(PointerEventData eventData) => IsDragging = false;

    protected override void LateUpdate()
    {
        if (Content == null)
        {
            return;
        }

        var deltaTime = World.Time.UnscaledDeltaTime;
        var position = Content.AnchoredPosition;
        if (IsDragging)
        {
            if (Inertia && deltaTime > 0f)
            {
                // Blends towards the newest speed to smooth out uneven pointer events. The weight
                // is ten times the frame time: about 0.17 at 60 frames a second, and a full
                // replacement from 0.1 seconds up.
                m_velocity = Vector2.Lerp(m_velocity, (position - m_previousPosition) / deltaTime, Mathf.Clamp01(deltaTime * 10f));
            }
        }
        else if (deltaTime > 0f)
        {
            Glide(position, deltaTime);
        }

        m_previousPosition = Content.AnchoredPosition;
        var normalized = NormalizedPosition;
        if (normalized != m_lastReported)
        {
            var first = float.IsNaN(m_lastReported.X);
            m_lastReported = normalized;
            if (!first)
            {
                OnValueChanged.Invoke(normalized);
            }
        }
    }

    /// <summary>
    /// Advances one frame without a finger. Each axis is handled alone, so one can spring back from
    /// an edge while the other still glides.
    /// </summary>
    private void Glide(Vector2 position, float deltaTime)
    {
        var offset = CalculateOffset(Vector2.Zero);
        for (var axis = 0; axis < 2; axis++)
        {
            var axisOffset = axis == 0 ? offset.X : offset.Y;
            var value = axis == 0 ? position.X : position.Y;
            var speed = axis == 0 ? m_velocity.X : m_velocity.Y;
            if (MovementType == MovementType.Elastic && axisOffset != 0f)
            {
                // The target is the edge position, value plus offset. SmoothDamp carries the speed
                // on from the drag or glide, so the turn into the spring has no jolt.
                value = Mathf.SmoothDamp(value, value + axisOffset, ref speed, Elasticity, deltaTime);
                if (MathF.Abs(speed) < 1f)
                {
                    speed = 0f;
                }
            }
            else if (Inertia)
            {
                // Raising the rate to the frame time makes the decay independent of frame rate. At
                // 0.135 a speed of 1000 falls to 135 after one second, however many frames that
                // took. Below 1 unit per second it stops.
                speed *= MathF.Pow(DecelerationRate, deltaTime);
                if (MathF.Abs(speed) < 1f)
                {
                    speed = 0f;
                }

                value += speed * deltaTime;
            }
            else
            {
                speed = 0f;
            }

            if (axis == 0)
            {
                position.X = value;
                m_velocity.X = speed;
            }
            else
            {
                position.Y = value;
                m_velocity.Y = speed;
            }
        }

        if (MovementType == MovementType.Clamped)
        {
            // The offset taken at the top was for the position before this step, so the new
            // position is checked again and pulled back to the edge.
            position += CalculateOffset(position - Content!.AnchoredPosition);
        }

        if (position != Content!.AnchoredPosition)
        {
            SetContentPosition(position);
        }
    }

    private float GetNormalized(int axis)
    {
        if (Content == null)
        {
            return 0f;
        }

        var view = ViewRect.CanvasRect;
        var content = Content.CanvasRect;
        var viewMin = axis == 0 ? view.X : view.Y;
        var contentMin = axis == 0 ? content.X : content.Y;
        var hidden = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        // Content no larger than the view has no range to divide by, so the answer is one of the
        // two ends.
        if (hidden <= 0f)
        {
            return viewMin > contentMin ? 1f : 0f;
        }

        // With content 300 wide, a view of 100 and the content's left edge 50 left of the view's,
        // 200 is hidden and the result is 50 / 200 = 0.25. Content pulled past an edge gives
        // values outside 0 to 1.
        return (viewMin - contentMin) / hidden;
    }

    /// <summary>
    /// The inverse of GetNormalized: finds where the content's lower edge should lie and moves it
    /// by the difference. The value is not clamped here, and on a disabled axis the call has no
    /// effect because SetContentPosition keeps that coordinate.
    /// </summary>
    private void SetNormalized(int axis, float value)
    {
        if (Content == null)
        {
            return;
        }

        var view = ViewRect.CanvasRect;
        var content = Content.CanvasRect;
        var hidden = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        var viewMin = axis == 0 ? view.X : view.Y;
        var contentMin = axis == 0 ? content.X : content.Y;
        var move = (viewMin - value * hidden - contentMin) / (axis == 0 ? ContentParentScale().X : ContentParentScale().Y);
        if (MathF.Abs(move) < 1e-5f)
        {
            return;
        }

        var position = Content.AnchoredPosition;
        SetContentPosition(axis == 0 ? position with { X = position.X + move } : position with { Y = position.Y + move });
        // Rebases a drag in progress; otherwise the next OnDrag would jump back to the old raw
        // position.
        m_rawPosition = Content.AnchoredPosition;
    }

    /// <summary>How far (in content-parent units) the content, moved by <paramref name="delta"/>, must move back to fill the viewport.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (MovementType == MovementType.Unrestricted || Content == null)
        {
            return Vector2.Zero;
        }

        // Dividing the canvas rectangles by the parent's scale lets them be added to delta, which
        // is in parent units.
        var scale = ContentParentScale();
        var view = ViewRect.CanvasRect;
        var content = Content.CanvasRect;
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            offset.X = AxisOffset(content.X / scale.X + delta.X, content.Width / scale.X, view.X / scale.X, view.Width / scale.X);
        }

        if (Vertical)
        {
            offset.Y = AxisOffset(content.Y / scale.Y + delta.Y, content.Height / scale.Y, view.Y / scale.Y, view.Height / scale.Y);
        }

        return offset;
    }

    private static float AxisOffset(float contentMin, float contentSize, float viewMin, float viewSize)
    {
        // Content that fits is lined up with the view's lower edge, and so is content that leaves
        // a gap there. Otherwise only the upper edge can show a gap: content from -230 to 70 in a
        // view from 0 to 100 must move by +30.
        if (contentSize <= viewSize || contentMin > viewMin)
        {
            return viewMin - contentMin;
        }

        var contentMax = contentMin + contentSize;
        var viewMax = viewMin + viewSize;
        return contentMax < viewMax ? viewMax - contentMax : 0f;
    }

    /// <summary>
    /// Damps the pull so that it grows ever more slowly and stays below the view size. In a view of
    /// 100, a pull of 100 shows as (1 - 1 / 1.55) * 100, about 35.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    private void SetContentPosition(Vector2 position)
    {
        Content!.AnchoredPosition = new Vector2(Horizontal ? position.X : Content.AnchoredPosition.X, Vertical ? position.Y : Content.AnchoredPosition.Y);
    }

    private Vector2 ContentParentScale()
    {
        var parent = Content?.ParentRect;
        var scale = parent == null ? Vector2.One : parent.ComputeSpace().Scale;
        // A scale near zero is replaced by 1 because callers divide by the result.
        return new Vector2(MathF.Abs(scale.X) < 1e-6f ? 1f : scale.X, MathF.Abs(scale.Y) < 1e-6f ? 1f : scale.Y);
    }

    /// <summary>
    /// With a parent scale of 1 and a canvas scale factor of 2, a drag of 10 pixels moves the
    /// content 5 units.
    /// </summary>
    private Vector2 PixelsPerContentUnit()
    {
        var canvas = Content?.RootCanvas;
        return ContentParentScale() * (canvas?.ScaleFactor ?? 1f);
    }
}
