using System.Globalization;
using System.Numerics;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Tweening;
using TinyHavoc.Game.Adults;
using TinyHavoc.Game.Gameplay.Common;

namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>The kinds of values level files use. Numbers use '.' for decimals; vectors separate their parts with ','.</summary>
internal static class LevelValues
{
    public static readonly ValueKind<float> Number = new("a number", TryNumber);
    public static readonly ValueKind<float> NonNegative = Ranged("a number of 0 or more", value => value >= 0f);
    public static readonly ValueKind<float> Positive = Ranged("a number above 0", value => value > 0f);
    public static readonly ValueKind<int> PositiveWhole = new("a whole number above 0", (string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value > 0);

    public static readonly ValueKind<bool> Flag = new("yes or no", TryFlag);
    public static readonly ValueKind<Color> Colour = new("a colour #RRGGBB or #RRGGBBAA", (string text, out Color value) =>
    {
        value = default;
        return text.StartsWith('#') && Color.TryParseHex(text, out value);
    });

    public static readonly ValueKind<Vector2> Pair = new("two numbers 'x,y'", TryPair);
    public static readonly ValueKind<Vector2> PositivePair = new("two numbers above 0 'x,y'", (string text, out Vector2 value) =>
        TryPair(text, out value) && value.X > 0f && value.Y > 0f);

    public static readonly ValueKind<Vector3> Triple = new("three numbers 'x,y,z'", TryTriple);
    public static readonly ValueKind<Vector3> PositiveTriple = new("three numbers above 0 'x,y,z'", (string text, out Vector3 value) =>
        TryTriple(text, out value) && value.X > 0f && value.Y > 0f && value.Z > 0f);

    public static readonly ValueKind<string> Identifier = new("an id of lower-case letters, digits and '_' starting with a letter", TryIdentifier);
    public static readonly ValueKind<string> Text = new("some text", (string text, out string value) =>
    {
        value = text;
        return text.Length > 0;
    });

    public static readonly ValueKind<MischeafType> ObjectType = NameTable.Of<MischeafType>("object type");
    public static readonly ValueKind<Ease> EaseName = NameTable.Of<Ease>("ease");
    public static readonly ValueKind<PrimitiveShape> Shape = NameTable.Of("shape", new Dictionary<string, PrimitiveShape>(StringComparer.Ordinal)
    {
        ["box"] = PrimitiveShape.Box,
        ["cylinder"] = PrimitiveShape.Cylinder,
        ["sphere"] = PrimitiveShape.Sphere,
    });

    /// <summary>The name of a clip an adult can play at a mischief point; the value is that name.</summary>
    public static readonly ValueKind<string> PointClip = NameTable.Of("adult clip", AdultPointClips.ByName.Keys.ToDictionary(name => name, StringComparer.Ordinal));

    public static readonly ValueKind<MischiefReactionKind> Reaction = NameTable.Of("reaction", new Dictionary<string, MischiefReactionKind>(StringComparer.Ordinal)
    {
        ["material"] = MischiefReactionKind.SetMaterial,
        ["show"] = MischiefReactionKind.Show,
        ["hide"] = MischiefReactionKind.Hide,
    });

    private static ValueKind<float> Ranged(string expected, Func<float, bool> inRange) =>
        new(expected, (string text, out float value) => TryNumber(text, out value) && inRange(value));

    private static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out value)
        && float.IsFinite(value);

    private static bool TryFlag(string text, out bool value)
    {
        value = text is "yes" or "true";
        return value || text is "no" or "false";
    }

    private static bool TryPair(string text, out Vector2 value)
    {
        value = default;
        var parts = text.Split(',', StringSplitOptions.TrimEntries);
        if (parts.Length != 2 || !TryNumber(parts[0], out var x) || !TryNumber(parts[1], out var y))
        {
            return false;
        }

        value = new Vector2(x, y);
        return true;
    }

    private static bool TryTriple(string text, out Vector3 value)
    {
        value = default;
        var parts = text.Split(',', StringSplitOptions.TrimEntries);
        if (parts.Length != 3 || !TryNumber(parts[0], out var x) || !TryNumber(parts[1], out var y) || !TryNumber(parts[2], out var z))
        {
            return false;
        }

        value = new Vector3(x, y, z);
        return true;
    }

    private static bool TryIdentifier(string text, out string value)
    {
        value = text;
        if (text.Length == 0 || text[0] is < 'a' or > 'z')
        {
            return false;
        }

        foreach (var c in text)
        {
            if (c is not (>= 'a' and <= 'z') and not (>= '0' and <= '9') and not '_')
            {
                return false;
            }
        }

        return true;
    }
}
