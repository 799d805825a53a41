/*
 * Carries a confirm popup's message and button, both starting out non-null.
 */
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Framework.UI.Popups;

public sealed class ConfirmPopupPanelData : UIPanelData
{
    public string Message { get; set; } = string.Empty;

    public UiMessageBoardButton Button { get; set; } = new();
}
