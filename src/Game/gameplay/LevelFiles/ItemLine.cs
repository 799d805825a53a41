namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>An item written on one line: a leading word (an id or a position) and "key=value" words.</summary>
internal static class ItemLine
{
    public static FieldSet Read(string context, int line, string text, LevelErrors errors, out string head)
    {
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        head = words[0];
        return FieldSet.FromWords(context, line, words.Skip(1), errors);
    }

    /// <summary>Reads the items of a table section, whose lines each start with the item's id; the lines past the first <paramref name="max"/> are refused unread.</summary>
    public static IEnumerable<(string Id, FieldSet Fields)> ReadTable(LevelSection section, IdRegistry ids, LevelErrors errors, int max)
    {
        var lines = section.Lines;
        if (lines.Count > max)
        {
            errors.Add(lines[max].Number, $"{section.Title} has {lines.Count} lines, at most {max}");
        }

        foreach (var line in lines.Take(max))
        {
            var fields = Read(section.Title, line.Number, line.Text, errors, out var id);
            if (fields.TryRead(line.Number, "id", id, LevelValues.Identifier, out _))
            {
                ids.Claim(id, line.Number, section.Title, errors);
            }

            yield return (id, fields);
        }
    }
}
