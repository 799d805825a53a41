using R3;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Game.Framework.Boot;
using TinyHavoc.Game.Framework.Commands;
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Framework.Modules;

/// <summary>
/// The one way to show and hide modules. Other code calls <see cref="TryShowModule(string, AbstractArgs)"/> and
/// <see cref="HideModule(string)"/>; the boot takes <see cref="GetWaitersLoader"/> and <see cref="GetModulesLoader"/>;
/// each module context's registration calls <see cref="AddModuleFromContainer"/> when it starts and
/// <see cref="RemoveModule"/> when it is torn down. The events follow the registry and the modules' shown state.
/// </summary>
public sealed class ModulesController
{
    public const string ManyModulesMessage = "Found many modules for ";

    private readonly IModuleConfigs m_configs;
    private readonly IWaitersController m_waiters;
    private readonly SignalBus m_signalBus;
    private readonly ShowModuleOperationFactory m_showFactory;
    private readonly HideModuleOperationFactory m_hideFactory;
    private readonly ILog m_log;
    private readonly Dictionary<Module, IDisposable> m_showedSubscriptions = new();

    public ModulesController(ModulesContainer container, ModulesLoader loader, IModuleConfigs configs, IWaitersController waiters,
        SignalBus signalBus, ShowModuleOperationFactory showFactory, HideModuleOperationFactory hideFactory, ILog log)
    {
        Container = container;
        Loader = loader;
        m_configs = configs;
        m_waiters = waiters;
        m_signalBus = signalBus;
        m_showFactory = showFactory;
        m_hideFactory = hideFactory;
        m_log = log;
    }

    public event Action<Module>? ModuleAddedEvent;

    public event Action<Module>? ModuleRemoveEvent;

    public event Action<Module>? OnModuleShowEvent;

    public event Action<Module>? OnModuleHideEvent;

    public ModulesContainer Container { get; }

    public ModulesLoader Loader { get; }

    public LoadingModuleConfig? MainModuleConfig => m_configs.MainModuleConfig;

    /// <summary>Starts showing the module (at the end of this frame); null, and nothing shown, when it may not be shown.</summary>
    public ShowModuleOperation? TryShowModule(string moduleName, AbstractArgs? args)
    {
        if (!IsCanShow(moduleName, args))
        {
            return null;
        }

        var operation = m_showFactory.Create(moduleName, args);
        operation.Execute();
        m_signalBus.Fire(new ShowModuleSignal(operation, moduleName));
        return operation;
    }

    public ShowModuleOperation? TryShowModule(LoadingModuleConfig config, AbstractArgs? args)
    {
        ArgumentNullException.ThrowIfNull(config);
        return TryShowModule(config.Name, args);
    }

    /// <summary>False when no configuration has the name, else what its validator says.</summary>
    public bool IsCanShow(string moduleName, AbstractArgs? args) => Loader.GetLoadModuleConfig(moduleName)?.IsCanShow(args) ?? false;

    /// <exception cref="KeyNotFoundException">No module of that name is registered.</exception>
    public HideModuleOperation HideModule(string moduleName) => HideModule(Container.GetModule(moduleName));

    /// <summary>Starts hiding the module (at the end of this frame); chain the next screen on the operation in this frame.</summary>
    public HideModuleOperation HideModule(Module module)
    {
        ArgumentNullException.ThrowIfNull(module);
        var operation = m_hideFactory.Create(module);
        operation.Execute();
        m_signalBus.Fire(new HideModuleSignal(operation, module.TypeName));
        return operation;
    }

    public void UnloadModule(Module module) => Loader.TryUnloadModule(module);

    public AbstractCommand GetModulesLoader(bool onStart) => Loader.GetModulesLoader(onStart);

    public AbstractCommand GetWaitersLoader() => m_waiters.GetWaitersLoader();

    /// <summary>Registers the module of a context's container, with its view and UI when it has them.</summary>
    public void AddModuleFromContainer(DiContainer container)
    {
        ArgumentNullException.ThrowIfNull(container);
        var modules = container.ResolveAll<Module>();
        if (modules.Count == 0)
        {
            m_log.Error("ModulesController: AddModuleFromContainer: no module in container " + container.GetHashCode());
            return;
        }

        if (modules.Count > 1)
        {
            m_log.Error(ManyModulesMessage + container.GetHashCode() + " that: " + string.Join(", ", modules));
        }

        var module = modules[0];
        var record = new Container(module, container.TryResolve<ModuleViewBase>(), container.TryResolve<DependedUiBase>());
        Container.Add(container, record);
        m_showedSubscriptions[module] = module.IsShowed.Skip(1).Subscribe(showed =>
        {
            if (showed)
            {
                OnModuleShowEvent?.Invoke(module);
            }
            else
            {
                OnModuleHideEvent?.Invoke(module);
            }
        });
        ModuleAddedEvent?.Invoke(module);
    }

    public void RemoveModule(DiContainer container)
    {
        var module = Container.GetModule(container);
        if (module == null)
        {
            return;
        }

        ModuleRemoveEvent?.Invoke(module);
        if (m_showedSubscriptions.Remove(module, out var subscription))
        {
            subscription.Dispose();
        }

        Container.Remove(container, Container.GetContainer(module)!);
    }
}
