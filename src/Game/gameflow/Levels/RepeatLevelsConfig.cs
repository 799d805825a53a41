using TinyHavoc.Game.Services.RemoteConfig;

namespace TinyHavoc.Game.Gameflow.Levels;

/// <summary>
/// Chooses the level of an index past the authored list. <see cref="LevelsConfig"/> injects the asset it
/// points to and calls <see cref="GetRepeatLevel"/> for every such index.
/// </summary>
public abstract class RepeatLevelsConfig : RemoteConfig
{
    /// <param name="level">The level index, at least the length of <paramref name="levels"/>.</param>
    /// <param name="levels">The whole authored list, not empty.</param>
    public abstract LevelsConfig.LevelConfig GetRepeatLevel(int level, IReadOnlyList<LevelsConfig.LevelConfig> levels);
}
