using System.Numerics;
using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Cameras;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Navigation;
using TinyHavoc.Engine.Physics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Game.Gameplay.Baby;
using TinyHavoc.Game.Gameplay.Level;
using TinyHavoc.Game.Gameplay.Mischief;
using TinyHavoc.Game.Gameplay.Zones;

namespace TinyHavoc.Game.Tests.Baby;

/// <summary>
/// A 10 m square room on the navigation mesh, a baby made from its templates through a container with the
/// signal bus, a game camera and a stick. Default walks at 2 m/s, Devil at 3 m/s and grows 1.5 times over 0.2 s.
/// </summary>
internal sealed class BabyRig
{
    public const string PlayerJson = """
        {
          "m_stateConfigs": [
            { "stateType": "Default", "m_speed": 2, "m_animationSpeed": 1.5, "m_transitionDuration": 0.2 },
            { "stateType": "Devil", "m_speed": 3, "m_animationSpeed": 3, "m_transitionDuration": 0.2,
              "m_skinColor": "#CC0000", "m_emissionSkinColor": "#330000", "m_scaleFactor": 1.5 }
          ]
        }
        """;

    public static readonly Vector3 Centre = new(5f, 0f, 5f);

    public BabyRig(string playerJson = PlayerJson)
    {
        Host = new HeadlessHost(log: new Logger(Log));
        NavMesh.Of(World).Load(new NavMeshBuilder(new NavMeshBuildSettings { AgentRadius = 0.25f })
            .AddSurface(Vector2.Zero, new Vector2(10f, 10f))
            .Build());

        Container = new DiContainer(World);
        SignalBusInstaller.Install(Container);
        Container.DeclareSignal<MischeafObject>(GameSignals.NearMischeafObject);
        Container.DeclareSignal<MischeafObject>(GameSignals.MischeafObjectComplete);
        Container.DeclareSignal<MischeafKey>();
        Bus = Container.Resolve<SignalBus>();

        Camera = World.CreateObject("GameCamera").AddComponent<Camera>();
        SkinTemplate = BabySkinTemplate.Create();
        Baby = CreateBaby(Container, Camera, SkinTemplate, playerJson);
    }

    public MemoryLogSink Log { get; } = new();

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public DiContainer Container { get; }

    public SignalBus Bus { get; }

    public Template SkinTemplate { get; }

    public BabyPlayer Baby { get; }

    public Camera Camera { get; }

    public FakeStick Stick { get; } = new();

    public FakeLevel Level { get; } = new();

    public BabyPrefabInfo Skin => Baby.CurrentPrefabInfo!;

    public static T Config<T>(T asset, string json) where T : ConfigAsset
    {
        new ConfigAssetLoader().Populate(asset, "test", json);
        return asset;
    }

    /// <summary>
    /// Declares the baby's own signals and those its bonuses hear, binds its configuration, a default game configuration, the run record and a cameras manager over
    /// <paramref name="camera"/>, then makes the baby from its template. The container must already hold
    /// the signal bus and the signals of the objects of mischief.
    /// </summary>
    public static BabyPlayer CreateBaby(DiContainer container, Camera camera, Template skin, string playerJson = PlayerJson)
    {
        container.DeclareSignal<bool>(GameSignals.Joystick);
        container.DeclareSignal<int>(GameSignals.AllMischeafBreak);
        container.DeclareSignal<int>(GameSignals.PlayerDetectedAdultState);
        container.BindInstance(Config(new PlayerConfig(), playerJson));
        container.BindInstance(container.Instantiate<GameConfig>());
        container.BindInstance(new PlayerControllerConfig());
        container.BindInstance(new GameDataModel());
        var cameras = camera.World.CreateObject("Cameras").AddComponent<CamerasManager>();
        cameras.GameCamera = camera;
        container.BindInstance(cameras);
        return container.InstantiatePrefabForComponent<BabyPlayer>(BabyPlayerTemplate.Create(skin));
    }

    /// <summary>Starts the level at <paramref name="start"/> with the stick handed over, and runs one frame.</summary>
    public BabyRig Start(Vector3? start = null)
    {
        Baby.Init(start ?? Centre, Level);
        Baby.SetInputSource(Stick);
        Host.Step();
        return this;
    }

    /// <summary>A finger on the stick at <paramref name="deflection"/>.</summary>
    public void Hold(Vector2 deflection)
    {
        Stick.CurrentNormalPosition = deflection;
        Bus.Fire(true, GameSignals.Joystick);
    }

    public void Release()
    {
        Stick.CurrentNormalPosition = Vector2.Zero;
        Bus.Fire(false, GameSignals.Joystick);
    }

    public SafeZone SafeZone(Vector3 centre, Vector3 size) => CreateSafeZone(World, centre, size);

    /// <summary>A safe zone's trigger box with its floor marker.</summary>
    public static SafeZone CreateSafeZone(World world, Vector3 centre, Vector3 size)
    {
        var template = new Template("SafeZone", zone =>
        {
            zone.Tag = Gameplay.Zones.SafeZone.Tag;
            zone.Transform.Position = centre;
            var box = zone.AddComponent<BoxCollider>();
            box.Size = size;
            box.IsTrigger = true;
            var marker = world.CreateObject("Marker", zone.Transform).AddComponent<MeshRenderer>();
            zone.AddComponent<SafeZone>().HintRenderer = marker;
        });
        return world.Instantiate(template).GetComponent<SafeZone>()!;
    }

    /// <summary>Puts the baby somewhere else at once and lets physics see it there.</summary>
    public void Teleport(Vector3 position)
    {
        Baby.BabyController.SetPosition(position);
        Host.Step();
    }
}
