/*
 * Checks which level a catalogue gives for an index, above all past the end of its list, where a
 * repeat policy chooses among the levels flagged to repeat. The policies are the built-in order
 * used when none is set, a queue, a random pick and a random cycle without repeats that keeps its
 * place in preferences. Small catalogues come from Catalogues, and the helpers at the end inject a
 * policy with the one service it needs. A restart is played by building a new catalogue and policy
 * over the same preferences.
 */
using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Game.Gameflow.Levels;

namespace TinyHavoc.Game.Tests.Gameflow.Levels;

public sealed class LevelsConfigTests
{
    /// <summary>
    /// Indexes 0 to 4 are the list as written, so d is played once although it does not repeat.
    /// From 5 on, the place among b, c and e is (index - 5) % 3: 7 gives 2, which is e, and 8 gives
    /// 0, which is b.
    /// </summary>
    public static TheoryData<string, int, string> Orders() => new()
    {
        { "built-in", 3, "d" },
        { "built-in", 4, "e" },
        { "built-in", 5, "b" },
        { "built-in", 6, "c" },
        { "built-in", 7, "e" },
        { "built-in", 8, "b" },
        { "queue", 4, "e" },
        { "queue", 5, "b" },
        { "queue", 7, "e" },
        { "queue", 8, "b" },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Indexes_past_the_list_cycle_through_the_levels_that_repeat(string policy, int index, string expected)
    {
        var catalogue = Catalogues.Of(Catalogues.FiveLevels);
        catalogue.RepeatLevelsConfig = policy == "queue" ? new RepeatQueueLevelsConfig() : null;

        Assert.Equal(expected, catalogue.GetLevelConfig(index).LevelId);
    }

    [Fact]
    public void The_queue_answers_the_first_record_with_the_id_of_its_turn()
    {
        var catalogue = Catalogues.Of("a-", "b", "a");
        catalogue.RepeatLevelsConfig = new RepeatQueueLevelsConfig();

        // The repeating levels are b and the second a. Index 4 is one past the first repeat turn,
        // so it falls to a, and the lookup by id finds the first record called a, although that
        // one is not flagged to repeat.
        Assert.Same(catalogue.Levels[0], catalogue.GetLevelConfig(4));
    }

    [Fact]
    public void With_no_level_flagged_to_repeat_every_policy_wraps_round_the_authored_list()
    {
        var preferences = new MemoryPreferences();
        RepeatLevelsConfig?[] policies = [null, new RepeatQueueLevelsConfig(), Random(new GameRandom(1)), Unique(preferences)];

        foreach (var policy in policies)
        {
            var catalogue = Catalogues.Of("x-", "y-");
            catalogue.RepeatLevelsConfig = policy;

            var ids = Catalogues.Ids(catalogue, 0, 1, 2, 3, 4, 5);

            Assert.Equal(["x", "y"], ids[..2]);
            // The random policies promise no order, so past the list only membership is checked.
            // The built-in order is exact and is checked below: index % 2 gives x, y, x, y.
            Assert.All(ids[2..], id => Assert.Contains(id, new[] { "x", "y" }));
        }

        Assert.Equal(["x", "y", "x", "y"], Catalogues.Ids(Catalogues.Of("x-", "y-"), 2, 3, 4, 5));
    }

    [Fact]
    public void An_index_that_is_not_one_or_an_empty_catalogue_has_no_record()
    {
        Assert.False(Catalogues.Of("a").TryGetLevelConfig(out _, -1));
        Assert.False(new LevelsConfig().TryGetLevelConfig(out _, 0));
        // Index 9 of a one-level list wraps round to that level, so only a negative index or an
        // empty list has no record. GetLevelConfig throws where the Try form returns false.
        Assert.True(Catalogues.Of("a").TryGetLevelConfig(out var level, 9));
        Assert.Equal("a", level!.LevelId);
        Assert.Throws<InvalidOperationException>(() => new LevelsConfig().GetLevelConfig(0));
    }

    [Fact]
    public void The_random_policy_answers_an_index_the_same_every_time_and_leaves_the_global_draws_alone()
    {
        var random = new GameRandom(123);
        var catalogue = Catalogues.Of(Catalogues.FiveLevels);
        catalogue.RepeatLevelsConfig = Random(random);
        // A twin generator with the same seed that the policy never touches. If answering an index
        // used up a draw or left another seed behind, the next draw from the shared generator
        // would differ from this one.
        var expectedDraw = new GameRandom(123).Range(0, 1000);

        var first = catalogue.GetLevelConfig(5).LevelId;
        var second = catalogue.GetLevelConfig(5).LevelId;
        var draw = random.Range(0, 1000);
        var restarted = Catalogues.Of(Catalogues.FiveLevels);
        // Another seed still has to give the same level, so the pick depends on the index and not
        // on the state of the generator.
        restarted.RepeatLevelsConfig = Random(new GameRandom(999));

        Assert.Equal(first, second);
        Assert.Equal(first, restarted.GetLevelConfig(5).LevelId);
        Assert.Equal(expectedDraw, draw);
        Assert.Contains(first, new[] { "b", "c", "e" });
    }

    [Fact]
    public void A_random_unique_cycle_plays_each_repeat_level_once_and_carries_on_across_a_restart()
    {
        var preferences = new MemoryPreferences();
        var catalogue = Catalogues.Of(Catalogues.FiveLevels);
        catalogue.RepeatLevelsConfig = Unique(preferences);

        var five = catalogue.GetLevelConfig(5).LevelId;
        // A new catalogue and a new policy share only the preferences, so indexes 6 and 7 can
        // complete the cycle only from what index 5 stored.
        var restarted = Catalogues.Of(Catalogues.FiveLevels);
        restarted.RepeatLevelsConfig = Unique(preferences);
        var six = restarted.GetLevelConfig(6).LevelId;
        var seven = restarted.GetLevelConfig(7).LevelId;
        // Read before the next two requests, because index 8 begins a new cycle and overwrites
        // these values. After three picks from three levels no position is left over.
        var stored = (preferences.GetInt("rrulc.rlll"), preferences.GetInt("rrulc.rlli"), preferences.GetString("rrulc.rlik"));
        var sevenAgain = restarted.GetLevelConfig(7).LevelId;
        var eight = restarted.GetLevelConfig(8).LevelId;

        Assert.Equal(["b", "c", "e"], new[] { five, six, seven }.Order());
        Assert.Equal(7, stored.Item1);
        Assert.Equal(string.Empty, stored.Item3);
        Assert.Equal(seven, sevenAgain);
        // A new cycle must not open with the level that closed the last one. Two of the three
        // positions then remain stored for the indexes to come.
        Assert.NotEqual(seven, eight);
        Assert.Matches("^[0-2],[0-2]$", preferences.GetString("rrulc.rlik"));
    }

    [Fact]
    public void Random_unique_positions_stored_for_a_longer_list_are_dropped()
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt("rrulc.rlll", 4);
        preferences.SetInt("rrulc.rlli", 7);
        // Of 5, 1 and 9 only 1 is a position in a list of three, so index 4 gives b, and taking it
        // leaves nothing stored.
        preferences.SetString("rrulc.rlik", "5,1,9");
        var catalogue = Catalogues.Of("a", "b", "c");
        catalogue.RepeatLevelsConfig = Unique(preferences);

        Assert.Equal("b", catalogue.GetLevelConfig(4).LevelId);
        Assert.Equal(string.Empty, preferences.GetString("rrulc.rlik"));
    }

