/*
 * Checks that the sound and music switches survive in preferences. Each is written through the
 * manager as 0 or 1 under its own key, and a manager built later on the same store reads it back
 * and sets the mute flag of the matching source.
 */
using TinyHavoc.Engine.Storage;
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Tests.Audio;

public class AudioSwitchesTests
{
    /// <summary>
    /// Each row holds a label, the write, the key it must touch and the integer expected there.
    /// Both the mute methods and the property setters appear, as either route must store the value.
    /// </summary>
    public static TheoryData<string, Action<IAudioManager>, string, int> Writes => new()
    {
        { "MuteSounds", manager => manager.MuteSounds(), "AudioManager_IsSoundActive", 0 },
        { "MuteMusic", manager => manager.MuteMusic(), "AudioManager_IsMusicActive", 0 },
        { "UnMuteSounds", manager => manager.UnMuteSounds(), "AudioManager_IsSoundActive", 1 },
        { "UnMuteMusic", manager => manager.UnMuteMusic(), "AudioManager_IsMusicActive", 1 },
        { "IsSoundActive = false", manager => manager.IsSoundActive = false, "AudioManager_IsSoundActive", 0 },
        { "IsMusicActive = false", manager => manager.IsMusicActive = false, "AudioManager_IsMusicActive", 0 },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void Each_write_stores_its_switch_as_an_integer_under_its_key(string write, Action<IAudioManager> apply, string key, int stored)
    {
        // The store starts empty and the switches read as on, so the unmute rows show that 1 is
        // written even when the switch does not change.
        var audio = new AudioFixture();

        apply(audio.Manager);

        Assert.True(audio.Preferences.HasKey(key), write);
        // The fallback of -1 keeps a missing key from passing as a stored 0.
        Assert.Equal(stored, audio.Preferences.GetInt(key, -1));
    }

    [Fact]
    public void Absent_switches_read_as_on()
    {
        var audio = new AudioFixture();

        Assert.True(audio.Manager.IsSoundActive);
        Assert.True(audio.Manager.IsMusicActive);
        Assert.False(audio.Manager.SoundsSource.Mute);
        Assert.False(audio.Manager.MusicSource.Mute);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_new_manager_reads_the_stored_switches_back_and_mutes_its_sources(bool sound, bool music)
    {
        // The two fixtures have nothing but this store in common, so the second can learn the
        // switches only from it.
        var preferences = new MemoryPreferences();
        var first = new AudioFixture(preferences);
        first.Manager.IsSoundActive = sound;
        first.Manager.IsMusicActive = music;

        var second = new AudioFixture(preferences);

        Assert.Equal(sound, second.Manager.IsSoundActive);
        Assert.Equal(music, second.Manager.IsMusicActive);
        // Mute is the opposite of active. Each row gives the two switches different values, so a
        // mix-up of the keys or sources would show.
        Assert.Equal(!sound, second.Manager.SoundsSource.Mute);
        Assert.Equal(!music, second.Manager.MusicSource.Mute);
    }
}
