using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Time;

namespace TinyHavoc.Engine.Storage;

/// <summary>
/// The device's preferences store: one JSON file in the data folder, rewritten atomically on every change
/// (saves are rare, never per frame). A file that cannot be read is renamed aside with a time stamp and the
/// store starts empty; nothing is overwritten silently. A folder in the file's place is left as it is: the
/// store runs on defaults and saves nothing.
/// </summary>
public sealed class PreferencesStore : IPreferences
{
    public const string DefaultFileName = "prefs.json";

    private readonly MemoryPreferences m_values = new();
    private readonly PreferencesFile m_file;
    private readonly ILog m_log;
    private bool m_writable = true;

    public PreferencesStore(string dataFolder, IWallClock clock, ILog log, string fileName = DefaultFileName)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        ArgumentNullException.ThrowIfNull(clock);
        m_log = log ?? throw new ArgumentNullException(nameof(log));
        Directory.CreateDirectory(dataFolder);
        m_file = new PreferencesFile(System.IO.Path.Combine(dataFolder, fileName));
        Open(clock);
    }

    /// <summary>The file the values live in.</summary>
    public string FilePath => m_file.Path;

    public int GetInt(string key, int defaultValue = 0) => m_values.GetInt(key, defaultValue);

    public void SetInt(string key, int value)
    {
        if (m_values.Put(key, value))
        {
            Save();
        }
    }

    public string GetString(string key, string defaultValue = "") => m_values.GetString(key, defaultValue);

    public void SetString(string key, string value)
    {
        if (m_values.Put(key, value))
        {
            Save();
        }
    }

    public bool HasKey(string key) => m_values.HasKey(key);

    public void DeleteKey(string key)
    {
        if (m_values.Remove(key))
        {
            Save();
        }
    }

    public void DeleteAll()
    {
        if (m_values.Count > 0)
        {
            m_values.DeleteAll();
            Save();
        }
    }

    private void Open(IWallClock clock)
    {
        if (m_file.IsFolder)
        {
            m_writable = false;
            m_log.Warning($"PreferencesStore: '{m_file.Path}' is a folder, not a preferences file; running on defaults, and changes will not be saved in this run.");
            return;
        }

        try
        {
            m_file.Read(m_values);
        }
        catch (InvalidDataException exception)
        {
            m_values.DeleteAll();
            SetAside(clock, exception.Message);
        }
    }

    private void SetAside(IWallClock clock, string reason)
    {
        try
        {
            var aside = m_file.SetAside(clock.UtcNow);
            m_log.Warning($"PreferencesStore: could not read '{m_file.Path}' ({reason}); moved it to '{aside}' and started empty.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Writing now would destroy the only copy: keep this run's changes in memory.
            m_writable = false;
            m_log.Error($"PreferencesStore: could not read '{m_file.Path}' ({reason}) nor move it aside ({exception.Message}); changes will not be saved in this run.");
        }
    }

    private void Save()
    {
        if (!m_writable)
        {
            return;
        }

        try
        {
            m_file.Write(m_values);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            m_log.Error($"PreferencesStore: could not save '{m_file.Path}': {exception.Message}");
        }
    }
}
