/*
 * Splits one field's text at its commas and gathers the valid time and colour pairs in the order
 * written. Problems go to the error list and reading goes on, so the list may be short or
 * unordered once errors are recorded.
 */
namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>Reads a gradient written as "time colour" keys separated by commas: "0 #BDE6FF, 1 #FFF3DC".</summary>
internal static class GradientReader
{
    /// <summary>A gradient holds at most this many colour keys.</summary>
    public const int MaxKeys = 8;

    public static List<GradientKey> Read(FieldSet fields, string key)
    {
        var keys = new List<GradientKey>();
        if (!fields.TryRequired(key, LevelValues.Text, out var text, out var line))
        {
            return keys;
        }

        foreach (var part in text.Split(',', StringSplitOptions.TrimEntries))
        {
            var words = part.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length != 2)
            {
                fields.Error(line, $"{key}: expected 'time #colour', got '{part}'");
                continue;
            }

            // The single & runs both reads even when the first fails, so a bad time and a bad
            // colour in one part are both reported.
            if (fields.TryRead(line, key, words[0], Time, out var time) & fields.TryRead(line, key, words[1], LevelValues.Colour, out var color))
            {
                // Equal times pass. A late key is still added and becomes the next yardstick: 0.8,
                // 0.2, 0.5 gives one error, at 0.2.
                if (keys.Count > 0 && time < keys[^1].Time)
                {
                    fields.Error(line, $"{key}: key times must not go down ({time} after {keys[^1].Time})");
                }

                keys.Add(new GradientKey(time, color));
            }
        }

        if (keys.Count > MaxKeys)
        {
            fields.Error(line, $"{key}: at most {MaxKeys} keys, got {keys.Count}");
        }

        return keys;
    }

    private static readonly ValueKind<float> Time = new("a time from 0 to 1", (string text, out float value) =>
        LevelValues.Number.TryRead(text, out value) && value is >= 0f and <= 1f);
}
