using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Input;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Reactive;

namespace TinyHavoc.Engine.Hosting;

/// <summary>Runs a world with a fixed time step and no window: the host of every test and of the benches.</summary>
public sealed class HeadlessHost
{
    public const float DefaultStep = 1f / 60f;

    public HeadlessHost(float step = DefaultStep, ILog? log = null)
        : this(new World(log ?? new Logger()), step)
    {
    }

    public HeadlessHost(World world, float step = DefaultStep)
    {
        if (step <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(step), step, "The time step must be positive.");
        }

        World = world;
        TimeStep = step;
        InputState.Of(world).Backend = Input;
        WorldProviders.MakeCurrent(world);
    }

    public World World { get; }

    /// <summary>
    /// The world's input, as the window's would be: keys and fingers a run or a test holds stay down until
    /// let go, and are read at the start of each frame.
    /// </summary>
    public ScriptedInput Input { get; } = new();

    /// <summary>Real seconds each frame advances.</summary>
    public float TimeStep { get; }

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        WorldProviders.MakeCurrent(World);
        World.Tick(TimeStep);
    }

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Step();
        }
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void RunFor(float seconds)
    {
        var end = World.Time.UnscaledTime + seconds - 1e-6;
        while (World.Time.UnscaledTime < end)
        {
            Step();
        }
    }

    /// <summary>Runs frames until the condition holds (true) or <paramref name="timeoutSeconds"/> of real time pass (false).</summary>
    public bool RunUntil(Func<bool> condition, float timeoutSeconds)
    {
        var end = World.Time.UnscaledTime + timeoutSeconds - 1e-6;
        while (!condition())
        {
            if (World.Time.UnscaledTime >= end)
            {
                return false;
            }

            Step();
        }

        return true;
    }
}
