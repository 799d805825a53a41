namespace TinyHavoc.Engine.Audio;

/// <summary>What a <see cref="RecordingAudioBackend"/> knows of one voice: how it was started and where it is now.</summary>
public sealed class RecordedVoice
{
    internal RecordedVoice(AudioVoice handle, AudioClip clip, float volume, float pitch, bool loop)
    {
        Handle = handle;
        Clip = clip;
        Volume = volume;
        Pitch = pitch;
        Loop = loop;
    }

    public AudioVoice Handle { get; }

    public AudioClip Clip { get; }

    public float Volume { get; internal set; }

    public float Pitch { get; internal set; }

    public bool Loop { get; internal set; }

    public bool IsPaused { get; internal set; }

    public bool IsStopped { get; internal set; }

    /// <summary>Started, not stopped and not paused.</summary>
    public bool IsSounding => !IsStopped && !IsPaused;
}
