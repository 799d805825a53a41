/*
 * Defines how the text of a value in a level file becomes a checked number, vector, colour, id or
 * enum member. Each field joins a phrase saying what is expected, for error messages, with a
 * parser whose return value tells whether the text is valid. Readers hand these fields to a
 * FieldSet, or call TryRead themselves. The float and vector kinds all go through TryNumber, so
 * they share its syntax and bounds. On failure the out value may still hold something, so only the
 * returned bool counts.
 */
using System.Globalization;
using System.Numerics;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Tweening;
using TinyHavoc.Game.Adults;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.Level;

namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>The kinds of values level files use. Numbers use '.' for decimals; vectors separate their parts with ','.</summary>
internal static class LevelValues
{
    /// <summary>
    /// The range in the phrase is typed by hand, here and in the kinds below, so changing a
    /// constant in LevelLimits means changing the phrase too. Exponents, spaces and thousands
    /// separators are not accepted: -2.5 is read, 1e3 is not.
    /// </summary>
    public static readonly ValueKind<float> Number = new("a number from -100000 to 100000", TryNumber);

    /// <summary>Seconds something lasts once.</summary>
    public static readonly ValueKind<float> Duration = Ranged("a duration above 0 up to 600 s", value => value is > 0f and <= LevelLimits.MaxDuration);

    /// <summary>Seconds of a wait that may be skipped.</summary>
    public static readonly ValueKind<float> Wait = Ranged("a duration from 0 to 600 s", value => value is >= 0f and <= LevelLimits.MaxDuration);

    /// <summary>Seconds of one turn of what repeats for ever.</summary>
    public static readonly ValueKind<float> LoopDuration = Ranged("a duration from 0.05 to 600 s", value => value is >= LevelLimits.MinLoopDuration and <= LevelLimits.MaxDuration);

    /// <summary>
    /// Zero is refused here and accepted by Gap; that is the only difference between the two.
    /// </summary>
    public static readonly ValueKind<float> Distance = Ranged("a distance above 0 up to 100 m", value => value is > 0f and <= LevelLimits.MaxDistance);

    public static readonly ValueKind<float> Gap = Ranged("a distance from 0 to 100 m", value => value is >= 0f and <= LevelLimits.MaxDistance);

    public static readonly ValueKind<float> Speed = Ranged("a speed above 0 up to 50 m/s", value => value is > 0f and <= LevelLimits.MaxSpeed);

    public static readonly ValueKind<float> AngularSpeed = Ranged("a turning speed above 0 up to 3600 degrees per second", value => value is > 0f and <= LevelLimits.MaxAngularSpeed);

    public static readonly ValueKind<float> Acceleration = Ranged("an acceleration above 0 up to 1000 m/s²", value => value is > 0f and <= LevelLimits.MaxAcceleration);

    /// <summary>Half the opening of a cone: 180 sees all around.</summary>
    public static readonly ValueKind<float> HalfAngle = Ranged("an angle above 0 up to 180 degrees", value => value is > 0f and <= 180f);

    /// <summary>
    /// MaxDuration is a float; the cast gives exactly 600. Unlike Duration, this kind refuses 0.5
    /// and 1.5.
    /// </summary>
    public static readonly ValueKind<int> WholeSeconds = Whole("a whole number of seconds from 1 to 600", (int)LevelLimits.MaxDuration);
    public static readonly ValueKind<int> ThrowCount = Whole("a whole number from 1 to 32", LevelLimits.MaxThrowCount);
    public static readonly ValueKind<int> CoinValue = Whole("a whole number of coins from 1 to 1000", LevelLimits.MaxCoinValue);

    public static readonly ValueKind<bool> Flag = new("yes or no", TryFlag);
    /// <summary>
    /// The '#' is tested first, so bare hex digits fail whatever Color.TryParseHex would accept.
    /// The value is set beforehand because that test can skip the call which would assign it.
    /// </summary>
    public static readonly ValueKind<Color> Colour = new("a colour #RRGGBB or #RRGGBBAA", (string text, out Color value) =>
    {
        value = default;
        return text.StartsWith('#') && Color.TryParseHex(text, out value);
    });

    public static readonly ValueKind<Vector2> Pair = new("two numbers 'x,y'", TryPair);

    /// <summary>A footprint in plan cells, no larger than the largest plan.</summary>
    public static readonly ValueKind<Vector2> Footprint = new("two numbers above 0 up to 256 'x,y'", (string text, out Vector2 value) =>
        TryPair(text, out value) && value.X is > 0f and <= LevelLimits.MaxPlanColumns && value.Y is > 0f and <= LevelLimits.MaxPlanRows);

