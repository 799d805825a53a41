/*
 * Checks how session arguments are completed when they are fired on the signal bus. The tests set
 * the user's level and the count of declined offers, fire a SessionArgs, and read back the widget
 * records attached to it. Nothing is shown: the subscriber installed with the module does its work
 * during Fire, so the assertions can follow at once.
 */
using TinyHavoc.Engine.Signals;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Progress.ResultScreen;

namespace TinyHavoc.Game.Tests.Progress.ResultScreen;

public sealed class ResultScreenSessionFillerTests
{
    [Theory]
    [InlineData(true, 2, 0, 3)]
    [InlineData(false, 2, 1, 2)]
    [InlineData(true, 1, 0, 1)]
    public void The_fired_arguments_get_the_title_the_users_level_and_the_multiplier_for_the_level_before_it(bool isWin, int levelNumber, int declines, int multiplier)
    {
        var fixture = new ResultScreenFixture();
        fixture.User.Data.CurrentLevelNumber = levelNumber;
        fixture.Data.ProfitMultiplierTryIndex = declines;
        var args = new SessionArgs { IsWin = isWin };

        fixture.Container.Resolve<SignalBus>().Fire(args);

        Assert.Equal(isWin, args.GetWidgetArgs<ResultTitleWidgetData>()!.IsWin);
        Assert.Equal(levelNumber, args.GetWidgetArgs<ResultLevelWidgetData>()!.LevelNumber);
        var money = args.GetWidgetArgs<MoneyProfitData>()!;
        Assert.Equal((multiplier, isWin, 0d), (money.Multiplier, money.IsWin, money.SoftMoneyProfit));
    }

    [Fact]
    public void Records_the_level_already_added_are_kept_and_only_the_money_record_is_updated()
    {
        var fixture = new ResultScreenFixture();
        fixture.User.Data.CurrentLevelNumber = 2;
        var args = new SessionArgs { IsWin = true };
        var title = args.GetOrCreateWidgetArgs<ResultTitleWidgetData>();
        args.GetOrCreateWidgetArgs<ResultLevelWidgetData>().LevelNumber = 9;
        var money = args.GetOrCreateWidgetArgs<MoneyProfitData>();
        money.SoftMoneyProfit = 7;

        fixture.Container.Resolve<SignalBus>().Fire(args);

        // The arguments say win, yet the title record made beforehand keeps its default of false,
        // which shows it was not overwritten.
        Assert.False(title.IsWin);
        Assert.Equal(9, args.GetWidgetArgs<ResultLevelWidgetData>()!.LevelNumber);
        Assert.Same(money, args.GetWidgetArgs<MoneyProfitData>());
        // The multiplier is filled in as 3 for level 2, while the 7 coins set earlier survive.
        Assert.Equal((3, 7d), (money.Multiplier, money.SoftMoneyProfit));
        // Three records in, three out: existing ones are reused instead of being added again.
        Assert.Equal(3, args.WidgetArgs.Count);
    }
}
