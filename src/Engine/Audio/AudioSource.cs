using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Engine.Audio;

/// <summary>
/// Plays its <see cref="Clip"/> (once or looping) and any number of overlapping one-shots, which share the
/// source's volume, mute and pitch. Time runs by the world's real clock times the pitch, so a non-looping
/// clip stops by itself after its length divided by the pitch. Disabling the source stops it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private readonly List<OneShot> m_oneShots = new();
    private AudioSystem? m_system;
    private AudioClip? m_clip;
    private AudioVoice m_voice;
    private float m_volume = 1f;
    private float m_pitch = 1f;
    private bool m_loop;
    private bool m_mute;
    private bool m_clipPlaying;
    private bool m_paused;

    public AudioClip? Clip
    {
        get => m_clip;
        set
        {
            if (m_clip == value)
            {
                return;
            }

            StopClip();
            m_clip = value;
        }
    }

    /// <summary>In [0, 1].</summary>
    public float Volume
    {
        get => m_volume;
        set
        {
            m_volume = Mathf.Clamp01(value);
            PushVolumes();
        }
    }

    /// <summary>Playback speed: 2 plays twice as fast and an octave higher. Zero or positive.</summary>
    public float Pitch
    {
        get => m_pitch;
        set
        {
            m_pitch = MathF.Max(0f, value);
            if (!IsAttached)
            {
                return;
            }

            var system = System;
            system.SetPitch(m_voice, m_pitch);
            for (var i = 0; i < m_oneShots.Count; i++)
            {
                system.SetPitch(m_oneShots[i].Voice, m_pitch);
            }
        }
    }

    public bool Loop
    {
        get => m_loop;
        set
        {
            m_loop = value;
            if (IsAttached)
            {
                System.SetLoop(m_voice, value);
            }
        }
    }

    /// <summary>Silences the source without stopping it.</summary>
    public bool Mute
    {
        get => m_mute;
        set
        {
            m_mute = value;
            PushVolumes();
        }
    }

    /// <summary>Plays the clip each time the source is enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Seconds into the clip, at pitch 1.</summary>
    public float Time { get; private set; }

    /// <summary>The clip or a one-shot is playing and the source is not paused.</summary>
    public bool IsPlaying => !m_paused && (m_clipPlaying || m_oneShots.Count > 0);

    private float EffectiveVolume => m_mute ? 0f : m_volume;

    private AudioSystem System => m_system ??= AudioSystem.Of(World);

    /// <summary>Plays the clip from its start (again, when it already plays).</summary>
    public void Play()
    {
        if (m_clip == null || !CanSound())
        {
            return;
        }

        StopClip();
        Resume();
        m_voice = System.Start(m_clip, EffectiveVolume, m_pitch, m_loop, System.IsPaused);
        m_clipPlaying = true;
        Time = 0f;
    }

    /// <summary>Plays a clip once over whatever already plays, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!CanSound())
        {
            return;
        }

        var scale = MathF.Max(0f, volumeScale);
        var voice = System.Start(clip, EffectiveVolume * scale, m_pitch, loop: false, paused: m_paused || System.IsPaused);
        m_oneShots.Add(new OneShot(voice, clip, scale, 0f));
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        StopClip();
        m_paused = false;
        if (m_oneShots.Count == 0)
        {
            return;
        }

        var system = System;
        for (var i = 0; i < m_oneShots.Count; i++)
        {
            system.Stop(m_oneShots[i].Voice);
        }

        m_oneShots.Clear();
    }

    public void Pause()
    {
        if (m_paused)
        {
            return;
        }

        m_paused = true;
        ApplyPause();
    }

    public void UnPause() => Resume();

    protected override void OnEnable()
    {
        System.Add(this);
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        Stop();
        System.Remove(this);
    }

    internal void ApplyPause()
    {
        if (!IsAttached)
        {
            return;
        }

        var system = System;
        var paused = m_paused || system.IsPaused;
        system.SetPaused(m_voice, paused);
        for (var i = 0; i < m_oneShots.Count; i++)
        {
            system.SetPaused(m_oneShots[i].Voice, paused);
        }
    }

    internal void Advance(float deltaTime)
    {
        if (m_paused)
        {
            return;
        }

        var step = deltaTime * m_pitch;
        if (m_clipPlaying)
        {
            var length = m_clip!.Length;
            Time += step;
            if (Time >= length)
            {
                if (m_loop && length > 0f)
                {
                    Time = Mathf.Repeat(Time, length);
                }
                else
                {
                    StopClip();
                }
            }
        }

        for (var i = m_oneShots.Count - 1; i >= 0; i--)
        {
            var shot = m_oneShots[i];
            shot.Time += step;
            if (shot.Time >= shot.Clip.Length)
            {
                System.Stop(shot.Voice);
                m_oneShots.RemoveAt(i);
            }
            else
            {
                m_oneShots[i] = shot;
            }
        }
    }

    private bool CanSound()
    {
        if (IsActiveAndEnabled)
        {
            return true;
        }

        World.Log.Warning($"Can not play a disabled audio source on {Name}.");
        return false;
    }

    private void Resume()
    {
        if (!m_paused)
        {
            return;
        }

        m_paused = false;
        ApplyPause();
    }

    private void StopClip()
    {
        if (m_clipPlaying)
        {
            System.Stop(m_voice);
        }

        m_clipPlaying = false;
        m_voice = AudioVoice.None;
        Time = 0f;
    }

    private void PushVolumes()
    {
        if (!IsAttached)
        {
            return;
        }

        var system = System;
        system.SetVolume(m_voice, EffectiveVolume);
        for (var i = 0; i < m_oneShots.Count; i++)
        {
            system.SetVolume(m_oneShots[i].Voice, EffectiveVolume * m_oneShots[i].Scale);
        }
    }

    private struct OneShot(AudioVoice voice, AudioClip clip, float scale, float time)
    {
        public readonly AudioVoice Voice = voice;
        public readonly AudioClip Clip = clip;
        public readonly float Scale = scale;
        public float Time = time;
    }
}
