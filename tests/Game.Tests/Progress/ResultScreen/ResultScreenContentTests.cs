/*
 * Checks that the result screen's content is wired for the game: the JSON module list leads to the
 * right template, installer and tables, and each panel key builds a panel with the expected
 * buttons. Both tests start from an empty catalogue that ResultScreenContent.Register fills. The
 * first adds the configuration files and resolves them; the second instantiates the registered
 * templates in a headless world.
 */
using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.Boot;
using TinyHavoc.Game.Framework.Modules;
using TinyHavoc.Game.Framework.UI;
using TinyHavoc.Game.Progress.ResultScreen;

namespace TinyHavoc.Game.Tests.Progress.ResultScreen;

public sealed class ResultScreenContentTests
{
    [Fact]
    public void The_shipped_module_configuration_is_listed_names_the_template_and_gets_the_installer_and_tables_from_the_catalogue()
    {
        var catalog = new AssetCatalog();
        catalog.AddConfig<LoaderConfigs>($"boot/{LoaderConfigs.ResourceName}.json");
        catalog.AddConfigs<LoadingModuleConfig>("modules");
        ResultScreenContent.Register(catalog);
        var loader = catalog.LoadNow<LoaderConfigs>(LoaderConfigs.ResourceName)!;
        // Resolve receives the catalogue because the entries name assets held there, so it has to
        // come after every registration above.
        loader.Resolve(catalog);

        // Single fails on a missing entry and on a duplicate one alike.
        var config = Assert.Single(loader.Configs, config => config.Name == ResultScreenModuleUi.ModuleName);

        Assert.Equal(ResultScreenModuleTemplate.Key, config.ModuleRef!.AssetKey);
        Assert.False(config.LoadOnStart);
        Assert.IsType<ResultScreenModuleInstaller>(config.Installer);
        Assert.Equal([typeof(ResultScreenConfig), typeof(LevelMultipliersConfig)], config.Configs.Select(asset => asset.GetType()));
    }

    [Theory]
    [InlineData(UIPanels.ResultPanel, typeof(ResultPanel), new[] { "MultiplierYesButton", "NoThanksButton", "ContinueButton", "ReplayButton" })]
    [InlineData(UIPanels.LosePanel, typeof(CustomLosePanel), new[] { "RetryAdBoostButton", "RetryButton", "SkipLevelButton" })]
    [InlineData(UIPanels.RestartPanel, typeof(RestartPanel), new[] { "ReviveButton", "MenuButton" })]
    public void Each_panel_key_builds_its_panel_with_the_buttons_the_autoplay_driver_clicks_by_name(string key, Type panelType, string[] buttons)
    {
        var host = new HeadlessHost();
        var catalog = new AssetCatalog();
        ResultScreenContent.Register(catalog);

        var root = host.World.Instantiate(catalog.LoadNow<Template>(key)!);

        Assert.IsType(panelType, root.GetComponent<UIPanel>());
        // Both name lists are sorted, so a button may move within the hierarchy, but a renamed,
        // missing or extra one fails the test.
        Assert.Equal(buttons.Order(), root.GetComponentsInChildren<Button>(true).Select(button => button.GameObject.Name).Order());
    }
}
