/*
 * Stands in for a sound device by keeping voices as plain records that tests read and change. Load
 * gives each clip a run of neighbouring voices in one list, Play picks one of them, and the other
 * calls address a voice by its index there. No time passes here, so a sound ends only when a test
 * clears its flag or Stop is called.
 */
using TinyHavoc.Engine.Desktop;

namespace TinyHavoc.Smoke;

/// <summary>A voice device without a sound card: two voices a clip, whose sounds end when a test says so.</summary>
public sealed class FakeVoiceDevice(bool ready = true) : IVoiceDevice
{
    public const int VoicesPerClip = 2;

    private readonly List<FakeVoice> m_voices = new();
    private int m_clips;

    public float MasterVolume { get; private set; } = 1f;

    public FakeVoice Voice(int voice) => m_voices[voice];

    public int Load(ReadOnlySpan<float> samples, int sampleRate, int channels)
    {
        for (var i = 0; i < VoicesPerClip; i++)
        {
            m_voices.Add(new FakeVoice());
        }

        // Handles count up from 0, so clip 2 owns voices 4 and 5.
        return m_clips++;
    }

    public int Play(int clip, float volume, float pitch, float pan)
    {
        if (!ready)
        {
            return IVoiceDevice.NoVoice;
        }

        var first = clip * VoicesPerClip;
        var voice = first;
        // A paused voice counts as busy. The search stops at the clip's last voice without testing
        // it, so that one is taken over when the others are busy.
        while (voice < first + VoicesPerClip - 1 && (m_voices[voice].IsPlaying || m_voices[voice].IsPaused))
        {
            voice++;
        }

        // The record is replaced, not reset: a FakeVoice fetched before this call no longer
        // follows the voice. Only the play count carries over.
        m_voices[voice] = new FakeVoice { IsPlaying = true, Volume = volume, Pitch = pitch, Plays = m_voices[voice].Plays + 1 };
        return voice;
    }

    public void Restart(int voice)
    {
        m_voices[voice].IsPlaying = true;
        m_voices[voice].Plays++;
    }

    public bool IsPlaying(int voice) => m_voices[voice].IsPlaying && !m_voices[voice].IsPaused;

    public void SetVolume(int voice, float volume) => m_voices[voice].Volume = volume;

    public void SetPitch(int voice, float pitch) => m_voices[voice].Pitch = pitch;

    public void Pause(int voice) => m_voices[voice].IsPaused = true;

    public void Resume(int voice) => m_voices[voice].IsPaused = false;

    public void Stop(int voice) => (m_voices[voice].IsPlaying, m_voices[voice].IsPaused) = (false, false);

    public void SetMasterVolume(float volume) => MasterVolume = volume;

    public sealed class FakeVoice
    {
        public bool IsPlaying { get; set; }

        public bool IsPaused { get; set; }

        public float Volume { get; set; }

        public float Pitch { get; set; }

        /// <summary>Starts and restarts of this voice.</summary>
        public int Plays { get; set; }
    }
}
