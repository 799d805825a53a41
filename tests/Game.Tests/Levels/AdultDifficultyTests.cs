/*
 * Checks that difficulty multiplies an adult's speed and sight distance while leaving sight angle
 * and turning speed alone, by comparing the adults built for a real session with their level
 * descriptions. It also checks which factors the configuration refuses.
 */
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Input;
using TinyHavoc.Game.Adults;
using TinyHavoc.Game.Autoplay;

namespace TinyHavoc.Game.Tests.Levels;

public sealed class AdultDifficultyTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(1.25f)]
    public void The_builder_scales_every_adults_speed_and_sight_distance_by_the_difficulty_and_nothing_else(float difficulty)
    {
        using var session = LevelTrial.StartSession(new HeadlessHost(), new ScriptedInput(), "level_02", difficulty);

        // Assert.All passes on an empty collection, so the count is pinned first.
        Assert.Equal(3, session.Built.Adults.Count);
        Assert.All(session.Built.Adults, built =>
        {
            Assert.Equal(built.Description.Speed * difficulty, built.Adult.Agent.Speed, 4);
            Assert.Equal(built.Description.DetectRaycastDistance * difficulty, built.Adult.WatchTrigger.DetectRaycastDistance, 4);
            Assert.Equal(built.Description.DetectRaycastAngle, built.Adult.WatchTrigger.DetectRaycastAngle, 4);
            Assert.Equal(built.Description.AngularSpeed, built.Adult.Agent.AngularSpeed, 4);
        });
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_difficulty_that_is_no_factor_above_zero_is_refused(float difficulty)
    {
        var config = new AdultConfig();

        Assert.Throws<ArgumentOutOfRangeException>(() => config.Difficulty = difficulty);
        // The refused value must not have been stored, which leaves the default factor of 1 in
        // place.
        Assert.Equal(1f, config.Difficulty);
    }
}
