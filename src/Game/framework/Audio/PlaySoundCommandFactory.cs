using TinyHavoc.Engine.Audio;
using TinyHavoc.Engine.Injection;

namespace TinyHavoc.Game.Framework.Audio;

/// <summary>Creates injected <see cref="PlaySoundCommand"/>s.</summary>
public sealed class PlaySoundCommandFactory
{
    [Inject]
    private DiContainer m_container = null!;

    public PlaySoundCommand Create(AudioSource audioSource, AudioConfig audioConfig, float pitch)
    {
        var command = new PlaySoundCommand(audioSource, audioConfig, pitch);
        m_container.Inject(command);
        return command;
    }
}
