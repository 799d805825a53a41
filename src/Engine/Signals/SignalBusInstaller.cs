using TinyHavoc.Engine.Injection;

namespace TinyHavoc.Engine.Signals;

/// <summary>Binds a <see cref="SignalBus"/> for a container; install it wherever signals are declared.</summary>
public sealed class SignalBusInstaller : Installer
{
    public static void Install(DiContainer container)
    {
        ArgumentNullException.ThrowIfNull(container);
        container.Install(new SignalBusInstaller());
    }

    public override void InstallBindings() => Container.Bind<SignalBus>().AsSingle();
}
