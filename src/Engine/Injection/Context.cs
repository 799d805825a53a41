using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Injection;

/// <summary>
/// A component whose objects live in a container of their own. Running it (once): make the container
/// (a sub-container of the parent context's, or a root), bind this context, run its installers and then
/// the caller's extra bindings, queue every component of its objects for injection (a nested context's
/// objects are left to that context), initialise, then run the nested contexts under it. Destroying the
/// context's object disposes the container, and with it what the container made, its sub-containers
/// and the signal subscriptions made through its bus.
/// </summary>
public abstract class Context : Behaviour
{
    private DiContainer? m_container;

    /// <summary>Set until the context runs; pre-install hooks may add to it or reorder it.</summary>
    public List<Installer> Installers { get; } = new();

    public DiContainer Container => m_container ?? throw new InvalidOperationException($"{GetType().Name} on {Name} has not run yet.");

    public bool IsRunning => m_container != null;

    /// <summary>True once a parent container has taken this context to run it under itself.</summary>
    internal bool IsClaimed { get; private set; }

    internal void Claim() => IsClaimed = true;

    /// <summary>Runs the context in a container that <paramref name="parent"/> makes for it (a root when null).</summary>
    internal void RunUnder(DiContainer? parent, Action<DiContainer>? extraBindings = null)
    {
        if (IsRunning)
        {
            throw new InvalidOperationException($"{GetType().Name} on {Name} already runs.");
        }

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

    /// <summary>Runs the context's installers in their order; the project context adds its installer assets and templates.</summary>
    private protected virtual void Install(DiContainer container)
    {
        foreach (var installer in Installers)
        {
            container.Install(installer);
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
