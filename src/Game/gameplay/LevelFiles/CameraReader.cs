namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>
/// Reads [followCamera] ("offset = 0, 9, -5" metres from the baby, "fieldOfView = 45") and [clearShot]
/// (one camera per line, "kitchen at=3,2 height=4.5 fieldOfView=50", placed in plan cells above the floor).
/// </summary>
internal static class CameraReader
{
    public static FollowCameraDescription ReadFollow(FieldSet fields)
    {
        var camera = new FollowCameraDescription(fields.Required("offset", LevelValues.Triple), fields.Required("fieldOfView", FieldOfView));
        fields.ReportUnknownKeys();
        return camera;
    }

    public static List<ClearShotCameraDescription> ReadClearShot(LevelSection section, LevelPlan? plan, IdRegistry ids, LevelErrors errors)
    {
        var cameras = new List<ClearShotCameraDescription>();
        foreach (var (id, fields) in ItemLine.ReadTable(section, ids, errors, LevelLimits.MaxClearShotCameras))
        {
            // A camera hangs in the air and may look in from outside the house, so any plan position will do.
            var cells = fields.Required("at", LevelValues.Pair);
            var ground = plan?.ToWorld(cells.X, cells.Y) ?? default;
            var height = fields.Required("height", LevelValues.Distance);
            cameras.Add(new ClearShotCameraDescription(id, ground with { Y = height }, fields.Required("fieldOfView", FieldOfView)));
            fields.ReportUnknownKeys();
        }

        if (cameras.Count == 0)
        {
            errors.Add(section.Line, "[clearShot] needs at least one camera");
        }

        return cameras;
    }

    private static readonly ValueKind<float> FieldOfView = new("an angle in degrees above 0 and below 180", (string text, out float value) =>
        LevelValues.Number.TryRead(text, out value) && value > 0f && value < 180f);
}
