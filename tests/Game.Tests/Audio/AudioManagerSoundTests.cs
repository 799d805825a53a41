/*
 * Checks the path of a sound from a request by name or signal to a voice on the backend, through
 * loading, cool-down, muting and pooled commands. A clip loads on its first request and sounds a
 * frame later; once loaded, it plays within the call. The fixture's recording backend keeps the
 * voices for inspection, and one case swaps in a backend that only counts them.
 */
using TinyHavoc.Engine.Audio;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Game.Framework.Audio;

namespace TinyHavoc.Game.Tests.Audio;

/// <summary>
/// Joins the group that runs alone because one case below counts allocated bytes.
/// </summary>
[Collection(AllocationCollection.Name)]
public class AudioManagerSoundTests
{
    private readonly AudioFixture m_audio = new();

    [Fact]
    public void A_sound_loads_on_first_use_then_plays_once_at_the_pitch_and_the_entry_volume()
    {
        Assert.Equal(0, m_audio.Loads(AudioFixture.Win));

        m_audio.Manager.PlaySound(AudioFixture.Win, 1.5f, 0f);
        // Asked for again before the load is done: both requests must share one load and still
        // give two voices.
        m_audio.Manager.PlaySound(AudioFixture.Win, 1.5f, 0f);
        Assert.Empty(m_audio.VoicesOf(AudioFixture.Win));
        m_audio.Host.Step();

        var voices = m_audio.VoicesOf(AudioFixture.Win);
        Assert.Equal(2, voices.Count);
        Assert.All(voices, voice =>
        {
            Assert.True(voice.IsSounding);
            Assert.False(voice.Loop);
            Assert.Equal(1.5f, voice.Pitch);
            Assert.Equal(0.5f, voice.Volume);
        });
        Assert.Equal(1, m_audio.Loads(AudioFixture.Win));
    }

    [Fact]
    public void A_loaded_clip_is_reused_and_plays_at_once()
    {
        m_audio.Manager.PlaySound(AudioFixture.Win, 1f, 0f);
        m_audio.Host.RunFor(1f);

        // No step follows, so the second voice shows that a loaded clip does not wait for a frame.
        m_audio.Manager.PlaySound(AudioFixture.Win, 1f, 0f);

        Assert.Equal(2, m_audio.VoicesOf(AudioFixture.Win).Count);
        Assert.Equal(1, m_audio.Loads(AudioFixture.Win));
    }

    [Fact]
    public void Sounds_played_once_their_clips_are_loaded_allocate_nothing()
    {
        // The recording backend keeps a record of every voice; this one only counts them.
        var device = new CountingAudioBackend();
        // Swapped in before the first sound, so every voice of this case goes to the counter.
        AudioSystem.Of(m_audio.Host.World).Backend = device;
        void PlayBoth()
        {
            m_audio.Manager.PlaySound(AudioFixture.Win, 1.2f, 0f);
            m_audio.Manager.PlaySound(AudioFixture.Click, 1f, 0f);
            m_audio.Host.RunFor(0.6f);
        }

        // The first round loads both clips and fills whatever is reused later, which keeps those
        // costs out of the measurement.
        PlayBoth();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 5; i++)
        {
            PlayBoth();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Two sounds in each of six rounds make 12. This shows the sounds really played, as
        // silence would allocate nothing either.
        Assert.Equal(12, device.Plays);
    }

    [Fact]
    public void A_command_taken_back_and_handed_out_again_tells_only_its_new_listener()
    {
        var factory = m_audio.Container.Resolve<PlaySoundCommandFactory>();
        var entry = m_audio.Container.Resolve<IAudioDatabase>().GetSoundByName(AudioFixture.Win)!;
        var calls = new List<string>();
        var first = factory.Create(m_audio.Manager.SoundsSource, entry, 1f);
        first.Completed += (_, _) => calls.Add("first");
        first.Execute();
        // The step lets the load finish and the first command complete, so the factory can hand it
        // out again.
        m_audio.Host.Step();

        var second = factory.Create(m_audio.Manager.SoundsSource, entry, 1f);
        second.Completed += (_, _) => calls.Add("second");
        second.Execute();

        Assert.Same(first, second);
        // Had the old listener stayed attached to the reused command, "first" would appear twice.
        Assert.Equal(["first", "second"], calls);
        Assert.Equal(2, m_audio.VoicesOf(AudioFixture.Win).Count);
    }

    [Fact]
    public void A_cool_down_blocks_every_sound_until_it_runs_out()
    {
        m_audio.Manager.PlaySound(AudioFixture.Win, 1f, 0.5f);
        Assert.True(m_audio.Manager.IsCooldown);
        m_audio.Host.RunFor(0.2f);

        m_audio.Manager.PlaySound(AudioFixture.Click, 1f, 0f);
        m_audio.Host.Step();
        // 0.2 s into a 0.5 s cool-down the request for another sound is refused. It is dropped,
        // not put off: the single click voice at the end comes from the later request.
        Assert.Empty(m_audio.VoicesOf(AudioFixture.Click));

        m_audio.Host.RunFor(0.4f);
        Assert.False(m_audio.Manager.IsCooldown);
        m_audio.Manager.PlaySound(AudioFixture.Click, 1f, 0f);
        m_audio.Host.Step();
        Assert.Single(m_audio.VoicesOf(AudioFixture.Click));
        Assert.Single(m_audio.VoicesOf(AudioFixture.Win));
    }

