/*
 * Drives audio sources in a headless world and checks what reaches a fake voice device through the
 * backend. Room wires the three together, the tests then act on the sources, and HeadlessHost.Step
 * gives the backend its turn to react. xUnit makes a new instance for each test, so every test has
 * its own host and world.
 */
using TinyHavoc.Engine.Audio;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Desktop;
using TinyHavoc.Engine.Hosting;

namespace TinyHavoc.Smoke;

/// <summary>The desktop's audio backend between the engine's sources and a voice device (no sound card needed).</summary>
public sealed class RaylibAudioBackendTests
{
    private readonly HeadlessHost m_host = new();
    private readonly AudioClip m_hum = new("Hum", new float[4410], 1, 44100);
    private readonly AudioClip m_blip = new("Blip", new float[441], 1, 44100);

    private (FakeVoiceDevice Device, AudioSource Source) Room(bool ready = true)
    {
        var device = new FakeVoiceDevice(ready);
        var backend = new RaylibAudioBackend(device);
        // The backend is registered twice: as a system, so that stepping the host runs it, and as
        // the audio system's backend, so that sources reach it.
        m_host.World.AddSystem(FramePhase.Input, backend);
        AudioSystem.Of(m_host.World).Backend = backend;
        var source = m_host.World.CreateObject("Speaker").AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        return (device, source);
    }

    [Fact]
    public void A_looping_voice_that_ends_is_started_again_unless_it_is_paused_stopped_or_no_longer_looping()
    {
        var (device, source) = Room();
        (source.Clip, source.Loop) = (m_hum, true);
        source.Play();
        // Fetched after Play, which puts a new record in the slot; a restart keeps the record, so
        // this reference stays good.
        var voice = device.Voice(0);

        voice.IsPlaying = false;
        m_host.Step();
        // Two plays: the first start and the restart made by the step.
        Assert.Equal((true, 2), (voice.IsPlaying, voice.Plays));

        source.Pause();
        voice.IsPlaying = false;
        m_host.Step();
        Assert.Equal(2, voice.Plays);

        // The voice has already ended, so only the cleared Loop keeps the next step from
        // restarting it.
        source.UnPause();
        source.Loop = false;
        m_host.Step();
        Assert.Equal(2, voice.Plays);

        source.Loop = true;
        source.Stop();
        m_host.Step();
        Assert.Equal(2, voice.Plays);
    }

    [Fact]
    public void Volume_pitch_and_master_volume_reach_the_voice_and_a_stolen_voice_ignores_its_old_handle()
    {
        var (device, source) = Room();
        source.PlayOneShot(m_blip);
        source.PlayOneShot(m_blip);
        source.Volume = 0.5f;
        source.Pitch = 1.5f;
        // The master volume goes to the device alone; the voice keeps its 0.5.
        AudioSystem.Of(m_host.World).Volume = 0.25f;
        Assert.Equal((0.5f, 1.5f), (device.Voice(0).Volume, device.Voice(0).Pitch));
        Assert.Equal(0.25f, device.MasterVolume);

        // Both voices busy: the third blip takes the last one over; stopping the first blips must leave it sounding.
        var thief = m_host.World.CreateObject("Other").AddComponent<AudioSource>();
        thief.PlayOneShot(m_blip);
        var taken = device.Voice(1);
        Assert.Equal(2, taken.Plays);
        // The source started voices 0 and 1, but voice 1 now belongs to the thief, so only voice 0
        // may fall silent.
        source.Stop();

        Assert.True(taken.IsPlaying);
        Assert.False(device.Voice(0).IsPlaying);
    }

    [Fact]
    public void Without_a_device_sources_play_and_change_silently()
    {
        // The device now answers each Play with NoVoice, and every later call on the source has to
        // cope with that without throwing.
        var (_, source) = Room(ready: false);
        (source.Clip, source.Loop) = (m_hum, true);

        source.Play();
        source.PlayOneShot(m_blip);
        source.Volume = 0.3f;
        source.Pause();
        source.UnPause();
        m_host.Step(30);
        source.Stop();

        Assert.False(source.IsPlaying);
    }
}
