/*
 * Receives the pointer's event data through a callback for drag beginnings.
 */
namespace TinyHavoc.Engine.UI;

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
