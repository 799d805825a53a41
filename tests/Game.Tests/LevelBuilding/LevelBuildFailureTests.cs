/*
 * Spoils one line of the shipped level_01 text and checks that LevelBuilder refuses the level,
 * naming the file, the section and the problem. The spoiled text still parses; the error comes at
 * build time, when reactions meet the parts of the model. A refused build must also leave the
 * world fit for another one.
 */
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Navigation;
using TinyHavoc.Engine.Physics;
using TinyHavoc.Game.Gameplay.Baby;
using TinyHavoc.Game.Gameplay.LevelBuilding;
using TinyHavoc.Game.Gameplay.LevelFiles;

namespace TinyHavoc.Game.Tests.LevelBuilding;

public class LevelBuildFailureTests
{
    private static readonly string Level01 = File.ReadAllText(LevelLoader.PathOf("level_01"));

    /// <summary>
    /// The first two cases name parts that do not exist. The third names a real part of the wrong
    /// kind: the flower can be shown, but as a group it has no material to set.
    /// </summary>
    [Theory]
    [InlineData("breakFinishEvent = show puddle", "breakFinishEvent = show puddles", "[object sink] breakFinishEvent", "'show puddles' names a part the Sink model does not have")]
    [InlineData("onTryFixEvent = hide foam", "onTryFixEvent = hide lid", "[object washer] onTryFixEvent", "'hide lid' names a part the Washer model does not have")]
    [InlineData("onTryFixEvent = show flower", "onTryFixEvent = material flower #FFFFFF", "[object flower_pot] onTryFixEvent", "is a group and has no material")]
    public void A_reaction_on_a_part_the_model_lacks_is_refused_and_leaves_nothing_behind(string line, string broken, string where, string problem)
    {
        var host = new HeadlessHost();
        var world = host.World;
        var container = LevelContainer.Create(host);
        // Counted after the container is made, so objects that came with it are not taken for
        // leftovers of the build.
        var roots = world.ActiveScene.RootObjects.Count;
        // Replace returns the text unchanged if the line is not found; the level would then build
        // and Assert.Throws would fail.
        var level = LevelFileParser.Parse("level_01.level", Level01.Replace(line, broken, StringComparison.Ordinal));

        var error = Assert.Throws<LevelBuildException>(() => LevelBuilder.Build(container, level));
        // Leftovers are counted after one frame, so the clean-up may take until then.
        host.Step();

        Assert.Equal("level_01.level", error.FileName);
        Assert.Equal(where, error.Where);
        Assert.Contains("level_01.level", error.Message, StringComparison.Ordinal);
        Assert.Contains(where, error.Message, StringComparison.Ordinal);
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
        Assert.Equal(roots, world.ActiveScene.RootObjects.Count);
        Assert.Equal(0, PhysicsWorld.Of(world).ColliderCount);
        Assert.Null(NavMesh.Of(world).Data);
    }

    [Fact]
    public void A_level_builds_again_after_a_failed_build_in_the_same_world()
    {
        var host = new HeadlessHost();
        var container = LevelContainer.Create(host);
        var broken = LevelFileParser.Parse("level_01.level", Level01.Replace("show puddle", "show puddles", StringComparison.Ordinal));
        Assert.Throws<LevelBuildException>(() => LevelBuilder.Build(container, broken));
        host.Step();

        var level = LevelLoader.Load(container, "level_01");

        // The baby its adults asked for is the scene's, not the level's.
        Assert.Same(level.GameObject, Assert.Single(host.World.ActiveScene.RootObjects, root => root.GetComponent<BabyPlayer>() == null));
        Assert.True(level.GameObject.ActiveInHierarchy);
    }
}
