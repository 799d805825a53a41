using Newtonsoft.Json;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Storage;

namespace TinyHavoc.Game.Services.RemoteConfig;

/// <summary>
/// The fallback texts of the remote keys: the text last applied for each, kept in the preferences as one JSON
/// object under one key. The <see cref="FirebaseManager"/> loads them when it starts and saves them after applying.
/// </summary>
public sealed class DefaultConfigs
{
    private readonly IPreferences m_preferences;
    private readonly string m_key;
    private readonly Dictionary<string, string> m_texts = new(StringComparer.Ordinal);

    public DefaultConfigs(IPreferences preferences, string key)
    {
        m_preferences = preferences ?? throw new ArgumentNullException(nameof(preferences));
        ArgumentException.ThrowIfNullOrEmpty(key);
        m_key = key;
    }

    /// <summary>A text was set since the last <see cref="Save"/>.</summary>
    public bool HasChanged { get; private set; }

    /// <summary>The stored text of <paramref name="remoteKey"/>; empty when there is none.</summary>
    public string Get(string remoteKey) => m_texts.GetValueOrDefault(remoteKey, string.Empty);

    public void Set(string remoteKey, string text)
    {
        ArgumentNullException.ThrowIfNull(remoteKey);
        ArgumentNullException.ThrowIfNull(text);
        if (!m_texts.TryGetValue(remoteKey, out var old) || old != text)
        {
            m_texts[remoteKey] = text;
            HasChanged = true;
        }
    }

    /// <summary>Reads the stored texts; unreadable ones are a warning in <paramref name="log"/>, and the run starts without them.</summary>
    public void Load(ILog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        m_texts.Clear();
        var json = m_preferences.GetString(m_key);
        if (json.Length == 0)
        {
            return;
        }

        try
        {
            foreach (var (remoteKey, text) in JsonConvert.DeserializeObject<Dictionary<string, string?>>(json) ?? [])
            {
                if (text != null)
                {
                    m_texts[remoteKey] = text;
                }
            }
        }
        catch (JsonException exception)
        {
            m_texts.Clear();
            log.Warning($"FirebaseManager: the stored fallback values under \"{m_key}\" are not readable ({exception.Message}); this run starts without them.");
        }
    }

    public void Save()
    {
        m_preferences.SetString(m_key, JsonConvert.SerializeObject(m_texts));
        HasChanged = false;
    }
}
