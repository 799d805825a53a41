namespace TinyHavoc.Game.Framework.Contracts;

/// <summary>The sound player.</summary>
public interface IAudioManager
{
    /// <summary>When false, <see cref="PlaySound"/> and <see cref="PlayMusic"/> do nothing. Starts true.</summary>
    bool CanPlay { get; set; }

    /// <summary>Plays a short sound; <paramref name="cooldown"/> seconds must pass before the next sound may start.</summary>
    void PlaySound(string soundName, float pitch, float cooldown);

    void PlayMusic(string musicName, float fadeTime);

    /// <summary>The global output volume in [0, 1], over every sound and the music; lowered while an ad plays.</summary>
    float Volume { get; set; }

    /// <summary>The stored sound switch.</summary>
    bool IsSoundActive { get; set; }

    /// <summary>The stored music switch.</summary>
    bool IsMusicActive { get; set; }

    void MuteSounds();

    void MuteMusic();

    void UnMuteSounds();

    void UnMuteMusic();
}
