/*
 * Stands in for the audio manager: PlaySound appends its arguments to Sounds in call order, while
 * the music and mute calls do nothing, so muting leaves Volume and the flags as they were.
 */
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Tests.Mischief;

/// <summary>Records the sounds asked for.</summary>
internal sealed class RecordingAudioManager : IAudioManager
{
    public List<(string Name, float Pitch, float Cooldown)> Sounds { get; } = new();

    public bool CanPlay { get; set; } = true;

    public float Volume { get; set; } = 1f;

    public bool IsSoundActive { get; set; } = true;

    public bool IsMusicActive { get; set; } = true;

    /// <summary>
    /// CanPlay and IsSoundActive are not consulted, so a request is recorded even while they are
    /// false.
    /// </summary>
    public void PlaySound(string soundName, float pitch, float cooldown) => Sounds.Add((soundName, pitch, cooldown));

    public void PlayMusic(string musicName, float fadeTime)
    {
    }

    public void MuteSounds()
    {
    }

    public void MuteMusic()
    {
    }

    public void UnMuteSounds()
    {
    }

    public void UnMuteMusic()
    {
    }
}
