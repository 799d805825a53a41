/*
 * Receives the pointer's event data through a callback for pointer exits.
 */
namespace TinyHavoc.Engine.UI;

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
