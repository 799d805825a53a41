/*
 * Builds the room list in table order, reporting a bad row and going on to the next. Letters stay
 * unique in the result, so PlanReader, which takes the first room with a matching letter, has one
 * candidate at most.
 */
namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>Reads [rooms]: one line per room, "kitchen letter=k floor=#E8D9A8".</summary>
internal static class RoomTableReader
{
    public static List<RoomDescription> Read(LevelSection section, IdRegistry ids, LevelErrors errors)
    {
        var rooms = new List<RoomDescription>();
        var letters = new Dictionary<char, int>();
        foreach (var (id, fields) in ItemLine.ReadTable(section, ids, errors, LevelLimits.MaxRooms))
        {
            var letter = fields.Required("letter", Letter);
            var floor = fields.Required("floor", LevelValues.Colour);
            fields.ReportUnknownKeys();
            // The parser accepts ASCII letters only, so '\0' can't be a letter that was read.
            if (letter == default)
            {
                continue;
            }

            // Case counts: 'k' and 'K' are two letters.
            if (!letters.TryAdd(letter, fields.Line))
            {
                fields.Error(fields.Line, $"letter '{letter}' is already the letter of the room on line {letters[letter]}");
                continue;
            }

            rooms.Add(new RoomDescription(id, letter, floor));
        }

        return rooms;
    }

    private static readonly ValueKind<char> Letter = new("one letter a-z or A-Z", (string text, out char value) =>
    {
        // Text of any other length becomes '\0', which the letter test below rejects.
        value = text.Length == 1 ? text[0] : default;
        return char.IsAsciiLetter(value);
    });
}
