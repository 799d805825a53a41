namespace TinyHavoc.Engine.Audio;

/// <summary>A silent backend that remembers every voice and every change made to it, for tests and headless runs.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<RecordedVoice> m_voices = new();

    /// <summary>Every voice ever started, in start order.</summary>
    public IReadOnlyList<RecordedVoice> Voices => m_voices;

    public float MasterVolume { get; private set; } = 1f;

    public RecordedVoice Voice(AudioVoice handle) => m_voices[(int)handle.Id - 1];

    /// <summary>The voices of that clip that are sounding now.</summary>
    public int SoundingCount(AudioClip clip)
    {
        var count = 0;
        foreach (var voice in m_voices)
        {
            if (voice.Clip == clip && voice.IsSounding)
            {
                count++;
            }
        }

        return count;
    }

    public AudioVoice Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        var handle = new AudioVoice(m_voices.Count + 1);
        m_voices.Add(new RecordedVoice(handle, clip, volume, pitch, loop));
        return handle;
    }

    public void SetVolume(AudioVoice voice, float volume) => Voice(voice).Volume = volume;

    public void SetPitch(AudioVoice voice, float pitch) => Voice(voice).Pitch = pitch;

    public void SetLoop(AudioVoice voice, bool loop) => Voice(voice).Loop = loop;

    public void Pause(AudioVoice voice) => Voice(voice).IsPaused = true;

    public void Resume(AudioVoice voice) => Voice(voice).IsPaused = false;

    public void Stop(AudioVoice voice) => Voice(voice).IsStopped = true;

    public void SetMasterVolume(float volume) => MasterVolume = volume;
}
