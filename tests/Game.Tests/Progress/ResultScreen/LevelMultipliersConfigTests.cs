/*
 * Checks which multiplier a level is offered, where 1 means no offer. A level in the table takes
 * from its own row by try index, and one past the table gets a random row's offer when its
 * distance fits ShowMultiplierEachLevel. Table builds five rows and calls Init with a seeded
 * GameRandom before any lookup, so the random picks repeat from run to run. The last two tests
 * cover the shipped content and values set remotely as JSON.
 */
using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Game.Progress.ResultScreen;

namespace TinyHavoc.Game.Tests.Progress.ResultScreen;

public sealed class LevelMultipliersConfigTests
{
    // Rows for levels 0-4; every row's multipliers start with its level + 2, so a random row's offer is 2..6.
    private static LevelMultipliersConfig Table(int eachLevel)
    {
        // The row for level n holds n + 2 and then 2, so level 2 offers 4 on try 0 and 2 on try 1.
        var config = new LevelMultipliersConfig
        {
            ShowMultiplierEachLevel = eachLevel,
            LevelMultipliersItems = Enumerable.Range(0, 5).Select(level => new LevelMultipliersItem(level, level + 2, 2)).ToArray(),
        };
        config.Init(new GameRandom(3));
        return config;
    }

    [Theory]
    [InlineData(3, 2, 0, 4)] // a row of the table
    [InlineData(3, 2, 1, 2)] // its second offer
    [InlineData(3, 5, 0, 1)] // d = 2, not a third level
    [InlineData(3, 4, 9, 2)] // past the end of a row: its last
    [InlineData(0, 6, 0, 1)] // 0: levels past the table never get an offer
    [InlineData(1, 3, 0, 5)]
    public void A_level_of_the_table_gets_its_row_and_one_past_it_gets_nothing_unless_its_distance_is_a_multiple(int eachLevel, int level, int tryIndex, int expected)
    {
        Assert.Equal(expected, Table(eachLevel).GetLevelMultiplier(level, tryIndex));
    }

    /// <summary>
    /// With a step of 3, levels 6 and 9 qualify while level 5 in the test above does not. A step of
    /// -1 acts like 1, since every whole number is a multiple of both.
    /// </summary>
    [Theory]
    [InlineData(3, 6)]
    [InlineData(3, 9)]
    [InlineData(-1, 7)]
    [InlineData(1, 5)]
    public void A_level_past_the_table_at_a_multiple_of_the_step_gets_a_random_rows_offer(int eachLevel, int level)
    {
        var config = Table(eachLevel);

        // Forty lookups on one config share one random source. The rows start with 2 to 6, so more
        // than one distinct offer shows that the row is drawn again and not settled once.
        var offers = Enumerable.Range(0, 40).Select(_ => config.GetLevelMultiplier(level, 0)).ToHashSet();

        Assert.All(offers, offer => Assert.InRange(offer, 2, 6));
        Assert.True(offers.Count > 1, "the row is picked at random");
    }

    [Fact]
    public void Missing_or_empty_multipliers_and_an_empty_table_offer_nothing_and_a_late_try_takes_the_last()
    {
        // Row 0 is built without multipliers and row 1 with an empty array, and both give 1. Row 2
        // has three, so try 7 runs past the end and takes the last, 2.
        var config = new LevelMultipliersConfig { LevelMultipliersItems = [new LevelMultipliersItem(0), new LevelMultipliersItem(1, []), new LevelMultipliersItem(2, 5, 3, 2)] };
        config.Init(new GameRandom(1));

        Assert.Equal([1, 1, 2], new[] { config.GetLevelMultiplier(0, 0), config.GetLevelMultiplier(1, 0), config.GetLevelMultiplier(2, 7) });
        config.LevelMultipliersItems = [];
        Assert.Equal(1, config.GetLevelMultiplier(0, 0));
    }

    [Fact]
    public void The_shipped_table_loads_its_rows_from_the_content_and_a_clone_has_its_own_array()
    {
        var catalog = new AssetCatalog();
        // Registration has to come before LoadNow, as it is what puts the two configs into the
        // catalog.
        ResultScreenContent.Register(catalog);
        var config = catalog.LoadNow<LevelMultipliersConfig>(LevelMultipliersConfig.ResourcePath)!;
        var sequence = catalog.LoadNow<ResultScreenConfig>(ResultScreenConfig.ResourcePath)!;

        Assert.Equal([0, 1, 2, 3, 4], config.LevelMultipliersItems.Select(row => row.Level));
        Assert.Equal([3, 2], config.LevelMultipliersItems[1].Multipliers);
        Assert.Equal(1, config.ShowMultiplierEachLevel);
        var item = Assert.Single(sequence.ResultScreenItems);
        Assert.Equal((ResultScreenType.Result, true, true), (item.ResultType, item.OnWin, item.OnDefeat));
        Assert.True(sequence.ShowLosePanelOnLose);

        var clone = config.LevelMultipliersItems[1].GetClone();
        // A separate array with equal contents means that changing a clone's multipliers cannot
        // alter the loaded config.
        Assert.NotSame(config.LevelMultipliersItems[1].Multipliers, clone.Multipliers);
        Assert.Equal(config.LevelMultipliersItems[1].Multipliers, clone.Multipliers);
    }

    [Fact]
    public void The_remote_list_replaces_the_rows_and_the_step_reads_as_an_integer()
    {
        var config = Table(3);

        Assert.True(config.SetJsonToConfig("levels_multipliers_config_list", """[{ "level": 7, "multipliers": [4] }]"""));
        Assert.True(config.SetJsonToConfig("show_multiplier_each_level", "2"));

        // Single throws unless one row is left, so the list must replace the five rows and not add
        // to them.
        Assert.Equal((7, 2), (config.LevelMultipliersItems.Single().Level, config.ShowMultiplierEachLevel));
        // Level 7 lay past the earlier table; it now has its own row, so the answer is that row's
        // 4 and not a random pick.
        Assert.Equal(4, config.GetLevelMultiplier(7, 0));
    }
}
