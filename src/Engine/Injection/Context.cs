using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Injection;

/// <summary>
/// A component whose objects live in a container of their own. Running it (once, with no object of it
/// waking until the end): make the container (a sub-container of the parent context's, or a root), bind
/// this context, run its plain installers in list order, its installer assets ascending by order, then
/// build its installer templates under its object and run the component installers on its object and
/// on those templates ascending by order, then the caller's extra bindings; queue every component of
/// its objects for injection (a nested context's objects are left to that context), initialise, then run
/// the nested contexts under it. Destroying the context's object disposes the container, and with it
/// what the container made, its sub-containers and the signal subscriptions made through its bus.
/// </summary>
public abstract class Context : Behaviour
{
    private DiContainer? m_container;

    /// <summary>Read when the context runs; pre-install hooks may add to it or reorder it.</summary>
    public List<Installer> Installers { get; } = new();

    /// <summary>Read when the context runs, then ordered by <see cref="IOrder"/>; equal orders keep list order.</summary>
    public List<InstallerAsset> InstallerAssets { get; } = new();

    /// <summary>Templates built under the context's object when it runs; their component installers run by <see cref="IOrder"/>.</summary>
    public List<Template> InstallerTemplates { get; } = new();

    public DiContainer Container => m_container ?? throw new InvalidOperationException($"{GetType().Name} on {Name} has not run yet.");

    public bool IsRunning => m_container != null;

    /// <summary>Runs the context in a container that <paramref name="parent"/> makes for it (a root when null).</summary>
    internal void RunUnder(DiContainer? parent, Action<DiContainer>? extraBindings = null)
    {
        if (IsRunning)
        {
            throw new InvalidOperationException($"{GetType().Name} on {Name} already runs.");
        }

        World.Lifecycle.Suspend();
        try
        {
            m_container = parent?.CreateSubContainer() ?? new DiContainer(World);
            m_container.Bind<Context>().FromInstance(this);
            Install(m_container);
            extraBindings?.Invoke(m_container);
            var nested = new List<Context>();
            foreach (var root in Roots())
            {
                m_container.WalkTree(root, this, null, [], true, nested);
            }

            m_container.Initialize();
            foreach (var context in nested)
            {
                context.RunUnder(m_container);
            }
        }
        finally
        {
            World.Lifecycle.Resume();
        }
    }

    private void Install(DiContainer container)
    {
        foreach (var installer in Installers)
        {
            container.Install(installer);
        }

        foreach (var asset in InstallOrder.Sorted(InstallerAssets))
        {
            asset.InstallInto(container);
        }

        var installers = new List<ComponentInstaller>(GameObject.GetComponents<ComponentInstaller>());
        foreach (var template in InstallerTemplates)
        {
            installers.AddRange(World.Instantiate(template, Transform).GetComponentsInChildren<ComponentInstaller>(true));
        }

        foreach (var installer in InstallOrder.Sorted(installers))
        {
            installer.InstallInto(container);
        }
    }

    /// <summary>The objects whose components this context injects.</summary>
    private protected abstract IEnumerable<GameObject> Roots();

    internal override void OnRemoved()
    {
        base.OnRemoved();
        m_container?.Dispose();
    }
}
