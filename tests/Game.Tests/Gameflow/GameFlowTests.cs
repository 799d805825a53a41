/*
 * Plays the game flow from loading through the menu, the sub-levels and the won or lost state back
 * to the menu, with time moved on by hand. Each test builds its own FlowRig, calls the proxy in
 * the player's or the level's place, and then has to run the host until the expected state, level
 * or panel arrives, because such a call does not finish the change by itself. What came of it is
 * read from the user record, the analytics events, the panels and the level loader. Config that
 * matters while loading is set in the rig's constructor callback; sub-lists can still be changed
 * before the level starts.
 */
using System.Numerics;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Gameflow;
using TinyHavoc.Game.Gameplay.Display;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.UI;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.Level;
using TinyHavoc.Game.Progress.Storage;
using UIPanels = TinyHavoc.Game.Gameflow.UIPanels;

namespace TinyHavoc.Game.Tests.Gameflow;

public sealed class GameFlowTests
{
    [Fact]
    public void Three_sub_levels_count_down_to_the_won_level_which_advances_the_user_and_after_the_result_screen_returns_to_the_menu()
    {
        var rig = new FlowRig();
        rig.WaitFor<MenuState>();
        // The first level already holds level_01, so these two make it level_01, level_02,
        // level_01. They go in before the menu is left, because the count of sub-levels still to
        // play begins at 3 when the level starts.
        rig.Config.LevelsConfig.Levels[0].SubLevels.AddRange(["level_02", "level_01"]);
        rig.Proxy.OnStateComplete();

        var counted = new List<int>();
        var played = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            rig.WaitForPlay();
            counted.Add(rig.SubLevels);
            played.Add(rig.Core.LevelLoader.CurrentLevelId);
            rig.Proxy.OnLevelComplete();
            // The next round must not read the sub-level just won a second time, so the flow first
            // runs out of its start state, for at most a second.
            rig.Host.RunUntil(() => rig.State is not SubLevelStartState, 1f);
        }

