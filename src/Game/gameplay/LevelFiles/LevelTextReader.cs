/*
 * Walks the text once, line by line, and hangs each meaningful line on the most recent header,
 * which ReadHeader parses. Faults go to LevelErrors and reading carries on, except past the line
 * limit, where it stops and returns what it has so far.
 */
namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>Splits a level text into sections: strips ';' comments and blank lines, keeps line numbers.</summary>
internal static class LevelTextReader
{
    private const char CommentStart = ';';

    public static List<LevelSection> Read(string text, LevelErrors errors)
    {
        var sections = new List<LevelSection>();
        LevelSection? current = null;
        var number = 0;
        foreach (var raw in text.Split('\n'))
        {
            // Counted before blank lines are skipped, so the numbers in messages match the file.
            number++;
            var comment = raw.IndexOf(CommentStart);
            // A ';' starts a comment wherever it stands, so no value can contain one. Trim also
            // removes the '\r' that splitting on '\n' leaves behind.
            var line = (comment >= 0 ? raw[..comment] : raw).Trim();
            if (line.Length == 0)
            {
                continue;
            }

            // Placed after the blank check, so empty or comment-only lines beyond the limit raise
            // no error.
            if (number > LevelLimits.MaxLines)
            {
                errors.Add(number, $"the file has more than {LevelLimits.MaxLines} lines");
                break;
            }

            if (line[0] == '[')
            {
                // The lines under a broken header are dropped with it rather than joined to the section before.
                current = ReadHeader(line, number, errors) ?? new LevelSection(string.Empty, null, number);
                if (current.Name.Length > 0)
                {
                    sections.Add(current);
                }

                continue;
            }

            if (current == null)
            {
                errors.Add(number, "text before the first [section]");
                continue;
            }

            current.Lines.Add(new LevelLine(number, line));
        }

        return sections;
    }

    private static LevelSection? ReadHeader(string line, int number, LevelErrors errors)
    {
        if (line[^1] != ']')
        {
            errors.Add(number, $"a section header must end with ']': '{line}'");
            return null;
        }

        // A lone "[" has already failed the ']' test, so the slice is valid here; "[]" gives no
        // words and is refused below.
        var words = line[1..^1].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length is 0 or > 2)
        {
            errors.Add(number, $"a section header is '[name]' or '[name id]': '{line}'");
            return null;
        }

        return new LevelSection(words[0], words.Length == 2 ? words[1] : null, number);
    }
}
