/*
 * Starts the panel's hide, polls its state once a frame until it reads Hide, then hands the panel
 * to an unload command.
 */
using TinyHavoc.Engine.Injection;

namespace TinyHavoc.Game.Framework.UI;

/// <summary>Plays a panel's hide, then unloads it; completes with the unload's result.</summary>
public sealed class HidePanelCommand : PanelCommand
{
    private readonly bool m_isInstanceAnim;

    [Inject]
    private UnloadPanelCommandFactory m_unloadFactory = null!;

    public HidePanelCommand(UIPanel panel, bool isInstanceAnim)
    {
        Panel = panel ?? throw new ArgumentNullException(nameof(panel));
        PanelId = panel.PanelId;
        m_isInstanceAnim = isInstanceAnim;
    }

    protected override void Start()
    {
        EveryFrameUntil(CheckHidden);
        Panel!.HidePanel(m_isInstanceAnim);
    }

    private bool CheckHidden()
    {
        if (Panel!.State != PanelState.Hide)
        {
            return false;
        }

        // Returning true right after starting the unload ends the polling, so the unload is
        // created once; this command completes later, when the unload does.
        var unload = m_unloadFactory.Create(Panel);
        unload.Completed += (_, result) => Complete(result);
        unload.Execute();
        return true;
    }
}
