/*
 * Shows a message and two buttons from its data. Awake wraps each button in a view, and the base
 * class calls Refresh on Initialize and UpdatePanel to push data into them, so Awake must come
 * first.
 */
using TinyHavoc.Engine.UI;

namespace TinyHavoc.Game.Framework.UI.Popups;

/// <summary>A message with a confirm and a decline button; each click runs its action, then hides the popup.</summary>
public sealed class DialoguePopupPanel : ButtonPopupPanel<DialoguePopupPanelData>
{
    private PopupButtonView? m_confirm;
    private PopupButtonView? m_decline;

    public Text MessageText { get; set; } = null!;

    public Button ConfirmButton { get; set; } = null!;

    public Text ConfirmLabel { get; set; } = null!;

    public Button DeclineButton { get; set; } = null!;

    public Text DeclineLabel { get; set; } = null!;

    protected override void Awake()
    {
        // Each view keeps its label's present text as the default name, so it is made before
        // Refresh rewrites the label.
        m_confirm = new PopupButtonView(ConfirmButton, ConfirmLabel, OnButtonClicked);
        m_decline = new PopupButtonView(DeclineButton, DeclineLabel, OnButtonClicked);
    }

    protected override void Refresh()
    {
        MessageText.Content = Data?.Message ?? string.Empty;
        m_confirm!.Show(Data?.ConfirmButton);
        m_decline!.Show(Data?.DeclineButton);
    }
}
