namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>Reads [safeZones]: one line per zone, "nursery at=4,10 size=4,3" (centre and size in plan cells).</summary>
internal static class SafeZoneReader
{
    public static List<SafeZoneDescription> Read(LevelSection section, Placement placement, IdRegistry ids, LevelErrors errors)
    {
        var zones = new List<SafeZoneDescription>();
        foreach (var (id, fields) in ItemLine.ReadTable(section, ids, errors, LevelLimits.MaxSafeZones))
        {
            var position = placement.OnFloor(fields, "at") ?? default;
            var size = fields.Required("size", LevelValues.Footprint) * LevelPlan.CellSize;
            zones.Add(new SafeZoneDescription(id, position, size));
            fields.ReportUnknownKeys();
        }

        return zones;
    }
}
