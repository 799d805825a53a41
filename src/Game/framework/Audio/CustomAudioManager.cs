namespace TinyHavoc.Game.Framework.Audio;

/// <summary>
/// The game's audio manager: besides muting its sources, the switches drive the global output volume, which
/// is full while either switch is on and silent when both are off. The settings panel writes both switches
/// together; the ads' silence is the <c>AdsSoundSilencer</c>'s, over the same global volume.
/// </summary>
public sealed class CustomAudioManager : AudioManager
{
    // Either switch alone decides nothing: muting the music must not silence the sounds, which the sources' mutes handle.
    protected override void OnSwitchesApplied() => Volume = IsSoundActive || IsMusicActive ? 1f : 0f;
}
