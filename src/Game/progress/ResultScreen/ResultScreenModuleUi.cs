using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Game.Framework.Commands;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Framework.Modules;
using TinyHavoc.Game.Framework.UI;

namespace TinyHavoc.Game.Progress.ResultScreen;

/// <summary>
/// Walks the result screen's sequence (<see cref="ResultScreenConfig"/>) while the module is shown: the result,
/// lose or restart panel for a <see cref="ResultScreenType.Result"/> entry, other modules and panels in turn, each
/// starting as the one before it goes. When the sequence is done it hides the module and sends the game flow
/// back to the menu; a level restart or a return to the menu requested elsewhere hides the module too.
/// </summary>
public sealed class ResultScreenModuleUi : ModuleUiWithArgs<ResultScreenModule, SessionArgs>
{
    public const string ModuleName = nameof(ResultScreenModule);

    private readonly Queue<ResultScreenItem> m_screenQueue = new();
    private ResultScreenItem? m_currentResultScreenItem;
    private SignalSubscription? m_hideModuleSubscription;
    private SignalSubscription? m_startHidePanelSubscription;
    private string? m_awaitedPanelId;
    private bool m_listeningLevel;
    // The module's own screens: a restart or a return to the menu asked elsewhere must not leave one over the game.
    private static readonly string[] s_screenPanels = [UIPanels.ResultPanel, UIPanels.LosePanel, UIPanels.RestartPanel];

    private bool m_hideRequested;
    private bool m_hideWhenShown;

    [Inject]
    private ILevelExit m_levelExit = null!;

    [Inject]
    private ILevelResult m_levelResult = null!;

    [Inject]
    private ResultScreenConfig m_config = null!;

    [Inject]
    private ModulesController m_modules = null!;

    [Inject]
    private HideLoadingOperationFactory m_hideLoadingFactory = null!;

    public ResultScreenItem? CurrentResultScreenItem => m_currentResultScreenItem;

    private bool IsWin => Args?.IsWin ?? false;

    /// <summary>
    /// Shows the next entry that applies to the level's outcome, chained onto <paramref name="hide"/> (the module
    /// being left) when one is given; the operation that shows the next module, or null.
    /// </summary>
    public Operation? ShowNextScreen(HideModuleOperation? hide)
    {
        while (m_screenQueue.Count > 0)
        {
            var item = m_screenQueue.Dequeue();
            m_currentResultScreenItem = item;
            if (!item.AppliesTo(IsWin))
            {
                Log("Not show  " + item);
                hide = null;
                continue;
            }

            Log("ShowNextScreen " + item);
            switch (item.ResultType)
            {
                case ResultScreenType.Module:
                    var operation = ShowModule(item.ModuleName, hide);
                    if (operation != null)
                    {
                        return operation;
                    }

                    continue;
                case ResultScreenType.UiPanel:
                    ShowUiPanel(item.PanelReference.PanelId);
                    return null;
                default:
                    ShowResult(hide);
                    return null;
            }
        }

        m_currentResultScreenItem = null;
        Log("Queue 0 ");
        HideModuleIfShown();
        m_levelExit.OnReturnToMenu();
        return null;
    }

    protected override void OnInit()
    {
        base.OnInit();
        Log("OnInit ");
    }

    // The start panel of other module UIs is replaced by the sequence: each screen reports the module shown.
    protected override void OnShow()
    {
        Log("OnShow ");
        m_hideRequested = false;
        m_hideWhenShown = false;
        m_levelResult.OnLevelRestartEvent += HideModuleIfShown;
        m_levelExit.OnReturnToMenuEvent += HideModuleIfShown;
        m_listeningLevel = true;
        m_screenQueue.Clear();
        foreach (var item in m_config.ResultScreenItems)
        {
            if (item.ResultType != ResultScreenType.Undefined)
            {
                m_screenQueue.Enqueue(item);
            }
        }

        ShowNextScreen(null);
    }

    // The subscriptions go first: the result panel's hide must not move a sequence that is over.
    protected override void OnHide()
    {
        m_screenQueue.Clear();
        m_currentResultScreenItem = null;
        DropSubscriptions();
        // A hide also stops a screen still on its way.
        foreach (var panelId in s_screenPanels)
        {
            UiManager.HidePanel(panelId);
        }
    }

    protected override void OnDeInit() => DropSubscriptions();

    private Operation? ShowModule(string moduleName, HideModuleOperation? hide)
    {
        Operation? operation;
        if (hide != null)
        {
            operation = hide.AndShowModule(moduleName, null) ? hide : null;
        }
        else
        {
            operation = m_modules.TryShowModule(moduleName, null);
        }

        if (operation != null)
        {
            m_hideModuleSubscription?.Dispose();
            m_hideModuleSubscription = SignalBus.Subscribe<HideModuleSignal>(OnHideModule);
        }

        return operation;
    }

