/*
 * Builds a new command for each music change, where PlaySoundCommandFactory reuses its own.
 */
using TinyHavoc.Engine.Audio;
using TinyHavoc.Engine.Injection;

namespace TinyHavoc.Game.Framework.Audio;

/// <summary>Creates injected <see cref="ChangeMusicCommand"/>s.</summary>
public sealed class ChangeMusicCommandFactory
{
    [Inject]
    private DiContainer m_container = null!;

    public ChangeMusicCommand Create(AudioSource audioSource, AudioConfig? audioConfig, float fadeTime)
    {
        var command = new ChangeMusicCommand(audioSource, audioConfig, fadeTime);
        // Fills the asset provider that Execute loads the clip through, so it must precede
        // Execute.
        m_container.Inject(command);
        return command;
    }
}
