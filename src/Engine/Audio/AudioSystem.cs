using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Engine.Audio;

/// <summary>
/// The world's sound output: the backend, the global volume and pause, and the clock of every enabled
/// <see cref="AudioSource"/>. Sources advance at the start of each frame by real time, so sound goes on
/// while the time scale is 0. With no backend everything runs silently.
/// </summary>
public sealed class AudioSystem : IFrameSystem
{
    private readonly List<AudioSource> m_sources = new();
    private IAudioBackend? m_backend;
    private float m_volume = 1f;
    private bool m_isPaused;

    private AudioSystem(World world)
    {
        world.AddSystem(FramePhase.Input, this);
    }

    public static AudioSystem Of(World world) => world.GetFeature(w => new AudioSystem(w));

    /// <summary>Set by the host before sounds play; sounds already playing when it changes stay silent.</summary>
    public IAudioBackend? Backend
    {
        get => m_backend;
        set
        {
            m_backend = value;
            m_backend?.SetMasterVolume(m_volume);
        }
    }

    /// <summary>The global output volume in [0, 1], on top of every source's own.</summary>
    public float Volume
    {
        get => m_volume;
        set
        {
            m_volume = Mathf.Clamp01(value);
            m_backend?.SetMasterVolume(m_volume);
        }
    }

    /// <summary>Holds every source where it is (they keep reporting that they play) until set back.</summary>
    public bool IsPaused
    {
        get => m_isPaused;
        set
        {
            if (m_isPaused == value)
            {
                return;
            }

            m_isPaused = value;
            for (var i = 0; i < m_sources.Count; i++)
            {
                m_sources[i].ApplyPause();
            }
        }
    }

    internal void Add(AudioSource source) => m_sources.Add(source);

    internal void Remove(AudioSource source) => m_sources.Remove(source);

    internal AudioVoice Start(AudioClip clip, float volume, float pitch, bool loop, bool paused)
    {
        if (m_backend == null)
        {
            return AudioVoice.None;
        }

        var voice = m_backend.Play(clip, volume, pitch, loop);
        if (paused)
        {
            m_backend.Pause(voice);
        }

        return voice;
    }

    internal void SetVolume(AudioVoice voice, float volume)
    {
        if (!voice.IsNone)
        {
            m_backend?.SetVolume(voice, volume);
        }
    }

    internal void SetPitch(AudioVoice voice, float pitch)
    {
        if (!voice.IsNone)
        {
            m_backend?.SetPitch(voice, pitch);
        }
    }

    internal void SetLoop(AudioVoice voice, bool loop)
    {
        if (!voice.IsNone)
        {
            m_backend?.SetLoop(voice, loop);
        }
    }

    internal void SetPaused(AudioVoice voice, bool paused)
    {
        if (voice.IsNone || m_backend == null)
        {
            return;
        }

        if (paused)
        {
            m_backend.Pause(voice);
        }
        else
        {
            m_backend.Resume(voice);
        }
    }

    internal void Stop(AudioVoice voice)
    {
        if (!voice.IsNone)
        {
            m_backend?.Stop(voice);
        }
    }

    public void RunFrame(World world)
    {
        if (m_isPaused)
        {
            return;
        }

        var deltaTime = world.Time.UnscaledDeltaTime;
        for (var i = 0; i < m_sources.Count; i++)
        {
            m_sources[i].Advance(deltaTime);
        }
    }
}
