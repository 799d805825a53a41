/*
 * Checks how a user's saved level and sub-level indices choose the id to play. Setup fills a
 * two-level configuration from JSON and stores the indices in the user's data; GetTargetLevelId
 * then reads both and reports trouble to the log it is given. An index past the levels is normal
 * and silent, one past the sub-levels logs an error, and a level without sub-levels throws.
 */
using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Game.Gameflow;
using TinyHavoc.Game.Gameflow.Levels;
using TinyHavoc.Game.Progress.Model;

namespace TinyHavoc.Game.Tests.Gameflow;

public sealed class UserExtensionTests
{
    /// <summary>
    /// "house" leaves repeat_level out and still repeats, while "garden" turns it off; the cases
    /// past the end of the list rely on this.
    /// </summary>
    private const string TwoLevels = """
        { "m_levels": [
            { "level_id": "house", "sublevel_ids": [ "kitchen", "attic", "cellar" ] },
            { "level_id": "garden", "repeat_level": false, "sublevel_ids": [ "lawn" ] } ] }
        """;

    [Theory]
    [InlineData(0, 0, "kitchen")]
    [InlineData(0, 2, "cellar")]
    [InlineData(1, 0, "lawn")]
    [InlineData(2, 1, "attic")] // past the list: the only repeating level, house
    [InlineData(5, 2, "cellar")]
    public void The_target_is_the_sub_level_of_the_users_level_and_sub_level(int levelIndex, int subLevel, string expected)
    {
        var (user, config, log) = Setup(levelIndex, subLevel);

        Assert.Equal(expected, user.GetTargetLevelId(config, new Logger(log)));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_sub_level_past_the_levels_list_logs_the_error_and_plays_the_first()
    {
        // Index 1 is "garden", whose only sub-level has index 0, so 3 is out of range and the
        // choice falls back to "lawn".
        var (user, config, log) = Setup(levelIndex: 1, subLevel: 3);

        Assert.Equal("lawn", user.GetTargetLevelId(config, new Logger(log)));
        var entry = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, entry.Level);
        Assert.Equal("[error] Can't start levelIndex(1) with subLevelIndex(3), because total sublevels 1", entry.Line);
    }

    [Fact]
    public void A_level_with_no_sub_level_is_refused_rather_than_played()
    {
        var levels = new LevelsConfig();
        new ConfigAssetLoader().Populate(levels, "empty level", """{ "m_levels": [ { "level_id": "void", "sublevel_ids": [] } ] }""");
        var log = new MemoryLogSink();

        // With an empty list there is no first sub-level to fall back to, so the call has to
        // throw.
        Assert.Throws<InvalidDataException>(() => new User().GetTargetLevelId(new GameCoreConfig { LevelsConfig = levels }, new Logger(log)));
    }

    private static (User User, GameCoreConfig Config, MemoryLogSink Log) Setup(int levelIndex, int subLevel)
    {
        var levels = new LevelsConfig();
        new ConfigAssetLoader().Populate(levels, "two levels", TwoLevels);
        var user = new User();
        user.Data.CurrentLevelIndex.Value = levelIndex;
        user.Data.CurrentSubLevel.Value = subLevel;
        return (user, new GameCoreConfig { LevelsConfig = levels }, new MemoryLogSink());
    }
}
