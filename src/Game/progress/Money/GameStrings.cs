using System.Globalization;

namespace TinyHavoc.Game.Progress.Money;

/// <summary>Texts shared by the screens that print money: the result screen and the shop.</summary>
public static class GameStrings
{
    /// <summary>The scale names from a thousand (index 0) up; only the first three letters are shown. The tenth repeats "quintillion".</summary>
    public static readonly IReadOnlyList<string> NUMBERS_NAMES = new[]
    {
        "k", "m", "billion", "trillion", "quadrillion", "quintillion", "sextillion", "septillion", "octillion",
        "quintillion", "decillion", "undecillion", "dodecillion", "tredecillion", "Quattuordecillion", "quindecillion",
        "seksdetsillionion", "septemdecillion", "octodecillion", "new million", "vigintillion", "unvigintillion",
        "duovigintillion", "trevigintillion", "quattuorvigintillion", "quinvigintillion", "sexvigintillion",
        "septenvigintillion", "octovigintillion", "novemvigintillion", "trigintillion", "untrigintillion",
        "duotrigintillion", "trestrigintillion", "quattuortrigintillion", "quintrigintillion", "sextrigintillion",
        "septentrigintillion", "octotrigintillion", "novemtrigintillion", "quadragintillion", "unquadragintillion",
        "duoquadragintillion", "trequadragintillion", "quattuorquadragintillion", "quinquadragintillion",
        "sexquadragintillion", "septenquadragintillion", "octoquadragintillion", "novemquadragintillion",
        "quinquagintillion", "unquinquagintillion", "duoquinquagintillion", "trequinquagintillion",
        "quattuorquinquagintillion", "quinquinquagintillion", "sexquinquagintillion", "septenquinquagintillion",
        "octoquinquagintillion", "novemquinquagintillion", "sexagintillion", "unsexagintillion", "duosexagintillion",
        "tresexagintillion", "quattuorsexagintillion", "quinsexagintillion", "sexsexagintillion",
        "septensexagintillion", "octosexagintillion", "novemsexagintillion", "septuagintillion", "unseptuagintillion",
        "duoseptuagintillion", "treseptuagintillion", "quattuorseptuagintillion", "quinseptuagintillion",
        "sexseptuagintillion", "septenseptuagintillion", "octoseptuagintillion", "novemseptuagintillion",
        "octogintillion", "unoctogintillion", "duooctogintillion", "treoctogintillion", "quattuoroctogintillion",
        "quinoctogintillion", "sexoctogintillion", "septoctogintillion", "octooctogintillion", "novemoctogintillion",
        "nonagintillion", "unnonagintillion", "duononagintillion", "trenonagintillion", "quattuornonagintillion",
        "quinnonagintillion", "sexnonagintillion", "septennonagintillion", "octononagintillion", "novemnonagintillion",
        "centillion",
    };

    private const string ShortFormat = "0.00";
    private const double Thousand = 1000d;
    private const int ShownNameLength = 3;

    /// <summary>
    /// A coin amount in at most four characters and a scale ("12.3 k", "2.50 m", "3.20 bil"). Amounts under a
    /// thousand, negative ones and those beyond the last scale are printed whole with <paramref name="defaultFormat"/>.
    /// </summary>
    public static string GetMoneyShortVariant(double value, string defaultFormat)
    {
        // Zero, negative amounts and NaN are never shortened.
        if (!(value >= float.Epsilon))
        {
            return value.ToString(defaultFormat, CultureInfo.InvariantCulture);
        }

        var scale = MathF.Floor((float)Math.Log(value, Thousand));
        if (scale < 1f || scale > NUMBERS_NAMES.Count)
        {
            return value.ToString(defaultFormat, CultureInfo.InvariantCulture);
        }

        var exponent = (int)scale;
        // Rounded to nine places first, so that 1.15 × 100 (114.999…) drops to 115 and not to 114.
        var hundredths = Math.Truncate(Math.Round(value / Math.Pow(Thousand, exponent) * 100d, 9));
        var text = (hundredths * 0.01).ToString(ShortFormat, CultureInfo.InvariantCulture);
        var length = text.AsSpan().IndexOfAny('.', ',') >= 0 ? 4 : 3;
        text = Cut(text, length).Trim('.', ',');
        return text + " " + Cut(NUMBERS_NAMES[exponent - 1], ShownNameLength);
    }

    private static string Cut(string text, int length) => text.Length > length ? text[..length] : text;
}
