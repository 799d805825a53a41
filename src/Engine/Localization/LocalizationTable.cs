using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace TinyHavoc.Engine.Localization;

/// <summary>
/// Terms and their texts. A term without a text reads as the term itself, so an untranslated label
/// still shows something a developer can recognise.
/// </summary>
public sealed class LocalizationTable
{
    private readonly Dictionary<string, string> m_texts = new(StringComparer.Ordinal);

    public int Count => m_texts.Count;

    /// <summary>Reads a JSON object of term → text; a value that is not a string is an error.</summary>
    public static LocalizationTable FromJson(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        var table = new LocalizationTable();
        var root = JToken.Parse(json) as JObject ?? throw new JsonException("A localisation table is a JSON object of term to text.");
        foreach (var property in root.Properties())
        {
            if (property.Value.Type != JTokenType.String)
            {
                throw new JsonException($"The text of term \"{property.Name}\" is not a string.");
            }

            table.Set(property.Name, (string)property.Value!);
        }

        return table;
    }

    public void Set(string term, string text)
    {
        ArgumentNullException.ThrowIfNull(term);
        ArgumentNullException.ThrowIfNull(text);
        m_texts[term] = text;
    }

    public bool HasTranslation(string? term) => term != null && m_texts.ContainsKey(term);

    /// <summary>The text of <paramref name="term"/>, or the term itself when it has none.</summary>
    public string GetText(string term)
    {
        ArgumentNullException.ThrowIfNull(term);
        return m_texts.TryGetValue(term, out var text) ? text : term;
    }

    public bool TryGetText(string term, out string text)
    {
        ArgumentNullException.ThrowIfNull(term);
        return m_texts.TryGetValue(term, out text!);
    }
}
