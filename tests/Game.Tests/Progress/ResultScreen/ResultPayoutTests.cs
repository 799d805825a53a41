using TinyHavoc.Game.Progress.ResultScreen;

namespace TinyHavoc.Game.Tests.Progress.ResultScreen;

public sealed class ResultPayoutTests
{
    [Fact]
    public void A_win_without_coins_makes_no_offer_and_continue_pays_nothing_warns_and_ends_the_sequence()
    {
        var fixture = new ResultScreenFixture();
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
}
