/*
 * Walks the level progression through a small catalogue written as JSON and checks both the order
 * of play and what reaches storage. A win is reported with Won before NextAfterWin is asked for
 * the following sub-level, and the result is then played in the next round.
 */
using TinyHavoc.Engine.Assets;
using TinyHavoc.Game.Gameflow;
using TinyHavoc.Game.Gameflow.Levels;
using TinyHavoc.Game.Progress.Model;
using TinyHavoc.Game.Tests.Progress;

namespace TinyHavoc.Game.Tests.Gameflow;

public sealed class CatalogueProgressionTests
{
    [Fact]
    public void Wins_walk_a_levels_sub_levels_then_the_next_level_and_each_is_saved()
    {
        var storage = StorageFixture.ForGame();
        var user = storage.Bind<User>();
        var levels = new LevelsConfig();
        new ConfigAssetLoader().Populate(levels, "two levels", """
            { "m_levels": [
                { "level_id": "house", "sublevel_ids": [ "kitchen", "attic" ] },
                { "level_id": "garden", "sublevel_ids": [ "lawn" ] } ] }
            """);
        var progression = new CatalogueProgression(user, new GameCoreConfig { LevelsConfig = levels }, storage.Host.World.Log);

        var played = new List<string> { progression.Current() };
        for (var win = 0; win < 4; win++)
        {
            progression.Won(played[^1]);
            played.Add(progression.NextAfterWin(played[^1]));
        }

        // Past the list, the built-in repeat order takes the repeating levels round again.
        Assert.Equal(["kitchen", "attic", "lawn", "kitchen", "attic"], played);
        // A second fixture over the same preferences reads back what was saved, independent of the
        // user object in memory.
        var stored = StorageFixture.ForGame(storage.Preferences).Bind<User>();
        stored.Load();
        // The stored index runs on past the two levels to 2 instead of wrapping to 0; sub-level 1
        // there is "attic", the last entry played.
        Assert.Equal((2, 1), (stored.Data.CurrentLevelIndex.Value, stored.Data.CurrentSubLevel.Value));
    }
}
