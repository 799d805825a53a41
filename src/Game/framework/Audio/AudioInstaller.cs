using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Framework.Audio;

/// <summary>
/// Binds the audio manager (one, made at once on a new copy of its template and kept for the run), the
/// audio database, the stored switches, the <see cref="PlaySoundSignal"/> and the command factories. Needs the
/// signal bus, the asset provider and the preferences store from the container.
/// </summary>
public sealed class AudioInstaller : Installer
{
    private readonly Template m_audioManagerPrefab;
    private readonly IAudioDatabase m_audioDatabase;

    public AudioInstaller(Template audioManagerPrefab, IAudioDatabase audioDatabase)
    {
        m_audioManagerPrefab = audioManagerPrefab ?? throw new ArgumentNullException(nameof(audioManagerPrefab));
        m_audioDatabase = audioDatabase ?? throw new ArgumentNullException(nameof(audioDatabase));
    }

    public override void InstallBindings()
    {
        Container.Bind<IAudioManager>().To<CustomAudioManager>().FromComponentInNewPrefab(m_audioManagerPrefab).AsSingle().NonLazy();
        Container.BindInstance(m_audioDatabase);
        Container.Bind<AudioSwitches>().AsSingle();
        Container.DeclareSignal<PlaySoundSignal>();
        Container.Bind<PlaySoundCommandFactory>().AsSingle();
        Container.Bind<ChangeMusicCommandFactory>().AsSingle();
    }
}
