/*
 * Turns each table line into a coin description, reading on past bad fields so that one pass can
 * gather several errors.
 */
namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>Reads [coins]: one line per coin, "by_the_sofa at=12,3 value=5" (value defaults to 1).</summary>
internal static class CoinReader
{
    public static List<CoinDescription> Read(LevelSection section, Placement placement, IdRegistry ids, LevelErrors errors)
    {
        var coins = new List<CoinDescription>();
        foreach (var (id, fields) in ItemLine.ReadTable(section, ids, errors, LevelLimits.MaxCoins))
        {
            var position = placement.Reachable(fields, "at") ?? default;
            // A missing value gives 1 silently; a malformed one also gives 1, but FieldSet records
            // an error.
            coins.Add(new CoinDescription(id, position, fields.Optional("value", LevelValues.CoinValue, 1)));
            fields.ReportUnknownKeys();
        }

        return coins;
    }
}
