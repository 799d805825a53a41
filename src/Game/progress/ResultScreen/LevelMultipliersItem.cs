using Newtonsoft.Json;
using TinyHavoc.Engine.Assets;

namespace TinyHavoc.Game.Progress.ResultScreen;

/// <summary>The coin multipliers offered after one level: the first offer's, then each one after a decline.</summary>
public sealed class LevelMultipliersItem
{
    [SerializeField]
    [JsonProperty("level")]
    private int m_level;

    [SerializeField]
    [JsonProperty("multipliers")]
    private int[]? m_multipliers;

    public LevelMultipliersItem()
    {
    }

    public LevelMultipliersItem(int level, params int[]? multipliers)
    {
        m_level = level;
        m_multipliers = multipliers;
    }

    /// <summary>The zero-based level index.</summary>
    [JsonIgnore]
    public int Level => m_level;

    [JsonIgnore]
    public IReadOnlyList<int>? Multipliers => m_multipliers;

    public LevelMultipliersItem GetClone() => new(m_level, (int[]?)m_multipliers?.Clone());
}