    public static readonly ValueKind<Vector3> Triple = new("three numbers 'x,y,z'", TryTriple);
    /// <summary>
    /// The limit holds for each part, not for the vector's length: 1000,1000,1000 passes and
    /// 0,-1001,0 does not.
    /// </summary>
    public static readonly ValueKind<Vector3> Force = new("three numbers from -1000 to 1000 'x,y,z'", (string text, out Vector3 value) =>
        TryTriple(text, out value) && MathF.Max(MathF.Abs(value.X), MathF.Max(MathF.Abs(value.Y), MathF.Abs(value.Z))) <= LevelLimits.MaxForce);

    public static readonly ValueKind<string> Identifier = new("an id of lower-case letters, digits and '_' starting with a letter", TryIdentifier);
    public static readonly ValueKind<string> Text = new("some text", (string text, out string value) =>
    {
        value = text;
        return text.Length > 0;
    });

    /// <summary>
    /// Length counts UTF-16 units, so a character outside the basic plane, such as many emoji, uses
    /// two of the 64.
    /// </summary>
    public static readonly ValueKind<string> Name = new("some text of at most 64 characters", (string text, out string value) =>
    {
        value = text;
        return text.Length is > 0 and <= LevelLimits.MaxNameLength;
    });

    public static readonly ValueKind<MischeafType> ObjectType = NameTable.Of<MischeafType>("object type");
    /// <summary>
    /// The words are spelled out here, so renaming an enum member leaves the file format unchanged.
    /// </summary>
    public static readonly ValueKind<EBonusType> BonusType = NameTable.Of("bonus type", new Dictionary<string, EBonusType>(StringComparer.Ordinal)
    {
        ["box"] = EBonusType.box,
        ["ghost"] = EBonusType.ghost,
        ["rush"] = EBonusType.rush,
    });

    public static readonly ValueKind<Ease> EaseName = NameTable.Of<Ease>("ease");
    public static readonly ValueKind<PrimitiveShape> Shape = NameTable.Of("shape", new Dictionary<string, PrimitiveShape>(StringComparer.Ordinal)
    {
        ["box"] = PrimitiveShape.Box,
        ["cylinder"] = PrimitiveShape.Cylinder,
        ["sphere"] = PrimitiveShape.Sphere,
    });

    /// <summary>The name of a clip an adult can play at a mischief point; the value is that name.</summary>
    public static readonly ValueKind<string> PointClip = NameTable.Of("adult clip", AdultPointClips.ByName.Keys.ToDictionary(name => name, StringComparer.Ordinal));

    /// <summary>
    /// The word in the file need not match the member: material stands for SetMaterial.
    /// </summary>
    public static readonly ValueKind<MischiefReactionKind> Reaction = NameTable.Of("reaction", new Dictionary<string, MischiefReactionKind>(StringComparer.Ordinal)
    {
        ["material"] = MischiefReactionKind.SetMaterial,
        ["show"] = MischiefReactionKind.Show,
        ["hide"] = MischiefReactionKind.Hide,
    });

    /// <summary>
    /// The range test runs only on text that TryNumber has accepted, so it never sees NaN or
    /// infinity: neither passes the magnitude comparison there.
    /// </summary>
    private static ValueKind<float> Ranged(string expected, Func<float, bool> inRange) =>
        new(expected, (string text, out float value) => TryNumber(text, out value) && inRange(value));

    /// <summary>
    /// NumberStyles.None allows digits only, so +5, -1 and 5.0 fail, as does a number too large for
    /// an int. 0 parses but falls below the fixed minimum of 1.
    /// </summary>
    private static ValueKind<int> Whole(string expected, int max) => new(expected, (string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= 1 && value <= max);

    // Bounded so that no sum or product of a file's numbers runs out of float range.
    private static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out value)
        && MathF.Abs(value) <= LevelLimits.MaxMagnitude;

    /// <summary>
    /// The value and the result are separate answers: no gives value false and returns true, while
    /// maybe gives false for both. The words true and false are accepted too, in lower case only.
    /// </summary>
    private static bool TryFlag(string text, out bool value)
    {
        value = text is "yes" or "true";
        return value || text is "no" or "false";
    }

    /// <summary>
    /// Spaces around the comma are trimmed, but ItemLine splits its line at spaces first, so a pair
    /// there must be written without them. 1,2,3 fails on the count, and 1, fails because its
    /// second part is empty.
    /// </summary>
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

    /// <summary>
    /// The vector is assigned only after all three parts have parsed, so a failure leaves zero, not
    /// a half-read value.
    /// </summary>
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

    /// <summary>
    /// The first character has its own test because the loop would also let a digit or '_' lead:
    /// lamp_2 passes, 2lamp and _lamp do not. The ranges are plain ASCII, so accented letters fail.
    /// The text is handed back even when it is refused.
    /// </summary>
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
