using TinyHavoc.Engine.Injection;

namespace TinyHavoc.Game.Services.Analytics;

/// <summary>Binds what the application gives analytics and the geo lookup at launch, for their installers.</summary>
public sealed class AnalyticsSettingsInstaller(AnalyticsSettings settings) : Installer
{
    public override void InstallBindings() => Container.BindInstance(settings);
}
