/*
 * Runs a show command and a hide command of its own to swap two panels. Start creates the show and
 * attaches its handlers, then executes it; the show's load event creates and executes the hide, so
 * from there the two run side by side. Completion follows the show alone, and the hide's result is
 * not observed.
 */
using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Framework.UI;

/// <summary>
/// Shows one panel in place of another: the old panel starts hiding once the new one's template has loaded;
/// completes with the show's result.
/// </summary>
public sealed class ChangePanelCommand : PanelCommand
{
    private readonly UIPanel m_hidingPanel;
    private readonly UIPanelData? m_data;
    private readonly DiContainer m_container;
    private readonly bool m_isInstanceAnim;

    [Inject]
    private ShowPanelCommandFactory m_showFactory = null!;

    [Inject]
    private HidePanelCommandFactory m_hideFactory = null!;

    public ChangePanelCommand(UIPanel hidingPanel, string showingPanelId, UIPanelData? data, DiContainer container, bool isInstanceAnim)
    {
        m_hidingPanel = hidingPanel ?? throw new ArgumentNullException(nameof(hidingPanel));
        PanelId = showingPanelId ?? throw new ArgumentNullException(nameof(showingPanelId));
        m_data = data;
        m_container = container ?? throw new ArgumentNullException(nameof(container));
        m_isInstanceAnim = isInstanceAnim;
    }

    public UIPanel HidingPanel => m_hidingPanel;

    protected override void Start()
    {
        // Both inner commands get the same m_isInstanceAnim, so the swap is instant or animated on
        // both sides.
        var show = m_showFactory.Create(PanelId, Manager.UiCamera, m_data, m_container, m_isInstanceAnim);
        show.PanelLoadedEvent += _ => m_hideFactory.Create(m_hidingPanel, m_isInstanceAnim).Execute();
        show.Completed += (_, result) =>
        {
            // Assigned before Complete, so whoever listens for completion already finds the new
            // panel in Panel.
            Panel = show.Panel;
            Complete(result);
        };
        show.Execute();
    }
}
