using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Game.Gameplay.Session;
using TinyHavoc.Game.Progress.Model;

namespace TinyHavoc.Game.Gameflow;

/// <summary>
/// The player's own road through the level catalogue: the level to play is the user's target level
/// (<see cref="UserExtension.GetTargetLevelId"/>). A win moves to the level's next sub-level, or after its last
/// to the next level, and saves the user.
/// </summary>
public sealed class CatalogueProgression : ILevelProgression
{
    private readonly User m_user;
    private readonly GameCoreConfig m_gameConfig;
    private readonly ILog m_log;

    [Inject]
    public CatalogueProgression(User user, GameCoreConfig gameConfig, ILog log)
    {
        m_user = user ?? throw new ArgumentNullException(nameof(user));
        m_gameConfig = gameConfig ?? throw new ArgumentNullException(nameof(gameConfig));
        m_log = log ?? throw new ArgumentNullException(nameof(log));
    }

    /// <summary>The sub-level the player is at now.</summary>
    public string Current() => m_user.GetTargetLevelId(m_gameConfig, m_log);

    public void Won(string levelId)
    {
        var data = m_user.Data;
        if (data.CurrentSubLevel.Value + 1 < m_gameConfig.LevelsConfig.GetLevelConfig(data.CurrentLevelIndex.Value).SubLevels.Count)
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
