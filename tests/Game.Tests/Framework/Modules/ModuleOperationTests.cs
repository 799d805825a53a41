/*
 * Tests the operations returned by TryShowModule and HideModule: when they are refused, what can
 * be chained to a hide, and who takes the loading panel down. MenuAndLevel builds a fixture with
 * three modules, and ShowMenu brings the menu up as the starting point for the hide tests.
 * Follow-ups such as AndShowModule, AndShowPanel and DontHideLoading are set right after the
 * operation is created, before frames are stepped. CompletionRecorder collects the results, so a
 * list with one true means the operation succeeded exactly once.
 */
using TinyHavoc.Game.Framework.Modules;
using TinyHavoc.Game.Framework.UI;
using TinyHavoc.Game.Tests.Framework.UI;
using static TinyHavoc.Game.Tests.Framework.Modules.FixtureModules;
using Mode = TinyHavoc.Game.Framework.Modules.LoadingModuleConfig.Mode;

namespace TinyHavoc.Game.Tests.Framework.Modules;

public sealed class ModuleOperationTests
{
    private static ModuleFixture MenuAndLevel(Mode menuMode = Mode.UnloadOnHide, ModuleShowValidator? shopValidator = null)
    {
        var shop = new LoadingModuleConfig(nameof(ShopModule), Mode.UnloadOnHide, new ModuleAssetReference(ModuleFixture.ShopKey)) { Validator = shopValidator };
        return new ModuleFixture(
            new LoadingModuleConfig(nameof(MenuModule), menuMode, new ModuleAssetReference(ModuleFixture.MenuKey)),
            new LoadingModuleConfig(nameof(LevelModule), Mode.UnloadOnHide, new ModuleAssetReference(ModuleFixture.LevelKey)),
            shop);
    }

    /// <summary>
    /// Shows the menu and lets five frames pass, enough for its assets, which load at once while
    /// LoadSeconds is zero.
    /// </summary>
    private static MenuModule ShowMenu(ModuleFixture fixture)
    {
        fixture.Controller.TryShowModule(nameof(MenuModule), null);
        fixture.Step(5);
        var menu = fixture.Module<MenuModule>();
        Assert.True(menu.IsShowed.CurrentValue);
        return menu;
    }

    /// <summary>
    /// The first case has no configuration; the second has one, but Refusing rejects the tab
    /// "closed".
    /// </summary>
    [Theory]
    [InlineData("Nope", null)]
    [InlineData(nameof(ShopModule), "closed")]
    public void A_show_that_no_configuration_or_its_validator_allows_returns_null_and_shows_nothing(string name, string? tab)
    {
        var fixture = MenuAndLevel(shopValidator: new Refusing());
        var args = tab == null ? null : new ShopArgs { Tab = tab };

        Assert.False(fixture.Controller.IsCanShow(name, args));
        Assert.Null(fixture.Controller.TryShowModule(name, args));
        var menu = ShowMenu(fixture);
        // The refused follow-up returns false without cancelling the hide, so the menu is still
        // unloaded below.
        Assert.False(fixture.Controller.HideModule(menu).AndShowModule(name, args));
        fixture.Step(5);

        Assert.Empty(fixture.Manager.ShownPanelIds);
        Assert.True(menu.IsDestroyed);
        Assert.Equal(0, fixture.Registry.ModuleContainersCount);
        // The same configuration accepts another tab, which shows that the arguments were refused
        // and not the module.
        Assert.NotNull(fixture.Controller.TryShowModule(nameof(ShopModule), new ShopArgs { Tab = "open" }));
    }

    [Fact]
    public void A_validator_of_typed_arguments_refuses_arguments_of_another_type_with_a_cast_error()
    {
        // With null arguments the tab compares as null, which differs from "closed", so the show
        // is allowed.
        Assert.True(new Refusing().CanShow(null));
        Assert.Throws<InvalidCastException>(() => new Refusing().CanShow(new TinyHavoc.Game.Framework.Contracts.SessionArgs()));
    }

    [Fact]
    public void Hiding_a_module_that_is_not_registered_names_it()
    {
        var fixture = MenuAndLevel();

        var error = Assert.Throws<KeyNotFoundException>(() => fixture.Controller.HideModule("Nope"));
        Assert.Equal("Module 'Nope' not found", error.Message);
    }

    [Fact]
    public void A_finished_hide_leaves_the_module_alone_when_a_later_loading_visual_comes_up()
    {
        // The menu instance taken here is checked again at the end, so it must survive being
        // hidden; UnloadOnHide would destroy it.
        var fixture = MenuAndLevel(Mode.None);
        var menu = ShowMenu(fixture);
        fixture.Controller.HideModule(menu);
        fixture.Step(2);
        ShowMenu(fixture);

        // A load of one second is long enough for the loading visual to come up, the moment at
        // which the finished hide could act on the menu again.
        fixture.Load<LevelModule>().LoadSeconds = 1f;
        fixture.Controller.TryShowModule(nameof(LevelModule), null);
        fixture.RunFor(2f);

        Assert.True(fixture.Module<LevelModule>().IsShowed.CurrentValue);
        Assert.True(menu.IsShowed.CurrentValue);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hide_that_shows_a_panel_hides_the_module_and_succeeds_once(bool panelAlreadyShown)
    {
        var fixture = MenuAndLevel();
        var menu = ShowMenu(fixture);
        if (panelAlreadyShown)
        {
            fixture.Manager.ShowPanel(PanelFixture.First);
            fixture.Step(5);
        }

        var shown = 0;
        var hide = fixture.Controller.HideModule(menu);
        hide.AndShowPanel(PanelFixture.First, null, null, () => shown++, false);
        var results = new CompletionRecorder(hide);
        fixture.RunFor(1f);

        Assert.Equal([true], results.Results);
        Assert.True(menu.IsDestroyed);
        Assert.True(fixture.Manager.IsShow(PanelFixture.First));
        // The callback reports a panel that this hide brought up: one call when it was not shown
        // before, none when it already was.
        Assert.Equal(panelAlreadyShown ? 0 : 1, shown);
    }

    [Fact]
    public void A_show_told_to_keep_the_loading_panel_leaves_it_up_for_the_hide_loading_operation()
    {
        var fixture = MenuAndLevel();
        var show = fixture.Controller.TryShowModule(nameof(MenuModule), null)!;
        // Must be called before the show has run; the same call afterwards throws, as checked
        // below.
        show.DontHideLoading();
        fixture.RunFor(1f);

        Assert.True(fixture.Module<MenuModule>().IsShowed.CurrentValue);
        Assert.True(fixture.Manager.IsShow(UIPanels.LoadingPanel));
        Assert.Throws<InvalidOperationException>(show.DontHideLoading);

        // The panel that was kept has no other owner left to remove it, so this operation takes it
        // down.
        var hideLoading = fixture.Panels.Container.Resolve<HideLoadingOperationFactory>().Create();
        var results = new CompletionRecorder(hideLoading);
        hideLoading.Execute();
        fixture.RunFor(0.5f);

        Assert.Equal([true], results.Results);
        Assert.Empty(fixture.Panels.LivePanels());
    }
}
