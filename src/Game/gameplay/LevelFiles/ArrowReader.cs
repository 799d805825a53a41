using System.Numerics;

namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>
/// Reads [arrows]: one line per arrow on reachable floor, pointing either along a yaw, "to_the_vase at=12,3 yaw=90",
/// or at an object of mischief, "to_the_vase at=12,3 toward=vase" (the yaw is then worked out from the two places).
/// </summary>
internal static class ArrowReader
{
    public static List<ArrowDescription> Read(LevelSection section, Placement placement, IReadOnlyList<MischeafObjectDescription> objects, IdRegistry ids, LevelErrors errors)
    {
        var arrows = new List<ArrowDescription>();
        foreach (var (id, fields) in ItemLine.ReadTable(section, ids, errors, LevelLimits.MaxArrows))
        {
            var position = placement.Reachable(fields, "at") ?? default;
            arrows.Add(new ArrowDescription(id, position, Yaw(fields, position, objects)));
            fields.ReportUnknownKeys();
        }

        return arrows;
    }

    private static float Yaw(FieldSet fields, Vector3 position, IReadOnlyList<MischeafObjectDescription> objects)
    {
        var hasYaw = fields.Has("yaw");
        var hasTarget = fields.Has("toward");
        if (hasYaw == hasTarget)
        {
            fields.Error(fields.Line, hasYaw ? "gives both 'yaw' and 'toward': one says where the arrow points" : "needs 'yaw' or 'toward' (an object's id) to point");
            return 0f;
        }

        if (hasYaw)
        {
            return fields.Required("yaw", LevelValues.Number);
        }

        var target = fields.Required("toward", LevelValues.Identifier);
        if (target == null)
        {
            return 0f;
        }

        foreach (var item in objects)
        {
            if (item.Id == target)
            {
                return YawToward(position, item.Position);
            }
        }

        fields.Error(fields.Line, $"toward: '{target}' is no object of mischief of this file");
        return 0f;
    }

    /// <summary>0 faces the top of the plan (+Z), 90 the right (+X).</summary>
    private static float YawToward(Vector3 from, Vector3 to) => MathF.Atan2(to.X - from.X, to.Z - from.Z) * (180f / MathF.PI);
}
