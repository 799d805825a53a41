using TinyHavoc.Engine.Injection;

namespace TinyHavoc.Game.Services.RemoteConfig;

/// <summary>Binds what the application gives remote configuration at launch, for the remote-configuration installer.</summary>
public sealed class RemoteConfigSettingsInstaller(RemoteConfigSettings settings) : Installer
{
    public override void InstallBindings() => Container.BindInstance(settings);
}
