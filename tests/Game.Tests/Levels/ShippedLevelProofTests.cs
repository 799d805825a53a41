using TinyHavoc.Game.Autoplay;
using TinyHavoc.Game.Gameplay.Session;

namespace TinyHavoc.Game.Tests.Levels;

/// <summary>Every level file the catalogue plays is winnable with care, with a margin, and lost without it.</summary>
public sealed class ShippedLevelProofTests
{
    /// <summary>Adults 10 % faster that see 10 % further: a win that needs the file's exact numbers is no win.</summary>
    private const float HarderAdults = 1.1f;

    public static TheoryData<string, float> CarefulPlays()
    {
        var plays = new TheoryData<string, float>();
        foreach (var id in CatalogueLevels.Ids())
        {
            plays.Add(id, 1f);
            plays.Add(id, HarderAdults);
        }

        return plays;
    }

    public static TheoryData<string> Levels() => new(CatalogueLevels.Ids());

    [Theory]
    [MemberData(nameof(CarefulPlays))]
    public void The_careful_player_wins_the_level_with_its_adults_about(string levelId, float difficulty)
    {
        var play = LevelTrial.Play(levelId, isCareful: true, difficulty);

        Assert.True(play.Outcome == LevelOutcome.Won, play.ToString());
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_player_that_ignores_the_adults_is_caught(string levelId)
    {
        var play = LevelTrial.Play(levelId, isCareful: false);

        Assert.True(play.Outcome == LevelOutcome.Lost, play.ToString());
    }
}
