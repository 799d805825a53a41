/*
 * Follows modules that have a UI through load, show and hide, using a ModuleFixture with a
 * registry, a panel manager and a module controller. The shop module is dependent: its show goes
 * together with its start panel, if it has one. The menu module is paired with a view UI instead,
 * which opens the panel on its own time. Shows and hides only get going as the fixture steps
 * frames, so each request is followed by a run of frames before the asserts.
 */
using TinyHavoc.Game.Framework.Modules;
using TinyHavoc.Game.Framework.UI;
using static TinyHavoc.Game.Tests.Framework.Modules.FixtureModules;
using Mode = TinyHavoc.Game.Framework.Modules.LoadingModuleConfig.Mode;

namespace TinyHavoc.Game.Tests.Framework.Modules;

public sealed class DependentModuleTests
{
    private const string MenuWithViewKey = "000000000000000000000000000d0001";

    private sealed class MenuView : ModuleView<MenuModule>
    {
    }

    private sealed class MenuViewUi : ViewUi<MenuView, MenuModule>
    {
    }

    /// <summary>
    /// The configuration carries the module's type name, which is also the name passed to
    /// TryShowModule and to the registry.
    /// </summary>
    private static LoadingModuleConfig Shop(Mode mode) => new(nameof(ShopModule), mode, new ModuleAssetReference(ModuleFixture.ShopKey));

    [Theory]
    [InlineData(ModuleFixture.ShopStartPanel)]
    [InlineData("")]
    public void A_module_with_a_UI_loads_and_shows_through_its_start_panel_or_at_once_without_one(string startPanel)
    {
        var fixture = new ModuleFixture(Shop(Mode.UnloadOnHide)) { ShopPanelKey = startPanel };
        // Nothing was loaded beforehand, so this one operation covers both loading and showing.
        var operation = fixture.Controller.TryShowModule(nameof(ShopModule), new ShopArgs { Tab = "toys" })!;
        var results = new CompletionRecorder(operation);

        fixture.RunFor(0.4f);

        Assert.Equal([true], results.Results);
        var shop = fixture.Module<ShopModule>();
        Assert.True(shop.Dependent);
        Assert.True(shop.IsShowed.CurrentValue);
        Assert.Equal("toys", shop.Args!.Tab);
        var ui = (ShopModuleUi)fixture.Registry.GetContainer(shop)!.Ui!;
        Assert.True(ui.IsShowed.CurrentValue);
        Assert.False(shop.LoadingAssets.CurrentValue);
        // With an empty panel key the module must still count as shown, but no panel may be alive.
        // The rest of the test is about the panel, so it ends here.
        if (startPanel.Length == 0)
        {
            Assert.Empty(fixture.Panels.LivePanels());
            return;
        }

        var panel = Assert.Single(fixture.Panels.LivePanels());
        Assert.True(fixture.Manager.IsShow(startPanel));
        var data = Assert.IsType<ModuleWithArgsUiPanelData<ShopModule, ShopArgs>>(panel.BaseData);
        // The panel gets the module and its arguments by reference, not as copies.
        Assert.Same(shop, data.Module);
        Assert.Same(shop.Args, data.Args);
    }

    [Fact]
    public void A_module_kept_loaded_after_its_hide_loads_and_shows_again_with_its_start_panel()
    {
        // This mode leaves the module in the registry after a hide, so the second show has to
        // reuse it.
        var fixture = new ModuleFixture(Shop(Mode.None));
        fixture.Controller.TryShowModule(nameof(ShopModule), new ShopArgs { Tab = "skins" });
        fixture.RunFor(0.4f);
        var shop = fixture.Module<ShopModule>();

        fixture.Controller.HideModule(shop);
        fixture.RunFor(0.4f);
        Assert.Same(shop, fixture.Registry.TryGetModule(nameof(ShopModule)));
        Assert.False(shop.IsShowed.CurrentValue);
        // Hiding clears the arguments, so those of the first show can't leak into the next.
        Assert.Null(shop.Args);
        Assert.False(fixture.Manager.IsShow(ModuleFixture.ShopStartPanel));

        var again = fixture.Controller.TryShowModule(nameof(ShopModule), new ShopArgs { Tab = "toys" })!;
        var results = new CompletionRecorder(again);
        fixture.RunFor(0.4f);

        Assert.Equal([true], results.Results);
        Assert.True(shop.IsShowed.CurrentValue);
        Assert.Equal("toys", shop.Args!.Tab);
        Assert.True(fixture.Manager.IsShow(ModuleFixture.ShopStartPanel));
        // Two shows but one build: the second works on the instance that was kept, and the events
        // likewise list it as added once.
        Assert.Single(fixture.Built);
        Assert.Equal(["added ShopModule", "show ShopModule", "hide ShopModule", "show ShopModule"], fixture.Events);
    }

    [Fact]
    public void A_view_UI_shows_and_hides_its_panel_with_the_module_without_holding_up_its_load()
    {
        var fixture = new ModuleFixture(
            catalog => catalog.Add(MenuWithViewKey, "MenuWithView", () => ModuleFixture.ModuleTemplate<MenuModule>(root =>
            {
                // The view and its UI sit together on a child object, and the module's container
                // still finds both, as the asserts on it below show.
                var view = root.World.CreateObject("View", root.Transform);
                view.AddComponent<MenuView>();
                view.AddComponent<MenuViewUi>().StartPanelRef = new PanelAssetReference(ModuleFixture.ShopStartPanel);
            })),
            new LoadingModuleConfig(nameof(MenuModule), Mode.UnloadOnHide, new ModuleAssetReference(MenuWithViewKey)));
        // The module is loaded first, so the single frame after the show request measures the show
        // alone.
        var menu = fixture.Load<MenuModule>();
        var show = fixture.Controller.TryShowModule(nameof(MenuModule), null)!;
        var results = new CompletionRecorder(show);
        fixture.Step();

        Assert.Equal([true], results.Results);
        // The show has completed although the panel isn't up yet, which is the difference from a
        // dependent module.
        Assert.False(fixture.Manager.IsShow(ModuleFixture.ShopStartPanel));
        Assert.False(menu.Dependent);
        Assert.True(menu.IsShowed.CurrentValue);
        var ui = (MenuViewUi)fixture.Registry.GetContainer(menu)!.Ui!;
        Assert.IsType<MenuView>(fixture.Registry.GetContainer(menu)!.View);
        Assert.True(ui.IsShowed.CurrentValue);
        // The panel follows once more frames have passed.
        fixture.RunFor(0.4f);
        Assert.True(fixture.Manager.IsShow(ModuleFixture.ShopStartPanel));

        fixture.Controller.HideModule(menu);
        fixture.RunFor(0.4f);
        // The UI was fetched before the hide, since this configuration unloads the module on hide
        // and the container may no longer be there to ask.
        Assert.False(ui.IsShowed.CurrentValue);
        Assert.Empty(fixture.Panels.LivePanels());
    }
}
