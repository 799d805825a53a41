using Raylib_cs;
using TinyHavoc.Engine.Logging;

namespace TinyHavoc.Engine.Desktop;

/// <summary>
/// Sound through Raylib's audio device: mono PCM clips uploaded once, each with a few voices so that
/// a clip can overlap itself. Without an audio device everything here does nothing, silently.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IDisposable
{
    private const int VoicesPerClip = 4;

    private readonly List<ClipVoices> m_clips = new();
    private bool m_disposed;

    public RaylibAudioDevice(ILog log)
    {
        Raylib.InitAudioDevice();
        IsReady = Raylib.IsAudioDeviceReady();
        if (!IsReady)
        {
            log.Warning("RaylibAudioDevice: no audio device; running silently");
        }
    }

    public bool IsReady { get; }

    /// <summary>Uploads a mono clip of samples in [-1, 1]; returns its index for <see cref="Play"/>.</summary>
    public int Load(ReadOnlySpan<float> samples, int sampleRate)
    {
        var voices = new Sound[VoicesPerClip];
        if (IsReady && samples.Length > 0)
        {
            var pcm = new short[samples.Length];
            for (var i = 0; i < samples.Length; i++)
            {
                pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            }

            fixed (short* data = pcm)
            {
                var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)sampleRate, SampleSize = 16, Channels = 1, Data = data };
                voices[0] = Raylib.LoadSoundFromWave(wave);
            }

            for (var i = 1; i < voices.Length; i++)
            {
                voices[i] = Raylib.LoadSoundAlias(voices[0]);
            }
        }

        m_clips.Add(new ClipVoices(voices));
        return m_clips.Count - 1;
    }

    /// <summary>Plays a clip on its next free voice (or the oldest one); pan is -1 (left) to 1 (right).</summary>
    public void Play(int clip, float volume, float pitch, float pan)
    {
        if (!IsReady || m_clips[clip].Voices[0].FrameCount == 0)
        {
            return;
        }

        var sound = m_clips[clip].NextVoice();
        Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        Raylib.SetSoundPitch(sound, Math.Max(pitch, 0.01f));
        // Raylib pans from 1 (left) to 0 (right), 0.5 in the middle.
        Raylib.SetSoundPan(sound, 0.5f - Math.Clamp(pan, -1f, 1f) * 0.5f);
        Raylib.PlaySound(sound);
    }

    public void Dispose()
    {
        if (m_disposed)
        {
            return;
        }

        m_disposed = true;
        if (!IsReady)
        {
            return;
        }

        foreach (var clip in m_clips)
        {
            if (clip.Voices[0].FrameCount == 0)
            {
                continue;
            }

            for (var i = clip.Voices.Length - 1; i >= 1; i--)
            {
                Raylib.UnloadSoundAlias(clip.Voices[i]);
            }

            Raylib.UnloadSound(clip.Voices[0]);
        }

        m_clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private sealed class ClipVoices(Sound[] voices)
    {
        private int m_next;

        public Sound[] Voices { get; } = voices;

        public Sound NextVoice()
        {
            for (var i = 0; i < Voices.Length; i++)
            {
                var index = (m_next + i) % Voices.Length;
                if (!Raylib.IsSoundPlaying(Voices[index]))
                {
                    m_next = (index + 1) % Voices.Length;
                    return Voices[index];
                }
            }

            var oldest = Voices[m_next];
            m_next = (m_next + 1) % Voices.Length;
            return oldest;
        }
    }
}
