/*
 * Selects which handler interface PointerEvents looks for and calls.
 */
namespace TinyHavoc.Engine.UI;

internal enum PointerEventKind
{
    Down = 0,
    Up = 1,
    Click = 2,
    Enter = 3,
    Exit = 4,
    BeginDrag = 5,
    Drag = 6,
    EndDrag = 7,
}
