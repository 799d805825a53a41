using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Framework.UI;
using TinyHavoc.Game.Progress.Model;

namespace TinyHavoc.Game.Gameflow.Zones;

/// <summary>
/// The zone progress on a panel: badges of the player's zone and the next one, and a row of level cells
/// around the player's level within the zone, with "..." for the levels left out. Lays itself out each time it
/// is shown (on creation too, unless <see cref="ShowOnAwake"/> is off) from the player's level index.
/// </summary>
public sealed class ZonesWidget : UiAnimatedWidget
{
    [Inject]
    private User m_user = null!;

    [Inject]
    private ZonesConfig m_zonesConfig = null!;

    public bool ShowOnAwake { get; set; } = true;

    public ZonesWidgetZoneCell ZoneCellCurrent { get; set; } = null!;

    public ZonesWidgetZoneCell ZoneCellNext { get; set; } = null!;

    /// <summary>The row, left to right; its length is the number of visible slots.</summary>
    public ZonesWidgetLevelCell[] LevelCells { get; set; } = [];

    public override void ShowWidget(UIPanelData? widgetData, bool immediate)
    {
        base.ShowWidget(widgetData, immediate);
        var sum = m_zonesConfig.SumLevels;
        var levelIndex = m_user.Data.CurrentLevelIndex.Value;
        var current = sum == 0 ? levelIndex : levelIndex % sum;
        var zone = m_zonesConfig.GetZoneItem(current);
        if (zone == null)
        {
            return;
        }

        var first = zone.MinLevelIndex + 1;
        var last = first + zone.LevelsCount - 1;
        ZoneCellCurrent.Setup(zone);
        ZoneCellNext.Setup(m_zonesConfig.GetNextZoneItem(zone)!);
        LayOutLevels(first, last, current);
    }

    protected override void Awake()
    {
        if (ShowOnAwake)
        {
            ShowWidget(null, true);
        }
    }

    private void LayOutLevels(int first, int last, int current)
    {
        var window = new ZoneCellWindow(first, last, current + 1, LevelCells.Length);
        for (var i = 0; i < LevelCells.Length; i++)
        {
            var cell = LevelCells[i];
            var slot = window.SlotAt(i);
            cell.GameObject.SetActive(slot.Shown);
            if (!slot.Shown)
            {
                continue;
            }

            if (slot.IsDots)
            {
                cell.SetupDots(slot.Number, current);
            }
            else
            {
                cell.Setup(slot.Number, current);
            }
        }
    }
}
