using Raylib_cs;
using TinyHavoc.Engine.Logging;

namespace TinyHavoc.Engine.Desktop;

/// <summary>
/// Sound through Raylib's audio device: PCM clips uploaded once, each with a few voices so that a clip
/// can overlap itself. A voice is a number (clip × voices per clip + which) that later calls name.
/// Without an audio device everything here does nothing: that is said once, and the sound driver's own
/// complaints are kept off the console.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IVoiceDevice, IDisposable
{
    public const int VoicesPerClip = 4;

    private readonly List<ClipVoices> m_clips = new();
    private bool m_disposed;

    public RaylibAudioDevice(ILog log)
    {
        SoundDriverNoise.Silence();
        RaylibLog.Quietly(Raylib.InitAudioDevice);
        IsReady = Raylib.IsAudioDeviceReady();
        if (!IsReady)
        {
            log.Warning("No sound device was found; the game runs silently.");
        }
    }

    public bool IsReady { get; }

    public int Load(ReadOnlySpan<float> samples, int sampleRate, int channels = 1)
    {
        var voices = new Sound[VoicesPerClip];
        if (IsReady && samples.Length >= channels)
        {
            var pcm = new short[samples.Length];
            for (var i = 0; i < samples.Length; i++)
            {
                pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            }

            fixed (short* data = pcm)
            {
                // Raylib's "sample count" is the count of frames, one sample per channel each.
                var wave = new Wave { SampleCount = (uint)(pcm.Length / channels), SampleRate = (uint)sampleRate, SampleSize = 16, Channels = (uint)channels, Data = data };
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
    public int Play(int clip, float volume, float pitch, float pan)
    {
        if (!IsReady || m_clips[clip].Voices[0].FrameCount == 0)
        {
            return IVoiceDevice.NoVoice;
        }

        var which = m_clips[clip].NextVoice();
        var sound = m_clips[clip].Voices[which];
        m_clips[clip].Paused[which] = false;
        Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        Raylib.SetSoundPitch(sound, Math.Max(pitch, 0.01f));
        // Raylib pans from 1 (left) to 0 (right), 0.5 in the middle.
        Raylib.SetSoundPan(sound, 0.5f - Math.Clamp(pan, -1f, 1f) * 0.5f);
        Raylib.PlaySound(sound);
        return clip * VoicesPerClip + which;
    }

    public void Restart(int voice) => Raylib.PlaySound(Sound(voice));

    public bool IsPlaying(int voice) => IsReady && Raylib.IsSoundPlaying(Sound(voice));

    public void SetVolume(int voice, float volume)
    {
        if (IsReady)
        {
            Raylib.SetSoundVolume(Sound(voice), Math.Clamp(volume, 0f, 1f));
        }
    }

    public void SetPitch(int voice, float pitch)
    {
        if (IsReady)
        {
            Raylib.SetSoundPitch(Sound(voice), Math.Max(pitch, 0.01f));
        }
    }

    public void Pause(int voice)
    {
        if (IsReady)
        {
            Raylib.PauseSound(Sound(voice));
            m_clips[voice / VoicesPerClip].Paused[voice % VoicesPerClip] = true;
        }
    }

    public void Resume(int voice)
    {
        if (IsReady)
        {
            Raylib.ResumeSound(Sound(voice));
            m_clips[voice / VoicesPerClip].Paused[voice % VoicesPerClip] = false;
        }
    }

    public void Stop(int voice)
    {
        if (IsReady)
        {
            Raylib.StopSound(Sound(voice));
            m_clips[voice / VoicesPerClip].Paused[voice % VoicesPerClip] = false;
        }
    }

    public void SetMasterVolume(float volume)
    {
        if (IsReady)
        {
            Raylib.SetMasterVolume(Math.Clamp(volume, 0f, 1f));
        }
    }

    private Sound Sound(int voice) => m_clips[voice / VoicesPerClip].Voices[voice % VoicesPerClip];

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

        /// <summary>Raylib reports a paused sound as not playing; these are held for their resume.</summary>
        public bool[] Paused { get; } = new bool[voices.Length];

        /// <summary>The next voice that is silent and not paused, else the oldest one.</summary>
        public int NextVoice()
        {
            for (var i = 0; i < Voices.Length; i++)
            {
                var index = (m_next + i) % Voices.Length;
                if (!Paused[index] && !Raylib.IsSoundPlaying(Voices[index]))
                {
                    m_next = (index + 1) % Voices.Length;
                    return index;
                }
            }

            var oldest = m_next;
            m_next = (m_next + 1) % Voices.Length;
            return oldest;
        }
    }
}
