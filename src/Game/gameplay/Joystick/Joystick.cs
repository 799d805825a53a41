using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Input;
using TinyHavoc.Engine.UI;

namespace TinyHavoc.Game.Gameplay;

/// <summary>
/// An on-screen stick: one finger holds it from its press to its lift, and its offset from the
/// background's centre, in half background sizes, is the deflection. The stick's own object is the
/// touch area (give it a raycast graphic); <see cref="Background"/> lies inside it and
/// <see cref="Handle"/> inside the background. The holding finger is followed through the input state,
/// so a finger that slid onto the stick is tracked although the UI routes its drags elsewhere.
/// </summary>
public abstract class Joystick : Behaviour, IPointerDownHandler, IPointerEnterHandler
{
    private const int NoFinger = -5;

    private const float ZeroSquared = 1e-10f;

    // The share of an axis below which snapping zeroes it: eight 45° sectors.
    private static readonly float SnapShare = MathF.Sin(MathF.PI / 8f);

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private int m_fingerIndex = NoFinger;
    private bool m_isFirstDown = true;
    private Vector2 m_input;
    private Canvas? m_canvas;

    /// <summary>How far the handle travels, in half background sizes at full deflection.</summary>
    public float HandleRange { get; set; } = 1f;

    /// <summary>Deflections at or below this length count as none.</summary>
    public float DeadZone { get; set; }

    public AxisOptions AxisOptions { get; set; } = AxisOptions.Both;

    public bool SnapX { get; set; }

    public bool SnapY { get; set; }

    public RectTransform Background { get; set; } = null!;

    public RectTransform Handle { get; set; } = null!;

    public float Horizontal => SnapX ? Snap(m_input.X, AxisOptions.Horizontal) : m_input.X;

    public float Vertical => SnapY ? Snap(m_input.Y, AxisOptions.Vertical) : m_input.Y;

    /// <summary>The deflection with the chosen axes snapped.</summary>
    public Vector2 Direction => new(Horizontal, Vertical);

    /// <summary>The finger (or other holder id) holding the stick, or -5 when free.</summary>
    protected int FingerIndex => m_fingerIndex;

    protected bool IsHeld => m_fingerIndex != NoFinger;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (IsHeld)
        {
            return;
        }

        m_fingerIndex = eventData.PointerId;
        Drag(eventData.Position);
    }

    /// <summary>The first finger to reach the stick takes it even if it went down elsewhere (a finger left over from the previous screen).</summary>
    public void OnPointerEnter(PointerEventData eventData)
    {
        if (!m_isFirstDown || m_input.LengthSquared() >= ZeroSquared)
        {
            return;
        }

        m_isFirstDown = false;
        OnPointerDown(eventData);
    }

    protected override void OnEnable() => m_input = Vector2.Zero;

    protected override void Start()
    {
        Background.Pivot = Background.AnchorMin = Background.AnchorMax = Centre;
        Handle.Pivot = Handle.AnchorMin = Handle.AnchorMax = Centre;
        Handle.AnchoredPosition = Vector2.Zero;
        m_isFirstDown = true;
        m_fingerIndex = NoFinger;
        m_canvas = GetComponent<RectTransform>()?.RootCanvas;
        if (m_canvas == null)
        {
            World.Log.Error("The Joystick is not placed inside a canvas");
        }
    }

    protected override void Update() => FollowFinger();

    /// <summary>Takes the free stick for a finger (or another holder id) without a press point.</summary>
    protected void Take(int fingerId) => m_fingerIndex = fingerId;

    /// <summary>Deflects toward a screen point (pixels, y down); a point off the number line (a glitching pointer) is ignored.</summary>
    protected void Drag(Vector2 screenPoint)
    {
        if (m_canvas == null || !float.IsFinite(screenPoint.X) || !float.IsFinite(screenPoint.Y))
        {
            return;
        }

        var offset = m_canvas.ScreenToCanvas(screenPoint) - Background.CanvasPosition;
        Deflect(offset / Radius);
    }

    /// <summary>Applies a raw deflection (half background sizes): axis options, the mode's reaction, dead zone, unit cap, handle.</summary>
    protected void Deflect(Vector2 deflection)
    {
        if (AxisOptions == AxisOptions.Horizontal)
        {
            deflection.Y = 0f;
        }
        else if (AxisOptions == AxisOptions.Vertical)
        {
            deflection.X = 0f;
        }

        var length = deflection.Length();
        if (length > 0f)
        {
            OnDeflect(length, deflection / length);
        }

        m_input = length <= DeadZone ? Vector2.Zero : length > 1f ? deflection / length : deflection;
        Handle.AnchoredPosition = m_input * Radius * HandleRange;
    }

    /// <summary>A mode's reaction to a raw deflection of <paramref name="length"/> along <paramref name="unit"/>, before the dead zone.</summary>
    protected virtual void OnDeflect(float length, Vector2 unit)
    {
    }

    /// <summary>Lets go: no holder, no deflection, the handle centred.</summary>
    protected virtual void Release()
    {
        m_fingerIndex = NoFinger;
        m_input = Vector2.Zero;
        Handle.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Half the background's size in canvas units.</summary>
    protected Vector2 Radius => Background.SizeDelta * 0.5f;

    /// <summary>Moves the background's centre onto a screen point.</summary>
    protected void PlaceBackgroundAt(Vector2 screenPoint)
    {
        if (m_canvas != null)
        {
            Background.AnchoredPosition += m_canvas.ScreenToCanvas(screenPoint) - Background.CanvasPosition;
        }
    }

    private void FollowFinger()
    {
        if (m_fingerIndex < 0)
        {
            return;
        }

        if (!InputState.Of(World).TryGetPointer(m_fingerIndex, out var pointer) || pointer.Phase == PointerPhase.Ended)
        {
            Release();
        }
        else if (pointer.Phase == PointerPhase.Moved)
        {
            Drag(pointer.Position);
        }
    }

    private float Snap(float value, AxisOptions axis)
    {
        if (value == 0f)
        {
            return 0f;
        }

        if (AxisOptions == AxisOptions.Both)
        {
            var other = axis == AxisOptions.Horizontal ? m_input.Y : m_input.X;
            var share = MathF.Abs(value) / MathF.Sqrt(value * value + other * other);
            if (share < SnapShare)
            {
                return 0f;
            }
        }

        return MathF.Sign(value);
    }
}
