/*
 * Clicks a button that carries a click-sound component and checks that the component plays its
 * named sound, then lets go of the button when destroyed.
 */
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.Audio;

namespace TinyHavoc.Game.Tests.Audio;

public class ButtonClickSoundTests
{
    [Fact]
    public void Each_click_plays_the_sound_named_on_the_button_until_it_is_destroyed()
    {
        var audio = new AudioFixture();
        var buttonObject = audio.Host.World.CreateObject("Play");
        var button = buttonObject.AddComponent<Button>();
        var clickSound = audio.Container.InstantiateComponent<ButtonClickSound>(buttonObject);
        // Set after the component is created, so the name must not be captured during creation.
        clickSound.SoundName = AudioFixture.Click;

        button.OnClick.Invoke();
        // The first click needs this step to load the clip; the second plays at once.
        audio.Host.Step();
        button.OnClick.Invoke();

        var voices = audio.VoicesOf(AudioFixture.Click);
        Assert.Equal(2, voices.Count);
        Assert.All(voices, voice => Assert.Equal(1f, voice.Pitch));

        // Only the component goes, while the button lives on and must keep no listener to it.
        clickSound.Destroy();
        audio.Host.Step();
        Assert.Equal(0, button.OnClick.ListenerCount);
    }
}
