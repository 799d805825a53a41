/*
 * Carries a dialogue popup's message and its two buttons, which start as separate, non-null
 * instances.
 */
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Framework.UI.Popups;

public sealed class DialoguePopupPanelData : UIPanelData
{
    public string Message { get; set; } = string.Empty;

    public UiMessageBoardButton ConfirmButton { get; set; } = new();

    public UiMessageBoardButton DeclineButton { get; set; } = new();
}
