/*
 * Boots the whole game on a headless host and checks what it ends up with: stored defaults, one
 * shared user, a playable first level and a game panel bound to it. GameBoot.Start only begins the
 * work, so the tests run the host until a condition holds, with a time limit, before resolving or
 * comparing anything. Preferences live in memory, and passing one instance to two boots imitates a
 * later launch.
 */
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Game.Framework.Boot;
using TinyHavoc.Game.Gameflow;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.Display;
using TinyHavoc.Game.Gameplay.Level;
using TinyHavoc.Game.Gameplay.Session;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Engine.Time;
using UIManager = TinyHavoc.Game.Framework.UI.UIManager;
using TinyHavoc.Game.Progress.Coins;
using TinyHavoc.Game.Progress.Model;
using TinyHavoc.Game.Progress.Storage;

namespace TinyHavoc.Game.Tests.Gameflow;

public sealed class GameBootTests
{
    [Fact]
    public void A_first_launch_stores_the_data_models_defaults_and_a_later_launch_reads_them_back()
    {
        // The only object shared by both launches, so what the second one finds must have come
        // through it.
        var preferences = new MemoryPreferences();

        var first = Launch(preferences);
        Assert.True(first.JustCreate);
        // No save is requested here: the boot itself has written the defaults by the time the main
        // module is up.
        Assert.True(preferences.HasKey(first.GetDefaultSaveKey()));

        var later = Launch(preferences);
        Assert.False(later.JustCreate);
    }

    /// <summary>
    /// Uses a new host and container on each call and returns the data model only once the main
    /// module exists.
    /// </summary>
    private static GameDataModel Launch(MemoryPreferences preferences)
    {
        var host = new HeadlessHost();
        var boot = GameBoot.Start(host.World, new GameBootSettings
        {
            Preferences = preferences,
            Levels = new LevelSessionSettings { LevelId = "level_01", Close = () => { } },
            UseQuontaLoadings = false,
        });
        Assert.True(host.RunUntil(() => boot.MainModule != null, 2f));
        return boot.Project.Container.Resolve<GameDataModel>();
    }

