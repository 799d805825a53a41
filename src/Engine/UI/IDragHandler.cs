/*
 * Receives the pointer's event data through a callback for drag movement.
 */
namespace TinyHavoc.Engine.UI;

public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
