/*
 * Keeps the level example in the readme honest by cutting it out of the markdown and running it
 * through the real parser, then requiring that its sections hold entries.
 */
using TinyHavoc.Engine.Assets;
using TinyHavoc.Game.Gameplay.LevelBuilding;
using TinyHavoc.Game.Gameplay.LevelFiles;

namespace TinyHavoc.Game.Tests.Levels;

public sealed class LevelReadmeTests
{
    private const string ExampleHeading = "## A whole level";

    [Fact]
    public void The_readmes_whole_level_example_reads_with_every_section_filled()
    {
        var readme = File.ReadAllText(Path.Combine(AssetCatalog.DefaultContentRoot, LevelLoader.LevelsFolder, "README.md"));
        var section = readme[readme.IndexOf(ExampleHeading, StringComparison.Ordinal)..];
        // Adding 3 steps over the opening fence, so the next search, which begins there, finds the
        // closing fence instead.
        var start = section.IndexOf("```", StringComparison.Ordinal) + 3;
        var example = section[start..section.IndexOf("```", start, StringComparison.Ordinal)];

        var level = LevelFileParser.Parse("example.level", example);

        Assert.NotEmpty(level.MischeafObjects);
        Assert.NotEmpty(level.Keys);
        Assert.NotEmpty(level.SafeZones);
        Assert.NotEmpty(level.Coins);
        Assert.NotEmpty(level.BonusPickups);
        Assert.NotEmpty(level.Arrows);
        Assert.NotEmpty(level.Adults);
    }
}