    [Fact]
    public void The_seeded_shuffle_is_a_fixed_permutation_of_its_seed()
    {
        int[] items = [0, 1, 2, 3, 4, 5, 6, 7];

        var once = SeededShuffle.Shuffle(items, 42);

        Assert.Equal(once, SeededShuffle.Shuffle(items, 42));
        // Sorted, the result equals the input, so nothing was lost or doubled.
        Assert.Equal(items, once.Order());
        Assert.NotEqual(once, SeededShuffle.Shuffle(items, 43));
    }

    [Fact]
    public void The_repeat_policy_named_in_content_is_found_in_the_asset_catalogue_and_injected()
    {
        var catalog = new AssetCatalog();
        // The policies have to be in the asset catalogue before the injection, which looks up
        // there the name given in the content.
        LevelsInstaller.RegisterContent(catalog);
        var container = new DiContainer(new World());
        container.BindInstance(catalog);
        var preferences = new MemoryPreferences();
        container.BindInstance<IPreferences>(preferences);
        var catalogue = Catalogues.Of(Catalogues.FiveLevels, nameof(RepeatRandomUniqueLevelsConfig));

        container.Inject(catalogue);
        // Asking for a level past the list makes the policy write its index, which shows that the
        // policy received the preferences when the catalogue was injected.
        catalogue.GetLevelConfig(5);

        Assert.IsType<RepeatRandomUniqueLevelsConfig>(catalogue.RepeatLevelsConfig);
        Assert.Equal(5, preferences.GetInt("rrulc.rlll"));
        // A name that is not in the asset catalogue is refused during injection, even when it is
        // the name of a real .NET type.
        Assert.Throws<InvalidDataException>(() => container.Inject(Catalogues.Of(["a"], "System.IO.File")));
    }

    private static RepeatRandomLevelsConfig Random(GameRandom random)
    {
        var policy = new RepeatRandomLevelsConfig();
        Inject(policy, random);
        return policy;
    }

    private static RepeatRandomUniqueLevelsConfig Unique(IPreferences preferences)
    {
        var policy = new RepeatRandomUniqueLevelsConfig();
        // The type argument is the type the service is bound under, so it has to be the interface
        // and not the class of the instance.
        Inject<IPreferences>(policy, preferences);
        return policy;
    }

    /// <summary>
    /// Gives the policy a container of its own holding just this service, so nothing is shared
    /// between policies except what the caller passes in.
    /// </summary>
    private static void Inject<T>(object policy, T service) where T : class
    {
        var container = new DiContainer(new World());
        container.BindInstance(service);
        container.Inject(policy);
    }
}
