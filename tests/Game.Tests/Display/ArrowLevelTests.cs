/*
 * Checks the direction of guide arrows, first as parsed from a level's text and then as built in
 * the world of level_01. The first test needs no host, as it reads the parsed descriptions; the
 * second loads the level and measures the arrow against the sink's real position.
 */
using System.Numerics;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Game.Gameplay.LevelBuilding;
using TinyHavoc.Game.Gameplay.LevelFiles;
using TinyHavoc.Game.Tests.LevelBuilding;
using TinyHavoc.Game.Tests.LevelFiles;

namespace TinyHavoc.Game.Tests.Display;

public sealed class ArrowLevelTests
{
    [Fact]
    public void An_arrow_points_along_its_yaw_or_at_the_object_it_names()
    {
        // The new section goes in front of the followCamera header, so the fixture's text has to
        // contain that header or no arrow is added.
        var text = LevelFixture.Text.Replace("[followCamera]", "[arrows]\nalong  at=3,2  yaw=90\nat_sink  at=5,1  toward=sink\n[followCamera]");

        var arrows = LevelFileParser.Parse(LevelFixture.FileName, text).Arrows;

        // The position is the middle of the cell: with cells 0.5 wide, column 3 gives 3.5 × 0.5 =
        // 1.75.
        Assert.Equal(new ArrowDescription("along", new Vector3(1.75f, 0f, 1.25f), 90f), arrows[0]);
        // The sink stands three cells to the left on the same row: the arrow faces left.
        Assert.Equal(-90f, arrows[1].Yaw, 3);
    }

    [Fact]
    public void Level_01_builds_an_arrow_of_four_parts_by_the_rug_pointing_at_the_sink()
    {
        var host = new HeadlessHost();
        var built = LevelContainer.Load(host, "level_01");
        host.Step();

        var arrow = Assert.Single(built.Arrows);
        // Relies on the sink being the first mischief object of level_01.
        var sink = built.MischeafObjects[0].Object;
        Assert.Equal(ArrowBuilder.PartCount, arrow.ArrowPartsRenderers.Length);
        Assert.Equal(0, arrow.SelectedPart);
        // The height is dropped, so a sink placed higher or lower does not count as a wrong
        // direction. A dot product above 0.999 allows about 2.6 degrees.
        var toSink = Vector3.Normalize((sink.Transform.Position - arrow.Transform.Position) with { Y = 0f });
        Assert.True(Vector3.Dot(arrow.Transform.Forward, toSink) > 0.999f, $"the arrow faces {arrow.Transform.Forward}, the sink lies along {toSink}");
    }
}
