/*
 * Measures frame time, ray casts and path queries in one randomly furnished room. Run builds the
 * room first, because agents need the loaded navigation mesh to find a starting point, then adds
 * the moving spheres and agents and steps the host. The ray and path measurements follow in that
 * same world, with the boxes, spheres and agents where the last frame left them. One seeded random
 * generator is passed through the setup and both measurements, so adding, removing or reordering a
 * draw changes everything drawn after it.
 */
using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Navigation;
using TinyHavoc.Engine.Physics;
using TinyHavoc.Engine.Storage;

namespace TinyHavoc.Bench;

/// <summary>
/// The world layer under load: a 20 × 20 m room with 50 solid boxes, 200 trigger spheres drifting about
/// and 20 agents walking between random points; then 10,000 rays and a run of path queries in that room. Each
/// figure is warmed up until its time stops moving, then timed.
/// </summary>
public static class WorldBench
{
    private const float RoomSize = 20f;
    private const int Boxes = 50;
    private const int Spheres = 200;
    private const int Agents = 20;
    private const int Rays = 10_000;
    private const int PathQueries = 2_000;
    private const int MeasuredFrames = 3_000;

    public static void Run()
    {
        var host = new HeadlessHost(log: new Logger());
        var world = host.World;
        // The fixed seed makes the drawn layout and queries repeat from run to run, which keeps
        // figures comparable.
        var random = new GameRandom(7);
        var navMesh = BuildRoom(world, random);

        for (var i = 0; i < Spheres; i++)
        {
            var sphere = world.CreateObject("Sphere" + i);
            sphere.Transform.Position = RandomPoint(random, 0.5f);
            sphere.AddComponent<SphereCollider>().IsTrigger = true;
            var drifter = sphere.AddComponent<Drifter>();
            drifter.Velocity = new Vector3(random.Range(-1f, 1f), 0f, random.Range(-1f, 1f));
        }

        for (var i = 0; i < Agents; i++)
        {
            var walker = world.CreateObject("Agent" + i);
            walker.Transform.Position = OpenPoint(navMesh, random);
            walker.AddComponent<NavMeshAgent>().Speed = 2f;
            // Seeds 1 to 20 give each agent its own sequence, apart from the generator shared by
            // the setup. The seed has to be in place before Start reads it.
            walker.AddComponent<Wanderer>().Seed = i + 1;
        }

        Measure.PrintFrames(Measure.SteadyFrames(MeasuredFrames, host.Step));
        Measure.Print("raycasts_per_second", MeasureRays(PhysicsWorld.Of(world), random));
        Measure.Print("path_queries_per_second", MeasurePaths(navMesh, random));
    }

