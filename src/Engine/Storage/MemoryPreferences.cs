namespace TinyHavoc.Engine.Storage;

/// <summary>Preferences that live only as long as the object: for tests, and the values behind <see cref="PreferencesStore"/>.</summary>
public sealed class MemoryPreferences : IPreferences
{
    private readonly Dictionary<string, object> m_values = new(StringComparer.Ordinal);

    public int Count => m_values.Count;

    internal IEnumerable<KeyValuePair<string, object>> Entries => m_values;

    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        return m_values.TryGetValue(key, out var value) && value is int number ? number : defaultValue;
    }

    public void SetInt(string key, int value) => Put(key, value);

    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        return m_values.TryGetValue(key, out var value) && value is string text ? text : defaultValue;
    }

    public void SetString(string key, string value) => Put(key, value);

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return m_values.ContainsKey(key);
    }

    public void DeleteKey(string key) => Remove(key);

    public void DeleteAll() => m_values.Clear();

    /// <summary>Stores a value (an int or a string); false when the key already held an equal one.</summary>
    internal bool Put(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        if (m_values.TryGetValue(key, out var old) && old.Equals(value))
        {
            return false;
        }

        m_values[key] = value;
        return true;
    }

    internal bool Remove(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return m_values.Remove(key);
    }
}
