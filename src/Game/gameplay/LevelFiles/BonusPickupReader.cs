/*
 * Turns each table line into a pick-up description, collecting problems in the shared error list
 * instead of stopping at the first one.
 */
namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>Reads [bonuses]: one line per pick-up, "hall_box type=box at=12,3" (types box, ghost, rush).</summary>
internal static class BonusPickupReader
{
    public static List<BonusPickupDescription> Read(LevelSection section, Placement placement, IdRegistry ids, LevelErrors errors)
    {
        var bonuses = new List<BonusPickupDescription>();
        foreach (var (id, fields) in ItemLine.ReadTable(section, ids, errors, LevelLimits.MaxBonuses))
        {
            var type = fields.Required("type", LevelValues.BonusType);
            // Without a position the pick-up gets the zero vector, so the remaining lines are
            // still read.
            var position = placement.Reachable(fields, "at") ?? default;
            bonuses.Add(new BonusPickupDescription(id, type, position));
            // Must follow the reads above, because a key counts as known only once asked for.
            fields.ReportUnknownKeys();
        }

        return bonuses;
    }
}
