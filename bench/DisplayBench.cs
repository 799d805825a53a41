using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Game.Gameplay.Display;

namespace TinyHavoc.Bench;

/// <summary>
/// The in-level display's steady costs: a warm pool handing an object out and taking it back (bytes and cycles
/// per second), and a frame of a world holding nothing but a level's arrow of four parts, chasing and bobbing.
/// Both should allocate nothing once warm.
/// </summary>
public static class DisplayBench
{
    private const int Cycles = 100_000;
    private const int Frames = 2_000;

    public static void Run()
    {
        var host = new HeadlessHost(log: new Logger());
        var pool = new KeyedComponentPool<byte, Probe>(host.World);
        pool.Push(pool.Pop(new Template("Probe", root => root.AddComponent<Probe>())));
        var cycles = Measure.Steady(Cycles, count =>
        {
            for (var i = 0; i < count; i++)
            {
                pool.Push(pool.Pop()!);
            }
        });
        Measure.Print("pool_cycles_per_second", cycles.PerSecond);
        Measure.Print("pool_alloc_bytes_per_cycle", cycles.AllocBytesPerUnit);
        Measure.PrintWarmUp("pool_", cycles);

        var root = host.World.CreateObject("Arrow");
        var bob = host.World.CreateObject("Bob", root.Transform);
        bob.AddComponent<Bobbing>();
        var parts = new MeshRenderer[4];
        for (var i = 0; i < parts.Length; i++)
        {
            parts[i] = host.World.CreateObject($"Part {i}", bob.Transform).AddComponent<MeshRenderer>();
        }

        root.AddComponent<AnimatedArrow>().ArrowPartsRenderers = parts;
        Measure.PrintFrames(Measure.SteadyFrames(Frames, host.Step));
    }

    private sealed class Probe : Behaviour
    {
    }
}
