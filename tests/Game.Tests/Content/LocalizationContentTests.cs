/*
 * Reads the shipped English table from disk and looks up terms in it.
 */
using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Localization;

namespace TinyHavoc.Game.Tests.Content;

public class LocalizationContentTests
{
    [Theory]
    [InlineData("bonus_title_box")]
    [InlineData("bonus_title_ghost")]
    [InlineData("bonus_title_rush")]
    [InlineData("not_enough_money")]
    [InlineData("error_try_again_notification")]
    public void The_english_table_translates_the_terms_the_screens_ask_for(string term)
    {
        var table = LocalizationTable.FromJson(File.ReadAllText(Path.Combine(AssetCatalog.DefaultContentRoot, "localization", "en.json")));

        Assert.True(table.HasTranslation(term));
        // A text equal to its term would mean the key is merely echoed back.
        Assert.NotEqual(term, table.GetText(term));
        // A term missing from the table shows that HasTranslation can also say no.
        Assert.False(table.HasTranslation("bonus_title_undefined"));
    }
}
