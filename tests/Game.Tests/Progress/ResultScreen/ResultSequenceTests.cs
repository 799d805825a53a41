/*
 * Follows the result screen from the end of a level to the last exit call. Each test adjusts the
 * configuration, ends a level through ResultScreenFixture, then closes screens one at a time and
 * runs the world on so that the next can open. The outcome is read from the live panels, the
 * module registry, the recorded game flow calls and, for the full walk, the log lines that
 * ScreenLines extracts.
 */
using TinyHavoc.Game.Framework.Modules;
using TinyHavoc.Game.Progress.Coins;
using TinyHavoc.Game.Progress.ResultScreen;
using TinyHavoc.Game.Tests.Framework.Modules;
using TinyHavoc.Game.Tests.Framework.UI;
using static TinyHavoc.Game.Tests.Framework.Modules.FixtureModules;
using Mode = TinyHavoc.Game.Framework.Modules.LoadingModuleConfig.Mode;

namespace TinyHavoc.Game.Tests.Progress.ResultScreen;

public sealed class ResultSequenceTests
{
    /// <summary>
    /// Extra modules that sequence entries can name; a test has to pass them to the fixture to make
    /// them available.
    /// </summary>
    private static readonly LoadingModuleConfig Menu = new(nameof(MenuModule), Mode.UnloadOnHide, new ModuleAssetReference(ModuleFixture.MenuKey));
    private static readonly LoadingModuleConfig Level = new(nameof(LevelModule), Mode.UnloadOnHide, new ModuleAssetReference(ModuleFixture.LevelKey));

    [Fact]
    public void A_win_walks_the_applying_entries_in_order_skipping_the_rest_and_returns_to_the_menu_once_at_the_end()
    {
        var fixture = new ResultScreenFixture(Menu, Level);
        // These follow the Result entry the fixture adds, so the queue holds six entries. They
        // cover an unknown module, a real one, an undefined type, a defeat-only module and a plain
        // panel.
        fixture.Config.ResultScreenItems.AddRange(
        [
            new ResultScreenItem(ResultScreenType.Module, onWin: true, onDefeat: false, moduleName: "NoSuchModule"),
            new ResultScreenItem(ResultScreenType.Module, onWin: true, onDefeat: true, moduleName: nameof(MenuModule)),
            new ResultScreenItem(ResultScreenType.Undefined, onWin: true, onDefeat: true),
            new ResultScreenItem(ResultScreenType.Module, onWin: false, onDefeat: true, moduleName: nameof(LevelModule)),
            new ResultScreenItem(ResultScreenType.UiPanel, onWin: true, onDefeat: false, panelKey: PanelFixture.First),
        ]);
        fixture.EndLevel(isWin: true, coins: 0);

        fixture.Money!.NoMultiplierContinue.OnClick.Invoke();
        fixture.Modules.Step();
        // One step after the click the panel is still alive; it goes only during the following
        // second, so the hide takes time.
        Assert.NotNull(fixture.ResultPanel);
        fixture.RunFor(1f);
        Assert.Null(fixture.ResultPanel);
        // The unknown module did not stop the queue: the walk has already moved on to the menu
        // module.
        Assert.True(fixture.Modules.Module<MenuModule>().IsShowed.CurrentValue);
        // The result module stays shown beneath the screens it opens, and hides only when the
        // queue is empty.
        Assert.True(fixture.IsModuleShown);

        fixture.Modules.Controller.HideModule(nameof(MenuModule));
        fixture.RunFor(1f);
        Assert.True(fixture.Manager.IsShow(PanelFixture.First));
        // No exit may be reported while a screen of the sequence is still open.
        Assert.Empty(fixture.Flow.Calls);

        fixture.Manager.HidePanel(PanelFixture.First);
        fixture.RunFor(1f);

        Assert.Equal(["OnReturnToMenu"], fixture.Flow.Calls);
        Assert.False(fixture.IsModuleShown);
        // The defeat-only module was never loaded, not merely hidden.
        Assert.Null(fixture.Modules.Registry.TryGetModule(nameof(LevelModule)));
        // The undefined entry leaves no line here, whereas the defeat-only one is logged as not
        // shown. The unknown module is logged like any other attempt.
        Assert.Equal(
        [
            "OnInit ",
            "OnShow ",
            "ShowNextScreen [ResultScreenItem m_resultType=Result]",
            "ShowNextScreen [ResultScreenItem m_resultType=Module m_moduleName=NoSuchModule]",
            "ShowNextScreen [ResultScreenItem m_resultType=Module m_moduleName=MenuModule]",
            "Not show  [ResultScreenItem m_resultType=Module m_moduleName=LevelModule]",
            $"ShowNextScreen [ResultScreenItem m_resultType=UiPanel m_panelReference=PanelAssetReference '{PanelFixture.First}']",
            "Queue 0 ",
        ],
        ScreenLines(fixture));
    }

    [Theory]
    [InlineData(true, 0, typeof(CustomLosePanel))]
    [InlineData(true, 1, typeof(RestartPanel))]
    [InlineData(false, 0, typeof(ResultPanel))]
    public void A_loss_shows_the_lose_panel_the_restart_panel_after_restarts_or_the_result_panel_when_configured(bool showLosePanel, int restarts, Type shown)
    {
        var fixture = new ResultScreenFixture();
        fixture.Config.ShowLosePanelOnLose = showLosePanel;

        fixture.EndLevel(isWin: false, restarts: restarts);

        // The coin panel is left out because it may be live beside the others; exactly one other
        // panel must remain.
        var panel = Assert.Single(fixture.Modules.Panels.LivePanels(), panel => panel.GetType() != typeof(CoinsPanel));
        Assert.IsType(shown, panel);
        Assert.True(fixture.IsModuleShown);
    }

    [Fact]
    public void A_restart_requested_by_the_game_flow_hides_the_module_and_its_result_panel()
    {
        var fixture = new ResultScreenFixture();
        fixture.EndLevel(isWin: true, coins: 3);

        fixture.Flow.OnLevelRestart();
        fixture.RunFor(1f);

        Assert.False(fixture.IsModuleShown);
        Assert.Null(fixture.ResultPanel);
        // Hiding because of a restart must not also report a return to the menu.
        Assert.Equal(["OnLevelRestart"], fixture.Flow.Calls);
    }

    /// <summary>
    /// Reduces the log to the sequence's own lines, each cut to begin at its marker so that any
    /// prefix before it does not matter.
    /// </summary>
    private static List<string> ScreenLines(ResultScreenFixture fixture)
    {
        string[] starts = ["OnInit ", "OnShow ", "ShowNextScreen ", "Not show  ", "Queue 0 "];
        // Min takes the earliest marker in a line, and -1 stands for none. With "abc OnShow " the
        // marker is at 4, giving "OnShow "; a line without a marker becomes null and OfType drops
        // it.
        return fixture.Infos()
            .Select(line => starts.Select(start => line.IndexOf(start, StringComparison.Ordinal)).Where(i => i >= 0).DefaultIfEmpty(-1).Min() is var at and >= 0 ? line[at..] : null)
            .OfType<string>()
            .ToList();
    }
}
