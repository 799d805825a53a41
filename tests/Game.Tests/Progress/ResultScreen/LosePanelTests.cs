/*
 * Covers three ways out of the lose panel, skipping the level for a video, a plain retry and a
 * retry with a bonus, along with the bonus rotation. ShowLosePanel ends a level as a loss and
 * returns the panel once its three buttons are found active. A test then calls the panel's handler
 * directly and uses RunFor to let the video and the closing finish. Results are read from the
 * fixture's flow calls, user, game data, warnings and analytics. The rotation tests need no panel
 * and call BonusOffer.TakeNext on a GameDataModel.
 */
using Newtonsoft.Json.Linq;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Game.Framework.UI;
using TinyHavoc.Game.Gameplay.Level;
using TinyHavoc.Game.Progress.ResultScreen;
using TinyHavoc.Game.Services.Ads;

namespace TinyHavoc.Game.Tests.Progress.ResultScreen;

public sealed class LosePanelTests
{
    /// <summary>
    /// Key of the stored user record, used to read the saved text itself and not the live model.
    /// </summary>
    private const string UserKey = "Modules.Core.Modules.Scripts.Model.User.User";

    [Fact]
    public void Skipping_the_level_for_a_video_raises_the_level_index_and_saves_it_before_returning_to_the_menu()
    {
        var fixture = new ResultScreenFixture();
        var panel = ShowLosePanel(fixture);
        // Differs from the expected attempts_count of 0, so that swapped event parameters would
        // show.
        fixture.GameData.StepNumber = 2;
        int? storedAtReturn = null;
        // Reads the stored index at the moment the flow returns to the menu. A save made later
        // would leave an old or missing value here, even if the end state looked right.
        fixture.Flow.BeforeReturnToMenu = () =>
            storedAtReturn = JObject.Parse(fixture.Modules.Preferences.GetString(UserKey))["CurrentLevelIndex"]!["Value"]!.Value<int>();

        panel.OnSkipLevelAd();
        // Sampled before any frame runs: the button must be locked by the press itself, or a
        // second press could start another skip.
        var pressableWhileShowing = panel.SkipLevelButton.Interactable;
        fixture.RunFor(1f);

        Assert.False(pressableWhileShowing);
        Assert.Equal(1, fixture.User.Data.CurrentLevelIndex.Value);
        Assert.Equal(1, storedAtReturn);
        Assert.Equal(["OnReturnToMenu"], fixture.Flow.Calls);
        var skip = Assert.Single(fixture.Analytics.Events, e => e.Name == CustomLosePanel.SkipLevelEvent);
        Assert.Equal((0, 2), ((int)skip.Parameters["attempts_count"], (int)skip.Parameters["step_number"]));
        Assert.False(fixture.IsModuleShown);
    }

    [Fact]
    public void Retry_without_an_interstitial_restarts_at_once_and_gives_the_sound_back()
    {
        var fixture = new ResultScreenFixture();
        // Not full volume, so a plain reset to 1 would not pass for giving the sound back.
        fixture.Audio.Volume = 0.8f;
        var panel = ShowLosePanel(fixture);

        panel.OnRestartLevel();

        // No time has run since the press, so the restart and the volume must both be settled
        // inside the call.
        Assert.Equal(["OnLevelRestart"], fixture.Flow.Calls);
        Assert.Equal(0.8f, fixture.Audio.Volume);
        Assert.Contains(fixture.Warnings(), line => line.Contains("RestartLevel()", StringComparison.Ordinal));
        fixture.RunFor(1f);
        Assert.False(fixture.IsModuleShown);
        Assert.Empty(fixture.Modules.Panels.LivePanels().OfType<CustomLosePanel>());
    }

