using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Storage;

namespace TinyHavoc.Game.Framework.Audio;

/// <summary>
/// The sound and music switches as stored in the preferences store: 1 is on, 0 is off, absent reads as on.
/// Every audio manager reads and writes the same two keys.
/// </summary>
public sealed class AudioSwitches
{
    public const string SoundKey = "AudioManager_IsSoundActive";
    public const string MusicKey = "AudioManager_IsMusicActive";

    private const int On = 1;
    private const int Off = 0;

    [Inject]
    private IPreferences m_preferences = null!;

    public bool IsSoundActive
    {
        get => Read(SoundKey);
        set => Write(SoundKey, value);
    }

    public bool IsMusicActive
    {
        get => Read(MusicKey);
        set => Write(MusicKey, value);
    }

    private bool Read(string key) => m_preferences.GetInt(key, On) == On;

    private void Write(string key, bool active) => m_preferences.SetInt(key, active ? On : Off);
}