    [Fact]
    public void The_boot_loads_one_user_that_the_level_shares_and_the_coin_panel_follows()
    {
        var preferences = new MemoryPreferences();
        var host = new HeadlessHost();
        var boot = GameBoot.Start(host.World, new GameBootSettings
        {
            Preferences = preferences,
            Levels = new LevelSessionSettings { LevelId = "level_01", Close = () => { } },
            UseQuontaLoadings = false,
            Clock = new FixedWallClock(new DateTime(2026, 5, 1, 0, 0, 0, DateTimeKind.Utc)),
        });
        // MainModule is null early in the boot, so the cast and the null-conditional access keep
        // the condition false until a level is in play.
        Assert.True(host.RunUntil(() => (boot.MainModule as GameCoreModule)?.PlayedLevel != null, 3f));
        var container = boot.Project.Container;
        var user = container.Resolve<User>();

        Assert.True(user.JustCreate);
        // Looks at the stored text and not at the user object, which shows that the attempt was
        // saved and not merely counted.
        Assert.Contains("\"AttemptsCount\": 1", preferences.GetString(user.GetDefaultSaveKey()), StringComparison.Ordinal);
        // The module has a container of its own, and it must hand out the same user and not a
        // second copy.
        Assert.Same(user, ((GameCoreModule)boot.MainModule!).Container.Resolve<User>());
        Assert.True(container.Resolve<SignalBus>().IsDeclared<CoinsAwaiter>());

        var manager = container.Resolve<UIManager>();
        manager.ShowPanel(UIPanels.CoinsPanel);
        Assert.True(host.RunUntil(() => manager.IsShow(UIPanels.CoinsPanel), 2f));
        // No step runs between the assignment and the check, so the panel has to update its text
        // while the property is being set.
        user.CoinsCount = 42;
        Assert.Equal("42", manager.TryGetPanel<CoinsPanel>()!.CoinsValue.Content);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_shipped_boot_ends_with_the_main_module_playing_the_first_level(bool useQuontaLoadings)
    {
        // Serves twice: its lines explain a boot that stalls, and they are searched for errors at
        // the end.
        var log = new MemoryLogSink();
        var host = new HeadlessHost(log: new Logger(log));
        var boot = GameBoot.Start(host.World, new GameBootSettings
        {
            Preferences = new MemoryPreferences(),
            Levels = new LevelSessionSettings { LevelId = "level_01", Close = () => { } },
            UseQuontaLoadings = useQuontaLoadings,
        });

        Assert.True(host.RunUntil(() => boot.Loading.Stage == BootStage.Done, 10f), $"the boot stopped at {boot.Loading.Stage}:\n{string.Join('\n', log.Lines.Select(line => line.Line))}");
        var module = Assert.IsType<GameCoreModule>(boot.MainModule);
        // The boot can reach Done before the level is in play, so the module gets up to one more
        // second.
        Assert.True(host.RunUntil(() => module.PlayedLevel != null, 1f));
        Assert.Equal("level_01", module.LevelLoader.CurrentLevelId);
        // Only entries at Error level fail the test; warnings are let through.
        Assert.DoesNotContain(log.Lines, line => line.Level == LogLevel.Error);
    }

    [Fact]
    public void The_game_panel_shows_during_play_with_one_icon_per_object_of_the_level_and_takes_each_replay_afresh()
    {
        var host = new HeadlessHost();
        var boot = GameBoot.Start(host.World, new GameBootSettings
        {
            Preferences = new MemoryPreferences(),
            Levels = new LevelSessionSettings { LevelId = "level_01", Close = () => { } },
            UseQuontaLoadings = false,
        });
        var manager = boot.Project.Container.Resolve<UIManager>();
        // Being shown and having a level are waited for together, because the assertions below
        // read the panel's level and its icons.
        Assert.True(host.RunUntil(() => manager.IsShow(UIPanels.GamePanel) && manager.TryGetPanel<GamePanel>()?.Level != null, 5f));
        var module = (GameCoreModule)boot.MainModule!;
        var panel = manager.TryGetPanel<GamePanel>()!;

        Assert.Same(module.PlayedLevel!.Level, panel.Level);
        Assert.Same(module.PlayedLevel.Stick, panel.Joystick);
        // The sequence is compared, not just the set, so the icons must also keep this order.
        Assert.Equal([MischeafType.Sink, MischeafType.Washer, MischeafType.Flower], panel.MischeafIconsWidget.Icons.Select(icon => icon.MischeafType));
        Assert.All(panel.MischeafIconsWidget.Icons, icon => Assert.True(icon.TargetBG.ActiveSelf));

        // Kept so that the replayed level can be told from this one by reference.
        var first = module.PlayedLevel.Level;
        var proxy = boot.Project.Container.Resolve<StateManagerProxy>();
        proxy.OnLevelFail();
        // Waiting for the panel to close as well ensures that the check after the restart sees it
        // shown anew.
        Assert.True(host.RunUntil(() => proxy.CurrentState is CustomLevelFailState && !manager.IsShow(UIPanels.GamePanel), 2f));
        proxy.OnLevelRestart();
        // The restart must both create another level object and hand it to the panel; a panel
        // still bound to the old level keeps this waiting until it times out.
        Assert.True(host.RunUntil(() => module.PlayedLevel.Level != first && manager.TryGetPanel<GamePanel>()?.Level == module.PlayedLevel.Level, 2f));

        // Icons added on top of the earlier ones would make six, so three means the replay started
        // from an empty widget.
        Assert.Equal(3, manager.TryGetPanel<GamePanel>()!.MischeafIconsWidget.Icons.Count);
    }
}
