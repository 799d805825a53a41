using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Progress.Storage;

namespace TinyHavoc.Game.Framework.Modules;

/// <summary>
/// A module's installer, run by the boot into the project container: it keeps the container, then the
/// subclass binds the module's data models and services in <see cref="InstallModuleBindings"/>.
/// </summary>
public abstract class ScriptableModuleInstaller : ConfigAsset
{
    private DiContainer? m_container;

    public DiContainer Container => m_container ?? throw new InvalidOperationException($"{GetType().Name} has not been installed into a container.");

    public void InstallBindings(DiContainer container)
    {
        m_container = container ?? throw new ArgumentNullException(nameof(container));
        InstallModuleBindings();
    }

    protected abstract void InstallModuleBindings();

    /// <summary>Binds one <typeparamref name="T"/> as the single instance of its type and of <see cref="DataModel"/>.</summary>
    protected T BindData<T>()
        where T : DataModel, new() => DataModel.BindData<T>(Container);

    /// <summary>Binds a new <typeparamref name="T"/> as the single instance of its interfaces and itself, injected with the container.</summary>
    protected T InitDebug<T>()
        where T : class, new()
    {
        var instance = new T();
        Container.BindInterfacesAndSelfTo<T>().FromInstance(instance).AsSingle();
        Container.QueueForInject(instance);
        return instance;
    }
}
