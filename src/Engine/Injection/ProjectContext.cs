using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Injection;

/// <summary>
/// The application's root context, one per world, on a keep-alive object: every scene and object context
/// resolves through it. <see cref="PreInstall"/> hooks run in <see cref="Run"/> just before it installs.
/// </summary>
public sealed class ProjectContext : Context
{
    /// <summary>Called with the context just before it installs, so start-up code can add or reorder installers.</summary>
    public event Action<ProjectContext>? PreInstall;

    /// <summary>The world's project context while it is alive.</summary>
    public static ProjectContext? Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var current = world.FindFeature<Slot>()?.Current;
        return current is { IsMarkedForDestroy: false } ? current : null;
    }

    /// <summary>Makes the world's project context on a new keep-alive object; it runs when <see cref="Run"/> is called.</summary>
    public static ProjectContext Create(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (Of(world) != null)
        {
            throw new InvalidOperationException("The world already has a project context.");
        }

        var gameObject = world.CreateObject(nameof(ProjectContext));
        world.KeepAlive(gameObject);
        var context = gameObject.AddComponent<ProjectContext>();
        world.GetFeature(_ => new Slot()).Current = context;
        return context;
    }

    public void Run()
    {
        PreInstall?.Invoke(this);
        RunUnder(null);
    }

    private protected override IEnumerable<GameObject> Roots() => [GameObject];

    private sealed class Slot
    {
        public ProjectContext? Current { get; set; }
    }
}
