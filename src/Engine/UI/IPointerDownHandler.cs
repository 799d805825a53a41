/*
 * Receives the pointer's event data through a callback for pointer presses.
 */
namespace TinyHavoc.Engine.UI;

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
