using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Audio;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Framework.Commands;

namespace TinyHavoc.Game.Framework.Audio;

/// <summary>
/// Plays an entry's clip once on a source, over whatever already plays there, at the given pitch (which
/// earlier one-shots share). Loads the clip on first use; a clip that fails to load plays nothing and the
/// command still succeeds.
/// </summary>
public sealed class PlaySoundCommand : AbstractCommand
{
    private readonly AudioSource m_audioSource;
    private readonly AudioConfig m_audioConfig;
    private readonly float m_pitch;

    [Inject]
    private AssetProvider m_assets = null!;

    public PlaySoundCommand(AudioSource audioSource, AudioConfig audioConfig, float pitch)
    {
        m_audioSource = audioSource ?? throw new ArgumentNullException(nameof(audioSource));
        m_audioConfig = audioConfig ?? throw new ArgumentNullException(nameof(audioConfig));
        m_pitch = pitch;
    }

    public override void Execute() => m_audioConfig.AudioClip.TryLoadOrCallback(m_assets, OnClipLoaded);

    private void OnClipLoaded(AssetRequest<AudioClip> operation)
    {
        if (operation.Result != null)
        {
            m_audioSource.Pitch = m_pitch;
            m_audioSource.PlayOneShot(operation.Result, m_audioConfig.Volume);
        }

        OnCompleted(true);
    }
}
