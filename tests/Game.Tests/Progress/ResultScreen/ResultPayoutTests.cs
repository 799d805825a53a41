/*
 * Follows the coins of a won level from the result screen to the user's balance. A test sets the
 * ad outcome, decline count or starting balance before EndLevel, because the offer is made as the
 * screen comes up. It then presses a button through OnClick and calls RunFor so that the payout
 * and the closing can finish. Results are read from CoinsCount, ProfitMultiplierTryIndex, the
 * warnings, the analytics events and Flow.Calls, where a single OnReturnToMenu shows that the
 * sequence ended once.
 */
using TinyHavoc.Game.Framework.UI;
using TinyHavoc.Game.Progress.ResultScreen;
using TinyHavoc.Game.Services.Ads;

namespace TinyHavoc.Game.Tests.Progress.ResultScreen;

public sealed class ResultPayoutTests
{
    [Fact]
    public void A_win_without_coins_makes_no_offer_and_continue_pays_nothing_warns_and_ends_the_sequence()
    {
        var fixture = new ResultScreenFixture();
        // A balance above zero, so that overwriting it would show as well as adding to it.
        fixture.User.CoinsCount = 4;
        fixture.EndLevel(isWin: true, coins: 0);

        var money = fixture.Money!;
        Assert.True(fixture.IsModuleShown);
        Assert.False(money.MultiplierRectTransform.GameObject.ActiveSelf);
        Assert.True(money.NoMultiplierContinue.GameObject.ActiveSelf);
        Assert.Equal("ContinueButton", money.NoMultiplierContinue.GameObject.Name);
        Assert.DoesNotContain(fixture.Analytics.Events, e => e.Name == PopupEvents.OfferShow);

        money.NoMultiplierContinue.OnClick.Invoke();
        fixture.RunFor(1f);

        Assert.Equal(4d, fixture.User.CoinsCount);
        Assert.Contains(fixture.Warnings(), line => line.Contains(MoneyProfitWidgetBase.MissingMoneyWarning, StringComparison.Ordinal));
        Assert.Null(fixture.ResultPanel);
        Assert.False(fixture.IsModuleShown);
        Assert.Equal(["OnReturnToMenu"], fixture.Flow.Calls);
    }

    [Fact]
    public void The_multiplier_offer_shows_its_no_thanks_after_two_seconds_and_two_presses_pay_once_and_count_one_decline()
    {
        var fixture = new ResultScreenFixture();
        fixture.EndLevel(isWin: true, coins: 10);
        var money = fixture.Money!;
        // Sampled before more time runs: the button starts hidden and has to be active after the
        // next 1.2 seconds.
        var shownAtFirst = money.NoThanksButton.GameObject.ActiveSelf;
        fixture.RunFor(1.2f);

        // With no declines yet the first multiplier is offered; the test below starts with one
        // decline and is offered x2.
        Assert.Equal("x3", money.MultiplierYesTitleText.Content);
        Assert.False(shownAtFirst);
        Assert.True(money.NoThanksButton.GameObject.ActiveSelf);
        Assert.False(money.NoMultiplierRectTransform.GameObject.ActiveSelf);

        money.NoThanksButton.OnClick.Invoke();
        // The second press comes before any frame runs and must be ignored, or the balance could
        // reach 20 and the declines 2.
        money.NoThanksButton.OnClick.Invoke();
        fixture.RunFor(3f);

        Assert.Equal(10d, fixture.User.CoinsCount);
        Assert.Equal(1, fixture.Data.ProfitMultiplierTryIndex);
        // The whole event list is compared in order, so a skip reported twice would fail as a
        // third entry.
        Assert.Equal(
            [(PopupEvents.OfferShow, "result_screen_multi_coins"), (PopupEvents.OfferSkip, "result_screen_multi_coins")],
            fixture.Analytics.Events.Select(e => (e.Name, (string)e.Parameters[PopupEvents.PopupNameParameter])));
        Assert.Empty(fixture.Warnings());
        Assert.Equal(["OnReturnToMenu"], fixture.Flow.Calls);
    }

    /// <summary>
    /// A watched video pays 10 × 2 = 20, takes the declines from 1 back to 0 and closes the screen.
    /// The other outcomes pay nothing, leave the count at 1 and keep the screen open for another
    /// choice.
    /// </summary>
    [Theory]
    [InlineData(AdsRewardCase.CloseReward, 0d, 1, true)]
    [InlineData(AdsRewardCase.NoInternet, 0d, 1, true)]
    [InlineData(AdsRewardCase.RewardWatched, 20d, 0, false)]
    public void Yes_pays_the_multiplied_coins_and_resets_the_declines_only_for_a_watched_video(AdsRewardCase outcome, double paid, int declines, bool stillShown)
    {
        var fixture = new ResultScreenFixture();
        fixture.AdsSimulation.RewardCase = outcome;
        fixture.Data.ProfitMultiplierTryIndex = 1;
        fixture.EndLevel(isWin: true, coins: 10);
        var money = fixture.Money!;
        Assert.Equal("x2", money.MultiplierYesTitleText.Content);

        money.MultiplierYesButton.OnClick.Invoke();
        fixture.RunFor(3f);

        Assert.Equal((paid, declines, stillShown), (fixture.User.CoinsCount, fixture.Data.ProfitMultiplierTryIndex, fixture.IsModuleShown));
        // Once the screen has closed, Money may be null, which counts as not shown. While it is
        // open, the yes button must still be there to try again.
        Assert.Equal(stillShown, fixture.Money?.MultiplierYesButton.GameObject.ActiveSelf ?? false);
    }

    [Fact]
    public void A_payout_while_the_coin_panel_is_hidden_is_added_at_once_with_the_warning_and_the_screen_moves_on()
    {
        var fixture = new ResultScreenFixture();
        fixture.EndLevel(isWin: true, coins: 5, levelNumber: 1);
        // Has to follow EndLevel and precede the press, so that the payout finds the coin panel
        // gone; the half second lets the hide finish.
        fixture.Manager.HidePanel(UIPanels.CoinsPanel);
        fixture.RunFor(0.5f);

        fixture.Money!.NoMultiplierContinue.OnClick.Invoke();
        fixture.RunFor(1f);

        // The warning does not mean lost coins: all 5 reach the balance, and the screen still
        // closes and returns to the menu.
        Assert.Equal(5d, fixture.User.CoinsCount);
        Assert.Single(fixture.Warnings(), line => line.Contains(MoneyProfitWidgetBase.MissingMoneyWarning, StringComparison.Ordinal));
        Assert.Null(fixture.ResultPanel);
        Assert.Equal(["OnReturnToMenu"], fixture.Flow.Calls);
    }
}
