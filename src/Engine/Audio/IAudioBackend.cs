namespace TinyHavoc.Engine.Audio;

/// <summary>
/// The sound output a host provides. The engine decides when sounds start and end (it advances them by the
/// world's clock); the backend only mixes them. Calls on a voice that already ended are ignored.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts a voice at the clip's beginning; the handle is never <see cref="AudioVoice.None"/>.</summary>
    AudioVoice Play(AudioClip clip, float volume, float pitch, bool loop);

    void SetVolume(AudioVoice voice, float volume);

    void SetPitch(AudioVoice voice, float pitch);

    void SetLoop(AudioVoice voice, bool loop);

    void Pause(AudioVoice voice);

    void Resume(AudioVoice voice);

    void Stop(AudioVoice voice);

    /// <summary>Scales every voice, in [0, 1].</summary>
    void SetMasterVolume(float volume);
}