    /// <summary>
    /// Describes the room twice, as colliders for physics and as surface and obstacles for
    /// navigation. The two must stay in step, or agents would walk through boxes that rays hit.
    /// </summary>
    private static NavMesh BuildRoom(World world, GameRandom random)
    {
        var builder = new NavMeshBuilder(new NavMeshBuildSettings { CellSize = 0.1f, AgentRadius = 0.25f });
        builder.AddSurface(Vector2.Zero, new Vector2(RoomSize, RoomSize), 0f);
        var floor = world.CreateObject("Floor");
        // The floor slab is 1 m thick, so a centre at -0.5 puts its top at y = 0, level with the
        // navigation surface.
        floor.Transform.Position = new Vector3(RoomSize / 2f, -0.5f, RoomSize / 2f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(RoomSize, 1f, RoomSize);
        for (var i = 0; i < Boxes; i++)
        {
            var box = world.CreateObject("Box" + i);
            // A centre 0.5 m up stands a 1 m cube on the floor. Nothing keeps boxes apart, so they
            // may overlap.
            var center = RandomPoint(random, 0.5f);
            var yaw = random.Range(0f, 90f);
            box.Transform.Position = center;
            box.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
            box.AddComponent<BoxCollider>().Size = Vector3.One;
            builder.AddObstacle(center, Vector3.One, yaw);
        }

        var navMesh = NavMesh.Of(world);
        navMesh.Load(builder.Build());
        return navMesh;
    }

    private static double MeasureRays(PhysicsWorld physics, GameRandom random)
    {
        // Origins and directions are drawn before timing, so the measured loop holds no random
        // number or trigonometry work.
        var origins = new Vector3[Rays];
        var directions = new Vector3[Rays];
        for (var i = 0; i < Rays; i++)
        {
            origins[i] = RandomPoint(random, 0.5f);
            var angle = random.Range(0f, MathF.Tau);
            directions[i] = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
        }

        var hits = 0;
        // Kept outside Cast so that each batch carries on where the last one stopped, wrapping to
        // 0 after index 9,999, whatever count is asked for.
        var next = 0;
        void Cast(int count)
        {
            for (var i = 0; i < count; i++, next = (next + 1) % Rays)
            {
                // Rays run level at 0.5 m, half the height of the boxes. The room's diagonal is
                // about 28.3 m, so 30 m reaches right across it.
                if (physics.Raycast(origins[next], directions[next], out _, 30f))
                {
                    hits++;
                }
            }
        }

        var result = Measure.Steady(Rays, Cast);
        // Using the count afterwards keeps the ray results from looking unused to the just-in-time
        // compiler.
        GC.KeepAlive(hits);
        return result.PerSecond;
    }

    private static double MeasurePaths(NavMesh navMesh, GameRandom random)
    {
        var starts = new Vector3[PathQueries];
        var ends = new Vector3[PathQueries];
        for (var i = 0; i < PathQueries; i++)
        {
            starts[i] = OpenPoint(navMesh, random);
            ends[i] = OpenPoint(navMesh, random);
        }

        // One path object is reused for all queries, so the loop does not create a new one each
        // time.
        var path = new NavMeshPath();
        var next = 0;
        void Query(int count)
        {
            for (var i = 0; i < count; i++, next = (next + 1) % PathQueries)
            {
                navMesh.CalculatePath(starts[next], ends[next], NavMesh.AllAreas, path);
            }
        }

        return Measure.Steady(PathQueries, Query).PerSecond;
    }

    /// <summary>
    /// Keeps 0.5 m from each edge, giving X and Z between 0.5 and 19.5, the same limits at which
    /// Drifter turns round.
    /// </summary>
    private static Vector3 RandomPoint(GameRandom random, float height) =>
        new(random.Range(0.5f, RoomSize - 0.5f), height, random.Range(0.5f, RoomSize - 0.5f));

    /// <summary>
    /// Moves a random floor point to the navigation mesh, searching up to 5 m around it, since the
    /// point itself may fall inside a box.
    /// </summary>
    private static Vector3 OpenPoint(NavMesh navMesh, GameRandom random)
    {
        navMesh.SamplePosition(RandomPoint(random, 0f), 5f, NavMesh.AllAreas, out var hit);
        return hit.Position;
    }

    /// <summary>Drifts on the floor and bounces off the room's edges, so trigger overlaps keep changing.</summary>
    private sealed class Drifter : Behaviour
    {
        public Vector3 Velocity { get; set; }

        protected override void Update()
        {
            var position = Transform.Position + Velocity * World.Time.DeltaTime;
            // The step past the edge is still stored and only the velocity flips. From X = 19.49
            // at 1 m/s, a 0.02 s step gives 19.51 and turns the velocity to -1, and the next equal
            // step returns to 19.49.
            if (position.X < 0.5f || position.X > RoomSize - 0.5f)
            {
                Velocity = Velocity with { X = -Velocity.X };
            }

            if (position.Z < 0.5f || position.Z > RoomSize - 0.5f)
            {
                Velocity = Velocity with { Z = -Velocity.Z };
            }

            Transform.Position = position;
        }
    }

    /// <summary>Walks to a new random point of the room whenever it has arrived.</summary>
    private sealed class Wanderer : Behaviour
    {
        private NavMeshAgent? m_agent;
        private GameRandom? m_random;

        /// <summary>
        /// Read once, in Start; setting it later has no effect.
        /// </summary>
        public int Seed { get; set; }

        protected override void Start()
        {
            m_agent = GetComponent<NavMeshAgent>();
            m_random = new GameRandom(Seed);
        }

        protected override void Update()
        {
            // An agent without a path is either new or has finished its last walk, so this also
            // sends it off the first time.
            if (!m_agent!.HasPath)
            {
                m_agent.SetDestination(RandomPoint(m_random!, 0f));
            }
        }
    }
}
