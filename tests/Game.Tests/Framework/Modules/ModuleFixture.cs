using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Game.Framework.Boot;
using TinyHavoc.Game.Framework.Commands;
using TinyHavoc.Game.Framework.Modules;
using TinyHavoc.Game.Framework.UI;
using TinyHavoc.Game.Progress.Storage;
using TinyHavoc.Game.Tests.Framework.UI;
using static TinyHavoc.Game.Tests.Framework.Modules.FixtureModules;

namespace TinyHavoc.Game.Tests.Framework.Modules;

/// <summary>
/// The panel fixture's world with the module system installed as the boot installs it, over the given module
/// configurations, and a catalogue of module templates: <see cref="MenuKey"/> (a <see cref="MenuModule"/>),
/// <see cref="LevelKey"/> (a <see cref="LevelModule"/>) and <see cref="ShopKey"/> (a <see cref="ShopModule"/>
/// with its UI, whose start panel is <see cref="ShopStartPanel"/> unless <see cref="ShopPanelKey"/> is changed),
/// and the scene "ShopScene" holding the same shop. The storage runs over <see cref="Preferences"/>, and each
/// configuration's installer runs as the boot runs it. <see cref="Events"/> records the controller's events.
/// </summary>
internal sealed class ModuleFixture
{
    public const string MenuKey = "000000000000000000000000000a0001";
    public const string LevelKey = "000000000000000000000000000a0002";
    public const string ShopKey = "000000000000000000000000000a0003";
    public const string MissingKey = "000000000000000000000000000bad00";
    public const string ShopStartPanel = "000000000000000000000000000b0001";
    public const string ShopScene = "ShopScene";

    private readonly ModuleConfigs m_configs;
    private readonly Action<DiContainer>? m_install;

    public ModuleFixture(params LoadingModuleConfig[] configs)
        : this(null, configs)
    {
    }

    public ModuleFixture(Action<AssetCatalog>? addTemplates, params LoadingModuleConfig[] configs)
        : this(addTemplates, null, configs)
    {
    }

    /// <param name="install">Adds bindings after the module system's, before the container initialises.</param>
    public ModuleFixture(Action<AssetCatalog>? addTemplates, Action<DiContainer>? install, params LoadingModuleConfig[] configs)
    {
        m_configs = new ModuleConfigs(configs);
        m_install = install;
        Panels = new PanelFixture(catalog =>
        {
            catalog.Add(MenuKey, nameof(MenuModule), () => ModuleTemplate<MenuModule>(root => Built.Add(root)));
            catalog.Add(LevelKey, nameof(LevelModule), () => ModuleTemplate<LevelModule>(root => Built.Add(root)));
            catalog.Add(ShopKey, nameof(ShopModule), () => ModuleTemplate<ShopModule>(BuildShop));
            catalog.Add(ShopScene, ShopScene, () => new Template(ShopScene, BuildShop));
            PanelFixture.AddPanel<UIPanel>(catalog, ShopStartPanel, 2);
            addTemplates?.Invoke(catalog);
        }, Install);
        Controller = Panels.Container.Resolve<ModulesController>();
        Controller.ModuleAddedEvent += module => Events.Add("added " + module.TypeName);
        Controller.ModuleRemoveEvent += module => Events.Add("removed " + module.TypeName);
        Controller.OnModuleShowEvent += module => Events.Add("show " + module.TypeName);
        Controller.OnModuleHideEvent += module => Events.Add("hide " + module.TypeName);
    }

    public PanelFixture Panels { get; }

    public ModulesController Controller { get; }

    public ModulesContainer Registry => Controller.Container;

    public UIManager Manager => Panels.Manager;

    public MemoryLogSink Log => Panels.Log;

    public List<string> Events { get; } = new();

    public MemoryPreferences Preferences { get; } = new();

    /// <summary>Roots of every module template built so far.</summary>
    public List<GameObject> Built { get; } = new();

    /// <summary>The shop UI's start panel key; empty for none.</summary>
    public string ShopPanelKey { get; set; } = ShopStartPanel;

    public AssetProvider Assets => Panels.Container.Resolve<AssetProvider>();

    public void Step(int frames = 1) => Panels.Host.Step(frames);

    public void RunFor(float seconds) => Panels.Host.RunFor(seconds);

    /// <summary>Loads the module's context (not its assets), as the boot does for start modules, and waits for it.</summary>
    public T Load<T>() where T : Module
    {
        var name = typeof(T).Name;
        var config = Controller.Loader.GetLoadModuleConfig(name)!;
        var command = Panels.Container.Resolve<LoadModuleByConfigCommandFactory>().Create(config, false);
        command.Execute();
        Assert.True(Panels.Host.RunUntil(() => Registry.TryGetModule(name) != null, 1f));
        return (T)Registry.GetModule(name);
    }

    public T Module<T>() where T : Module => (T)Registry.GetModule(typeof(T).Name);

    /// <summary>A module template: a root with an object context, the prefab installer and the module; <paramref name="build"/> adds the rest.</summary>
    public static Template ModuleTemplate<T>(Action<GameObject>? build = null) where T : Module, new() =>
        new(typeof(T).Name, root =>
        {
            root.AddComponent<GameObjectContext>();
            root.AddComponent<PrefabModuleInstaller>();
            root.AddComponent<T>();
            build?.Invoke(root);
        });

    private void BuildShop(GameObject root)
    {
        if (root.GetComponent<ShopModule>() == null)
        {
            root.AddComponent<ShopModule>();
        }

        var ui = root.World.CreateObject("ShopUi", root.Transform).AddComponent<ShopModuleUi>();
        ui.StartPanelRef = new PanelAssetReference(ShopPanelKey);
        Built.Add(root);
    }

    private void Install(DiContainer container)
    {
        var log = container.Resolve<ILog>();
        container.BindInstance<MacroCommandsFactory>(new CustomMacroCommandsFactory(() => new SequenceCommand(log), () => new ParallelCommand(log)));
        container.Bind<ActionCommandFactory>().AsSingle();
        container.BindInstance<IModuleConfigs>(m_configs);
        container.BindInstance<IWaitersController>(new NoWaiters());
        container.BindInstance<IPreferences>(Preferences);
        container.BindInstance(new GameJson(new JsonTypeRegistry()));
        container.Install(new StorageInstaller());
        container.Install(new ModulesInstaller());
        foreach (var config in m_configs.Configs)
        {
            config.InstallBindings(container);
        }

        m_install?.Invoke(container);
    }

    private sealed class ModuleConfigs(IReadOnlyList<LoadingModuleConfig> configs) : IModuleConfigs
    {
        public LoadingModuleConfig? MainModuleConfig => configs.Count > 0 ? configs[0] : null;

        public IReadOnlyList<LoadingModuleConfig> Configs => configs;
    }

    private sealed class NoWaiters : IWaitersController
    {
        public AbstractCommand GetWaitersLoader() => new ActionCommand(done => done(true));
    }
}
