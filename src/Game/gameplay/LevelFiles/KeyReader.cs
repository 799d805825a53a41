/*
 * Turns each item line into a key paired with its line number, which lets the key-lock check point
 * at that line later.
 */
namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>Reads [keys]: one line per key, "flower_key type=Flower at=12,3 color=#FFC107".</summary>
internal static class KeyReader
{
    public static List<(KeyDescription Item, int Line)> Read(LevelSection section, Placement placement, IdRegistry ids, LevelErrors errors)
    {
        var keys = new List<(KeyDescription Item, int Line)>();
        foreach (var (id, fields) in ItemLine.ReadTable(section, ids, errors, LevelLimits.MaxKeys))
        {
            var type = fields.Required("type", LevelValues.ObjectType);
            var position = placement.Reachable(fields, "at") ?? default;
            keys.Add((new KeyDescription(id, type, position, fields.Required("color", LevelValues.Colour)), fields.Line));
            // Must follow the reads above: a key counts as known only once it has been asked for.
            fields.ReportUnknownKeys();
        }

        return keys;
    }
}