    private void ShowUiPanel(string? panelId)
    {
        if (panelId == null)
        {
            ShowNextScreen(null);
            return;
        }

        StopAwaitingPanel();
        m_awaitedPanelId = panelId;
        UiManager.EventPanelHide += OnPanelHidden;
        UiManager.ShowPanel(panelId, null, Container, null, false);
    }

    private void ShowResult(HideModuleOperation? hide)
    {
        if (IsWin)
        {
            ShowResultPanel(hide);
        }
        else if ((Args?.RestartsCount ?? 0) <= 0)
        {
            ShowLosePanel(hide);
        }
        else
        {
            ShowRestartPanel(hide);
        }
    }

    private void ShowLosePanel(HideModuleOperation? hide)
    {
        if (!m_config.ShowLosePanelOnLose)
        {
            ShowResultPanel(hide);
            return;
        }

        ShowPanel(UIPanels.LosePanel, new LosePanelData { EventReturnToMenu = () => ShowResultPanel(null) }, hide);
    }

    private void ShowRestartPanel(HideModuleOperation? hide) =>
        ShowPanel(UIPanels.RestartPanel, new RestartPanelData { EventReturnToMenu = () => ShowResultPanel(null) }, hide);

    private void ShowResultPanel(HideModuleOperation? hide)
    {
        m_startHidePanelSubscription?.Dispose();
        m_startHidePanelSubscription = SignalBus.Subscribe<StartHidePanelSignal>(OnStartHidePanel);
        ShowPanel(UIPanels.ResultPanel, new ResultPanelData(Args ?? new SessionArgs()), hide);
    }

    private void ShowPanel(string panelId, UIPanelData data, HideModuleOperation? hide)
    {
        if (hide != null)
        {
            hide.AndShowPanel(panelId, data, Container, OnPanelShown, false);
        }
        else
        {
            UiManager.ShowPanel(panelId, data, Container, OnPanelShown, false);
        }
    }

    private void OnPanelShown()
    {
        m_hideLoadingFactory.Create().Execute();
        OnUIShowed();
        if (m_hideWhenShown)
        {
            m_hideWhenShown = false;
            HideModuleIfShown();
        }
    }

    private void OnHideModule(HideModuleSignal signal)
    {
        if (m_currentResultScreenItem is not { ResultType: ResultScreenType.Module } item || item.ModuleName != signal.ModuleName)
        {
            return;
        }

        m_hideModuleSubscription?.Dispose();
        m_hideModuleSubscription = null;
        ShowNextScreen(signal.Operation);
    }

    private void OnPanelHidden(string panelId)
    {
        if (panelId != m_awaitedPanelId)
        {
            return;
        }

        StopAwaitingPanel();
        ShowNextScreen(null);
    }

    // The result panel stays up until the next module is shown, so the player never sees an empty screen.
    private void OnStartHidePanel(StartHidePanelSignal signal)
    {
        if (signal.PanelId != UIPanels.ResultPanel)
        {
            return;
        }

        m_startHidePanelSubscription?.Dispose();
        m_startHidePanelSubscription = null;
        var next = ShowNextScreen(null);
        if (next == null)
        {
            return;
        }

        signal.Command.Cancel();
        next.Completed += HideResultPanelAfter;
    }

    private void HideResultPanelAfter(ICommand command, bool result)
    {
        command.Completed -= HideResultPanelAfter;
        UiManager.HidePanel(UIPanels.ResultPanel);
    }

    // Hiding is asked once: the return to the menu at the end of the sequence raises the event this also answers.
    // A restart or a return asked while the first screen is still on its way hides the module once it is up, so
    // the module is never left shown for the next level's result to find.
    private void HideModuleIfShown()
    {
        if (m_hideRequested)
        {
            return;
        }

        if (!Module.IsShowed.CurrentValue)
        {
            m_hideWhenShown = true;
            return;
        }

        m_hideRequested = true;
        m_modules.HideModule(Module);
    }

    private void StopAwaitingPanel()
    {
        if (m_awaitedPanelId != null)
        {
            UiManager.EventPanelHide -= OnPanelHidden;
            m_awaitedPanelId = null;
        }
    }

    private void DropSubscriptions()
    {
        if (m_listeningLevel)
        {
            m_levelResult.OnLevelRestartEvent -= HideModuleIfShown;
            m_levelExit.OnReturnToMenuEvent -= HideModuleIfShown;
            m_listeningLevel = false;
        }

        m_hideModuleSubscription?.Dispose();
        m_hideModuleSubscription = null;
        m_startHidePanelSubscription?.Dispose();
        m_startHidePanelSubscription = null;
        StopAwaitingPanel();
    }

    private void Log(string message) => World.Log.Info(message);
}
