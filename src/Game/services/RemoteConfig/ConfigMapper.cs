using Newtonsoft.Json;

namespace TinyHavoc.Game.Services.RemoteConfig;

/// <summary>
/// Writes the remote values of one <see cref="FirebaseManager"/> into remote-configurable assets. The manager
/// calls it when it applies the values at boot, for the assets loaded then and for the kinds the catalogue
/// loads later, and again for each such asset as it is loaded. A key is decided once a run, the first time it
/// is met: the remote text if it parses, else the stored fallback (reported as an issue), else nothing; every
/// asset with that key then gets the same value, and an issue is reported once.
/// </summary>
public sealed class ConfigMapper
{
    private readonly FirebaseManager m_manager;
    private readonly Dictionary<string, string?> m_decided = new(StringComparer.Ordinal);

    public ConfigMapper(FirebaseManager manager)
    {
        m_manager = manager ?? throw new ArgumentNullException(nameof(manager));
    }

    /// <summary>Sets each remote field of <paramref name="origin"/> to its key's value; nothing while the manager is not ready.</summary>
    public void SetRemappedData(RemoteConfig origin)
    {
        ArgumentNullException.ThrowIfNull(origin);
        if (!m_manager.IsReady.CurrentValue)
        {
            return;
        }

        foreach (var (field, attribute) in origin.RemoteFields())
        {
            // Parsed again per asset, so that no two assets share one list.
            if (Decide(attribute) is { } text && attribute.TryParse(text, out var value))
            {
                field.SetValue(origin, value);
            }
        }
    }

    /// <summary>Decides the keys of <paramref name="configType"/> before any asset of it is loaded, so that their fallbacks are stored and reported now.</summary>
    public void Decide(Type configType)
    {
        if (!m_manager.IsReady.CurrentValue)
        {
            return;
        }

        foreach (var (_, attribute) in RemoteConfig.RemoteFieldsOf(configType))
        {
            Decide(attribute);
        }
    }

    private string? Decide(RemoteField attribute)
    {
        var key = attribute.Name;
        if (m_decided.TryGetValue(key, out var decided))
        {
            return decided;
        }

        var received = m_manager.GetConfig(key);
        string? applied = null;
        if (attribute.TryParse(received, out _))
        {
            applied = received;
            m_manager.SetDefaultValue(key, applied);
        }
        else if (attribute.TryParse(m_manager.GetDefaultConfig(key), out var fallback))
        {
            applied = JsonConvert.SerializeObject(fallback);
            m_manager.SetDefaultValue(key, applied);
            m_manager.HandleRemoteConfigIssue(key, received, applied);
        }

        m_decided[key] = applied;
        return applied;
    }
}
