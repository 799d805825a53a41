/*
 * Reads the colour list and change time for a TV, and for any other type returns null after
 * reporting TV keys that don't belong there. A TV gets settings even when its colours are missing
 * or bad, so the list may be empty once errors were reported.
 */
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Game.Gameplay.Common;

namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>Reads the screen cycle of a TV object: "colors = #FF5252, #40C4FF" and "changeDuration = 1".</summary>
internal static class TvSettingsReader
{
    private const string ColorsKey = "colors";
    private const string ChangeDurationKey = "changeDuration";

    public static TvSettings? Read(FieldSet fields, MischeafType type)
    {
        if (type != MischeafType.TV)
        {
            foreach (var key in new[] { ColorsKey, ChangeDurationKey })
            {
                if (fields.Has(key))
                {
                    fields.Error(fields.Line, $"'{key}' is only for objects of type TV");
                }
            }

            return null;
        }

        var colors = new List<Color>();
        if (fields.TryRequired(ColorsKey, LevelValues.Text, out var list, out var line))
        {
            // Empty parts are kept: "#FF5252," gives two texts, and the empty second one goes
            // through the colour check too.
            var texts = list.Split(',', StringSplitOptions.TrimEntries);
            if (texts.Length > LevelLimits.MaxTvColors)
            {
                fields.Error(line, $"{ColorsKey}: {texts.Length} colours, at most {LevelLimits.MaxTvColors}");
            }

            // A list over the limit has been reported already; reading just the allowed number
            // bounds the work and any further errors.
            foreach (var text in texts.Take(LevelLimits.MaxTvColors))
            {
                if (fields.TryRead(line, ColorsKey, text, LevelValues.Colour, out var color))
                {
                    colors.Add(color);
                }
            }
        }

        return new TvSettings(colors, fields.Optional(ChangeDurationKey, LevelValues.LoopDuration, 1f));
    }
}
