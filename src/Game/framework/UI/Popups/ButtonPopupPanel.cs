using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Framework.UI.Popups;

/// <summary>A popup of buttons: shown or updated, it redraws from its data; a click hides it once.</summary>
public abstract class ButtonPopupPanel<T> : UIMessageBoard<T> where T : UIPanelData
{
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

    /// <summary>Draws the message and the buttons from <see cref="UiPanel{T}.Data"/>.</summary>
    protected abstract void Refresh();

    // A click while the popup is already hiding must not run its action twice.
    protected void OnButtonClicked()
    {
        if (State is PanelState.Show or PanelState.Showing)
        {
            InvokeHidePanel();
        }
    }
}
