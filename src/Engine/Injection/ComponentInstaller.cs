using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Injection;

/// <summary>
/// An installer on an object: on a context's own object, or on an installer template that the context builds
/// under itself (the audio installer with its sources). Run after the installer assets, ascending by
/// <see cref="IOrder"/>; its objects are then injected with the rest of the context.
/// </summary>
public abstract class ComponentInstaller : Behaviour
{
    private DiContainer? m_container;

    /// <summary>The container being installed into.</summary>
    public DiContainer Container => m_container ?? throw new InvalidOperationException($"{GetType().Name} on {Name} has not been installed into a container.");

    public abstract void InstallBindings();

    internal void InstallInto(DiContainer container)
    {
        m_container = container;
        container.Inject(this);
        InstallBindings();
    }
}
