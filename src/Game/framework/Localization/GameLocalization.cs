using System.Globalization;
using TinyHavoc.Engine.Localization;

namespace TinyHavoc.Game.Framework.Localization;

/// <summary>
/// The game's texts in one language: the supported languages are the tables in the content's localisation
/// folder, one JSON file per language code ("en.json"). The boot selects the one that best matches the
/// device's language; until then, and when nothing matches, English.
/// </summary>
public sealed class GameLocalization
{
    public const string FallbackLanguage = "en";
    public const string FolderName = "localization";

    private readonly string m_folder;
    private readonly List<string> m_languages = new();

    /// <summary>Lists the languages in <paramref name="contentRoot"/>'s localisation folder (none when it is missing).</summary>
    public GameLocalization(string contentRoot)
    {
        ArgumentNullException.ThrowIfNull(contentRoot);
        m_folder = Path.Combine(contentRoot, FolderName);
        if (Directory.Exists(m_folder))
        {
            foreach (var file in Directory.GetFiles(m_folder, "*.json"))
            {
                m_languages.Add(Path.GetFileNameWithoutExtension(file));
            }

            m_languages.Sort(StringComparer.Ordinal);
        }

        CurrentLanguage = FallbackLanguage;
    }

    public IReadOnlyList<string> SupportedLanguages => m_languages;

    public string CurrentLanguage { get; private set; }

    /// <summary>The current language's texts; empty (every term reads as itself) before a language is selected or when its table is missing.</summary>
    public LocalizationTable Table { get; private set; } = new();

    /// <summary>
    /// The supported language that best matches <paramref name="culture"/>: its full name ("pt-BR"), then its
    /// language ("pt"), else English.
    /// </summary>
    public string BestMatch(CultureInfo culture)
    {
        ArgumentNullException.ThrowIfNull(culture);
        foreach (var candidate in new[] { culture.Name, culture.TwoLetterISOLanguageName })
        {
            foreach (var language in m_languages)
            {
                if (string.Equals(language, candidate, StringComparison.OrdinalIgnoreCase))
                {
                    return language;
                }
            }
        }

        return FallbackLanguage;
    }

    /// <summary>Selects <see cref="BestMatch"/> for <paramref name="culture"/> and reads its table.</summary>
    public void SelectLanguage(CultureInfo culture)
    {
        CurrentLanguage = BestMatch(culture);
        var path = Path.Combine(m_folder, CurrentLanguage + ".json");
        Table = File.Exists(path) ? LocalizationTable.FromJson(File.ReadAllText(path)) : new LocalizationTable();
    }

    public string GetText(string term) => Table.GetText(term);
}
