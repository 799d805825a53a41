/*
 * Pins down the analytics contract: how an event turns into text, how its parameters are stored,
 * which statuses count as enabled, and the numeric values of the provider groups. Parameters keep
 * the order and the type they were added with, and the text does not depend on the device's
 * culture.
 */
using System.Globalization;
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Tests.Framework;

public class AnalyticsContractTests
{
    [Fact]
    public void Event_text_lists_quoted_parameters_in_the_order_added()
    {
        // AddParameter returns the event, so calls can be chained.
        var analyticsEvent = new AnalyticsEvent("game_fail_level").AddParameter("attempts_count", 2);

        Assert.Equal("game_fail_level (\"attempts_count\": \"2\")", analyticsEvent.ToString());

        analyticsEvent.AddParameter("level", "kitchen");
        Assert.Equal("game_fail_level (\"attempts_count\": \"2\", \"level\": \"kitchen\")", analyticsEvent.ToString());
    }

    [Fact]
    public void Event_without_parameters_reads_its_name_and_empty_parentheses()
    {
        Assert.Equal("game_start_level ()", new AnalyticsEvent("game_start_level").ToString());
    }

    [Fact]
    public void Event_text_formats_numbers_with_the_invariant_culture()
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            // A culture with a decimal comma, as a player's device might have.
            var commaCulture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            // InvariantCulture is read-only, but its clone can be changed.
            commaCulture.NumberFormat.NumberDecimalSeparator = ",";
            CultureInfo.CurrentCulture = commaCulture;
            var analyticsEvent = new AnalyticsEvent("reward").AddParameter("amount", 1.5);

            Assert.Equal("reward (\"amount\": \"1.5\")", analyticsEvent.ToString());
        }
        finally
        {
            // Restored even when the assertion fails, so the comma culture does not leak into
            // later code on this thread.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void Adding_a_parameter_name_twice_is_an_error()
    {
        var analyticsEvent = new AnalyticsEvent("game_complete_step").AddParameter("step_number", 1);

        // The second add throws and leaves the first value, 1, in place.
        Assert.Throws<ArgumentException>(() => analyticsEvent.AddParameter("step_number", 2));
        Assert.Equal(1, analyticsEvent.Parameters["step_number"]);
    }

    public static TheoryData<AnalyticsParameter, object> ParameterValues => new()
    {
        { new AnalyticsParameter("step_number", 3), 3 },
        { new AnalyticsParameter("step_number", -2_000_000_000), -2_000_000_000 },
        { new AnalyticsParameter("amount", 1.5), 1.5 },
        { new AnalyticsParameter("level", "kitchen"), "kitchen" },
    };

    [Theory]
    [MemberData(nameof(ParameterValues))]
    public void A_lent_parameter_gives_a_copying_sink_its_value_with_its_own_type(AnalyticsParameter parameter, object expected)
    {
        Assert.Equal(expected, parameter.Value);
        // Checks the type separately, so an int 3 must come back as an int and not as a double or
        // a string.
        Assert.Equal(expected.GetType(), parameter.Value.GetType());
    }

    /// <summary>
    /// Awaiting counts as enabled; Disabled is the one status here that does not.
    /// </summary>
    [Theory]
    [InlineData(AnalyticsStatus.Enabled, true)]
    [InlineData(AnalyticsStatus.Awaiting, true)]
    [InlineData(AnalyticsStatus.Disabled, false)]
    public void Status_is_enabled_unless_disabled(AnalyticsStatus status, bool expected)
    {
        Assert.Equal(expected, status.IsEnabled());
    }

    /// <summary>
    /// 12 and 19 share no bits and together make 31, so changing one group's value affects All too.
    /// </summary>
    [Theory]
    [InlineData(AnalyticsType.UA, 12)]
    [InlineData(AnalyticsType.Default, 19)]
    [InlineData(AnalyticsType.All, 31)]
    public void Provider_groups_have_their_fixed_values(AnalyticsType type, int value)
    {
        Assert.Equal(value, (int)type);
    }
}