    [Theory]
    [InlineData("Nobody")]
    [InlineData("win")]
    [InlineData("")]
    public void A_name_with_no_entry_plays_nothing_says_nothing_and_sets_no_cool_down(string name)
    {
        // The cool-down asked for is far longer than the three frames that follow, so it would
        // still be running if it had been set.
        m_audio.Manager.PlaySound(name, 1f, 2f);
        m_audio.Host.Step(3);

        Assert.Empty(m_audio.Backend.Voices);
        Assert.False(m_audio.Manager.IsCooldown);
        Assert.Empty(m_audio.Log.Lines);
    }

    [Fact]
    public void With_can_play_false_nothing_plays_and_no_cool_down_starts()
    {
        m_audio.Manager.CanPlay = false;

        m_audio.Manager.PlaySound(AudioFixture.Win, 1f, 1f);
        m_audio.Host.Step(3);

        Assert.Empty(m_audio.Backend.Voices);
        // The refusal comes before the cool-down starts, so a sound that did not play blocks
        // nothing afterwards.
        Assert.False(m_audio.Manager.IsCooldown);
    }

    [Fact]
    public void With_the_sound_switch_off_sounds_still_play_on_the_muted_source()
    {
        m_audio.Manager.IsSoundActive = false;

        m_audio.Manager.PlaySound(AudioFixture.Win, 1f, 0f);
        m_audio.Host.Step();

        var voice = Assert.Single(m_audio.VoicesOf(AudioFixture.Win));
        // The voice exists at volume zero, so unmuting can raise this same voice to its entry
        // volume while it plays.
        Assert.Equal(0f, voice.Volume);

        m_audio.Manager.UnMuteSounds();
        Assert.Equal(0.5f, voice.Volume);
    }

    [Fact]
    public void A_clip_that_fails_to_load_plays_nothing_and_the_next_request_does_not_load_again()
    {
        m_audio.Manager.PlaySound(AudioFixture.Broken, 1f, 0f);
        m_audio.Host.Step();
        m_audio.Manager.PlaySound(AudioFixture.Broken, 1f, 0f);
        m_audio.Host.Step();

        Assert.Empty(m_audio.Backend.Voices);
        // One error for two requests: the failed load is remembered and not tried again.
        Assert.Equal(1, m_audio.Log.Count(LogLevel.Error, "test/Broken"));
    }

    [Fact]
    public void The_play_sound_signal_plays_with_its_pitch_and_cool_down_until_the_manager_is_destroyed()
    {
        var bus = m_audio.Container.Resolve<TinyHavoc.Engine.Signals.SignalBus>();

        bus.Fire(new PlaySoundSignal(AudioFixture.Win, 2f, 0.3f));
        m_audio.Host.Step();

        Assert.Equal(2f, Assert.Single(m_audio.VoicesOf(AudioFixture.Win)).Pitch);
        Assert.True(m_audio.Manager.IsCooldown);

        // Outlasts the 0.3 s cool-down, so the silence after the next signal can only come from
        // the manager being gone.
        m_audio.Host.RunFor(0.5f);
        m_audio.Manager.GameObject.Destroy();
        m_audio.Host.Step();
        bus.Fire(new PlaySoundSignal(AudioFixture.Win));
        m_audio.Host.Step();
        Assert.Single(m_audio.VoicesOf(AudioFixture.Win));
        // The warning shows that destroying the manager also ended its subscription.
        Assert.True(m_audio.Log.Contains(LogLevel.Warning, "PlaySoundSignal has no subscribers"));
    }

    /// <summary>
    /// Keeps nothing but a number, so the measured bytes belong to the audio code and not to the
    /// backend.
    /// </summary>
    private sealed class CountingAudioBackend : IAudioBackend
    {
        public int Plays { get; private set; }

        /// <summary>
        /// Counts before use, so voices are numbered from 1.
        /// </summary>
        public AudioVoice Play(AudioClip clip, float volume, float pitch, bool loop) => new(++Plays);

        public void SetVolume(AudioVoice voice, float volume)
        {
        }

        public void SetPitch(AudioVoice voice, float pitch)
        {
        }

        public void SetLoop(AudioVoice voice, bool loop)
        {
        }

        public void Pause(AudioVoice voice)
        {
        }

        public void Resume(AudioVoice voice)
        {
        }

        public void Stop(AudioVoice voice)
        {
        }

        public void SetMasterVolume(float volume)
        {
        }
    }
}
