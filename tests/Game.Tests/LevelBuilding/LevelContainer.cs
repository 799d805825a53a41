using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Gameplay.Baby;
using TinyHavoc.Game.Gameplay.Level;
using TinyHavoc.Game.Gameplay.LevelBuilding;
using TinyHavoc.Game.Gameplay.Mischief;
using TinyHavoc.Game.Progress.Model;
using TinyHavoc.Game.Progress.Storage;
using TinyHavoc.Game.Tests.Mischief;

namespace TinyHavoc.Game.Tests.LevelBuilding;

/// <summary>
/// What a level is built with: the signals of its objects and adults declared, the shipped configurations
/// loaded through the catalogue, a seeded random generator, an audio manager that records, the user the coins pay into, and the one baby
/// made from its template when the first adult asks for it.
/// </summary>
internal static class LevelContainer
{
    public static DiContainer Create(HeadlessHost host, IAudioManager? audio = null, bool initialize = true)
    {
        var container = new DiContainer(host.World);
        SignalBusInstaller.Install(container);
        container.DeclareSignal<int>(GameSignals.AdultScolding);
        container.DeclareSignal<MischeafObject>(GameSignals.NearMischeafObject);
        container.DeclareSignal<MischeafObject>(GameSignals.MischeafObjectComplete);
        container.DeclareSignal<MischeafKey>();
        container.DeclareSignal<int>(GameSignals.AllMischeafBreak);
        container.DeclareSignal<int>(GameSignals.PlayerDetectedAdultState);
        container.DeclareSignal<bool>(GameSignals.Joystick);
        GameConfigs.Bind(container, LoadConfigs(host));
        container.BindInstance(new GameRandom(7));
        container.Bind<IAudioManager>().FromInstance(audio ?? new RecordingAudioManager());
        container.BindInstance(new GameDataModel());
        BindUser(container);
        if (initialize)
        {
            container.Initialize();
        }

        container.Bind<BabyPlayer>().FromComponentInNewPrefab(BabyPlayerTemplate.Create(BabySkinTemplate.Create())).AsCached();
        return container;
    }

    /// <summary>The user the coins pay into, kept in memory as the application keeps it in the preferences.</summary>
    private static void BindUser(DiContainer container)
    {
        container.BindInstance<IPreferences>(new MemoryPreferences());
        container.BindInstance(new GameJson(GameJsonTypes.Create()));
        container.BindInstance(container.World.Log);
        container.Install(new StorageInstaller());
        DataModel.BindData<User>(container);
    }

    /// <summary>Every shipped configuration, loaded by label as the game loads them.</summary>
    public static IReadOnlyList<ConfigAsset> LoadConfigs(HeadlessHost host)
    {
        var catalog = new AssetCatalog();
        GameConfigs.Register(catalog);
        var request = GameConfigs.Load(new AssetProvider(host.World, catalog));
        host.RunUntil(() => request.IsDone, 1f);
        Assert.True(request.Succeeded, request.Error);
        return request.Result!;
    }

    public static BuiltLevel Load(HeadlessHost host, string id) => LevelLoader.Load(Create(host), id);
}
