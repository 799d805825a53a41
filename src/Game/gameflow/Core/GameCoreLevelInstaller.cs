using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Signals;
using LevelLoader = TinyHavoc.Game.Gameflow.Levels.LevelLoader;
using TinyHavoc.Game.Gameplay.Baby;
using TinyHavoc.Game.Gameplay.Level;
using TinyHavoc.Game.Gameplay.LevelBuilding;

namespace TinyHavoc.Game.Gameflow;

/// <summary>
/// On the game core module's template root, beside its context: binds in the module's container what a level
/// is played with — its own signal bus with the game's configurations and signals, the cameras manager, the
/// one baby (through the scene installer) and the <see cref="LevelLoader"/> that builds the levels under this
/// container at its level root. The configurations are read at once from the catalogue, so the module's
/// flow states find everything bound when its context starts.
/// </summary>
public sealed class GameCoreLevelInstaller : ComponentInstaller
{
    public override void InstallBindings()
    {
        SignalBusInstaller.Install(Container);
        Container.Install(new GameInstaller([.. LoadConfigs(Container.Resolve<AssetCatalog>())]));

        var cameras = World.CreateObject("Cameras").AddComponent<CamerasManager>();
        cameras.Transform.SetParent(Transform, false);
        Container.CreateSubContainer().Install(new SceneGameInstaller(cameras, BabyPlayerTemplate.Create(BabySkinTemplate.Create())));

        var levels = World.CreateObject("Levels");
        levels.Transform.SetParent(Transform, false);
        var root = World.CreateObject("LevelRoot");
        root.Transform.SetParent(levels.Transform, false);
        root.SetActive(false);
        var loader = levels.AddComponent<LevelLoader>();
        loader.LevelRoot = root.Transform;
        Container.Bind<LevelLoader>().FromInstance(loader);
        Container.QueueForInject(loader);
    }

    private static List<ConfigAsset> LoadConfigs(AssetCatalog catalog)
    {
        var configs = new List<ConfigAsset>();
        foreach (var entry in catalog.FindByLabel(GameConfigs.Label))
        {
            configs.Add(catalog.LoadNow<ConfigAsset>(entry.Key)!);
        }

        return configs;
    }
}
