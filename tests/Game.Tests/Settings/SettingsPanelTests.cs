/*
 * Drives the settings panel through SettingsRig as a player would and follows each switch into the
 * audio manager, the haptics service and the preferences. Tests open the panel before asking for a
 * toggle, since the rig looks toggles up on the live panel. What a switch shows, what it does and
 * what is saved are asserted separately, because each could go wrong alone.
 */
using TinyHavoc.Engine.Haptics;
using TinyHavoc.Game.Framework.Audio;
using TinyHavoc.Game.Framework.Settings;

namespace TinyHavoc.Game.Tests.Settings;

public class SettingsPanelTests
{
    /// <summary>
    /// The user is saved under this key as JSON text, which the tests search for the two switch
    /// values.
    /// </summary>
    private const string UserKey = "Modules.Core.Modules.Scripts.Model.User.User";

    /// <summary>
    /// Reads the state from what is drawn, not from Toggle.IsOn. Exactly one of the two groups must
    /// be active, so a switch showing both or neither fails here.
    /// </summary>
    private static bool ShowsOn(SettingsRig rig, string toggle)
    {
        var look = rig.Toggle(toggle).GetComponent<SettingsToggle>()!;
        Assert.NotEqual(look.CheckedGroup!.ActiveSelf, look.NocheckedGroup!.ActiveSelf);
        return look.CheckedGroup.ActiveSelf;
    }

    [Fact]
    public void Opening_with_sound_off_and_haptics_on_shows_the_switches_so_and_pushes_them_into_audio_and_haptics()
    {
        var rig = new SettingsRig(soundEnabled: false, vibrationEnabled: true);
        // Set against the user's stored choice, so that only opening the panel can turn it back
        // on.
        rig.Haptics.Enabled = false;

        rig.Open();

        Assert.NotNull(rig.Panel);
        Assert.False(rig.Toggle(SettingsPanelTemplate.SoundToggleName).IsOn);
        Assert.False(ShowsOn(rig, SettingsPanelTemplate.SoundToggleName));
        Assert.True(rig.Toggle(SettingsPanelTemplate.HapticToggleName).IsOn);
        Assert.True(ShowsOn(rig, SettingsPanelTemplate.HapticToggleName));
        Assert.False(rig.Audio.CanPlay);
        // The fallback of -1 tells a missing entry from a stored 0.
        Assert.Equal(0, rig.Preferences.GetInt(AudioSwitches.SoundKey, -1));
        Assert.Equal(0, rig.Preferences.GetInt(AudioSwitches.MusicKey, -1));
        Assert.True(rig.Haptics.Enabled);
        // Pushing the stored state into the service must not buzz; only a tap that turns haptics
        // on does.
        Assert.Empty(rig.HapticsBackend.Played);
    }

    [Fact]
    public void Turning_sound_off_writes_0_under_both_keys_stops_play_and_saves_the_user_and_turning_it_on_undoes_it()
    {
        var rig = new SettingsRig();
        rig.Open();
        var sound = rig.Toggle(SettingsPanelTemplate.SoundToggleName);
        Assert.True(sound.IsOn);

        rig.Tap(sound);

        Assert.False(sound.IsOn);
        Assert.False(ShowsOn(rig, SettingsPanelTemplate.SoundToggleName));
        // One switch governs both sound and music, so both entries change together.
        Assert.Equal((0, 0), (rig.Preferences.GetInt(AudioSwitches.SoundKey, -1), rig.Preferences.GetInt(AudioSwitches.MusicKey, -1)));
        Assert.False(rig.Audio.CanPlay);
        Assert.Equal(0f, rig.Audio.Volume);
        Assert.Matches("\"SoundEnabled\":\\s*false", rig.Preferences.GetString(UserKey));

        rig.Tap(sound);

        Assert.Equal((1, 1), (rig.Preferences.GetInt(AudioSwitches.SoundKey, -1), rig.Preferences.GetInt(AudioSwitches.MusicKey, -1)));
        Assert.True(rig.Audio.CanPlay);
        Assert.Equal(1f, rig.Audio.Volume);
        Assert.Matches("\"SoundEnabled\":\\s*true", rig.Preferences.GetString(UserKey));
    }

    [Fact]
    public void Turning_haptics_on_plays_one_light_impact_and_turning_them_off_plays_none()
    {
        var rig = new SettingsRig(vibrationEnabled: false);
        rig.Open();
        var haptic = rig.Toggle(SettingsPanelTemplate.HapticToggleName);
        Assert.False(rig.Haptics.Enabled);

        rig.Tap(haptic);
        Assert.Equal([HapticImpact.Light], rig.HapticsBackend.Played);
        Assert.True(rig.Haptics.Enabled);
        Assert.Matches("\"VibrationEnabled\":\\s*true", rig.Preferences.GetString(UserKey));

        rig.Tap(haptic);
        // The record is not cleared between taps: the one impact is still that of turning haptics
        // on.
        Assert.Single(rig.HapticsBackend.Played);
        Assert.False(rig.Haptics.Enabled);
        Assert.Matches("\"VibrationEnabled\":\\s*false", rig.Preferences.GetString(UserKey));
    }

    [Fact]
    public void The_close_button_hides_the_module_and_the_button_opens_it_again_with_the_stored_values()
    {
        var rig = new SettingsRig();
        rig.Open();
        rig.Tap(rig.Toggle(SettingsPanelTemplate.SoundToggleName));

        rig.Panels.Tap(rig.Panel!.CloseButton);
        // Gives the hiding time to finish; Panel is null only once no active panel is left.
        rig.Panels.Host.RunFor(0.5f);
        Assert.Null(rig.Panel);

        rig.Open();
        // The panel was closed with sound off, so reopening must take the value from the user and
        // not start from a default.
        Assert.False(rig.Toggle(SettingsPanelTemplate.SoundToggleName).IsOn);
        Assert.False(ShowsOn(rig, SettingsPanelTemplate.SoundToggleName));
    }

    [Fact]
    public void The_module_s_data_model_is_stored_under_its_framework_name()
    {
        var rig = new SettingsRig();

        rig.Panels.Container.Resolve<DataModel>().Save();

        // The key does not follow the TinyHavoc namespaces. It must stay as it is when the class
        // is moved or renamed, or data already saved under it is no longer found.
        Assert.True(rig.Preferences.HasKey("Tavro.Modules.SettingsPanel.Model.DataModel"));
    }
}
