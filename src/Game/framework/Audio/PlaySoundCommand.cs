using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Audio;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Framework.Commands;

namespace TinyHavoc.Game.Framework.Audio;

/// <summary>
/// Plays an entry's clip once on a source, over whatever already plays there, at the given pitch (which
/// earlier one-shots share). Loads the clip on first use; a clip that fails to load plays nothing and the
/// command still succeeds. Its factory sets it up for each sound and takes it back once it has completed.
/// </summary>
public sealed class PlaySoundCommand : ICommand
{
    private readonly Action<PlaySoundCommand> m_release;
    private readonly Action<AssetRequest<AudioClip>> m_onClipLoaded;
    private AudioSource? m_audioSource;
    private AudioConfig? m_audioConfig;
    private float m_pitch;
    private Action<ICommand, bool>? m_completed;

    [Inject]
    private AssetProvider m_assets = null!;

    internal PlaySoundCommand(Action<PlaySoundCommand> release)
    {
        m_release = release;
        m_onClipLoaded = OnClipLoaded;
    }

    /// <summary>Raised once when this sound has started (or its clip failed to load), always with success.</summary>
    public event Action<ICommand, bool>? Completed
    {
        add => m_completed += value;
        remove => m_completed -= value;
    }

    public void Execute()
    {
        var config = m_audioConfig ?? throw new InvalidOperationException("PlaySoundCommand: executed again after it completed.");
        config.AudioClip.TryLoadOrCallback(m_assets, m_onClipLoaded);
    }

    internal void Setup(AudioSource audioSource, AudioConfig audioConfig, float pitch)
    {
        m_audioSource = audioSource ?? throw new ArgumentNullException(nameof(audioSource));
        m_audioConfig = audioConfig ?? throw new ArgumentNullException(nameof(audioConfig));
        m_pitch = pitch;
    }

    private void OnClipLoaded(AssetRequest<AudioClip> operation)
    {
        if (operation.Result != null)
        {
            m_audioSource!.Pitch = m_pitch;
            m_audioSource.PlayOneShot(operation.Result, m_audioConfig!.Volume);
        }

        var completed = m_completed;
        (m_completed, m_audioSource, m_audioConfig) = (null, null, null);
        completed?.Invoke(this, true);
        m_release(this);
    }
}
