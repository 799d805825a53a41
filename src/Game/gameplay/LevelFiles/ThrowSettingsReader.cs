/*
 * Decides from the keys present whether an object throws anything, and returns null if none of
 * them is there. Otherwise it parses the piece templates first, then the remaining settings, which
 * fall back to defaults. Bad entries are reported and skipped, so one pass can report several
 * mistakes.
 */
using System.Numerics;

namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>
/// Reads what a throwing object throws: any of its keys makes the object a throwing one, and then at
/// least one "throwObject = sphere 0.12 #E8B04B" (shape, size in metres, colour) is needed.
/// </summary>
internal static class ThrowSettingsReader
{
    private const string ThrowObjectKey = "throwObject";

    private static readonly string[] Keys = { ThrowObjectKey, "throwCount", "throwRotationRange", "minLocalForce", "maxLocalForce", "torque", "disableDuration" };

    public static ThrowSettings? Read(FieldSet fields)
    {
        if (!Keys.Any(fields.Has))
        {
            return null;
        }

        var prefabs = new List<ThrowPieceDescription>();
        foreach (var entry in fields.Many(ThrowObjectKey, LevelLimits.MaxThrowPieces))
        {
            var words = entry.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // Repeated spaces make no empty words, so "sphere  0.12 #E8B04B" still counts as
            // three.
            if (words.Length != 3)
            {
                fields.Error(entry.Line, $"{ThrowObjectKey}: expected '<shape> <size> <#colour>', got '{entry.Value}'");
                continue;
            }

            // The single & runs all three reads even after one fails, so each bad word gets its
            // own check; && would stop at the first.
            if (fields.TryRead(entry, LevelValues.Shape, words[0], out var shape)
                & fields.TryRead(entry, LevelValues.Distance, words[1], out var size)
                & fields.TryRead(entry, LevelValues.Colour, words[2], out var color))
            {
                prefabs.Add(new ThrowPieceDescription(shape, size, color));
            }
        }

        // Also true when every entry was rejected above. The settings are still returned, with an
        // empty list, so a caller must go by the reported errors and not by a non-null result.
        if (prefabs.Count == 0)
        {
            fields.Error(fields.Line, $"a throwing object needs at least one '{ThrowObjectKey}'");
        }

        return new ThrowSettings
        {
            ThrowObjectPrefabs = prefabs,
            ThrowCount = fields.Optional("throwCount", LevelValues.ThrowCount, 4),
            ThrowRotationRange = fields.Optional("throwRotationRange", LevelValues.Pair, Vector2.Zero),
            MinLocalForce = fields.Optional("minLocalForce", LevelValues.Force, Vector3.Zero),
            MaxLocalForce = fields.Optional("maxLocalForce", LevelValues.Force, Vector3.Zero),
            Torque = fields.Optional("torque", LevelValues.Force, Vector3.Zero),
            DisableDuration = fields.Optional("disableDuration", LevelValues.Duration, 0.75f),
        };
    }
}
