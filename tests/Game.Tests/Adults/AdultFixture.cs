using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Haptics;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Navigation;
using TinyHavoc.Engine.Physics;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Game.Adults;
using TinyHavoc.Game.Gameplay.Baby;
using TinyHavoc.Game.Gameplay.Level;
using TinyHavoc.Game.Gameplay.Mischief;
using TinyHavoc.Game.Tests.Baby;
using TinyHavoc.Game.Tests.Mischief;

namespace TinyHavoc.Game.Tests.Adults;

/// <summary>
/// The world of <see cref="MischiefFixture"/> (objects built in code, signals, view configuration, camera)
/// with a 10 m square room baked into the navigation mesh, the real baby on the player layer far away, and
/// adults built from their template at their first waypoint, walking at 2 m/s.
/// </summary>
internal sealed class AdultFixture
{
    public const int PlayerLayer = 8;
    public const int WallLayer = 9;
    public const int MischiefLayer = 10;
    public const int FurnitureLayer = 13;

    public static readonly Vector3 Far = new(30f, 0f, 30f);

    public AdultFixture(AdultConfig? config = null)
    {
        Mischief = new MischiefFixture(log: new Logger(Log));
        Container.DeclareSignal<IAdultInfo>(GameSignals.AdultShockStart);
        Container.Bind<IHaptics>().FromInstance(new HapticsService(Haptics));
        NavMesh.Of(World).Load(new NavMeshBuilder(new NavMeshBuildSettings { AgentRadius = 0.25f })
            .AddSurface(Vector2.Zero, new Vector2(10f, 10f))
            .Build());
        Container.BindInstance(config ?? new AdultConfig
        {
            ForPlayerLayerMask = (1 << PlayerLayer) | (1 << WallLayer),
            OtherLayerMask = (1 << MischiefLayer) | (1 << WallLayer),
        });
        Baby = BabyRig.CreateBaby(Container, Mischief.Camera, BabySkinTemplate.Create());
        Baby.GameObject.Layer = PlayerLayer;
        Baby.Transform.Position = Far;
        Container.BindInstance(Baby);
    }

    public MischiefFixture Mischief { get; }

    public HeadlessHost Host => Mischief.Host;

    public World World => Host.World;

    public MemoryLogSink Log { get; } = new();

    /// <summary>Every vibration the adults asked for.</summary>
    public RecordingHapticsBackend Haptics { get; } = new();

    public DiContainer Container => Mischief.Container;

    public SignalBus Signals => Mischief.Signals;

    public RecordingAudioManager Audio => Mischief.Audio;

    public BabyPlayer Baby { get; }

    /// <summary>Builds an adult standing at the first waypoint and starts it, unless told to wait.</summary>
    public Adult Spawn(IReadOnlyList<AdultController.PointInfo> points, bool activate = true)
    {
        var root = Container.InstantiatePrefab(AdultTemplate.Create(Color.White));
        var adult = root.GetComponent<Adult>()!;
        adult.Controller.Points = [.. points];
        adult.Agent.Speed = 2f;
        adult.Agent.Acceleration = 100f;
        root.Transform.Position = points[0].Point!.Position;
        if (activate)
        {
            root.SetActive(true);
        }

        return adult;
    }

    /// <summary>An adult that stands at (<paramref name="x"/>, <paramref name="z"/>) for good, looking along +z, watching <paramref name="objects"/>.</summary>
    public Adult Watcher(float x, float z, params MischeafObject[] objects)
    {
        var adult = Spawn([new() { Point = Waypoint(x, z), WaitDuration = 1000f }]);
        adult.Setup(Baby, [.. objects]);
        return adult;
    }

    public Transform Waypoint(float x, float z)
    {
        var point = World.CreateObject("Waypoint");
        point.Transform.Position = new Vector3(x, 0f, z);
        return point.Transform;
    }

    /// <summary>A solid box standing on the floor.</summary>
    public GameObject Wall(Vector3 centre, Vector3 size, int layer)
    {
        var wall = World.CreateObject("Wall");
        wall.Layer = layer;
        wall.Transform.Position = centre;
        wall.AddComponent<BoxCollider>().Size = size;
        return wall;
    }

    /// <summary>An object of mischief on the mischief layer, its body a solid box on its own object.</summary>
    public MischeafObject Object(Vector3 position, int points = 1) =>
        Mischief.CreateObject(
            o =>
            {
                o.GameObject.Layer = MischiefLayer;
                o.Transform.Position = position;
                o.InteractDuration = 1;
            },
            points);

    /// <summary>Starts the baby's level at <paramref name="position"/>, so that it has its states.</summary>
    public void StartBaby(Vector3 position)
    {
        Baby.Init(position, new FakeLevel());
        Host.Step();
    }

    public void PlaceBaby(Vector3 position)
    {
        Baby.Transform.Position = position;
        Host.Step();
    }

    public static float Yaw(Transform transform) => Mathf.DeltaAngle(0f, transform.LocalEulerAngles.Y);
}
