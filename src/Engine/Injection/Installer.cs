namespace TinyHavoc.Engine.Injection;

/// <summary>A reusable set of bindings. <see cref="DiContainer.Install(Installer)"/> injects it, then runs <see cref="InstallBindings"/>.</summary>
public abstract class Installer
{
    private DiContainer? m_container;

    /// <summary>The container being installed into.</summary>
    public DiContainer Container => m_container ?? throw new InvalidOperationException($"{GetType().Name} has not been installed into a container.");

    public abstract void InstallBindings();

    internal void InstallInto(DiContainer container)
    {
        m_container = container;
        container.Inject(this);
        InstallBindings();
    }
}
