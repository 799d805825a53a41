/*
 * Tests the course of a show and a hide: the loading panel, the order of the events and the
 * release of the template. Menu, Level and Shop build the configurations, and the fixture's Events
 * list gives the order in which modules are added, shown, hidden and removed. Tests that load
 * modules in advance clear that list first, so only the operation under test is compared.
 */
using TinyHavoc.Game.Framework.Modules;
using TinyHavoc.Game.Framework.UI;
using static TinyHavoc.Game.Tests.Framework.Modules.FixtureModules;
using Mode = TinyHavoc.Game.Framework.Modules.LoadingModuleConfig.Mode;

namespace TinyHavoc.Game.Tests.Framework.Modules;

public sealed class ModuleShowTests
{
    private static LoadingModuleConfig Menu(Mode mode = Mode.UnloadOnHide) => new(nameof(MenuModule), mode, new ModuleAssetReference(ModuleFixture.MenuKey));

    private static LoadingModuleConfig Level(Mode mode = Mode.UnloadOnHide) => new(nameof(LevelModule), mode, new ModuleAssetReference(ModuleFixture.LevelKey));

    private static LoadingModuleConfig Shop(Mode mode = Mode.UnloadOnHide) => new(nameof(ShopModule), mode, new ModuleAssetReference(ModuleFixture.ShopKey));

    [Fact]
    public void A_registered_module_without_a_UI_is_shown_behind_a_loading_panel_that_goes_before_its_spinner()
    {
        var fixture = new ModuleFixture(Menu());
        var menu = fixture.Load<MenuModule>();
        var loadingRequests = 0;
        // Counts requests for the loading panel, since by the end of the test the panel itself is
        // gone.
        fixture.Panels.Signals.Subscribe<StartShowPanelSignal>(signal => loadingRequests += signal.PanelId == UIPanels.LoadingPanel ? 1 : 0);
        fixture.Events.Clear();

        var operation = fixture.Controller.TryShowModule(nameof(MenuModule), null)!;
        var results = new CompletionRecorder(operation);
        // TryShowModule returns before the module is shown; with no asset time to wait for, one
        // frame is enough.
        Assert.False(menu.IsShowed.CurrentValue);
        fixture.Step();

        Assert.Equal([true], results.Results);
        Assert.True(menu.IsShowed.CurrentValue);
        Assert.Equal(1, loadingRequests);
        Assert.Equal(["show MenuModule"], fixture.Events);
        // One more second lets the loading panel close and shows that no late event follows.
        fixture.RunFor(1f);
        Assert.Empty(fixture.Panels.LivePanels());
        Assert.Equal(["show MenuModule"], fixture.Events);
    }

    /// <summary>
    /// With a load of 1 second the spinner comes up first, so the menu is hidden behind it before
    /// the level shows. With 0 seconds the level shows first and the menu is hidden afterwards.
    /// </summary>
    [Theory]
    [InlineData(1f, new[] { "hide MenuModule", "show LevelModule" })]
    [InlineData(0f, new[] { "show LevelModule", "hide MenuModule" })]
    public void Hiding_one_module_for_another_hides_it_behind_the_spinner_only_when_the_load_outlasts_the_spinner_delay(float loadSeconds, string[] order)
    {
        var fixture = new ModuleFixture(Menu(), Level());
        var menu = fixture.Load<MenuModule>();
        // Load brings in the context but not the assets, so the time set here still applies to the
        // show that follows.
        fixture.Load<LevelModule>().LoadSeconds = loadSeconds;
        fixture.Controller.TryShowModule(nameof(MenuModule), null);
        fixture.Step(3);
        fixture.Events.Clear();

        var hide = fixture.Controller.HideModule(nameof(MenuModule));
        Assert.True(hide.AndShowModule(nameof(LevelModule), null));
        var results = new CompletionRecorder(hide);
        fixture.RunFor(2f);

        // Unloading the menu also records "removed MenuModule", which is filtered out because only
        // the order of show and hide matters here.
        Assert.Equal(order, fixture.Events.Where(e => e.StartsWith("show", StringComparison.Ordinal) || e.StartsWith("hide", StringComparison.Ordinal)));
        Assert.Equal([true], results.Results);
        Assert.True(fixture.Module<LevelModule>().IsShowed.CurrentValue);
        Assert.True(menu.IsDestroyed);
        Assert.Empty(fixture.Panels.LivePanels());
    }

    [Fact]
    public void A_module_that_unloads_on_hide_leaves_the_registry_and_releases_its_template()
    {
        var fixture = new ModuleFixture(Menu());
        fixture.Controller.TryShowModule(nameof(MenuModule), null);
        fixture.Step(5);
        Assert.True(fixture.Module<MenuModule>().IsShowed.CurrentValue);
        // The loaded module holds one reference to its template; the count must return to zero
        // after the hide, or the asset would stay held.
        Assert.Equal(1, fixture.Assets.ReferenceCount(ModuleFixture.MenuKey));

        fixture.Controller.HideModule(nameof(MenuModule));
        fixture.Step(2);

        Assert.Null(fixture.Registry.TryGetModule(nameof(MenuModule)));
        Assert.Equal(0, fixture.Registry.ModuleContainersCount);
        // The hide event comes before the removal, so its listeners run ahead of those told that
        // the module is removed.
        Assert.Equal(["added MenuModule", "show MenuModule", "hide MenuModule", "removed MenuModule"], fixture.Events);
        Assert.Equal(0, fixture.Assets.ReferenceCount(ModuleFixture.MenuKey));
    }
}
