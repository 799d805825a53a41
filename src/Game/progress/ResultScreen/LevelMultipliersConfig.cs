using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Game.Services.RemoteConfig;

namespace TinyHavoc.Game.Progress.ResultScreen;

/// <summary>
/// Which coin multiplier the result screen offers after a level ("resultscreen/LevelMultipliersConfig.json", both fields
/// remote). The session filler asks <see cref="GetLevelMultiplier"/> once per ended level; a result of 1 or less
/// means no offer. Levels past the table get a random row's offer every <c>m_showMultiplierEachLevel</c>-th level.
/// </summary>
public sealed class LevelMultipliersConfig : RemoteConfig
{
    public const string ResourcePath = "resultscreen/LevelMultipliersConfig.json";

    [SerializeField]
    [RemoteJSONField("levels_multipliers_config_list", typeof(LevelMultipliersItem[]))]
    private LevelMultipliersItem[] m_levelMultipliersItems = Array.Empty<LevelMultipliersItem>();

    [SerializeField]
    [RemoteIntField("show_multiplier_each_level")]
    private int m_showMultiplierEachLevel = 1;

    private GameRandom m_random = null!;

    public LevelMultipliersItem[] LevelMultipliersItems
    {
        get => m_levelMultipliersItems;
        set => m_levelMultipliersItems = value ?? throw new ArgumentNullException(nameof(value));
    }

    public int ShowMultiplierEachLevel
    {
        get => m_showMultiplierEachLevel;
        set => m_showMultiplierEachLevel = value;
    }

    /// <summary>Takes the generator that picks the row for levels past the table.</summary>
    [Inject]
    public void Init(GameRandom random) => m_random = random ?? throw new ArgumentNullException(nameof(random));

    /// <summary>The multiplier to offer after <paramref name="level"/> (zero-based) when the player has declined <paramref name="tryIndex"/> offers in a row.</summary>
    public int GetLevelMultiplier(int level, int tryIndex)
    {
        var items = m_levelMultipliersItems;
        if (items.Length == 0)
        {
            return 1;
        }

        var row = FindRow(level);
        if (row == null)
        {
            var maxLevel = items[0].Level;
            foreach (var item in items)
            {
                maxLevel = Math.Max(maxLevel, item.Level);
            }

            var distance = level + 1 - maxLevel;
            if (distance <= 0 || m_showMultiplierEachLevel == 0 || distance % m_showMultiplierEachLevel != 0)
            {
                return 1;
            }

            row = items[m_random.Range(0, items.Length)];
        }

        var multipliers = row.Multipliers;
        if (multipliers == null || multipliers.Count == 0)
        {
            return 1;
        }

        return multipliers[Math.Clamp(tryIndex, 0, multipliers.Count - 1)];
    }

    private LevelMultipliersItem? FindRow(int level)
    {
        foreach (var item in m_levelMultipliersItems)
        {
            if (item.Level == level)
            {
                return item;
            }
        }

        return null;
    }
}