        rig.FinishResultScreen();
        rig.WaitFor<MenuState>();
        Assert.Equal([3, 2, 1], counted);
        Assert.Equal(["level_01", "level_02", "level_01"], played);
        // Nothing is left to play, the user stands at index 1, and the sub-level position is back
        // at 0 for the new level.
        Assert.Equal((0, 1, 0), (rig.SubLevels, rig.User.Data.CurrentLevelIndex.Value, rig.User.Data.CurrentSubLevel.Value));
        Assert.IsType<CustomLevelCompleteState>(rig.Proxy.PreviewState);
        // Three sub-levels won in a row count as one attempt at the level.
        Assert.Equal(1, rig.Last("game_complete_level").Parameters["attempts_count"]);
        Assert.True(rig.Host.RunUntil(() => rig.Ui.IsShow(UIPanels.MenuPanel), 2f));
        Assert.Equal("Level 2", rig.Ui.TryGetPanel<MenuPanel>(UIPanels.MenuPanel)!.LevelText.Content);
    }

    [Fact]
    public void With_one_free_restart_the_first_loss_sends_no_fail_event_and_the_second_does()
    {
        var rig = new FlowRig(config => config.Restarts = 1);
        var first = rig.Start();
        rig.Proxy.OnLevelFail();
        rig.WaitFor<CustomLevelFailState>();

        // The session record tells of the lost run, which still had its 1 free restart, while the
        // running count has already dropped to 0. A loss that had a restart left sends no fail
        // event.
        Assert.Equal((false, 1, 0), (rig.LastSession.IsWin, rig.LastSession.RestartsCount, rig.Restarts));
        Assert.DoesNotContain("game_fail_level", rig.EventNames);

        rig.Proxy.OnLevelRestart();
        var second = rig.WaitForPlay();
        Assert.NotSame(first.Level, second.Level);
        rig.Proxy.OnLevelFail();
        rig.WaitFor<CustomLevelFailState>();

        // This run began with no restart left, so its loss is reported: attempt 2, with the step
        // number still 1 because no step was completed.
        Assert.Equal(0, rig.LastSession.RestartsCount);
        var fail = rig.Last("game_fail_level").Parameters;
        Assert.Equal((2, 1), (fail["attempts_count"], fail["step_number"]));
        Assert.Equal(2, rig.User.Data.AttemptsCount);
    }

    [Fact]
    public void Replaying_a_won_level_steps_the_user_back_to_it_with_its_attempts_starting_again_at_one()
    {
        var rig = new FlowRig();
        rig.Start();
        rig.Proxy.OnLevelRestart();
        rig.Proxy.OnLevelFail();
        rig.WaitFor<CustomLevelFailState>();
        rig.Proxy.OnLevelRestart();
        rig.WaitForPlay();
        // A restart was asked for twice, but only two attempts are counted: the start and the
        // replay after the loss.
        Assert.Equal(2, rig.User.Data.AttemptsCount);

        // The result screen's replay, while the won state waits for it.
        rig.Config.LevelsConfig.Levels[0].SubLevels.Clear();
        rig.Config.LevelsConfig.Levels[0].SubLevels.Add("level_01");
        rig.Proxy.OnLevelComplete();
        rig.WaitForResultScreen();
        Assert.Equal(1, rig.User.Data.CurrentLevelIndex.Value);
        // The win has already moved the index to 1 and the result screen is still open. The replay
        // has to take the index back to 0 before the level loads, or level 2 would start instead,
        // and the attempts begin again at 1 rather than going on from 2 to 3.
        rig.Proxy.OnLevelRestart();
        rig.WaitForPlay();

        Assert.Equal((0, 1, 0), (rig.User.Data.CurrentLevelIndex.Value, rig.User.Data.AttemptsCount, rig.User.Data.AttemptsLevel));
        Assert.Equal("level_01", rig.Core.LevelLoader.CurrentLevelId);
    }

    [Fact]
    public void Without_the_menu_the_flow_starts_the_level_by_itself_and_after_a_win_goes_on_to_the_next()
    {
        var rig = new FlowRig(config => config.ShowMenu = false);
        rig.WaitForPlay();
        Assert.False(rig.Ui.IsShow(UIPanels.MenuPanel));
        Assert.Equal("level_01", rig.Core.LevelLoader.CurrentLevelId);

        rig.Proxy.OnLevelComplete();
        rig.FinishResultScreen();
        // All three conditions are needed together: the state and the played level can still be
        // those of the level just won, and the new id alone does not show that the level is up.
        Assert.True(rig.Host.RunUntil(() => rig.Core.PlayedLevel?.Level != null && rig.Core.LevelLoader.CurrentLevelId == SecondLevel(rig) && rig.State is SubLevelStartState, 3f));
        // The index counts from 0 and the level number from 1, so after one win they are 1 and 2.
        Assert.Equal((1, 2), (rig.User.Data.CurrentLevelIndex.Value, rig.User.Data.CurrentLevelNumber));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Loading_preloads_the_target_level_only_when_configured_and_the_boot_waits_for_it(bool preloads, bool loadedBeforeTheMenu)
    {
        var rig = new FlowRig(config => config.LevelPreLoads = preloads);
        rig.WaitFor<MenuState>();

        // A loader for level_01 exists by the time the menu is reached only if preloading is on.
        // The loading state completes and reports its event in both cases, and without a preload
        // the level is loaded when play starts.
        Assert.Equal(loadedBeforeTheMenu, rig.Core.LevelLoader.Loaders.ContainsKey("level_01"));
        Assert.True(rig.Core.Flow.GetBehaviour<LoadingState>()!.IsComplete);
        Assert.Contains("game_complete_load", rig.EventNames);
        rig.Proxy.OnStateComplete();
        rig.WaitForPlay();
        Assert.Equal("level_01", rig.Core.LevelLoader.CurrentLevelId);
    }

    [Fact]
    public void Attempts_count_up_at_the_same_level_index_and_start_again_at_one_at_a_new_one()
    {
        var rig = new FlowRig();
        var attempts = new List<int>();
        // Round 0 starts index 0 and loses, so round 1 at the same index is attempt 2. Round 1
        // wins and moves the user to index 1, so round 2 is attempt 1 again.
        for (var round = 0; round < 3; round++)
        {
            rig.Start();
            attempts.Add(rig.User.Data.AttemptsCount);
            if (round == 1)
            {
                rig.Proxy.OnLevelComplete();
                rig.FinishResultScreen();
            }
            else
            {
                rig.Proxy.OnLevelFail();
                rig.WaitFor<CustomLevelFailState>();
                rig.Proxy.OnReturnToMenu();
            }
        }

        Assert.Equal([1, 2, 1], attempts);
    }

    [Fact]
    public void The_step_number_is_one_on_the_first_step_event_of_a_level_and_again_after_a_restart()
    {
        var rig = new FlowRig();
        var played = rig.Start();
        // One step is completed before the loss and one after the restart. If the number were
        // carried over, the later events would show 2 or more instead of 1.
        Complete(played.Level);
        rig.Proxy.OnLevelFail();
        rig.WaitFor<CustomLevelFailState>();
        rig.Proxy.OnLevelRestart();
        played = rig.WaitForPlay();
        Complete(played.Level);

        var steps = rig.Analytics.Events.Where(e => e.Name is "game_complete_step" or "game_start_level").Select(e => (e.Name, e.Parameters["step_number"])).ToList();
        // The cast gives the tuples an object as second item, which is how the event parameters
        // hold their values.
        Assert.Equal([("game_start_level", (object)1), ("game_complete_step", 1), ("game_start_level", 1), ("game_complete_step", 1)], steps);
    }

    [Fact]
    public void The_game_panel_shows_with_each_sub_level_and_hides_when_it_is_won_or_lost_while_the_coins_stay()
    {
        var rig = new FlowRig();
        rig.Config.LevelsConfig.Levels[0].SubLevels.Add("level_02");
        rig.Start();
        var shown = new List<(string, bool, bool)>();
        // Records the state's name and whether the game and coins panels show, so that the three
        // moments can be compared in one list at the end.
        void Note() => shown.Add((rig.State!.GetType().Name, rig.Ui.IsShow(UIPanels.GamePanel), rig.Ui.IsShow(UIPanels.CoinsPanel)));
        Note();
        rig.Proxy.OnLevelComplete();
        rig.WaitFor<SubLevelCompleteState>(1f);
        rig.Host.Step(30);
        rig.WaitForPlay();
        Note();
        rig.Proxy.OnLevelFail();
        rig.WaitFor<CustomLevelFailState>();
        // Entering the state does not hide the panel at once; the steps give it time to go before
        // it is looked at.
        rig.Host.Step(30);
        Note();

        Assert.Equal([("SubLevelStartState", true, true), ("SubLevelStartState", true, true), ("CustomLevelFailState", false, true)], shown);
        Assert.Same(rig.Core.PlayedLevel!.Stick, rig.Ui.TryGetPanel<GamePanel>(UIPanels.GamePanel)?.Joystick ?? rig.Core.PlayedLevel.Stick);
    }

    /// <summary>
    /// The three ways an interstitial can end: refused when asked for, shown and closed, or
    /// accepted and then failing to show. All have to lead to the menu with the sound restored.
    /// </summary>
    [Theory]
    [InlineData("none shown")]
    [InlineData("closed")]
    [InlineData("failed to show")]
    public void After_a_win_the_interstitial_plays_muted_and_the_menu_follows_with_the_sound_back_however_the_ad_ends(string end)
    {
        var ads = new InterstitialAds { Accepts = end != "none shown" };
        var rig = new FlowRig(ads: ads);
        var audio = rig.Boot.Project.Container.Resolve<IAudioManager>();
        // A volume other than 0 or 1 lets the last check tell a restored value from one merely
        // reset to silence or to full.
        audio.Volume = 0.8f;
        rig.Start();
        rig.Proxy.OnLevelComplete();
        rig.FinishResultScreen();
        rig.Host.RunUntil(() => ads.Placements.Count > 0, 2f);
        rig.Host.Step(5);

        Assert.Equal(["after_result_screen"], ads.Placements);
        // Once an ad is accepted the flow stays in the won state, muted, until the ad reports its
        // end through one of the two events. A refused ad has no such event, so there the flow
        // must go on by itself.
        if (ads.Accepts)
        {
            Assert.IsType<CustomLevelCompleteState>(rig.State);
            Assert.Equal(0f, audio.Volume);
            if (end == "closed")
            {
                ads.Close();
            }
            else
            {
                ads.FailToShow();
            }
        }

        rig.WaitFor<MenuState>();
        Assert.Equal(0.8f, audio.Volume);
    }

    [Fact]
    public void The_shipped_catalogue_plays_level_1_to_a_win_and_the_menu_then_offers_level_2_saved_in_the_user_record()
    {
        var rig = new FlowRig();
        rig.Start();
        Assert.Equal("level_01", rig.Core.LevelLoader.CurrentLevelId);
        rig.Proxy.OnLevelComplete();
        rig.FinishResultScreen();
        rig.WaitFor<MenuState>();
        Assert.True(rig.Host.RunUntil(() => rig.Ui.IsShow(UIPanels.MenuPanel), 2f));

        Assert.Equal("Level 2", rig.Ui.TryGetPanel<MenuPanel>(UIPanels.MenuPanel)!.LevelText.Content);
        // The index is stored as an object with its own Value field, so the pattern looks inside
        // it. It must be 1 in the preferences themselves, not only in the record in memory.
        Assert.Matches("\"CurrentLevelIndex\": \\{\\s*\"Value\": 1,", rig.Preferences.GetString(rig.User.GetDefaultSaveKey()));
        rig.Ui.TryGetPanel<MenuPanel>(UIPanels.MenuPanel)!.OnStartGame();
        rig.WaitForPlay();
        Assert.Equal(SecondLevel(rig), rig.Core.LevelLoader.CurrentLevelId);
    }

    [Fact]
    public void A_replay_after_a_loss_starts_the_baby_at_the_spawn_in_its_safe_zone_with_nothing_of_the_old_house_on_it()
    {
        var rig = new FlowRig();
        var first = rig.Start();
        var spawn = first.Level.SpawnPoint.Position;
        // This transform is read again after the replay, so the test holds only if the baby itself
        // is carried over to the new house and moved back to the spawn.
        var baby = first.Baby.BabyController.Transform;
        // Standing at a mischief object, with the spawn's height kept, takes the baby out of its
        // safe zone and turns it to Devil. Without this the replay would have no old state to
        // clear.
        baby.Position = first.Built.MischeafObjects[0].Object.Transform.Position with { Y = spawn.Y };
        Assert.True(rig.Host.RunUntil(() => first.Baby.CurrentState == PlayerStateType.Devil, 1f), "the baby never left its safe zone");

        rig.Proxy.OnLevelFail();
        rig.WaitFor<CustomLevelFailState>();
        rig.Proxy.OnLevelRestart();
        var replay = rig.WaitForPlay();
        rig.Host.Step(10);

        Assert.NotSame(first.Built, replay.Built);
        Assert.Equal(PlayerStateType.Default, replay.Baby.CurrentState);
        // Height is left out on both sides, so only the distance over the floor counts, with 0.1
        // allowed for settling.
        Assert.True(Vector3.Distance(spawn with { Y = 0f }, baby.Position with { Y = 0f }) < 0.1f, $"the baby is at {baby.Position}, not at the spawn {spawn}");
        // The objects checked are those of the first house: one that is not destroyed and still
        // believes the baby is near would go on acting on it.
        Assert.DoesNotContain(first.Level.MischeafObjects, target => target.IsPlayerNear && !target.IsDestroyed);
    }

    [Fact]
    public void The_menu_shows_the_title_and_the_level_and_a_tap_on_the_button_named_StartButton_starts_that_level()
    {
        var rig = new FlowRig();
        // With the screen at the size the panels are laid out for, the button's screen position
        // can be used directly as the touch point.
        rig.Host.Input.ScreenSize = PanelLayerTemplate.ReferenceResolution;
        rig.WaitFor<MenuState>();
        Assert.True(rig.Host.RunUntil(() => rig.Ui.IsShow(UIPanels.MenuPanel), 2f));
        var panel = rig.Ui.TryGetPanel<MenuPanel>(UIPanels.MenuPanel)!;
        Assert.Equal(("Tiny Havoc", "Level 1"), (panel.GameObject.GetComponentsInChildren<Text>().First().Content, panel.LevelText.Content));

        var button = rig.Host.World.Find(MenuPanelTemplate.StartButtonName)!;
        rig.Host.Input.Press(0, button.GetComponent<RectTransform>()!.GetScreenPosition());
        // A step between press and release gives the input a frame in which the finger is down.
        rig.Host.Step();
        rig.Host.Input.Release(0);
        rig.WaitForPlay();

        Assert.False(rig.Ui.IsShow(UIPanels.MenuPanel));
    }

    [Fact]
    public void The_menu_shown_after_a_won_framework_level_asks_for_the_rate_us_module_which_is_not_there_and_goes_on_quietly()
    {
        var rig = new FlowRig();
        rig.WaitFor<MenuState>();
        Assert.True(rig.Host.RunUntil(() => rig.Ui.IsShow(UIPanels.MenuPanel), 2f));
        // The flag travels with the show call, so the panel that the flow opened is hidden first
        // and then shown again by hand with LevelCompleted set.
        rig.Ui.HidePanel(UIPanels.MenuPanel);
        rig.Host.Step(30);
        rig.Ui.ShowPanel(UIPanels.MenuPanel, new MenuPanelData { LevelCompleted = true });

        Assert.True(rig.Host.RunUntil(() => rig.Ui.IsShow(UIPanels.MenuPanel), 2f));
        Assert.DoesNotContain(rig.Log.Lines, line => line.Level == Engine.Logging.LogLevel.Error);
        rig.Proxy.OnStateComplete();
        rig.WaitForPlay();
    }

    [Fact]
    public void Every_event_asking_for_defaults_gets_the_level_number_the_sub_level_being_played_or_just_won_and_the_coins()
    {
        var rig = new FlowRig();
        rig.Config.LevelsConfig.Levels[0].SubLevels.Add("level_02");
        rig.User.CoinsCount = 7;
        // Starts from an empty map and hands it through the fillers one after another, so each
        // call gives the defaults as they stand at that moment.
        Dictionary<string, object> Defaults() => rig.Analytics.ParametersFiller.Aggregate(new Dictionary<string, object>(), (map, fill) => fill(map));
        rig.Start();
        var first = Defaults();
        rig.Proxy.OnLevelComplete();
        rig.WaitForPlay();
        var second = Defaults();
        rig.Proxy.OnLevelComplete();
        rig.FinishResultScreen();
        rig.WaitFor<MenuState>();
        var won = Defaults();

        // In the menu after the win the user's index has already moved on, yet the defaults still
        // name level 1 and level_02, the sub-level just won.
        Assert.Equal([(1, "level_01", 7d), (1, "level_02", 7d), (1, "level_02", 7d)],
            new[] { first, second, won }.Select(map => ((int)map["level_number"], (string)map["sublevel_id"], (double)map["coins"])));
    }

    [Fact]
    public void A_return_to_the_menu_asked_while_the_lose_screen_still_loads_leaves_no_screen_behind_and_the_next_win_shows_its_result()
    {
        var rig = new FlowRig();
        rig.Start();
        rig.Proxy.OnLevelFail();
        rig.WaitFor<CustomLevelFailState>();
        // The return is asked for as soon as the lost state is entered, before its screen is up.
        // The sixty steps that follow give a late screen the time to appear, which would fail the
        // check.
        rig.Proxy.OnReturnToMenu();
        rig.WaitFor<MenuState>();
        rig.Host.Step(60);
        Assert.False(rig.Ui.IsShow(UIPanels.LosePanel));

        rig.Proxy.OnStateComplete();
        rig.WaitForPlay();
        rig.Proxy.OnLevelComplete();
        rig.WaitForResultScreen();
        Assert.False(rig.Ui.IsShow(UIPanels.LosePanel));
    }

    /// <summary>
    /// Reads the id from the catalogue, so the tests do not depend on which sub-level opens level
    /// 2.
    /// </summary>
    private static string SecondLevel(FlowRig rig) => rig.Config.LevelsConfig.Levels[1].SubLevels[0];

    /// <summary>
    /// Fires the signal for the level's first mischief object without playing it to its end; the
    /// level must have at least one object.
    /// </summary>
    private static void Complete(BabyLevel level) => level.SignalBus.Fire(level.MischeafObjects[0], GameSignals.MischeafObjectComplete);
}
