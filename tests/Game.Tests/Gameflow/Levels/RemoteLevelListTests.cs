/*
 * Feeds JSON to a small catalogue through SetJsonToConfig and checks its answer, the resulting
 * list and the log. A refusal must return false and keep the authored list; an accepted text
 * replaces it whole. The tests that read the log build a host first, because the catalogue itself
 * is never handed a logger.
 */
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Game.Gameflow.Levels;

namespace TinyHavoc.Game.Tests.Gameflow.Levels;

/// <summary>The remote list is outside input: only lists of shipped levels are applied, anything else leaves the list as it was.</summary>
public sealed class RemoteLevelListTests
{
    /// <summary>
    /// Each row is a label, used as the failure message, and the text to refuse. In the "an unknown
    /// level" row the first record is valid, so applying records one by one would be caught.
    /// </summary>
    public static TheoryData<string, string> Refused() => new()
    {
        { "a path", """[{"level_id":"x","sublevel_ids":["levels/level_01"]}]""" },
        { "a parent folder", """[{"level_id":"x","sublevel_ids":[".."]}]""" },
        { "a path out of the folder", """[{"level_id":"x","sublevel_ids":["../level_01"]}]""" },
        { "an unknown level", """[{"level_id":"x","sublevel_ids":["level_01"]},{"level_id":"y","sublevel_ids":["level_99"]}]""" },
        { "a level id that is a path", """[{"level_id":"../x","sublevel_ids":["level_01"]}]""" },
        { "no sub-levels", """[{"level_id":"x"}]""" },
        { "a null record", """[null]""" },
        { "an empty list", "[]" },
        { "not a list", """{"level_id":"x"}""" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_list_naming_anything_but_shipped_levels_is_refused_whole_with_one_line(string what, string text)
    {
        var log = new MemoryLogSink();
        _ = new HeadlessHost(log: new Logger(log));
        // The authored entry has the id "level_02", which none of the refused texts contains, so
        // finding it afterwards shows that nothing was applied.
        var catalogue = Catalogues.Of("level_02");

        Assert.False(catalogue.SetJsonToConfig(LevelsConfig.RemoteKey, text), what);

        Assert.Equal("level_02", Assert.Single(catalogue.Levels).LevelId);
        // Allows a silent refusal as well as one line; two lines for the same text fail, with the
        // lines as the message.
        Assert.True(log.Lines.Count <= 1, string.Join("\n", log.Lines.Select(line => line.Line)));
    }

    [Fact]
    public void A_list_of_shipped_levels_replaces_the_authored_one()
    {
        var catalogue = Catalogues.Of("level_01");
        var text = """[{"level_id":"first","repeat_level":false,"sublevel_ids":["level_02","level_01"]},{"level_id":"second","sublevel_ids":["level_01"]}]""";

        Assert.True(catalogue.SetJsonToConfig(LevelsConfig.RemoteKey, text));

        Assert.Equal(["first", "second"], catalogue.Levels.Select(level => level.LevelId));
        Assert.Equal(["level_02", "level_01"], catalogue.Levels[0].SubLevels);
        // The first record sets repeat_level to false and the second leaves it out, so this also
        // fixes the default at true.
        Assert.Equal([false, true], catalogue.Levels.Select(level => level.RepeatLevel));
    }

    [Fact]
    public void A_refusal_says_which_id_is_wrong()
    {
        // The host is discarded, but building it connects this sink: the refusal below arrives
        // here without the catalogue being given the log.
        var log = new MemoryLogSink();
        _ = new HeadlessHost(log: new Logger(log));

        Catalogues.Of("level_01").SetJsonToConfig(LevelsConfig.RemoteKey, """[{"level_id":"x","sublevel_ids":["../secrets"]}]""");

        Assert.Equal("""[warning] LevelsConfig: the remote "levels_config_list" is refused: '../secrets' of 'x' is not a shipped level.""", Assert.Single(log.Lines).Line);
    }
}
