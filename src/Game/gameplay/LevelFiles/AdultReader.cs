/*
 * Turns the fields of one adult section into an AdultDescription. Read takes required and optional
 * values through the FieldSet, which gets a key, a value rule and, for optional keys, a default;
 * ReadWaypoints then handles the repeated waypoint lines, using Placement to turn cells into
 * positions. Unknown keys are reported last, once the reads have named the keys that belong here.
 */
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Tweening;

namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>
/// Reads one [adult id] section: look, movement, senses and one "waypoint = 5,4 waitDuration=2" line per
/// stop of the patrol loop. Unset senses take the vision sensor's defaults.
/// </summary>
internal static class AdultReader
{
    private static readonly Color DefaultLight = new(1f, 0.92156863f, 0.015686275f);
    /// <summary>
    /// Green and blue are half those of DefaultLight, which puts this colour midway between that
    /// yellow and pure red.
    /// </summary>
    private static readonly Color WarningLight = new(1f, 0.46078432f, 0.007843138f);

    public static AdultDescription Read(string id, FieldSet fields, Placement placement)
    {
        var adult = new AdultDescription
        {
            Id = id,
            Color = fields.Required("color", LevelValues.Colour),
            Speed = fields.Required("speed", LevelValues.Speed),
            AngularSpeed = fields.Required("angularSpeed", LevelValues.AngularSpeed),
            Acceleration = fields.Required("acceleration", LevelValues.Acceleration),
            DetectRaycastDistance = fields.Optional("detectRaycastDistance", LevelValues.Distance, 4.74f),
            DetectRaycastAngle = fields.Optional("detectRaycastAngle", LevelValues.HalfAngle, 30.3f),
            UpCastOffset = fields.Optional("upCastOffset", LevelValues.Number, 0.1f),
            DefaultLightColor = fields.Optional("defaultLightColor", LevelValues.Colour, DefaultLight),
            WarningLightColor = fields.Optional("warningLightColor", LevelValues.Colour, WarningLight),
            DetectLightColor = fields.Optional("detectLightColor", LevelValues.Colour, Color.Red),
            HearingRadius = fields.Required("hearingRadius", LevelValues.Distance),
            Points = ReadWaypoints(fields, placement),
        };
        fields.ReportUnknownKeys();
        return adult;
    }

    /// <summary>
    /// Keeps the waypoints in the order the FieldSet yields them. For "5,4 waitDuration=2" the pair
    /// gives the position, the wait is 2, and the rotation settings take their defaults.
    /// </summary>
    private static List<WaypointDescription> ReadWaypoints(FieldSet fields, Placement placement)
    {
        var points = new List<WaypointDescription>();
        foreach (var entry in fields.Many("waypoint", LevelLimits.MaxWaypoints))
        {
            var words = fields.ReadItem(entry, out var at);
            if (!fields.TryRead(entry, LevelValues.Pair, at, out var cells))
            {
                // A line without a readable cell pair adds no stop, and its options are not read.
                continue;
            }

            points.Add(new WaypointDescription
            {
                Position = placement.Reachable(fields, entry.Line, "waypoint", cells) ?? default,
                WaitDuration = words.Optional("waitDuration", LevelValues.Duration, 1f),
                StartRotationDuration = words.Optional("startRotationDuration", LevelValues.Wait, 0.1f),
                RotationRangeOy = words.Optional("rotationRangeOy", LevelValues.Pair, default),
                RotationDuration = words.Optional("rotationDuration", LevelValues.LoopDuration, 1f),
                RotationEase = words.Optional("rotationEase", LevelValues.EaseName, Ease.InOutQuad),
            });
            words.ReportUnknownKeys();
        }

        // Counts stops that were added, not lines written, so a section whose only waypoint has an
        // unreadable pair gets this error too.
        if (points.Count == 0)
        {
            fields.Error(fields.Line, "needs at least one 'waypoint'");
        }

        return points;
    }
}
