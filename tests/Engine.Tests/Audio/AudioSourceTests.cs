/*
 * Drives an AudioSource in a headless world that advances in 0.05 s steps and checks both the
 * source and the voices that a recording backend was asked to play. The constructor puts the
 * backend on the world's AudioSystem before it adds the source, and xUnit builds a new instance
 * per test case, so no voice carries over. A test sets properties, starts a clip or one-shots,
 * runs the host, then reads IsPlaying and Time from the source and volume, pitch or pause state
 * from the voices, which appear in the order they were started.
 */
using TinyHavoc.Engine.Audio;
using TinyHavoc.Engine.Hosting;

namespace TinyHavoc.Engine.Tests.Audio;

public class AudioSourceTests
{
    private readonly HeadlessHost m_host = new(0.05f);
    private readonly RecordingAudioBackend m_backend = new();
    private readonly AudioSource m_source;

    public AudioSourceTests()
    {
        AudioSystem.Of(m_host.World).Backend = m_backend;
        m_source = m_host.World.CreateObject("Sounds").AddComponent<AudioSource>();
    }

    /// <summary>
    /// The sample count is the length times the rate of 1000, so 0.5 s gives 500 silent samples and
    /// lengths can be written in seconds.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 1000f)], 1, 1000);

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2f, 0.5f)]
    [InlineData(0.5f, 2f)]
    public void A_clip_stops_by_itself_after_its_length_over_the_pitch(float pitch, float expectedSeconds)
    {
        m_source.Clip = Clip("Win", 1f);
        m_source.Pitch = pitch;
        m_source.Play();
        var voice = m_backend.Voices.Single();

        // The two runs bracket the end of the clip: at pitch 2 it should last 0.5 s, so it is
        // checked at 0.4 s and again at 0.55 s, one step past the end.
        m_host.RunFor(expectedSeconds - 0.1f);
        Assert.True(m_source.IsPlaying);
        Assert.False(voice.IsStopped);
        Assert.Equal(pitch, voice.Pitch);

        m_host.RunFor(0.15f);
        Assert.False(m_source.IsPlaying);
        Assert.True(voice.IsStopped);
    }

    [Fact]
    public void A_looping_clip_wraps_and_sound_goes_on_while_the_time_scale_is_zero()
    {
        m_host.World.Time.TimeScale = 0f;
        m_source.Clip = Clip("Music", 1f);
        m_source.Loop = true;
        m_source.Play();

        // With a 1 s clip, 2.5 s wraps twice and leaves Time at 0.5. The time scale is zero, so
        // this holds only if sources advance on unscaled time.
        m_host.RunFor(2.5f);

        Assert.True(m_source.IsPlaying);
        Assert.Equal(0.5f, m_source.Time, 2);
        Assert.True(m_backend.Voices.Single().Loop);

        // Clearing Loop in mid-play lets the current pass finish: 0.5 s is left, and 0.6 s runs
        // past it.
        m_source.Loop = false;
        m_host.RunFor(0.6f);
        Assert.False(m_source.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_end_on_their_own_and_share_the_sources_pitch()
    {
        var pop = Clip("Pop", 0.5f);
        m_source.Volume = 0.8f;

        m_source.PlayOneShot(pop, 0.5f);
        m_source.PlayOneShot(pop);
        m_host.RunFor(0.2f);
        m_source.PlayOneShot(pop);

        Assert.Equal(3, m_backend.SoundingCount(pop));
        // A one-shot's volume is the source volume times its own scale: 0.8 * 0.5 = 0.4, and 0.8
        // where no scale is given.
        Assert.Equal([0.4f, 0.8f, 0.8f], m_backend.Voices.Select(v => v.Volume));
        Assert.True(m_source.IsPlaying);

        m_source.Pitch = 0.5f;
        Assert.All(m_backend.Voices, v => Assert.Equal(0.5f, v.Pitch));

        // 0.3 s of clip left for the first two: 0.6 s at half speed.
        m_host.RunFor(0.5f);
        Assert.Equal(3, m_backend.SoundingCount(pop));
        m_host.RunFor(0.15f);
        // At half speed the 0.65 s since the pitch change used up 0.325 s of clip. That is more
        // than the 0.3 s the first two had left, but the third started with 0.5 s and still has
        // 0.175 s.
        Assert.Equal(1, m_backend.SoundingCount(pop));

        m_source.Stop();
        Assert.Equal(0, m_backend.SoundingCount(pop));
        Assert.False(m_source.IsPlaying);
    }

    [Fact]
    public void Volume_mute_and_the_global_volume_reach_the_backend()
    {
        m_source.Clip = Clip("Steps", 1f);
        m_source.Loop = true;
        m_source.Play();
        m_source.PlayOneShot(Clip("Pop", 1f), 0.5f);
        var clip = m_backend.Voices[0];
        var shot = m_backend.Voices[1];

        m_source.Volume = 0.25f;
        Assert.Equal((0.25f, 0.125f), (clip.Volume, shot.Volume));

        // Muting sends zero to the voices but does not stop them, so IsPlaying stays true and
        // unmuting restores the volumes.
        m_source.Mute = true;
        Assert.Equal((0f, 0f), (clip.Volume, shot.Volume));
        Assert.True(m_source.IsPlaying);

        m_source.Mute = false;
        Assert.Equal((0.25f, 0.125f), (clip.Volume, shot.Volume));

        var audio = AudioSystem.Of(m_host.World);
        audio.Volume = 0f;
        Assert.Equal(0f, m_backend.MasterVolume);
        // Values above 1 are clamped, both in the property and in what the backend receives.
        audio.Volume = 3f;
        Assert.Equal(1f, audio.Volume);
        Assert.Equal(1f, m_backend.MasterVolume);
    }

    [Fact]
    public void Pausing_holds_the_clip_where_it_is()
    {
        m_source.Clip = Clip("Win", 1f);
        m_source.Play();
        m_host.RunFor(0.5f);

        m_source.Pause();
        m_host.RunFor(2f);
        Assert.False(m_source.IsPlaying);
        Assert.True(m_backend.Voices[0].IsPaused);
        Assert.Equal(0.5f, m_source.Time, 3);

        m_source.UnPause();
        Assert.True(m_source.IsPlaying);
        Assert.False(m_backend.Voices[0].IsPaused);

        var audio = AudioSystem.Of(m_host.World);
        // Pausing the whole system differs from pausing one source: the voice is held, yet the
        // source still reports IsPlaying.
        audio.IsPaused = true;
        m_host.RunFor(2f);
        Assert.True(m_source.IsPlaying);
        Assert.True(m_backend.Voices[0].IsPaused);
        m_source.PlayOneShot(Clip("Pop", 0.1f));
        // A one-shot started during the system pause gets its voice at once, but already paused.
        Assert.True(m_backend.Voices[1].IsPaused);

        audio.IsPaused = false;
        Assert.False(m_backend.Voices[0].IsPaused);
        // The clip stood at 0.5 s through both pauses, so 0.6 s is enough to end it, and the 0.1 s
        // one-shot as well.
        m_host.RunFor(0.6f);
        Assert.False(m_source.IsPlaying);
    }

    [Fact]
    public void Enabling_plays_on_awake_and_disabling_stops()
    {
        var clip = Clip("Hum", 1f);
        var gameObject = m_host.World.CreateObject("Fridge");
        // The object is inactive while the clip is assigned, because enabling the source is what
        // starts playback and the clip must be there by then.
        gameObject.SetActive(false);
        var hum = gameObject.AddComponent<AudioSource>();
        hum.Clip = clip;
        hum.Loop = true;

        gameObject.SetActive(true);
        Assert.True(hum.IsPlaying);
        Assert.Equal(1, m_backend.SoundingCount(clip));

        hum.Enabled = false;
        Assert.False(hum.IsPlaying);
        Assert.Equal(0, m_backend.SoundingCount(clip));

        // Play on a disabled source has no effect and raises no error.
        hum.Play();
        Assert.False(hum.IsPlaying);
    }

    [Fact]
    public void Without_a_backend_sources_still_keep_time()
    {
        var host = new HeadlessHost(0.05f);
        var source = host.World.CreateObject("Silent").AddComponent<AudioSource>();
        source.Clip = Clip("Win", 0.5f);
        source.Play();
        source.PlayOneShot(Clip("Pop", 0.2f));

        // At 0.3 s the 0.2 s one-shot is over but the 0.5 s clip is not; at 0.6 s both have ended,
        // timed without any voice.
        host.RunFor(0.3f);
        Assert.True(source.IsPlaying);
        host.RunFor(0.3f);
        Assert.False(source.IsPlaying);
    }
}
