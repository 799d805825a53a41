using TinyHavoc.Engine.Assets;

namespace TinyHavoc.Engine.Injection;

/// <summary>
/// A configuration asset that installs bindings (the loader configurations, a module's installer). A context
/// runs its installer assets after its plain installers, ascending by <see cref="IOrder"/>.
/// </summary>
public abstract class InstallerAsset : ConfigAsset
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
