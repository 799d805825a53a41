/*
 * Checks how the two audio switches set the manager's one global volume and how BackgroundMusic
 * starts its tune when its object is enabled. Each test builds its own AudioFixture and acts on
 * audio.Manager. Where playing matters, it steps the host and then looks up the voices by sound
 * name.
 */
using TinyHavoc.Engine.Audio;
using TinyHavoc.Game.Framework.Audio;

namespace TinyHavoc.Game.Tests.Audio;

public class CustomAudioManagerTests
{
    [Theory]
    [InlineData(true, true, 1f)]
    [InlineData(false, true, 1f)]
    [InlineData(true, false, 1f)]
    [InlineData(false, false, 0f)]
    public void The_global_volume_is_silent_only_while_both_switches_are_off(bool sound, bool music, float volume)
    {
        var audio = new AudioFixture();

        audio.Manager.IsSoundActive = sound;
        audio.Manager.IsMusicActive = music;

        Assert.IsType<CustomAudioManager>(audio.Manager);
        Assert.Equal(volume, AudioSystem.Of(audio.Host.World).Volume);
        // A second fixture over the same preferences must come up with the same volume, so the
        // switches have to outlive the manager they were set on.
        Assert.Equal(volume, new AudioFixture(audio.Preferences).Manager.Volume);
    }

    [Fact]
    public void With_both_switches_off_a_sound_still_plays_while_can_play_is_true_but_nothing_is_heard()
    {
        var audio = new AudioFixture();
        audio.Manager.MuteMusic();
        audio.Manager.MuteSounds();

        audio.Manager.PlaySound(AudioFixture.Win, 1f, 0f);
        audio.Host.Step(2);

        Assert.True(audio.Manager.CanPlay);
        Assert.Single(audio.VoicesOf(AudioFixture.Win));
        Assert.True(audio.Manager.SoundsSource.Mute);
        Assert.Equal(0f, audio.Manager.Volume);
    }

    [Fact]
    public void A_screen_s_background_music_cross_fades_to_its_tune_each_time_it_is_enabled()
    {
        var audio = new AudioFixture();
        var menu = audio.Host.World.CreateObject("Menu");
        // Switched off before the component is added, so the tune, the fade time and the injected
        // members are all set before the first enabling.
        menu.SetActive(false);
        var music = menu.AddComponent<BackgroundMusic>();
        music.MusicName = AudioFixture.Calm;
        music.FadeTime = 0f;
        audio.Container.Inject(music);

        menu.SetActive(true);
        audio.Host.Step(2);
        Assert.True(Assert.Single(audio.VoicesOf(AudioFixture.Calm)).IsSounding);

        // CanPlay must hold back a tune asked for by enabling too: Storm gets no voice.
        audio.Manager.CanPlay = false;
        menu.SetActive(false);
        music.MusicName = AudioFixture.Storm;
        menu.SetActive(true);
        audio.Host.Step(2);
        Assert.Empty(audio.VoicesOf(AudioFixture.Storm));
    }
}
