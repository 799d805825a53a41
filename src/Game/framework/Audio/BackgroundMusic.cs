using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Framework.Audio;

/// <summary>
/// Sits on a screen's root (the menu, a level) and, each time the screen is enabled, asks the audio manager
/// to cross-fade to the screen's tune; the manager's <see cref="IAudioManager.CanPlay"/> may refuse.
/// </summary>
public sealed class BackgroundMusic : Behaviour
{
    [Inject(Optional = true)]
    private IAudioManager? m_audio;

    /// <summary>The tune's name in the audio database, <see cref="SoundNames.MenuMusic"/> or <see cref="SoundNames.LevelMusic"/>.</summary>
    public string MusicName { get; set; } = SoundNames.MenuMusic;

    /// <summary>Seconds of each half of the cross-fade.</summary>
    public float FadeTime { get; set; } = 1f;

    // A screen made outside a container (a panel under test) has no audio manager, and so no tune.
    protected override void OnEnable() => m_audio?.PlayMusic(MusicName, FadeTime);
}
