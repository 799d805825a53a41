/*
 * Checks that LocalizationTable accepts a flat JSON object of strings and refuses other shapes,
 * and how it answers for terms it does not hold.
 */
using Newtonsoft.Json;
using TinyHavoc.Engine.Localization;

namespace TinyHavoc.Engine.Tests.Localization;

public sealed class LocalizationTableTests
{
    [Fact]
    public void TermsReadAsTheirTextsAndUnknownTermsAsThemselves()
    {
        var table = LocalizationTable.FromJson("""{ "bonus_title_ghost": "Ghost", "not_enough_money": "Not enough coins!" }""");

        Assert.Equal("Ghost", table.GetText("bonus_title_ghost"));
        Assert.True(table.HasTranslation("not_enough_money"));
        Assert.False(table.HasTranslation("bonus_title_rush"));
        Assert.False(table.HasTranslation(null));
        // A missing term comes back as its own key, so HasTranslation is the way to tell it from a
        // real text.
        Assert.Equal("bonus_title_rush", table.GetText("bonus_title_rush"));
    }

    [Theory]
    [InlineData("""["a"]""")]
    [InlineData("""{ "a": 3 }""")]
    [InlineData("""{ "a": null }""")]
    public void AnythingButAnObjectOfStringsIsRefused(string json)
    {
        // Assert.Throws wants this exact type: a derived one, such as JsonReaderException, would
        // fail the test.
        Assert.Throws<JsonException>(() => LocalizationTable.FromJson(json));
    }
}
