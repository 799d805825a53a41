namespace TinyHavoc.Engine.Desktop;

/// <summary>
/// A mixer of uploaded clips, each played on a few numbered voices (what <see cref="RaylibAudioDevice"/>
/// offers, so that the engine's audio backend can be checked without a sound card).
/// </summary>
public interface IVoiceDevice
{
    /// <summary>What <see cref="Play"/> returns when nothing sounds.</summary>
    const int NoVoice = -1;

    /// <summary>Uploads a clip of samples in [-1, 1], interleaved by channel; returns its index for <see cref="Play"/>.</summary>
    int Load(ReadOnlySpan<float> samples, int sampleRate, int channels);

    /// <summary>Plays a clip on a free voice (or its oldest); returns the voice, or <see cref="NoVoice"/>.</summary>
    int Play(int clip, float volume, float pitch, float pan);

    /// <summary>Plays a voice again from the start with its volume and pitch (a loop coming round).</summary>
    void Restart(int voice);

    /// <summary>Sounding now: false once it ended, and while it is paused.</summary>
    bool IsPlaying(int voice);

    void SetVolume(int voice, float volume);

    void SetPitch(int voice, float pitch);

    void Pause(int voice);

    void Resume(int voice);

    void Stop(int voice);

    void SetMasterVolume(float volume);
}
