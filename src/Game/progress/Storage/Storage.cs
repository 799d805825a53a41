using System.Globalization;
using Newtonsoft.Json;
using R3;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Storage;

namespace TinyHavoc.Game.Progress.Storage;

/// <summary>
/// Records as JSON texts in the preferences store. Nothing is kept here: every call reads or writes the
/// store, which flushes to disk itself. A stored text that does not load whole (it cannot be parsed, or a
/// list entry names a type the game does not store) is first copied under "&lt;key&gt;.unreadable" (then
/// ".unreadable.2", ".3", … when that holds another text), so the next save of the model cannot destroy
/// the only copy; a developer finds it there in the preferences file.
/// </summary>
public sealed class Storage : IStorage
{
    private const string LoadFailedMessage = "Error on load {0} by key '{1}': {2}\r\n{3}";

    /// <summary>Appended to a model's key for the copy of a stored text that did not load whole.</summary>
    public const string UnreadableSuffix = ".unreadable";

    private readonly IPreferences m_preferences;
    private readonly GameJson m_json;
    private readonly ILog m_log;

    public Storage(IPreferences preferences, GameJson json, ILog log)
    {
        m_preferences = preferences ?? throw new ArgumentNullException(nameof(preferences));
        m_json = json ?? throw new ArgumentNullException(nameof(json));
        m_log = log ?? throw new ArgumentNullException(nameof(log));
    }

    /// <summary>
    /// An empty text counts as absent, exactly like a null one.
    /// </summary>
    public Observable<bool> HasProperty(string key) => Observable.Return(!string.IsNullOrEmpty(m_preferences.GetString(key)));

    public void Save(IPersistence persistence, string key)
    {
        ArgumentNullException.ThrowIfNull(persistence);
        m_preferences.SetString(key, m_json.Serialize(persistence.Persistence));
    }

    public Observable<bool> Load(IPersistence persistence, string key)
    {
        ArgumentNullException.ThrowIfNull(persistence);
        var text = m_preferences.GetString(key);
        var refused = new List<string>();
        object record;
        try
        {
            record = m_json.Deserialize(text, persistence.Persistence.GetType(), refused);
        }
        catch (JsonException exception)
        {
            m_log.Error(string.Format(CultureInfo.InvariantCulture, LoadFailedMessage, persistence, key, exception.Message, exception.StackTrace));
            KeepAside(key, text);
            return Observable.Return(false);
        }

        foreach (var typeName in refused)
        {
            m_log.Error($"Storage: Load: key '{key}': refused an entry of \"$type\" '{typeName}' (not a stored item type); loaded without it.");
        }

        if (refused.Count > 0)
        {
            KeepAside(key, text);
        }

        persistence.Persistence = record;
        return Observable.Return(true);
    }

    private void KeepAside(string key, string text)
    {
        var aside = key + UnreadableSuffix;
        for (var copy = 2; m_preferences.HasKey(aside); copy++)
        {
            if (m_preferences.GetString(aside) == text)
            {
                return;
            }

            aside = key + UnreadableSuffix + "." + copy.ToString(CultureInfo.InvariantCulture);
        }

        m_preferences.SetString(aside, text);
        m_log.Warning($"Storage: Load: key '{key}': the stored text is kept under '{aside}'.");
    }
}
