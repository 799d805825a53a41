namespace TinyHavoc.Game.Gameflow.Levels;

/// <summary>The levels an index past the authored list chooses from, shared by every repeat policy.</summary>
internal static class RepeatCandidates
{
    /// <summary>
    /// The levels flagged for repetition, in list order. A catalogue that flags none wraps round the whole
    /// authored list instead: a player past the end keeps playing rather than the game stopping.
    /// </summary>
    public static IReadOnlyList<LevelsConfig.LevelConfig> Of(IReadOnlyList<LevelsConfig.LevelConfig> levels)
    {
        var candidates = new List<LevelsConfig.LevelConfig>(levels.Count);
        foreach (var level in levels)
        {
            if (level.RepeatLevel)
            {
                candidates.Add(level);
            }
        }

        return candidates.Count > 0 ? candidates : levels;
    }

    /// <summary>(level − length) mod count, never negative.</summary>
    public static int CyclicPosition(int level, int length, int count)
    {
        if (count == 0)
        {
            throw new InvalidOperationException("LevelsConfig: GetRepeatLevel: Levels is empty!");
        }

        var position = (int)(((long)level - length) % count);
        return position < 0 ? position + count : position;
    }
}
