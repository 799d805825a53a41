/*
 * Connects a pointer event kind to the components that implement its handler interface.
 * FindHandler climbs the parents from a starting object and returns the nearest one with a live
 * handler, while Send delivers to the components of exactly the object it is given and does not
 * climb. Callers that want an ancestor to respond must therefore call FindHandler first and pass
 * its result to Send. Both rely on IsLiveHandler to decide which components count.
 */
using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.UI;

/// <summary>Finds the object that handles a pointer event (the target or its nearest ancestor) and delivers it to every handler there.</summary>
internal static class PointerEvents
{
    /// <summary>
    /// A null start skips the loop and gives null, so the result of a raycast that hit nothing can
    /// be passed straight in.
    /// </summary>
    public static GameObject? FindHandler(GameObject? start, PointerEventKind kind)
    {
        for (var current = start?.Transform; current != null; current = current.Parent)
        {
            var components = current.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (IsLiveHandler(components[i], kind))
                {
                    return current.GameObject;
                }
            }
        }

        return null;
    }

    /// <summary>Delivers to every live handler of the kind on <paramref name="target"/>; a throwing handler is reported and the rest still run.</summary>
    public static void Send(World world, GameObject target, PointerEventKind kind, PointerEventData data)
    {
        var components = target.Components;
        // Liveness is tested just before each call rather than once up front, so a component that
        // an earlier handler disabled or destroyed is skipped.
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!IsLiveHandler(component, kind))
            {
                continue;
            }

            // The catch applies only when the world has an exception handler. Without one the
            // exception leaves Send and the remaining components get no event.
            try
            {
                Invoke(component, kind, data);
            }
            catch (Exception exception) when (world.ExceptionHandler != null)
            {
                world.ExceptionHandler(exception);
            }
        }
    }

    private static bool IsLiveHandler(Component component, PointerEventKind kind)
    {
        if (component.IsDestroyed || (component is Behaviour behaviour && !behaviour.IsActiveAndEnabled))
        {
            return false;
        }

        // EndDrag is the default arm here and in Invoke, so a new kind needs its own entry in both
        // or it is treated as EndDrag.
        return kind switch
        {
            PointerEventKind.Down => component is IPointerDownHandler,
            PointerEventKind.Up => component is IPointerUpHandler,
            PointerEventKind.Click => component is IPointerClickHandler,
            PointerEventKind.Enter => component is IPointerEnterHandler,
            PointerEventKind.Exit => component is IPointerExitHandler,
            PointerEventKind.BeginDrag => component is IBeginDragHandler,
            PointerEventKind.Drag => component is IDragHandler,
            _ => component is IEndDragHandler,
        };
    }

    /// <summary>
    /// The casts hold because Send calls this only after IsLiveHandler has matched the component to
    /// the same kind.
    /// </summary>
    private static void Invoke(Component component, PointerEventKind kind, PointerEventData data)
    {
        switch (kind)
        {
            case PointerEventKind.Down:
                ((IPointerDownHandler)component).OnPointerDown(data);
                break;
            case PointerEventKind.Up:
                ((IPointerUpHandler)component).OnPointerUp(data);
                break;
            case PointerEventKind.Click:
                ((IPointerClickHandler)component).OnPointerClick(data);
                break;
            case PointerEventKind.Enter:
                ((IPointerEnterHandler)component).OnPointerEnter(data);
                break;
            case PointerEventKind.Exit:
                ((IPointerExitHandler)component).OnPointerExit(data);
                break;
            case PointerEventKind.BeginDrag:
                ((IBeginDragHandler)component).OnBeginDrag(data);
                break;
            case PointerEventKind.Drag:
                ((IDragHandler)component).OnDrag(data);
                break;
            default:
                ((IEndDragHandler)component).OnEndDrag(data);
                break;
        }
    }
}
