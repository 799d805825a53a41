/*
 * Moves a model's record between IPersistence and the preferences as JSON text under a key the
 * caller supplies. LoadDataCommand asks HasProperty first to choose between a plain load and a
 * save followed by a load, and SaveDataCommand goes straight to Save. Results are returned through
 * Observable.Return, so a subscriber gets the answer during its Subscribe call.
 */
using System.Globalization;
using Newtonsoft.Json;
using R3;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Storage;

namespace TinyHavoc.Game.Progress.Storage;

/// <summary>
/// Records as JSON texts in the preferences store. Nothing is kept here: every call reads or writes the
/// store, which flushes to disk itself.
/// </summary>
public sealed class Storage : IStorage
{
    private const string LoadFailedMessage = "Error on load {0} by key '{1}': {2}\r\n{3}";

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
        object record;
        try
        {
            // The target type is the runtime type of the record held now, so the model must
            // already hold one.
            record = m_json.Deserialize(m_preferences.GetString(key), persistence.Persistence.GetType());
        }
        catch (JsonException exception)
        {
            m_log.Error(string.Format(CultureInfo.InvariantCulture, LoadFailedMessage, persistence, key, exception.Message, exception.StackTrace));
            return Observable.Return(false);
        }

        // Assigned after parsing has succeeded, so a JsonException leaves the old record in place.
        persistence.Persistence = record;
        return Observable.Return(true);
    }
}
