using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.Modules;
using TinyHavoc.Game.Framework.UI;
using GamePanels = TinyHavoc.Game.Gameflow.UIPanels;

namespace TinyHavoc.Game.Progress.Shop;

/// <summary>
/// The menu's shop button (<see cref="ShopButtonTemplate"/> builds it). A click hides every game panel that is
/// shown, opens the module "ShopModule" on its first tab, and when that module hides shows again the panels it
/// hid. A shop that may not be shown gives the panels back at once. The menu panel holding the button is among
/// those hidden, and a hidden panel is destroyed: the wait for the shop's hide outlives the button's object.
/// </summary>
public sealed class ShopButton : Behaviour
{
    [Inject]
    private ModulesController m_modulesController = null!;

    [Inject]
    private UIManager m_panelManager = null!;

    private readonly List<string> m_shownPanelsIds = new();
    private Button? m_button;
    private bool m_isWaitingHide;

    /// <summary>The button clicked; the one on the same object unless set.</summary>
    public Button Button
    {
        get => m_button ??= GameObject.GetComponent<Button>() ?? throw new InvalidOperationException($"ShopButton on {GameObject.Name} has no button.");
        set => m_button = value;
    }

    /// <summary>The panels the last click hid, in the order it hid them.</summary>
    public IReadOnlyList<string> ShownPanelsIds => m_shownPanelsIds;

    protected override void OnEnable() => Button.OnClick.AddListener(OnClick);

    protected override void OnDisable() => Button.OnClick.RemoveListener(OnClick);

    private void OnClick()
    {
        if (m_isWaitingHide)
        {
            return;
        }

        foreach (var panelId in GamePanels.All)
        {
            if (m_panelManager.IsShow(panelId))
            {
                m_panelManager.HidePanel(panelId);
                m_shownPanelsIds.Add(panelId);
            }
        }

        m_isWaitingHide = true;
        m_modulesController.OnModuleHideEvent += OnModuleHide;
        if (m_modulesController.TryShowModule(ShopModule.ModuleName, new ShopModule.ShowArgs { StartTab = 0 }) == null)
        {
            RestorePanels();
        }
    }

    // The shop panel hides after its module and gives back the coin panel it showed: the game's panels come back after it.
    private void OnModuleHide(Module module)
    {
        if (module.TypeName != ShopModule.ModuleName)
        {
            return;
        }

        StopWaiting();
        if (m_panelManager.TryGetPanel(UIPanels.ShopPanel) == null)
        {
            RestorePanels();
            return;
        }

        m_panelManager.EventPanelHide += OnPanelHide;
    }

    private void OnPanelHide(string panelId)
    {
        if (panelId == UIPanels.ShopPanel)
        {
            m_panelManager.EventPanelHide -= OnPanelHide;
            RestorePanels();
        }
    }

    private void RestorePanels()
    {
        foreach (var panelId in m_shownPanelsIds)
        {
            m_panelManager.ShowPanel(panelId);
        }

        m_shownPanelsIds.Clear();
    }

    private void StopWaiting()
    {
        if (m_isWaitingHide)
        {
            m_isWaitingHide = false;
            m_modulesController.OnModuleHideEvent -= OnModuleHide;
        }
    }
}
