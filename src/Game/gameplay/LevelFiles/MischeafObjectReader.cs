/*
 * Builds one object description from the fields of its section, placing the object and its repair
 * points through Placement. Errors are recorded on the FieldSet and reading goes on, so a
 * description comes back even for a faulty section and must not be used without checking the
 * errors. ReadPoints and ReadReactions handle the keys that may repeat, while the TV and throw
 * settings have readers of their own working on the same fields.
 */
using System.Numerics;
using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>Reads one [object id] section; unset settings take the object component's defaults.</summary>
internal static class MischeafObjectReader
{
    /// <summary>A repair spot farther than this from its object (metres) is taken for a typing mistake.</summary>
    private const float MaxPointDistance = 2f;

    public static MischeafObjectDescription Read(string id, FieldSet fields, Placement placement)
    {
        // Read ahead of the rest because the TV settings reader needs the type.
        var type = fields.Required("type", LevelValues.ObjectType);
        // Kept nullable so that ReadPoints can tell an unplaced object from one at the world
        // origin. OnFloor is enough here, as only repair points must be clear of solid furniture.
        var position = placement.OnFloor(fields, "at");
        var description = new MischeafObjectDescription
        {
            Id = id,
            MischeafType = type,
            Position = position ?? default,
            Yaw = fields.Optional("yaw", LevelValues.Number, 0f),
            Color = fields.Required("color", LevelValues.Colour),
            InteractDuration = fields.Optional("interactDuration", LevelValues.WholeSeconds, 4),
            AdultFixDuration = fields.Optional("adultFixDuration", LevelValues.Duration, 3f),
            AdultDetectRadius = fields.Optional("adultDetectRadius", LevelValues.Distance, 4f),
            AdultDistressDuration = fields.Optional("adultDistressDuration", LevelValues.Wait, 3f),
            AdultDetectWaveSpeed = fields.Optional("adultDetectWaveSpeed", LevelValues.Speed, 0.2f),
            UseMischeafKey = fields.Optional("useMischeafKey", LevelValues.Flag, false),
            MischeafPoints = ReadPoints(fields, placement, position),
            BreakFinishEvent = ReadReactions(fields, "breakFinishEvent"),
            OnTryFixEvent = ReadReactions(fields, "onTryFixEvent"),
            Tv = TvSettingsReader.Read(fields, type),
            Throw = ThrowSettingsReader.Read(fields),
        };
        // Must stay after all the reads, those of the TV and throw readers included, so that every
        // key has been asked for by then.
        fields.ReportUnknownKeys();
        return description;
    }

    // "point = 3,4 adultAnimation=RepairLow", with optional yaw=, usePointRotation=, fixedAtPoint=.
    private static List<MischeafPointDescription> ReadPoints(FieldSet fields, Placement placement, Vector3? objectPosition)
    {
        var points = new List<MischeafPointDescription>();
        foreach (var entry in fields.Many("point", LevelLimits.MaxRepairPoints))
        {
            var words = fields.ReadItem(entry, out var at);
            // Without readable coordinates the entry is dropped whole, and its other words are not
            // checked.
            if (!fields.TryRead(entry, LevelValues.Pair, at, out var cells))
            {
                continue;
            }

            // Null means that Placement has already reported the spot, or that there is no plan to
            // check against; neither needs another message here.
            var position = placement.Reachable(fields, entry.Line, "point", cells);
            // Measured only when both places are known. Cells are 0.5 m, so with the object at 3,4
            // a point at 5,7 is 1 m and 1.5 m away along the axes, about 1.8 m, and passes; a
            // point at 3,9 is 2.5 m away and is reported.
            if (position != null && objectPosition != null && Vector3.Distance(position.Value, objectPosition.Value) > MaxPointDistance)
            {
                fields.Error(entry.Line, $"point: {at} is {Vector3.Distance(position.Value, objectPosition.Value):0.##} m from the object, at most {MaxPointDistance} m");
            }

            // A misplaced or too distant point is still added, so its remaining words are checked
            // and it counts towards the minimum below.
            points.Add(new MischeafPointDescription
            {
                Position = position ?? default,
                Yaw = words.Optional("yaw", LevelValues.Number, 0f),
                AdultAnimation = words.Required("adultAnimation", LevelValues.PointClip),
                UsePointRotation = words.Optional("usePointRotation", LevelValues.Flag, false),
                FixedAtPoint = words.Optional("fixedAtPoint", LevelValues.Flag, false),
            });
            words.ReportUnknownKeys();
        }

        // Counts the points whose coordinates could be read, so an object whose only point has a
        // malformed pair gets this error too.
        if (points.Count == 0)
        {
            fields.Error(fields.Line, "needs at least one repair 'point'");
        }

        return points;
    }

    // "material door #3A3A3A", "show crack" or "hide door".
    private static List<MischiefReaction> ReadReactions(FieldSet fields, string key)
    {
        var reactions = new List<MischiefReaction>();
        foreach (var entry in fields.Many(key, LevelLimits.MaxReactions))
        {
            var words = entry.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (!fields.TryRead(entry, LevelValues.Reaction, words[0], out var kind))
            {
                continue;
            }

            var setsMaterial = kind == MischiefReactionKind.SetMaterial;
            // The kind decides the word count: "material door #3A3A3A" has three, "hide door" two.
            // Testing it here makes the indexing of words[1] and words[2] below valid.
            if (words.Length != (setsMaterial ? 3 : 2))
            {
                fields.Error(entry.Line, $"{key}: expected '{(setsMaterial ? "material <part> <#colour>" : words[0] + " <part>")}', got '{entry.Value}'");
                continue;
            }

            // Checks only how the part name is spelled; whether the model has such a part is not
            // looked up here.
            if (!fields.TryRead(entry, LevelValues.Identifier, words[1], out var part))
            {
                continue;
            }

            // Stays null for show and hide, as MischiefReaction expects.
            Color? colour = null;
            if (setsMaterial)
            {
                if (!fields.TryRead(entry, LevelValues.Colour, words[2], out var material))
                {
                    continue;
                }

                colour = material;
            }

            reactions.Add(new MischiefReaction(kind, part, colour));
        }

        return reactions;
    }
}
