using TinyHavoc.Engine.Audio;
using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Desktop;

/// <summary>
/// The engine's sound output over a <see cref="RaylibAudioDevice"/> (or any <see cref="IVoiceDevice"/>): clips are uploaded on first play,
/// each voice handle names one device voice until that voice is taken by a newer sound, and looping
/// voices are started again each frame they are found to have ended. Without a device every handle is silent.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IFrameSystem
{
    private const int VoiceBits = 16;
    private const long VoiceMask = (1L << VoiceBits) - 1;

    private readonly IVoiceDevice m_device;
    private readonly Dictionary<AudioClip, int> m_clips = new();
    private readonly List<VoiceState> m_voices = new();
    private long m_serial;

    public RaylibAudioBackend(IVoiceDevice device)
    {
        m_device = device;
    }

    /// <summary>Uploads a clip ahead of its first play, so that it starts without a hitch.</summary>
    public void Preload(AudioClip clip) => ClipIndex(clip);

    public AudioVoice Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        // A loop that has just ended still belongs to its handle: start it again before a new sound can take its voice.
        RestartEndedLoops();
        var voice = m_device.Play(ClipIndex(clip), volume, pitch, 0f);
        // A silent handle names no device voice: its low bits are zero.
        var handle = new AudioVoice((++m_serial << VoiceBits) | (uint)(voice + 1));
        if (voice == IVoiceDevice.NoVoice)
        {
            return handle;
        }

        while (m_voices.Count <= voice)
        {
            m_voices.Add(default);
        }

        m_voices[voice] = new VoiceState(handle.Id, loop, Paused: false);
        return handle;
    }

    public void SetVolume(AudioVoice voice, float volume)
    {
        if (Find(voice) is var index and >= 0)
        {
            m_device.SetVolume(index, volume);
        }
    }

    public void SetPitch(AudioVoice voice, float pitch)
    {
        if (Find(voice) is var index and >= 0)
        {
            m_device.SetPitch(index, pitch);
        }
    }

    public void SetLoop(AudioVoice voice, bool loop)
    {
        if (Find(voice) is var index and >= 0)
        {
            m_voices[index] = m_voices[index] with { Loop = loop };
        }
    }

    public void Pause(AudioVoice voice)
    {
        if (Find(voice) is var index and >= 0)
        {
            m_voices[index] = m_voices[index] with { Paused = true };
            m_device.Pause(index);
        }
    }

    public void Resume(AudioVoice voice)
    {
        if (Find(voice) is var index and >= 0)
        {
            m_voices[index] = m_voices[index] with { Paused = false };
            m_device.Resume(index);
        }
    }

    public void Stop(AudioVoice voice)
    {
        if (Find(voice) is var index and >= 0)
        {
            m_voices[index] = default;
            m_device.Stop(index);
        }
    }

    public void SetMasterVolume(float volume) => m_device.SetMasterVolume(volume);

    public void RunFrame(World world) => RestartEndedLoops();

    /// <summary>Starts again every looping voice that came to its end.</summary>
    private void RestartEndedLoops()
    {
        for (var i = 0; i < m_voices.Count; i++)
        {
            var state = m_voices[i];
            if (state.Handle != 0 && state.Loop && !state.Paused && !m_device.IsPlaying(i))
            {
                m_device.Restart(i);
            }
        }
    }

    /// <summary>The device voice the handle still owns, or -1 when it is silent, stopped or taken over.</summary>
    private int Find(AudioVoice voice)
    {
        var index = (int)(voice.Id & VoiceMask) - 1;
        return index >= 0 && index < m_voices.Count && m_voices[index].Handle == voice.Id ? index : -1;
    }

    private int ClipIndex(AudioClip clip)
    {
        if (!m_clips.TryGetValue(clip, out var index))
        {
            index = m_device.Load(clip.Samples, clip.Frequency, clip.Channels);
            m_clips.Add(clip, index);
        }

        return index;
    }

    private readonly record struct VoiceState(long Handle, bool Loop, bool Paused);
}
