using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Framework.UI.Popups;

/// <summary>A message and one button; a click runs the button's action, then hides the popup.</summary>
public sealed class ConfirmPopupPanel : UIMessageBoard<ConfirmPopupPanelData>
{
    private PopupButtonView? m_button;

    public Text MessageText { get; set; } = null!;

    public Button Button { get; set; } = null!;

    public Text ButtonLabel { get; set; } = null!;

    public override void Initialize(UIPanelData? data)
    {
        base.Initialize(data);
        Refresh();
    }

    public override void UpdatePanel(UIPanelData? data)
    {
        base.UpdatePanel(data);
        Refresh();
    }

    protected override void Awake() => m_button = new PopupButtonView(Button, ButtonLabel, OnButtonClicked);

    private void OnButtonClicked()
    {
        if (State is PanelState.Show or PanelState.Showing)
        {
            InvokeHidePanel();
        }
    }

    private void Refresh()
    {
        MessageText.Content = Data?.Message ?? string.Empty;
        m_button!.Show(Data?.Button);
    }
}
