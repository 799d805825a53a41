/*
 * Tests how a configuration brings a module in, from a template or from scenes, and what is left
 * after it is hidden or fails to load. The tests start the work through the fixture's Load,
 * through TryShowModule or through the boot loader, and let simulated time pass. They then check
 * the registry, the scenes, the recorded events or the log. The last test covers only the lookup
 * of a configuration by name.
 */
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Game.Framework.Modules;
using static TinyHavoc.Game.Tests.Framework.Modules.FixtureModules;
using Mode = TinyHavoc.Game.Framework.Modules.LoadingModuleConfig.Mode;

namespace TinyHavoc.Game.Tests.Framework.Modules;

public sealed class ModuleLoadingTests
{
    [Fact]
    public void A_configuration_with_a_template_and_scenes_loads_only_the_template()
    {
        // The template and the scene both hold a shop, so the configuration could be met by
        // either; the scene counter and the context's type tell which one was used.
        var config = new LoadingModuleConfig(nameof(ShopModule), Mode.UnloadOnHide, new ModuleAssetReference(ModuleFixture.ShopKey), new SceneLoadingSettings(ModuleFixture.ShopScene));
        var fixture = new ModuleFixture(config);
        var scenes = 0;
        // Subscribed before the load, so that a scene loaded early is counted too.
        fixture.Panels.Container.Resolve<SceneLoader>().SceneLoaded += _ => scenes++;

        var shop = fixture.Load<ShopModule>();
        fixture.Step(5);

        Assert.Equal(0, scenes);
        Assert.IsType<GameObjectContext>(shop.Context);
        // BuildShop adds its root to this list for the template and for the scene alike, so a
        // single entry rules out a second shop.
        Assert.Single(fixture.Built);
    }

    [Fact]
    public void A_module_made_of_a_scene_registers_from_the_scene_and_unloading_it_unloads_the_scene()
    {
        var fixture = new ModuleFixture(new LoadingModuleConfig(nameof(ShopModule), Mode.UnloadOnHide, null, new SceneLoadingSettings(ModuleFixture.ShopScene)));
        // Nothing is registered yet, so the show has to load the scene first; that is why the
        // events start with "added".
        fixture.Controller.TryShowModule(nameof(ShopModule), null);
        fixture.RunFor(0.5f);

        var shop = fixture.Module<ShopModule>();
        Assert.True(shop.IsShowed.CurrentValue);
        Assert.IsType<SceneContext>(shop.Context);
        var record = fixture.Registry.GetContainer(shop)!;
        Assert.IsType<ShopModuleUi>(record.Ui);
        // BuildShop creates a module and a UI but no view.
        Assert.Null(record.View);

        fixture.Controller.HideModule(shop);
        fixture.Step(3);
        Assert.Null(fixture.Registry.TryGetModule(nameof(ShopModule)));
        // The reference taken before the hide is still used here, to reach the scene the module
        // came from.
        Assert.False(shop.GameObject.Scene.IsLoaded);
        Assert.Equal(["added ShopModule", "show ShopModule", "hide ShopModule", "removed ShopModule"], fixture.Events);
    }

    [Fact]
    public void A_module_of_two_scenes_loads_both_registers_once_and_unloads_both()
    {
        const string extras = "ShopExtras";
        // The extra scene holds a plain object and no module, so the single registration can only
        // come from ShopScene.
        var fixture = new ModuleFixture(
            catalog => catalog.Add(extras, extras, () => new Template(extras, root => root.World.CreateObject("Shelf", root.Transform))),
            new LoadingModuleConfig(nameof(ShopModule), Mode.UnloadOnHide, null, new SceneLoadingSettings(ModuleFixture.ShopScene), new SceneLoadingSettings(extras)));
        var loaded = new List<Scene>();
        fixture.Panels.Container.Resolve<SceneLoader>().SceneLoaded += loaded.Add;
        fixture.Controller.TryShowModule(nameof(ShopModule), null);
        fixture.RunFor(0.5f);

        // Scenes load in the order the configuration lists them.
        Assert.Equal([ModuleFixture.ShopScene, extras], loaded.Select(scene => scene.Name));
        Assert.True(fixture.Module<ShopModule>().IsShowed.CurrentValue);
        Assert.Equal(1, fixture.Registry.ModuleContainersCount);
        Assert.Equal(0, fixture.Log.Count(LogLevel.Error, ""));

        fixture.Controller.HideModule(nameof(ShopModule));
        fixture.Step(3);
        Assert.All(loaded, scene => Assert.False(scene.IsLoaded));
        Assert.Equal(0, fixture.Registry.ModuleContainersCount);
    }

    [Fact]
    public void The_boot_loader_loads_only_the_modules_marked_for_the_start()
    {
        var fixture = new ModuleFixture(
            new LoadingModuleConfig(nameof(MenuModule), Mode.All, new ModuleAssetReference(ModuleFixture.MenuKey)),
            new LoadingModuleConfig(nameof(LevelModule), Mode.UnloadOnHide, new ModuleAssetReference(ModuleFixture.LevelKey)));
        // Mode.All marks the menu for the start, while UnloadOnHide alone leaves the level out.
        var loader = fixture.Controller.GetModulesLoader(true);
        var results = new CompletionRecorder(loader);

        loader.Execute();
        fixture.Step(5);

        Assert.Equal([true], results.Results);
        Assert.NotNull(fixture.Registry.TryGetModule(nameof(MenuModule)));
        Assert.Null(fixture.Registry.TryGetModule(nameof(LevelModule)));
        // The boot loader registers the module but does not show it.
        Assert.False(fixture.Registry.GetModule(nameof(MenuModule)).IsShowed.CurrentValue);
    }

    [Fact]
    public void A_module_whose_template_is_missing_fails_its_show_and_takes_the_loading_panel_down()
    {
        var fixture = new ModuleFixture(new LoadingModuleConfig(nameof(MenuModule), Mode.UnloadOnHide, new ModuleAssetReference(ModuleFixture.MissingKey)));
        // A configuration of this name exists, so the call returns an operation; the missing
        // template only surfaces later, as a false result.
        var operation = fixture.Controller.TryShowModule(nameof(MenuModule), null)!;
        var results = new CompletionRecorder(operation);

        fixture.RunFor(2f);

        Assert.Equal([false], results.Results);
        // A failed show must still clean up: a loading panel or a command left behind would be
        // found here.
        Assert.Empty(fixture.Panels.LivePanels());
        Assert.Empty(fixture.Manager.CommandsInProgress);
        Assert.True(fixture.Log.Contains(LogLevel.Error, "Module 'MenuModule' not found"));
        Assert.True(fixture.Log.Contains(LogLevel.Error, "Sequence command failed."));
    }

    [Fact]
    public void Two_configurations_of_one_name_are_an_error()
    {
        var fixture = new ModuleFixture(
            new LoadingModuleConfig(nameof(MenuModule), Mode.UnloadOnHide, new ModuleAssetReference(ModuleFixture.MenuKey)),
            new LoadingModuleConfig(nameof(MenuModule), Mode.All, new ModuleAssetReference(ModuleFixture.MenuKey)));

        // Duplicates pass the fixture's construction and throw only when the name is looked up. An
        // unknown name gives null instead.
        Assert.Throws<InvalidOperationException>(() => fixture.Controller.Loader.GetLoadModuleConfig(nameof(MenuModule)));
        Assert.Null(fixture.Controller.Loader.GetLoadModuleConfig("Nope"));
    }
}
