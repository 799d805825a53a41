using System.Globalization;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Game.Progress.Model;

namespace TinyHavoc.Game.Gameflow;

/// <summary>The level to play for the user's progress; the loading, menu and sub-level states ask it before loading or showing a level.</summary>
public static class UserExtension
{
    public const string SubLevelOutOfRangeError = "Can't start levelIndex({0}) with subLevelIndex({1}), because total sublevels {2}";

    /// <summary>
    /// The level the application asked for, when it named one; otherwise the sub-level id at the user's sub-level of the catalogue's level at the user's level index (past the
    /// authored levels, a repeat level). A sub-level past the level's list is logged as an error and the level's
    /// first sub-level is played.
    /// </summary>
    /// <exception cref="InvalidDataException">The level lists no sub-level.</exception>
    public static string GetTargetLevelId(this User user, GameCoreConfig gameConfig, ILog log)
    {
        ArgumentNullException.ThrowIfNull(user);
        ArgumentNullException.ThrowIfNull(gameConfig);
        ArgumentNullException.ThrowIfNull(log);
        if (gameConfig.TargetLevelOverride is { } forced)
        {
            return forced;
        }

        var levelIndex = user.Data.CurrentLevelIndex.Value;
        var subLevel = user.Data.CurrentSubLevel.Value;
        var subLevels = gameConfig.LevelsConfig.GetLevelConfig(levelIndex).SubLevels;
        if (subLevel >= 0 && subLevel < subLevels.Count)
        {
            return subLevels[subLevel];
        }

        log.Error(string.Format(CultureInfo.InvariantCulture, SubLevelOutOfRangeError, levelIndex, subLevel, subLevels.Count));
        return subLevels.Count > 0
            ? subLevels[0]
            : throw new InvalidDataException($"UserExtension: GetTargetLevelId: level index {levelIndex} lists no sub-level.");
    }
}
