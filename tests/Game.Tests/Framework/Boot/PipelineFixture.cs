using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Framework.Boot;
using TinyHavoc.Game.Framework.Commands;
using TinyHavoc.Game.Framework.Modules;
using TinyHavoc.Game.Framework.UI;
using TinyHavoc.Game.Framework.UI.Loading;

namespace TinyHavoc.Game.Tests.Framework.Boot;

/// <summary>
/// The whole boot on a small scale: a project context with the panels, a loader configuration naming
/// <see cref="HoldingModule"/> (loaded at start) and optionally as the main module, an optional waiter that
/// completes when the test opens it, and the first scene with its loading controller.
/// </summary>
internal sealed class PipelineFixture
{
    public const string ModuleKey = "0000000000000000000000000000b007";

    public PipelineFixture(bool useQuontaLoadings, bool withMainModule = true, bool withWaiter = false)
    {
        Boot.Catalog.Add(ModuleKey, "HoldingModulePrefab", () => new Template(nameof(HoldingModule), root =>
        {
            root.AddComponent<GameObjectContext>();
            root.AddComponent<PrefabModuleInstaller>();
            root.AddComponent<HoldingModule>();
        }));
        Boot.Catalog.Add(nameof(HoldingModule), nameof(HoldingModule), () => Boot.Read<LoadingModuleConfig>(
            $$"""{ "m_name": "HoldingModule", "m_loadMode": "LoadOnStart", "m_moduleRef": { "m_assetKey": "{{ModuleKey}}" } }"""));
        Boot.Catalog.Add<Waiting>("Gate", "Gate", () => Gate);
        LoadingPanelTemplate.Register(Boot.Catalog);
        var core = Boot.Read<CoreLoaderConfigs>(withWaiter ? """{ "m_waiters": ["Gate"] }""" : "{}");
        var loader = Boot.Read<LoaderConfigs>(withMainModule
            ? """{ "m_mainModuleConfig": "HoldingModule", "m_configs": ["HoldingModule"] }"""
            : """{ "m_configs": ["HoldingModule"] }""");
        Boot.Project.Installers.Add(new UIInstaller(UIManagerTemplate.Create(), new CoreUIConfig()));
        Boot.Run([core, loader], container =>
        {
            container.BindInstance(new AssetProvider(container.World, Boot.Catalog));
            container.BindInstance(Holder);
        });
        Controller = LoadingScene.Build(Boot.Host.World, useQuontaLoadings);
        FirstScene = Controller.FirstScene!;
    }

    public BootFixture Boot { get; } = new();

    public GateWaiting Gate { get; } = new();

    /// <summary>While set, the module keeps the loading screen up.</summary>
    public LoadingHold Holder { get; } = new();

    public LoadingController Controller { get; }

    public Scene FirstScene { get; }

    public ModulesController Modules => Boot.Container.Resolve<ModulesController>();

    public HoldingModule? Module => Modules.Container.TryGetModule(nameof(HoldingModule)) as HoldingModule;

    /// <summary>Steps until the boot is done (at most <paramref name="frames"/>), calling <paramref name="eachFrame"/> after every step.</summary>
    public void RunToEnd(int frames = 600, Action? eachFrame = null)
    {
        for (var i = 0; i < frames && Controller.Stage != BootStage.Done; i++)
        {
            Boot.Host.Step();
            eachFrame?.Invoke();
        }
    }

    public sealed class LoadingHold
    {
        public bool Hold { get; set; }
    }

    /// <summary>A module that keeps the loading screen up while the fixture's hold is set.</summary>
    public sealed class HoldingModule : Module, LoadingController.ILoadingWaiter
    {
        [Inject]
        private LoadingHold m_hold = null!;

        public bool NeedWaitLoadingScreen() => m_hold.Hold;
    }

    /// <summary>A waiter whose command completes, with <see cref="Result"/>, once the test opens it.</summary>
    public sealed class GateWaiting : Waiting
    {
        private readonly Gated m_command = new();

        public bool Result { get; set; } = true;

        public bool WasAsked { get; private set; }

        public override AbstractCommand GetWaiter()
        {
            WasAsked = true;
            return m_command;
        }

        public void Open() => m_command.Open(Result);

        private sealed class Gated : AbstractCommand
        {
            private bool m_started;
            private bool? m_result;

            public override void Execute()
            {
                m_started = true;
                Finish();
            }

            public void Open(bool result)
            {
                m_result = result;
                Finish();
            }

            private void Finish()
            {
                if (m_started && m_result is { } result && !IsCompleted)
                {
                    OnCompleted(result);
                }
            }
        }
    }
}
