using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Framework.Commands;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Framework.UI;
using TinyHavoc.Game.Framework.UI.Loading;

namespace TinyHavoc.Game.Framework.Modules;

/// <summary>
/// Hides a module (and unloads it when its configuration says so). <see cref="ModulesController.HideModule(Module)"/>
/// makes and starts it; in that frame the caller may chain the next screen: <see cref="AndShowModule"/> shows a
/// module first and hides the old one after it, <see cref="AndShowPanel"/> shows a panel. Whichever comes first
/// hides the old module: the loading visual coming up (so it vanishes behind the loading screen) or its own step.
/// </summary>
public sealed class HideModuleOperation : Operation
{
    private readonly Module? m_module;
    private readonly ModulesController m_controller;
    private readonly UILoadingAwaiter m_loadingAwaiter;
    private readonly MacroCommandsFactory m_macroFactory;
    private readonly ActionCommandFactory m_actionFactory;
    private readonly ShowModuleOperationFactory m_showFactory;
    private MacroCommand? m_sequence;
    private bool m_hideRan;
    private bool m_listening;
    private bool m_waitsForPanel;
    private bool m_panelLoaded;

    public HideModuleOperation(Module? module, ModulesController controller, UILoadingAwaiter loadingAwaiter,
        MacroCommandsFactory macroFactory, ActionCommandFactory actionFactory, ShowModuleOperationFactory showFactory)
    {
        m_module = module;
        m_controller = controller;
        m_loadingAwaiter = loadingAwaiter;
        m_macroFactory = macroFactory;
        m_actionFactory = actionFactory;
        m_showFactory = showFactory;
        m_loadingAwaiter.LoadingVisualShow += OnLoadingVisualShow;
        m_listening = true;
        m_sequence = NewSequence();
        m_sequence.Add(HideStep());
    }

    public Module? Module => m_module;

    /// <summary>Shows <paramref name="moduleName"/> before the old module goes; false (and nothing changes) when it may not be shown.</summary>
    public bool AndShowModule(string moduleName, AbstractArgs? args)
    {
        ThrowIfStarted(nameof(AndShowModule));
        if (!m_controller.IsCanShow(moduleName, args))
        {
            return false;
        }

        var show = m_showFactory.Create(moduleName, args);
        m_sequence = NewSequence();
        m_sequence.Add(show.Command);
        m_sequence.Add(HideStep());
        m_waitsForPanel = false;
        return true;
    }

    /// <summary>
    /// Shows a panel in place of the module. While the panel's template is still loading, the module goes and the
    /// operation succeeds once the template has loaded; otherwise the panel command runs, then the module goes.
    /// </summary>
    public void AndShowPanel(string panelGuid, UIPanelData? data, DiContainer? injectContainer, Action? showAction, bool showInstance)
    {
        ThrowIfStarted(nameof(AndShowPanel));
        m_sequence = NewSequence();
        var command = UiManager.ShowPanel(panelGuid, data, injectContainer, showAction, showInstance);
        if (command is ShowPanelCommand { PanelLoaded: false } show)
        {
            m_waitsForPanel = true;
            show.PanelLoadedEvent += _ => OnPanelLoaded();
            show.Completed += (_, result) =>
            {
                if (!result && !m_panelLoaded)
                {
                    Finish(false);
                }
            };
            return;
        }

        m_waitsForPanel = false;
        m_sequence.Add(command);
        m_sequence.Add(HideStep());
    }

    protected override void Start()
    {
        if (m_waitsForPanel)
        {
            if (m_panelLoaded)
            {
                Finish(true);
            }

            return;
        }

        var sequence = m_sequence!;
        sequence.Completed += OnSequenceCompleted;
        sequence.Execute();
    }

    private MacroCommand NewSequence() => m_macroFactory.Create(MacroCommandType.Sequence)!;

    private ActionCommand HideStep() => m_actionFactory.Create(done =>
    {
        HideTheModule();
        done(true);
    });

    private void HideTheModule()
    {
        if (m_hideRan)
        {
            return;
        }

        m_hideRan = true;
        if (m_module != null && !m_module.IsDestroyed && m_module.IsShowed.CurrentValue)
        {
            m_module.Hide();
            m_controller.Loader.TryUnloadModule(m_module);
        }
    }

    private void OnLoadingVisualShow()
    {
        StopListening();
        HideTheModule();
    }

    private void OnPanelLoaded()
    {
        HideTheModule();
        m_panelLoaded = true;
        if (IsStarted)
        {
            Finish(true);
        }
    }

    private void OnSequenceCompleted(ICommand command, bool result)
    {
        command.Completed -= OnSequenceCompleted;
        Finish(result);
    }

    private void Finish(bool result)
    {
        StopListening();
        m_sequence = null;
        Complete(result);
    }

    private void StopListening()
    {
        if (m_listening)
        {
            m_listening = false;
            m_loadingAwaiter.LoadingVisualShow -= OnLoadingVisualShow;
        }
    }

    public override string ToString() => $"HideModuleOperation '{m_module?.TypeName}'";
}
