using System.Numerics;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Navigation;

namespace TinyHavoc.Engine.Tests.Navigation;

/// <summary>A square room on the floor (y = 0) with walls as 2 m high boxes, baked at 0.1 m cells.</summary>
internal sealed class NavRoom
{
    public const float Radius = 0.25f;

    public NavRoom(float size = 10f)
    {
        Builder = new NavMeshBuilder(new NavMeshBuildSettings { AgentRadius = Radius })
            .AddSurface(Vector2.Zero, new Vector2(size, size));
    }

    public NavMeshBuilder Builder { get; }

    public static int Mask(params int[] areas)
    {
        var mask = 0;
        foreach (var area in areas)
        {
            mask |= 1 << area;
        }

        return mask;
    }

    /// <summary>A wall between two floor points, 0.2 m thick.</summary>
    public NavRoom Wall(float minX, float minZ, float maxX, float maxZ)
    {
        var center = new Vector3((minX + maxX) * 0.5f, 1f, (minZ + maxZ) * 0.5f);
        var size = new Vector3(MathF.Max(maxX - minX, 0.2f), 2f, MathF.Max(maxZ - minZ, 0.2f));
        Builder.AddObstacle(center, size);
        return this;
    }

    /// <summary>The "L": a wall along z = 5 from x = 0 to 7, and one along x = 7 from z = 5 to 8.</summary>
    public NavRoom LWall() => Wall(0f, 5f, 7f, 5f).Wall(7f, 5f, 7f, 8f);

    public NavMesh Load(HeadlessHost host)
    {
        var navMesh = NavMesh.Of(host.World);
        navMesh.Load(Builder.Build());
        return navMesh;
    }

    public static HeadlessHost Host() => new(log: new Logger(new MemoryLogSink()));

    public static NavMeshAgent Agent(HeadlessHost host, Vector3 position, float speed = 3.5f)
    {
        var gameObject = host.World.CreateObject("Agent");
        gameObject.Transform.Position = position;
        var agent = gameObject.AddComponent<NavMeshAgent>();
        agent.Speed = speed;
        agent.Acceleration = 50f;
        return agent;
    }
}
