using TinyHavoc.Game.Framework.Localization;

namespace TinyHavoc.Game.Progress.Shop;

/// <summary>The shop's texts: a term's translation in the current language, or a fallback where there is none.</summary>
public static class ShopTexts
{
    public static string Get(GameLocalization? localization, string term, string? fallback = null) =>
        localization != null && localization.Table.TryGetText(term, out var text) ? text : fallback ?? term;
}
