using TinyHavoc.Engine.Audio;
using TinyHavoc.Engine.Injection;

namespace TinyHavoc.Game.Framework.Audio;

/// <summary>
/// Hands out injected <see cref="PlaySoundCommand"/>s and takes each back once it has completed, to hand
/// out again: sounds play all through a level, and a new command for each would allocate during play. A
/// caller therefore keeps a command only until it completes.
/// </summary>
public sealed class PlaySoundCommandFactory
{
    private readonly Stack<PlaySoundCommand> m_free = new();
    private readonly Action<PlaySoundCommand> m_release;

    [Inject]
    private DiContainer m_container = null!;

    public PlaySoundCommandFactory()
    {
        m_release = m_free.Push;
    }

    public PlaySoundCommand Create(AudioSource audioSource, AudioConfig audioConfig, float pitch)
    {
        if (!m_free.TryPop(out var command))
        {
            command = new PlaySoundCommand(m_release);
            m_container.Inject(command);
        }

        command.Setup(audioSource, audioConfig, pitch);
        return command;
    }
}
