namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>
/// Reads [furniture]: one line per piece, "table shape=box at=6,4 size=2,1 height=0.75 color=#A0522D",
/// with optional yaw=degrees and solid=no. The footprint is in plan cells, the height in metres.
/// </summary>
internal static class FurnitureReader
{
    public static List<FurnitureDescription> Read(LevelSection section, Placement placement, IdRegistry ids, LevelErrors errors)
    {
        var furniture = new List<FurnitureDescription>();
        foreach (var (id, fields) in ItemLine.ReadTable(section, ids, errors, LevelLimits.MaxFurniture))
        {
            var shape = fields.Required("shape", LevelValues.Shape);
            var position = placement.OnFloor(fields, "at") ?? default;
            var footprint = fields.Required("size", LevelValues.Footprint);
            var height = fields.Required("height", LevelValues.Distance);
            furniture.Add(new FurnitureDescription
            {
                Id = id,
                Shape = shape,
                Position = position,
                Size = new(Placement.ToMetres(footprint.X), height, Placement.ToMetres(footprint.Y)),
                Yaw = fields.Optional("yaw", LevelValues.Number, 0f),
                Color = fields.Required("color", LevelValues.Colour),
                Solid = fields.Optional("solid", LevelValues.Flag, true),
            });
            fields.ReportUnknownKeys();
        }

        return furniture;
    }
}
