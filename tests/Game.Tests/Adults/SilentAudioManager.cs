using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Tests.Adults;

/// <summary>An audio manager with only its sound switch: the adults read nothing else of it.</summary>
internal sealed class SilentAudioManager : IAudioManager
{
    public bool CanPlay { get; set; } = true;

    public bool IsSoundActive { get; set; } = true;

    public bool IsMusicActive { get; set; } = true;

    public void PlaySound(string soundName, float pitch, float cooldown)
    {
    }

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