    [Theory]
    [InlineData(AdsRewardCase.CloseReward, false)]
    [InlineData(AdsRewardCase.NoInternet, false)]
    [InlineData(AdsRewardCase.RewardWatched, true)]
    public void Retry_with_a_bonus_grants_the_offered_bonus_only_for_a_watched_video_and_otherwise_frees_the_buttons(AdsRewardCase outcome, bool restarted)
    {
        var fixture = new ResultScreenFixture();
        fixture.AdsSimulation.RewardCase = outcome;
        var panel = ShowLosePanel(fixture);
        // Noted before the press, for comparison with the bonus granted afterwards.
        var offered = panel.BonusType;

        panel.OnRestartLevelWithBoost();
        fixture.RunFor(1f);

        Assert.NotEqual(EBonusType.undefined, offered);
        Assert.StartsWith("Retry ", panel.RetryAdBoostTitleText!.Content, StringComparison.Ordinal);
        // The offer itself is remembered whatever the video's outcome, whereas BonusType is set
        // only if the video was watched.
        Assert.Equal(offered, fixture.GameData.LastBonusType);
        Assert.Equal(restarted ? offered : EBonusType.undefined, fixture.GameData.BonusType);
        Assert.Equal(restarted ? ["OnLevelRestart"] : [], fixture.Flow.Calls);
        Assert.Equal(!restarted, fixture.IsModuleShown);
        if (!restarted)
        {
            Assert.True(panel.RetryButton.Interactable && panel.SkipLevelButton.Interactable && panel.RetryAdBoostButton.Interactable);
        }
    }

    [Theory]
    [InlineData(EBonusType.undefined)]
    [InlineData(EBonusType.box)]
    [InlineData(EBonusType.ghost)]
    [InlineData(EBonusType.rush)]
    public void A_refilled_bonus_rotation_holds_every_bonus_once_and_never_starts_with_the_last_one_offered(EBonusType last)
    {
        // The order after a refill depends on the random source, so thirty seeds give a forbidden
        // repeat many chances to appear.
        for (var seed = 0; seed < 30; seed++)
        {
            // An empty queue forces the refill. An undefined last bonus rules out none of the
            // three as the first.
            var gameData = new GameDataModel { LastBonusType = last, BonusTypeQueue = new Queue<EBonusType>() };

            var first = BonusOffer.TakeNext(gameData, new GameRandom(seed));

            Assert.NotEqual(last, first);
            Assert.Equal(first, gameData.LastBonusType);
            // TakeNext has already removed the first bonus, so it is put back before sorting. With
            // box as the last one, first is ghost or rush and the queue holds the other two.
            Assert.Equal(
                [EBonusType.box, EBonusType.ghost, EBonusType.rush],
                gameData.BonusTypeQueue!.Prepend(first).Order());
        }
    }

    [Fact]
    public void A_bonus_rotation_in_progress_is_taken_in_order()
    {
        // The head of the queue equals the last bonus offered and is taken all the same: the rule
        // against repeats applies to a refill, not to a rotation under way.
        var gameData = new GameDataModel { LastBonusType = EBonusType.rush, BonusTypeQueue = new Queue<EBonusType>([EBonusType.rush, EBonusType.box]) };

        Assert.Equal(EBonusType.rush, BonusOffer.TakeNext(gameData, new GameRandom(1)));
        Assert.Equal([EBonusType.box], gameData.BonusTypeQueue);
    }

    private static CustomLosePanel ShowLosePanel(ResultScreenFixture fixture)
    {
        fixture.EndLevel(isWin: false);
        var panel = fixture.Manager.TryGetPanel<CustomLosePanel>(UIPanels.LosePanel)!;
        // Checks names and active flags together, so that each test starts with three buttons it
        // can press.
        Assert.Equal(
            [("RetryAdBoostButton", true), ("RetryButton", true), ("SkipLevelButton", true)],
            new[] { panel.RetryAdBoostButton, panel.RetryButton, panel.SkipLevelButton }.Select(b => (b.GameObject.Name, b.GameObject.ActiveSelf)));
        return panel;
    }
}
