using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Services.RemoteConfig;

namespace TinyHavoc.Game.Gameflow.Levels;

/// <summary>
/// The level catalogue: which level a zero-based level index plays. The authored list comes from content
/// ("config/LevelsConfig.json") and is replaced as a whole by the remote "levels_config_list"; indexes past
/// its end go to the repeat policy, an asset named in content and resolved against the asset catalogue when
/// the catalogue is injected (or set in code), else the built-in cyclic order. The game flow asks
/// <see cref="GetLevelConfig"/> for the level to play each time a level starts.
/// </summary>
public partial class LevelsConfig : RemoteConfig
{
    public const string ResourceName = "LevelsConfig";
    public const string ResourcePath = "config/LevelsConfig.json";
    public const string RemoteKey = "levels_config_list";

    [SerializeField]
    [RemoteLevelListField(RemoteKey)]
    private List<LevelConfig> m_levels = new();

    /// <summary>The catalogue name of the repeat policy asset; empty for the built-in order.</summary>
    [SerializeField]
    private string m_repeatLevelsConfig = string.Empty;

    /// <summary>The authored levels in play order.</summary>
    public IReadOnlyList<LevelConfig> Levels => m_levels;

    /// <summary>The policy for indexes past <see cref="Levels"/>; null for the built-in order.</summary>
    public RepeatLevelsConfig? RepeatLevelsConfig { get; set; }

    /// <summary>The record of level index <paramref name="levelIndex"/>.</summary>
    /// <exception cref="InvalidOperationException">The catalogue lists no level.</exception>
    public virtual LevelConfig GetLevelConfig(int levelIndex)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(levelIndex);
        if (m_levels.Count == 0)
        {
            throw new InvalidOperationException("LevelsConfig: GetLevelConfig: Levels is empty!");
        }

        if (levelIndex < m_levels.Count)
        {
            return m_levels[levelIndex];
        }

        return RepeatLevelsConfig?.GetRepeatLevel(levelIndex, m_levels) ?? GetRepeatLevel(levelIndex);
    }

    /// <summary>False, with no record, for a negative index or an empty catalogue.</summary>
    public virtual bool TryGetLevelConfig(out LevelConfig? levelConfig, int index)
    {
        levelConfig = index >= 0 && m_levels.Count > 0 ? GetLevelConfig(index) : null;
        return levelConfig != null;
    }

    /// <summary>The built-in policy: the repeat candidates in list order, one after another.</summary>
    public virtual LevelConfig GetRepeatLevel(int level)
    {
        var candidates = RepeatCandidates.Of(m_levels);
        return candidates[RepeatCandidates.CyclicPosition(level, m_levels.Count, candidates.Count)];
    }

    /// <summary>Resolves the named repeat policy (unless one was set in code) and injects it.</summary>
    [Inject]
    private void Construct(DiContainer container, [Inject(Optional = true)] AssetCatalog? catalog)
    {
        if (RepeatLevelsConfig == null && m_repeatLevelsConfig.Length > 0)
        {
            RepeatLevelsConfig = catalog?.LoadNow<RepeatLevelsConfig>(m_repeatLevelsConfig)
                ?? throw new InvalidDataException($"LevelsConfig: the catalogue has no RepeatLevelsConfig '{m_repeatLevelsConfig}'.");
        }

        if (RepeatLevelsConfig != null)
        {
            container.Inject(RepeatLevelsConfig);
        }
    }
}
