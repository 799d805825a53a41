using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Framework.UI;

/// <summary>Hands new data to a panel; fails when the panel is gone by the time it runs.</summary>
public sealed class UpdatePanelCommand : PanelCommand
{
    private readonly UIPanelData? m_data;

    public UpdatePanelCommand(UIPanel panel, UIPanelData? data)
    {
        Panel = panel ?? throw new ArgumentNullException(nameof(panel));
        PanelId = panel.PanelId;
        m_data = data;
    }

    protected override void Start()
    {
        if (Panel!.IsDestroyed || Panel.IsMarkedForDestroy)
        {
            Complete(false);
            return;
        }

        Panel.UpdatePanel(m_data);
        Complete(true);
    }
}
