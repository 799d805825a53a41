/*
 * Tests that a module's installer can add data models and debug helpers to the container, and that
 * the boot loader loads those models before the start modules. MenuInstaller binds MenuModel and
 * MenuCheats; the fixture runs it while its container is being set up. The test resolves both,
 * then executes the boot loader and looks at the preferences before stepping any frames.
 */
using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Framework.Modules;
using TinyHavoc.Game.Progress.Storage;
using static TinyHavoc.Game.Tests.Framework.Modules.FixtureModules;
using Mode = TinyHavoc.Game.Framework.Modules.LoadingModuleConfig.Mode;

namespace TinyHavoc.Game.Tests.Framework.Modules;

public sealed class ModuleInstallerTests
{
    private sealed class MenuRecord
    {
        public int Visits { get; set; }
    }

    private sealed class MenuModel : DataModel<MenuRecord>
    {
    }

    private interface IMenuCheats
    {
        DiContainer Container { get; }
    }

    private sealed class MenuCheats : IMenuCheats
    {
        /// <summary>
        /// Filled by injection after construction, and null until then.
        /// </summary>
        [Inject]
        public DiContainer Container { get; private set; } = null!;
    }

    private sealed class MenuInstaller : ScriptableModuleInstaller
    {
        protected override void InstallModuleBindings()
        {
            BindData<MenuModel>();
            InitDebug<MenuCheats>();
        }
    }

    [Fact]
    public void A_module_installer_binds_its_data_models_for_the_boot_loader_which_loads_them_before_the_start_modules()
    {
        var config = new LoadingModuleConfig(nameof(MenuModule), Mode.All, new ModuleAssetReference(ModuleFixture.MenuKey)) { Installer = new MenuInstaller() };
        var fixture = new ModuleFixture(config);
        var container = fixture.Panels.Container;
        var model = container.Resolve<MenuModel>();
        // Resolving by the concrete class and by DataModel must give one and the same instance.
        Assert.Same(model, Assert.Single(container.ResolveAll<DataModel>()));
        Assert.Same(container, container.Resolve<IMenuCheats>().Container);

        var loader = fixture.Controller.GetModulesLoader(true);
        var results = new CompletionRecorder(loader);
        loader.Execute();
        // Counted before the first stepped frame, so the one entry expected below was written
        // inside Execute; after the steps its timing could no longer be told.
        var storedBeforeModules = fixture.Preferences.Count;
        fixture.Step(5);

        Assert.Equal([true], results.Results);
        Assert.Equal(1, storedBeforeModules);
        Assert.True(model.JustCreate);
        Assert.NotNull(fixture.Registry.TryGetModule(nameof(MenuModule)));
    }
}
