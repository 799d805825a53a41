using TinyHavoc.Engine.Audio;
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Framework.Audio;

/// <summary>
/// Plays a sound on an object's own source, past the audio manager, as the manager would: muted while its
/// sound switch is off. Without a manager the source plays as set.
/// </summary>
public static class SwitchedSources
{
    public static void PlayAsSound(this IAudioManager? audioManager, AudioSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        source.Mute = audioManager is { IsSoundActive: false };
        source.Play();
    }
}
