using System.Numerics;
using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.UI;

/// <summary>
/// One finger's state as handlers see it; one instance per finger, reused from event to event. Positions
/// are screen pixels, top-left origin, y down.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>The finger: 0 is the mouse, touches are further ids.</summary>
    public int PointerId { get; internal set; }

    public Vector2 Position { get; internal set; }

    /// <summary>In drag events, the motion since the previous drag event (the first covers everything since the press); else the motion this frame.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object that took the press (its down or click handler), until the finger lifts or a drag starts.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The topmost graphic's object under the finger when it went down.</summary>
    public GameObject? PressTarget { get; internal set; }

    /// <summary>The topmost graphic's object under the finger now.</summary>
    public GameObject? Target { get; internal set; }

    /// <summary>The object receiving this finger's drag events.</summary>
    public GameObject? PointerDrag { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>Whether lifting the finger can still click: no drag has started since the press.</summary>
    public bool EligibleForClick { get; internal set; }

    internal Vector2 LastDragPosition { get; set; }

    internal void Reset(int pointerId, Vector2 position)
    {
        PointerId = pointerId;
        Position = position;
        Delta = Vector2.Zero;
        PressPosition = position;
        PointerPress = null;
        PressTarget = null;
        Target = null;
        PointerDrag = null;
        IsDragging = false;
        EligibleForClick = false;
        LastDragPosition = position;
    }
}
