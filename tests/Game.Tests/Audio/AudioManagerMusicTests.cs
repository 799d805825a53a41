/*
 * Follows music changes through the volume of the recorded voices. The constructor starts Calm
 * without a fade, so each test begins with it sounding at 0.8; the test then asks for a change or
 * a mute and steps the host. A change runs in sequence: the old voice fades to nothing and stops,
 * and only then does the new one start at zero and rise.
 */
using TinyHavoc.Engine.Audio;

namespace TinyHavoc.Game.Tests.Audio;

public class AudioManagerMusicTests
{
    /// <summary>
    /// Leaves room for sampling once a frame: Calm falls by 0.8 a second in a one-second fade, so
    /// 0.03 is worth about 37 milliseconds.
    /// </summary>
    private const float Tolerance = 0.03f;

    private readonly AudioFixture m_audio = new();

    public AudioManagerMusicTests()
    {
        m_audio.Manager.PlayMusic(AudioFixture.Calm, 0f);
        // One frame starts the voice at volume 0 and the next brings it to its full 0.8.
        m_audio.Host.Step(2);
    }

    /// <summary>
    /// Fails once Calm has been started a second time, so a test that restarts it must use VoicesOf
    /// from then on.
    /// </summary>
    private RecordedVoice CalmVoice => Assert.Single(m_audio.VoicesOf(AudioFixture.Calm));

    [Fact]
    public void Without_a_fade_the_music_switches_at_once_and_sounds_full_one_frame_after_it_starts()
    {
        // The shared fixture is already past its start frames, so the start is watched on a new
        // one.
        var fresh = new AudioFixture();
        fresh.Manager.PlayMusic(AudioFixture.Calm, 0f);
        fresh.Host.Step();

        var voice = Assert.Single(fresh.VoicesOf(AudioFixture.Calm));
        Assert.True(voice.Loop);
        Assert.Equal(0f, voice.Volume);

        fresh.Host.Step();
        Assert.Equal(0.8f, voice.Volume);
    }

    [Fact]
    public void A_change_fades_the_old_music_out_linearly_then_the_new_one_in_to_its_entry_volume()
    {
        m_audio.Manager.PlayMusic(AudioFixture.Storm, 1f);
        var calm = new List<(double Time, float Volume)>();
        var storm = new List<(double Time, float Volume)>();
        var time = m_audio.Host.World.Time;
        // Three seconds cover one second out and one second in, with time left for the volume to
        // settle at exactly 0.5. Calm is sampled only until it stops, so its last sample is the
        // end of the fade.
        while (time.UnscaledTime < 3.0)
        {
            m_audio.Host.Step();
            if (!CalmVoice.IsStopped)
            {
                calm.Add((time.UnscaledTime, CalmVoice.Volume));
            }

            if (m_audio.VoicesOf(AudioFixture.Storm).Count == 1)
            {
                storm.Add((time.UnscaledTime, m_audio.VoicesOf(AudioFixture.Storm)[0].Volume));
            }
        }

        var fadeStart = calm[0].Time;
        Assert.All(calm.Zip(calm.Skip(1)), pair => Assert.True(pair.Second.Volume <= pair.First.Volume));
        // Halfway through a linear fade from 0.8 the volume is 0.4; the new music likewise passes
        // 0.25 on its way to 0.5.
        Assert.InRange(VolumeAt(calm, fadeStart + 0.5), 0.4f - Tolerance, 0.4f + Tolerance);
        Assert.InRange(calm[^1].Volume, 0f, Tolerance);
        Assert.InRange(calm[^1].Time - fadeStart, 0.95, 1.05);

        var fadeInStart = storm[0].Time;
        Assert.Equal(0f, storm[0].Volume);
        // The new voice may not appear before the old one's last sample, nor more than 0.02
        // seconds after it.
        Assert.InRange(fadeInStart - calm[^1].Time, 0.0, 0.02);
        Assert.All(storm.Zip(storm.Skip(1)), pair => Assert.True(pair.Second.Volume >= pair.First.Volume));
        Assert.InRange(VolumeAt(storm, fadeInStart + 0.5), 0.25f - Tolerance, 0.25f + Tolerance);
        Assert.Equal(0.5f, storm[^1].Volume);
        Assert.True(m_audio.VoicesOf(AudioFixture.Storm)[0].IsSounding);
    }

    [Theory]
    [InlineData("Nobody")]
    [InlineData(AudioFixture.Broken)]
    public void With_no_entry_or_no_clip_the_music_fades_out_and_stays_stopped(string name)
    {
        // One name has no entry and the other has an entry whose load throws; both must still end
        // the current music.
        m_audio.Manager.PlayMusic(name, 0.5f);
        m_audio.Host.RunFor(1.5f);

        Assert.True(CalmVoice.IsStopped);
        Assert.False(m_audio.Manager.MusicSource.IsPlaying);
        Assert.Null(m_audio.Manager.MusicSource.Clip);
    }

    [Fact]
    public void With_can_play_false_a_change_leaves_the_music_alone()
    {
        m_audio.Manager.CanPlay = false;

        m_audio.Manager.PlayMusic(AudioFixture.Storm, 0.5f);
        m_audio.Host.RunFor(2f);

        Assert.True(CalmVoice.IsSounding);
        Assert.Equal(0.8f, CalmVoice.Volume);
        // The request is turned down before its clip is even loaded.
        Assert.Equal(0, m_audio.Loads(AudioFixture.Storm));
    }

    [Fact]
    public void A_new_change_stops_the_fade_of_the_one_under_way()
    {
        m_audio.Manager.PlayMusic(AudioFixture.Storm, 1f);
        m_audio.Host.RunFor(0.5f);
        // About 0.4 by now. Storm is still waiting for this fade to end, which is why it never
        // gets a voice.
        var halfWay = CalmVoice.Volume;

        m_audio.Manager.PlayMusic(AudioFixture.Calm, 1f);
        m_audio.Host.Step();
        // The new fade goes on down from the current level and does not jump back to 0.8 first.
        Assert.True(CalmVoice.Volume < halfWay);
        m_audio.Host.RunFor(3f);

        Assert.Empty(m_audio.VoicesOf(AudioFixture.Storm));
        var voices = m_audio.VoicesOf(AudioFixture.Calm);
        // Asking for the music that is already fading does not revive its voice: the first one
        // ends and a second one starts.
        Assert.Equal(2, voices.Count);
        Assert.True(voices[1].IsSounding);
        Assert.Equal(0.8f, voices[1].Volume);
    }

    [Fact]
    public void The_music_switch_mutes_the_music_without_stopping_it()
    {
        m_audio.Manager.MuteMusic();
        // No step runs between the calls and the checks, so muting and unmuting act on the live
        // voice at once.
        Assert.True(CalmVoice.IsSounding);
        Assert.Equal(0f, CalmVoice.Volume);

        m_audio.Manager.UnMuteMusic();
        Assert.Equal(0.8f, CalmVoice.Volume);
    }

    /// <summary>
    /// Takes the sample nearest in time, without interpolating. An empty list makes MinBy throw.
    /// </summary>
    private static float VolumeAt(List<(double Time, float Volume)> samples, double time) =>
        samples.MinBy(sample => Math.Abs(sample.Time - time)).Volume;
}
