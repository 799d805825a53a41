using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Haptics;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Engine.Time;
using TinyHavoc.Game.Framework.Audio;
using TinyHavoc.Game.Framework.Localization;
using TinyHavoc.Game.Gameplay.LevelBuilding;
using TinyHavoc.Game.Progress.Storage;

namespace TinyHavoc.Game.Gameplay.Session;

/// <summary>
/// What the game takes from the device for the whole run: the preferences store with the game's JSON form, the
/// calendar clock (when the host gives one), the log, the asset catalogue over the content folder with the synthesised sounds and the game's configurations, the
/// localised texts, the audio manager and, if the
/// device has them, the haptics. The application's container installs it first; a level played on its own
/// installs it into its own container.
/// </summary>
public sealed class PlatformServicesInstaller : Installer
{
    public const string AudioDatabasePath = "audio/AudioDatabase.json";

    private readonly IPreferences m_preferences;
    private readonly IHaptics? m_haptics;
    private readonly AssetCatalog m_catalog;
    private readonly IWallClock? m_clock;

    /// <summary>Adds the sounds and the game's configurations to <paramref name="catalog"/>, which the rest of the game's content may share.</summary>
    public PlatformServicesInstaller(IPreferences preferences, IHaptics? haptics, AssetCatalog catalog, IWallClock? clock = null)
    {
        m_preferences = preferences ?? throw new ArgumentNullException(nameof(preferences));
        m_haptics = haptics;
        m_catalog = catalog ?? throw new ArgumentNullException(nameof(catalog));
        m_clock = clock;
    }

    public override void InstallBindings()
    {
        Container.BindInstance(m_preferences);
        Container.BindInstance(new GameJson(GameJsonTypes.Create()));
        Container.BindInstance(Container.World.Log);

        var catalog = m_catalog;
        SynthesizedSounds.Register(catalog);
        GameConfigs.Register(catalog);
        Container.BindInstance(catalog);
        Container.BindInstance(new AssetProvider(Container.World, catalog));
        Container.BindInstance(new GameLocalization(catalog.ContentRoot));
        var database = new ConfigAssetLoader().Load<AudioDatabase>(Path.Combine(catalog.ContentRoot, AudioDatabasePath));
        Container.Install(new AudioInstaller(AudioManagerTemplate.Create(), database));
        if (m_clock != null)
        {
            Container.BindInstance(m_clock);
        }

        if (m_haptics != null)
        {
            Container.BindInstance(m_haptics);
        }
    }
}
