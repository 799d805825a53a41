/*
 * Finds entries by scanning a serialized array from front to back, once for each sound or music
 * request that AudioManager lets through.
 */
using TinyHavoc.Engine.Assets;

namespace TinyHavoc.Game.Framework.Audio;

/// <summary>The configuration asset listing every named sound and music entry.</summary>
public sealed class AudioDatabase : ConfigAsset, IAudioDatabase
{
    [SerializeField]
    private AudioConfig[] m_audioClips = Array.Empty<AudioConfig>();

    public AudioDatabase()
    {
    }

    public AudioDatabase(params AudioConfig[] audioClips)
    {
        // Keeps the caller's array itself, so later writes to it show in lookups.
        m_audioClips = audioClips ?? throw new ArgumentNullException(nameof(audioClips));
    }

    public IReadOnlyList<AudioConfig> AudioClips => m_audioClips;

    public AudioConfig? GetSoundByName(string soundName)
    {
        // Of two entries with the same name, the later one is never reached.
        foreach (var entry in m_audioClips)
        {
            if (string.Equals(entry.AudioClipName, soundName, StringComparison.Ordinal))
            {
                return entry;
            }
        }

        return null;
    }
}
