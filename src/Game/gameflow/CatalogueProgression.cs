using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Gameflow.Levels;
using TinyHavoc.Game.Gameplay.Session;
using TinyHavoc.Game.Progress.Model;

namespace TinyHavoc.Game.Gameflow;

/// <summary>
/// The player's own road through the level catalogue: the level to play is the current sub-level of the
/// catalogue's level at the user's level index. A win moves to the level's next sub-level, or after its last
/// to the next level, and saves the user.
/// </summary>
public sealed class CatalogueProgression : ILevelProgression
{
    private readonly User m_user;
    private readonly LevelsConfig m_levels;

    [Inject]
    public CatalogueProgression(User user, LevelsConfig levels)
    {
        m_user = user ?? throw new ArgumentNullException(nameof(user));
        m_levels = levels ?? throw new ArgumentNullException(nameof(levels));
    }

    /// <summary>The sub-level the player is at now.</summary>
    public string Current()
    {
        var subLevels = m_levels.GetLevelConfig(m_user.Data.CurrentLevelIndex.Value).SubLevels;
        return subLevels[Math.Clamp(m_user.Data.CurrentSubLevel.Value, 0, subLevels.Count - 1)];
    }

    public void Won(string levelId)
    {
        var data = m_user.Data;
        if (data.CurrentSubLevel.Value + 1 < m_levels.GetLevelConfig(data.CurrentLevelIndex.Value).SubLevels.Count)
        {
            data.CurrentSubLevel.Value++;
        }
        else
        {
            data.CurrentLevelIndex.Value++;
            data.CurrentSubLevel.Value = 0;
        }

        m_user.Save();
    }

    public string NextAfterWin(string levelId) => Current();
}
