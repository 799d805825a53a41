/*
 * Names the states a Selectable is tinted by; Disabled outranks Pressed.
 */
namespace TinyHavoc.Engine.UI;

public enum SelectionState
{
    Normal = 0,
    Pressed = 1,
    Disabled = 2,
}
