using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Navigation;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Game.Adults;
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Tests.Adults;

/// <summary>
/// A 10 m square room baked into the navigation mesh, the adults' signals declared, and one adult built
/// from its template at its first waypoint, walking at 2 m/s.
/// </summary>
internal sealed class AdultFixture
{
    public AdultFixture(AdultConfig? config = null)
    {
        Host = new HeadlessHost(log: new Logger(Log));
        NavMesh.Of(World).Load(new NavMeshBuilder(new NavMeshBuildSettings { AgentRadius = 0.25f })
            .AddSurface(Vector2.Zero, new Vector2(10f, 10f))
            .Build());
        Container = new DiContainer(World);
        SignalBusInstaller.Install(Container);
        Container.DeclareSignal<int>(Adult.AllMischeafBreakSignal);
        Container.BindInstance(config ?? new AdultConfig());
        Container.Bind<IAudioManager>().FromInstance(Audio);
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public MemoryLogSink Log { get; } = new();

    public DiContainer Container { get; }

    public SilentAudioManager Audio { get; } = new();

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

    public Transform Waypoint(float x, float z)
    {
        var point = World.CreateObject("Waypoint");
        point.Transform.Position = new Vector3(x, 0f, z);
        return point.Transform;
    }

    public static float Yaw(Transform transform) => Mathf.DeltaAngle(0f, transform.LocalEulerAngles.Y);
}
