using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Storage;

namespace TinyHavoc.Game.Gameflow.Levels;

/// <summary>A repeat candidate drawn from the global generator seeded with the index: the same index gives the same level on every run.</summary>
public sealed class RepeatRandomLevelsConfig : RepeatLevelsConfig
{
    [Inject]
    private GameRandom m_random = null!;

    public override LevelsConfig.LevelConfig GetRepeatLevel(int level, IReadOnlyList<LevelsConfig.LevelConfig> levels)
    {
        var candidates = RepeatCandidates.Of(levels);
        using (new PredictableRandom(m_random, level))
        {
            return candidates[m_random.Range(0, candidates.Count)];
        }
    }
}
