/*
 * Covers the widget records that SessionArgs keeps by type, its reset, and the multiplier flag of
 * MoneyProfitData. The constructor runs before each test and stores one stars record with a count
 * of 1, which the reuse and reset tests start from. The lookup test builds its own SessionArgs so
 * that it knows exactly which records are present.
 */
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Tests.Framework;

public class SessionArgsTests
{
    /// <summary>
    /// Never stored as a record; its type alone is passed to the lookup, which has to answer with
    /// the stored MoneyProfitData.
    /// </summary>
    private sealed class BoostedProfitData : MoneyProfitData
    {
    }

    private readonly SessionArgs m_args = new();

    public SessionArgsTests()
    {
        m_args.GetOrCreateWidgetArgs<StarsWidgetData>().ActiveStarsCount = 1;
    }

    [Fact]
    public void Lookup_by_type_matches_the_record_type_or_a_type_derived_from_it()
    {
        var args = new SessionArgs();
        var stars = args.GetOrCreateWidgetArgs<StarsWidgetData>();
        var profit = args.GetOrCreateWidgetArgs<MoneyProfitData>();

        Assert.Same(profit, args.GetWidgetArgs(typeof(MoneyProfitData)));
        Assert.Same(profit, args.GetWidgetArgs(typeof(BoostedProfitData)));
        Assert.Same(stars, args.GetWidgetArgs<StarsWidgetData>());
        Assert.Null(args.GetWidgetArgs(typeof(UIPanelData)));
        Assert.Null(args.GetWidgetArgs<ModelData>());
    }

    [Fact]
    public void GetOrCreate_returns_the_present_record_and_adds_nothing()
    {
        var stars = m_args.GetWidgetArgs<StarsWidgetData>();

        var again = m_args.GetOrCreateWidgetArgs<StarsWidgetData>();

        Assert.Same(stars, again);
        Assert.Equal(1, again.ActiveStarsCount);
        // A second record of the same type would leave later lookups ambiguous, so the count is
        // checked as well as the identity.
        Assert.Single(m_args.WidgetArgs);
    }

    [Fact]
    public void Clear_resets_the_outcome_and_empties_the_records()
    {
        m_args.IsWin = true;
        m_args.RestartsCount = 2;

        m_args.Clear();

        Assert.False(m_args.IsWin);
        Assert.Equal(0, m_args.RestartsCount);
        Assert.Empty(m_args.WidgetArgs);
        Assert.Null(m_args.GetWidgetArgs(typeof(StarsWidgetData)));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void Money_profit_has_a_multiplier_above_one(int multiplier, bool expected)
    {
        Assert.Equal(expected, new MoneyProfitData { Multiplier = multiplier }.HasMultiplier);
    }
}
