using TinyHavoc.Engine.Assets;

namespace TinyHavoc.Game.Services.Ads;

/// <summary>One service key per mobile platform.</summary>
public sealed class CrossPlatformKey
{
    [SerializeField]
    private string m_androidKey = string.Empty;

    [SerializeField]
    private string m_iosKey = string.Empty;

    /// <summary>The Android key on Android, the iOS key everywhere else.</summary>
    public string GetKey() => OperatingSystem.IsAndroid() ? m_androidKey : m_iosKey;

    public void SetKey(string androidKey, string iOSKey)
    {
        m_androidKey = androidKey ?? throw new ArgumentNullException(nameof(androidKey));
        m_iosKey = iOSKey ?? throw new ArgumentNullException(nameof(iOSKey));
    }
}
