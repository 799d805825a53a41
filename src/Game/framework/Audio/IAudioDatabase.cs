namespace TinyHavoc.Game.Framework.Audio;

/// <summary>The named sounds and music the audio manager can play.</summary>
public interface IAudioDatabase
{
    /// <summary>The first entry named <paramref name="soundName"/>, or null.</summary>
    AudioConfig? GetSoundByName(string soundName);
}
