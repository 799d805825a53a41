/*
 * Keeps one PointerEventData per pressed finger and turns the pointer list given to Route into
 * down, up, click, hover and drag events. Begin records the press and picks the press and drag
 * objects, Hover and Move run on later updates, and Release finishes the gesture before the data
 * returns to the pool. Raycasts against the UI system supply the targets, and PointerEvents finds
 * the handlers and delivers to them.
 */
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Input;

namespace TinyHavoc.Engine.UI;

/// <summary>
/// Turns each finger's phases into pointer events, each finger with its own press, hover and drag.
/// A drag starts once the finger has moved <see cref="UiSystem.DragThreshold"/> pixels from its press;
/// from then on that finger cannot click. Fingers already down when routing began are ignored.
/// </summary>
internal sealed class PointerRouter
{
    private readonly World m_world;
    private readonly UiSystem m_ui;
    /// <summary>
    /// Keyed by pointer id, from Began until Ended; other phases of an id not in here are skipped.
    /// </summary>
    private readonly Dictionary<int, PointerEventData> m_active = new();
    /// <summary>
    /// Finished instances are reused for later presses, so a handler that keeps its event data will
    /// see it change to another gesture.
    /// </summary>
    private readonly Stack<PointerEventData> m_pool = new();

    public PointerRouter(World world, UiSystem ui)
    {
        m_world = world;
        m_ui = ui;
    }

    /// <summary>True when any event went out (so layouts may need another pass).</summary>
    public bool Delivered { get; private set; }

    public void Route(IReadOnlyList<Pointer> pointers)
    {
        Delivered = false;
        for (var i = 0; i < pointers.Count; i++)
        {
            var pointer = pointers[i];
            if (pointer.Phase == PointerPhase.Began)
            {
                Begin(pointer);
            }
            else if (m_active.TryGetValue(pointer.Id, out var data))
            {
                data.Position = pointer.Position;
                data.Delta = pointer.Delta;
                var target = m_ui.Raycast(pointer.Position);
                if (pointer.Phase == PointerPhase.Ended)
                {
                    // Release runs first, so Up, Click and EndDrag reach their objects before the
                    // Exit events that the null target causes.
                    Release(data, target);
                    Hover(data, null);
                    m_active.Remove(pointer.Id);
                    m_pool.Push(data);
                }
                else
                {
                    Hover(data, target);
                    Move(data);
                }
            }
        }
    }

    private void Begin(Pointer pointer)
    {
        if (m_active.Remove(pointer.Id, out var stale))
        {
            m_pool.Push(stale);
        }

        var data = m_pool.Count > 0 ? m_pool.Pop() : new PointerEventData();
        data.Reset(pointer.Id, pointer.Position);
        m_active[pointer.Id] = data;
        var target = m_ui.Raycast(pointer.Position);
        // Enter goes out before Down. During both, PointerPress and PointerDrag are still null,
        // because they are set only after Down has been delivered.
        Hover(data, target);
        data.PressTarget = target;
        data.EligibleForClick = true;
        var press = PointerEvents.FindHandler(target, PointerEventKind.Down);
        if (press != null)
        {
            Send(press, PointerEventKind.Down, data);
        }

        // Without a Down handler the nearest Click handler becomes the press object, so Release
        // has something to compare for the click.
        data.PointerPress = press ?? PointerEvents.FindHandler(target, PointerEventKind.Click);
        data.PointerDrag = PointerEvents.FindHandler(target, PointerEventKind.Drag);
    }

    private void Move(PointerEventData data)
    {
        if (data.PointerDrag == null)
        {
            return;
        }

        if (!data.IsDragging)
        {
            var threshold = m_ui.DragThreshold;
            // Compares squares to avoid a root. With a threshold of 10, a motion of (6, 8) gives
            // 100, which is not below 100, so the drag starts.
            if ((data.Position - data.PressPosition).LengthSquared() < threshold * threshold)
            {
                return;
            }

            data.IsDragging = true;
            data.EligibleForClick = false;
            // When another object takes over the drag, the pressed one gets its Up now, and
            // clearing PointerPress keeps Release from sending a second. If both are the same
            // object, its Up waits for the release.
            if (data.PointerPress != null && data.PointerPress != data.PointerDrag)
            {
                Send(data.PointerPress, PointerEventKind.Up, data);
                data.PointerPress = null;
            }

            Send(data.PointerDrag, PointerEventKind.BeginDrag, data);
        }

        // LastDragPosition starts at the press, so a press at (0, 0) dragged to (6, 8) and then
        // (9, 8) gives deltas (6, 8) and (3, 0). A finger that has not moved sends no Drag.
        if (data.Position != data.LastDragPosition)
        {
            data.Delta = data.Position - data.LastDragPosition;
            data.LastDragPosition = data.Position;
            Send(data.PointerDrag, PointerEventKind.Drag, data);
        }
    }

    private void Release(PointerEventData data, GameObject? target)
    {
        // Delivers the last motion before Up and EndDrag. Only a running drag gets this, so motion
        // that arrives together with the lift cannot start one.
        if (data.IsDragging && data.Position != data.LastDragPosition)
        {
            Move(data);
        }

        var press = data.PointerPress;
        if (press != null)
        {
            Send(press, PointerEventKind.Up, data);
            // A click needs the nearest Click handler under the lifted finger to be the press
            // object itself.
            if (data.EligibleForClick && PointerEvents.FindHandler(target, PointerEventKind.Click) == press)
            {
                Send(press, PointerEventKind.Click, data);
            }
        }

        if (data.IsDragging && data.PointerDrag != null)
        {
            Send(data.PointerDrag, PointerEventKind.EndDrag, data);
        }

        data.PointerPress = null;
        data.IsDragging = false;
        data.EligibleForClick = false;
    }

    /// <summary>Exit from the old target up to the common ancestor, then enter from the new target up to it.</summary>
    private void Hover(PointerEventData data, GameObject? target)
    {
        var old = data.Target;
        if (old == target)
        {
            return;
        }

        // Objects containing both targets get neither event: moving between siblings A and B under
        // P sends Exit to A and Enter to B. With either target null there is no common ancestor,
        // so the events run up to the root.
        var common = CommonAncestor(old, target);
        // Set before sending, so Exit handlers already see the new target.
        data.Target = target;
        for (var current = old?.Transform; current != null && current != common; current = current.Parent)
        {
            Send(current.GameObject, PointerEventKind.Exit, data);
        }

        for (var current = target?.Transform; current != null && current != common; current = current.Parent)
        {
            Send(current.GameObject, PointerEventKind.Enter, data);
        }
    }

    private static Transform? CommonAncestor(GameObject? a, GameObject? b)
    {
        if (a == null || b == null)
        {
            return null;
        }

        for (var left = a.Transform; left != null; left = left.Parent)
        {
            if (b.Transform.IsChildOf(left))
            {
                return left;
            }
        }

        return null;
    }

    private void Send(GameObject target, PointerEventKind kind, PointerEventData data)
    {
        // Set even when the target has no live handler of this kind, as can happen with Enter and
        // Exit.
        Delivered = true;
        PointerEvents.Send(m_world, target, kind, data);
    }
}
