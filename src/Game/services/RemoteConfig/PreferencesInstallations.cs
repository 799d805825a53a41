using TinyHavoc.Engine.Storage;

namespace TinyHavoc.Game.Services.RemoteConfig;

/// <summary>The desktop's installations: a new GUID on the first request, kept in the preferences under <see cref="IdKey"/>.</summary>
public sealed class PreferencesInstallations : IInstallations
{
    public const string IdKey = "installation_id";

    private readonly IPreferences m_preferences;

    public PreferencesInstallations(IPreferences preferences)
    {
        m_preferences = preferences ?? throw new ArgumentNullException(nameof(preferences));
    }

    public string RequestToken()
    {
        var id = m_preferences.GetString(IdKey);
        if (id.Length == 0)
        {
            id = Guid.NewGuid().ToString("D");
            m_preferences.SetString(IdKey, id);
        }

        return id;
    }
}
