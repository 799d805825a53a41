namespace TinyHavoc.Game.Framework.UI.Popups;

/// <summary>A popup button: its label by type (<see cref="UiMessageBoardButtonType.None"/> keeps the template's) and what a click does.</summary>
public sealed class UiMessageBoardButton
{
    public UiMessageBoardButtonType Type { get; set; }

    public Action? Action { get; set; }
}
