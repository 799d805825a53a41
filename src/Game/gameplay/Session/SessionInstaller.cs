using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Game.Framework.Audio;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Gameplay.Level;
using TinyHavoc.Game.Progress.Storage;

namespace TinyHavoc.Game.Gameplay.Session;

/// <summary>
/// The application's bindings for a level played on its own: the signal bus with the game's configurations
/// and signals, storage over the given preferences with the run record, the synthesised sounds behind the
/// audio manager, the random generator, the analytics sink, the haptics if the device has them and the
/// session's result sink.
/// </summary>
public sealed class SessionInstaller : Installer
{
    public const string AudioDatabasePath = "audio/AudioDatabase.json";

    private readonly SessionSetup m_setup;
    private readonly ILevelResult m_levelResult;

    public SessionInstaller(SessionSetup setup, ILevelResult levelResult)
    {
        m_setup = setup ?? throw new ArgumentNullException(nameof(setup));
        m_levelResult = levelResult ?? throw new ArgumentNullException(nameof(levelResult));
    }

    public override void InstallBindings()
    {
        SignalBusInstaller.Install(Container);
        Container.Install(new GameInstaller([.. m_setup.Configs]));
        Container.DeclareSignal<SessionArgs>();

        Container.BindInstance(m_setup.Preferences);
        Container.BindInstance(new GameJson(new JsonTypeRegistry()));
        Container.BindInstance(Container.World.Log);
        Container.Install(new StorageInstaller());
        DataModel.BindData<GameDataModel>(Container);

        var catalog = new AssetCatalog(m_setup.ContentRoot);
        SynthesizedSounds.Register(catalog);
        Container.BindInstance(new AssetProvider(Container.World, catalog));
        var database = new ConfigAssetLoader().Load<AudioDatabase>(Path.Combine(catalog.ContentRoot, AudioDatabasePath));
        Container.Install(new AudioInstaller(AudioManagerTemplate.Create(), database));

        Container.BindInstance(new GameRandom(m_setup.Seed));
        Container.BindInstance(m_setup.Analytics ?? new TavroAnalitycsDummy());
        if (m_setup.Haptics != null)
        {
            Container.BindInstance(m_setup.Haptics);
        }

        Container.BindInstance(m_levelResult);
    }
}
