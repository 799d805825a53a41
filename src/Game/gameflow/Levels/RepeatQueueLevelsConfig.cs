namespace TinyHavoc.Game.Gameflow.Levels;

/// <summary>The repeat candidates in list order, cycling; the answer is the first record carrying the candidate's id.</summary>
public sealed class RepeatQueueLevelsConfig : RepeatLevelsConfig
{
    public override LevelsConfig.LevelConfig GetRepeatLevel(int level, IReadOnlyList<LevelsConfig.LevelConfig> levels)
    {
        var candidates = RepeatCandidates.Of(levels);
        var id = candidates[RepeatCandidates.CyclicPosition(level, levels.Count, candidates.Count)].LevelId;
        foreach (var record in levels)
        {
            if (record.LevelId == id)
            {
                return record;
            }
        }

        throw new InvalidOperationException($"RepeatQueueLevelsConfig: GetRepeatLevel: no level '{id}'!");
    }
}
