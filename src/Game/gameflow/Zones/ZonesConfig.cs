using System.Globalization;
using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;

namespace TinyHavoc.Game.Gameflow.Zones;

/// <summary>
/// The zones in level order. The zones widget and its cells ask which zone a level index falls in; the
/// zones repeat once the index passes the levels they cover. Injected with the log for a missing list.
/// </summary>
public sealed class ZonesConfig : ConfigAsset
{
    public const string NoZonesError = "ZonesConfig: GetZoneItem: m_zoneItems is NULL!";
    public const string NoResultError = "ZonesConfig: GetZoneItem: result is NULL! lvlIndex={0}";

    [SerializeField]
    private List<ZoneItem> m_zoneItems = new();

    [NonSerialized]
    private int m_sumLevels;

    [Inject]
    private ILog m_log = null!;

    public ZonesConfig()
    {
    }

    public ZonesConfig(ILog log, params ZoneItem[] zoneItems)
    {
        m_log = log ?? throw new ArgumentNullException(nameof(log));
        m_zoneItems = new List<ZoneItem>(zoneItems);
    }

    public IReadOnlyList<ZoneItem> ZoneItems => m_zoneItems;

    /// <summary>The levels all zones cover together, worked out once.</summary>
    public int SumLevels
    {
        get
        {
            if (m_sumLevels == 0)
            {
                foreach (var zone in m_zoneItems)
                {
                    m_sumLevels += zone.LevelsCount;
                }
            }

            return m_sumLevels;
        }
    }

    /// <summary>The zone of a zero-based level index, counted cyclically over <see cref="SumLevels"/>.</summary>
    public ZoneItem? GetZoneItem(int levelIndex)
    {
        if (m_zoneItems.Count == 0)
        {
            m_log.Error(NoZonesError);
            return null;
        }

        var index = SumLevels == 0 ? levelIndex : levelIndex % SumLevels;
        var start = 0;
        foreach (var zone in m_zoneItems)
        {
            var end = start + zone.LevelsCount;
            if (end > index)
            {
                zone.MinLevelIndex = start;
                zone.MaxLevelIndex = end - 1;
                return zone;
            }

            start = end;
        }

        m_log.Error(string.Format(CultureInfo.InvariantCulture, NoResultError, index));
        return null;
    }

    public ZoneItem? GetNextZoneItem(int levelIndex) => GetNextZoneItem(GetZoneItem(levelIndex));

    /// <summary>The zone after <paramref name="zoneItem"/>, the first after the last; a zone not listed gives the first.</summary>
    public ZoneItem? GetNextZoneItem(ZoneItem? zoneItem)
    {
        if (m_zoneItems.Count == 0)
        {
            m_log.Error(NoZonesError);
            return null;
        }

        var position = zoneItem == null ? -1 : m_zoneItems.IndexOf(zoneItem);
        return GetZoneByIndex(position < 0 ? 0 : (position + 1) % m_zoneItems.Count);
    }

    public ZoneItem GetZoneByIndex(int zoneIndex)
    {
        var start = 0;
        for (var i = 0; i < zoneIndex; i++)
        {
            start += m_zoneItems[i].LevelsCount;
        }

        var zone = m_zoneItems[zoneIndex];
        zone.MinLevelIndex = start;
        zone.MaxLevelIndex = start + zone.LevelsCount - 1;
        return zone;
    }
}
