/*
 * Pins the short money text: amounts from a thousand up are cut to a few digits and a scale name,
 * and smaller, negative or extremely large ones are printed in the given format.
 */
using System.Globalization;
using TinyHavoc.Game.Progress.Money;

namespace TinyHavoc.Game.Tests.Progress;

public class MoneyShortFormatTests
{
    /// <summary>
    /// Digits are dropped, not rounded: 1,999,999 gives 1.99 m and 999,999 stays at 999 k. The
    /// point counts as one of the four characters, so 12.345 becomes 12.3, and 123.456 shows as 123
    /// without a trailing point.
    /// </summary>
    [Theory]
    [InlineData(0d, "0", "0")]
    [InlineData(0.5, "0.00", "0.50")]
    [InlineData(999d, "0", "999")]
    [InlineData(1000d, "0", "1.00 k")]
    [InlineData(12_345d, "0", "12.3 k")]
    [InlineData(123_456d, "0", "123 k")]
    [InlineData(999_999d, "0", "999 k")]
    [InlineData(1_050_000d, "0", "1.05 m")]
    [InlineData(1_150_000d, "0", "1.15 m")]
    [InlineData(1_999_999d, "0", "1.99 m")]
    [InlineData(2_500_000d, "0", "2.50 m")]
    [InlineData(3_200_000_000d, "0", "3.20 bil")]
    [InlineData(45e12, "0", "45.0 tri")]
    [InlineData(1e27, "0", "1.00 oct")]
    [InlineData(7e30, "0", "7.00 qui")]
    [InlineData(1e33, "0", "1.00 dec")]
    [InlineData(1e303, "0", "1.00 cen")]
    [InlineData(-5000d, "0", "-5000")]
    [InlineData(-2_500_000d, "0.00", "-2500000.00")]
    public void Amounts_from_a_thousand_up_are_cut_to_four_characters_and_a_scale_and_the_rest_keep_the_format(double value, string format, string expected)
    {
        Assert.Equal(expected, GameStrings.GetMoneyShortVariant(value, format));
    }

    [Fact]
    public void An_amount_beyond_the_last_scale_is_printed_whole_rather_than_with_a_wrong_scale()
    {
        // The expected text is built with the invariant culture, so the result does not depend on
        // the machine's settings.
        Assert.Equal(1e306.ToString("0", CultureInfo.InvariantCulture), GameStrings.GetMoneyShortVariant(1e306, "0"));
    }
}
