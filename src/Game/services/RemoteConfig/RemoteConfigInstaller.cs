using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Framework.Boot;

namespace TinyHavoc.Game.Services.RemoteConfig;

/// <summary>
/// The remote-configuration installer, on the installer template the project context builds at boot: the
/// <see cref="FirebaseConfig"/> its template was made with, the desktop's remote-configuration service (at the
/// launch's address, else the configuration's), installations and crash reporter, the <see cref="FirebaseManager"/>
/// (one, made at start on a new object with its <see cref="FirebaseEventsHandler"/>) and the
/// <see cref="FirebaseWaiter"/> as a waiter of the boot.
/// </summary>
public sealed class RemoteConfigInstaller : ComponentInstaller
{
    [Inject(Optional = true)]
    private RemoteConfigSettings? m_settings;

    /// <summary>Set by the template.</summary>
    public FirebaseConfig Config { get; set; } = null!;

    public override void InstallBindings()
    {
        var config = Config ?? throw new InvalidOperationException("RemoteConfigInstaller: its template gave it no FirebaseConfig.");
        Container.BindInterfacesAndSelfTo<FirebaseConfig>().FromInstance(config);
        Container.QueueForInject(config);
        if (m_settings == null)
        {
            Container.BindInstance(RemoteConfigSettings.Default);
        }

        var address = m_settings?.Address ?? config.ServiceAddress;
        var timeout = TimeSpan.FromSeconds(config.WaitRemotesTimeout);
        Container.Bind<IRemoteConfigService>().FromMethod(_ => new HttpRemoteConfigService(address, timeout)).AsSingle();
        Container.Bind<IInstallations>().To<PreferencesInstallations>().AsSingle();
        Container.Bind<ICrashReporter>().To<LogCrashReporter>().AsSingle();
        Container.Bind<FirebaseManager>().FromComponentInNewPrefab(ManagerTemplate()).AsSingle().NonLazy();
        Container.Bind<IWaiter>().To<FirebaseWaiter>().AsSingle();
    }

    private static Template ManagerTemplate() => new(nameof(FirebaseManager), root =>
    {
        root.AddComponent<FirebaseManager>();
        root.AddComponent<FirebaseEventsHandler>();
    });
}
