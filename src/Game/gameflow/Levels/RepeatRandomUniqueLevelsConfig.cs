using System.Globalization;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Storage;

namespace TinyHavoc.Game.Gameflow.Levels;

/// <summary>
/// Every repeat candidate once per cycle, each cycle in an order shuffled by the index that starts it, a new
/// cycle never opening with the level that closed the last. Its memory is kept in the preferences (these keys
/// and formats are those of stored data), so it survives restarts and is independent of the player's progress.
/// Positions stored for a longer candidate list than today's are dropped.
/// </summary>
public sealed class RepeatRandomUniqueLevelsConfig : RepeatLevelsConfig
{
    public const string REMAINING_LEVEL_LAST_LEVEL = "rrulc.rlll";
    public const string REMAINING_LEVEL_LAST_INDEX = "rrulc.rlli";
    public const string REMAINING_LEVEL_INDEXES_KEY = "rrulc.rlik";
    public const char REMAINING_LEVEL_INDEXES_SEPARATOR = ',';

    [Inject]
    private IPreferences m_preferences = null!;

    public override LevelsConfig.LevelConfig GetRepeatLevel(int level, IReadOnlyList<LevelsConfig.LevelConfig> levels)
    {
        var candidates = RepeatCandidates.Of(levels);
        var lastIndex = m_preferences.GetInt(REMAINING_LEVEL_LAST_INDEX, 0);
        if (level == m_preferences.GetInt(REMAINING_LEVEL_LAST_LEVEL, -1) && lastIndex >= 0 && lastIndex < candidates.Count)
        {
            return candidates[lastIndex];
        }

        var remaining = ReadRemaining(candidates.Count);
        if (remaining.Count == 0)
        {
            remaining.AddRange(SeededShuffle.Shuffle(Enumerable.Range(0, candidates.Count).ToArray(), level));
        }

        var position = TakeFirst(remaining);
        if (remaining.Count > 0 && position == lastIndex)
        {
            remaining.Add(position);
            position = TakeFirst(remaining);
        }

        m_preferences.SetInt(REMAINING_LEVEL_LAST_INDEX, position);
        m_preferences.SetInt(REMAINING_LEVEL_LAST_LEVEL, level);
        m_preferences.SetString(REMAINING_LEVEL_INDEXES_KEY, string.Join(REMAINING_LEVEL_INDEXES_SEPARATOR, remaining));
        return candidates[position];
    }

    private List<int> ReadRemaining(int count)
    {
        var positions = new List<int>();
        foreach (var part in m_preferences.GetString(REMAINING_LEVEL_INDEXES_KEY).Split(REMAINING_LEVEL_INDEXES_SEPARATOR, StringSplitOptions.RemoveEmptyEntries))
        {
            if (int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var position) && position < count)
            {
                positions.Add(position);
            }
        }

        return positions;
    }

    private static int TakeFirst(List<int> positions)
    {
        var first = positions[0];
        positions.RemoveAt(0);
        return first;
    }
}
