using TinyHavoc.Engine.Logging;
using TinyHavoc.Game.Framework.Commands;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Framework.UI;
using TinyHavoc.Game.Framework.UI.Loading;

namespace TinyHavoc.Game.Framework.Modules;

/// <summary>
/// Shows a module behind the loading panel, in four steps: show the loading panel; load the module; wait until
/// the loading panel may go and hide it (unless <see cref="DontHideLoading"/>); show the module if it may still
/// be shown. A failed load takes the loading panel down too, so nobody is left behind a spinner.
/// <see cref="ModulesController.TryShowModule(string, AbstractArgs)"/> makes and starts it; a hide operation
/// borrows its <see cref="Command"/> to show the next module.
/// </summary>
public sealed class ShowModuleOperation : Operation
{
    private readonly string m_moduleName;
    private readonly AbstractArgs? m_args;
    private readonly ModulesController m_controller;
    private readonly UILoadingAwaiter m_loadingAwaiter;
    private readonly ILog m_log;
    private bool m_hideLoading = true;
    private bool m_loadingHidden;
    private BaseModule? m_module;

    public ShowModuleOperation(string moduleName, AbstractArgs? args, ModulesController controller, UILoadingAwaiter loadingAwaiter,
        MacroCommandsFactory macroFactory, ActionCommandFactory actionFactory, ILog log)
    {
        m_moduleName = moduleName ?? throw new ArgumentNullException(nameof(moduleName));
        m_args = args;
        m_controller = controller;
        m_loadingAwaiter = loadingAwaiter;
        m_log = log;
        Command = macroFactory.Create(MacroCommandType.Sequence)!;
        Command.Add(actionFactory.Create(ShowLoading));
        Command.Add(actionFactory.Create(LoadModule));
        Command.Add(actionFactory.Create(HideLoadingStep));
        Command.Add(actionFactory.Create(ShowModule));
    }

    public string ModuleName => m_moduleName;

    /// <summary>The four steps.</summary>
    public MacroCommand Command { get; }

    /// <summary>Leaves the loading panel up after the module is shown; call it in the frame the operation was made.</summary>
    public void DontHideLoading()
    {
        ThrowIfStarted(nameof(DontHideLoading));
        m_hideLoading = false;
    }

    protected override void Start()
    {
        Command.Completed += OnCommandCompleted;
        Command.Execute();
    }

    private void OnCommandCompleted(ICommand command, bool result)
    {
        command.Completed -= OnCommandCompleted;
        Complete(result);
    }

    private void ShowLoading(Action<bool> done)
    {
        UiManager.ShowPanel(UIPanels.LoadingPanel, null, null, null, false);
        done(true);
    }

    private void LoadModule(Action<bool> done) =>
        m_controller.Loader.GetModuleLoader(m_moduleName, m_args, (result, module) =>
        {
            if (!result)
            {
                m_log.Error($"ShowModuleOperation: module '{m_moduleName}' failed to load.");
                if (m_hideLoading)
                {
                    HideLoading(null);
                }

                done(false);
                return;
            }

            m_module = module;
            done(true);
        }).Execute();

    private void HideLoadingStep(Action<bool> done)
    {
        if (m_hideLoading)
        {
            HideLoading(() => done(true));
        }
        else
        {
            done(true);
        }
    }

    private void HideLoading(Action? hidden)
    {
        if (m_loadingHidden)
        {
            hidden?.Invoke();
            return;
        }

        m_loadingHidden = true;
        m_loadingAwaiter.Wait(() =>
        {
            UiManager.HidePanel(UIPanels.LoadingPanel, null, false);
            hidden?.Invoke();
        });
    }

    private void ShowModule(Action<bool> done)
    {
        if (m_module == null || !m_controller.IsCanShow(m_moduleName, m_args))
        {
            m_log.Error($"ShowModuleOperation: module '{m_moduleName}' may not be shown.");
            done(false);
            return;
        }

        m_module.Show(null);
        done(true);
    }

    public override string ToString() => $"ShowModuleOperation '{m_moduleName}'";
}
