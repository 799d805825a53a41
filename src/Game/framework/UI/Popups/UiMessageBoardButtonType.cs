/*
 * Member names here are shown as button labels, except None's.
 */
namespace TinyHavoc.Game.Framework.UI.Popups;

public enum UiMessageBoardButtonType
{
    None = 0,
    Ok = 1,
    No = 2,
    Confirm = 3,
    Exit = 4,
}
