using TinyHavoc.Engine.UI;

namespace TinyHavoc.Game.Framework.UI.Popups;

/// <summary>A message and one button; a click runs the button's action, then hides the popup.</summary>
public sealed class ConfirmPopupPanel : ButtonPopupPanel<ConfirmPopupPanelData>
{
    private PopupButtonView? m_button;

    public Text MessageText { get; set; } = null!;

    public Button Button { get; set; } = null!;

    public Text ButtonLabel { get; set; } = null!;

    protected override void Awake() => m_button = new PopupButtonView(Button, ButtonLabel, OnButtonClicked);

    protected override void Refresh()
    {
        MessageText.Content = Data?.Message ?? string.Empty;
        m_button!.Show(Data?.Button);
    }
}
