using R3;
using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Engine.Time;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Services.RemoteConfig;

namespace TinyHavoc.Game.Services.Analytics;

/// <summary>
/// The analytics installer, on the template "AnalyticsInstaller" listed in the core loader configuration: the
/// <see cref="AnalyticsConfig"/> from the catalogue, the desktop's local SDKs (each writing its events to
/// "analytics/&lt;provider&gt;.jsonl" under the launch's data folder; the product-analytics one also posting to its
/// endpoint), the SDK starters, the five provider managers (made at start, registering with the core's
/// <see cref="TavroAdsAnalytics"/>) and, when configured, the <see cref="UAEventsController"/>. Dates need the
/// device's calendar: without an <see cref="IWallClock"/> nothing is installed and events go nowhere.
/// </summary>
public sealed class AnalyticsInstaller : ComponentInstaller
{
    public const string TemplateName = "AnalyticsInstaller";

    [Inject]
    private AssetCatalog m_catalog = null!;

    [Inject(Optional = true)]
    private AnalyticsSettings? m_settings;

    public static Template CreateTemplate() => new(TemplateName, root => root.AddComponent<AnalyticsInstaller>());

    public override void InstallBindings()
    {
        var log = Container.World.Log;
        if (!Container.HasBinding<IWallClock>())
        {
            log.Info($"{TemplateName}: no wall clock is bound; analytics is not installed and its events go nowhere.");
            return;
        }

        var config = m_catalog.LoadNow<AnalyticsConfig>(AnalyticsConfig.ResourceName)
            ?? throw new InvalidDataException($"{TemplateName}: the catalogue has no {AnalyticsConfig.ResourceName}.");
        var settings = m_settings ?? AnalyticsSettings.Default;
        if (m_settings == null)
        {
            Container.BindInstance(settings);
        }

        Container.BindInstance(config);
        BindLocalSdks(settings, log);
        Container.Bind<FacebookManager>().AsSingle().NonLazy();
        Container.Bind<AppsFlyerManager>().AsSingle().NonLazy();
        Container.Bind<FacebookAnalyticsManager>().AsSingle().NonLazy();
        Container.Bind<AppMetricaAnalyticsManager>().AsSingle().NonLazy();
        Container.Bind<FirebaseAnalyticsManager>().FromMethod(context => new FirebaseAnalyticsManager(
            context.Container.Resolve<TavroAdsAnalytics>(),
            log,
            settings,
            context.Container.Resolve<IFirebaseAnalyticsSdk>(),
            RemoteConfigReadiness(context.Container))).AsSingle().NonLazy();
        Container.Bind<AppsflyerAnalyticsManager>().AsSingle().NonLazy();
        Container.Bind<AmplitudeAnalyticsManager>().AsSingle().NonLazy();
        if (config.EnableUaEvents)
        {
            Container.Bind<IInstallReferrer>().To<DesktopInstallReferrer>().AsSingle();
            Container.Bind(typeof(UAEventsController), typeof(ILevelCompleteListener)).To<UAEventsController>().AsSingle().NonLazy();
        }
    }

    // The mobile analytics service is ready with remote configuration; a game without it has nothing to wait for.
    private static ReadOnlyReactiveProperty<bool> RemoteConfigReadiness(DiContainer container) =>
        container.HasBinding<FirebaseManager>()
            ? container.Resolve<FirebaseManager>().IsReady
            : new ReactiveProperty<bool>(true);

    private void BindLocalSdks(AnalyticsSettings settings, ILog log)
    {
        var queue = MainThreadQueue.Of(Container.World);
        Action<string> warn = message => queue.Post(() => log.Warning(message));
        AnalyticsEventFile File(DiContainer container, string provider) =>
            AnalyticsEventFile.For(settings.DataFolder, provider, container.Resolve<IWallClock>(), log.Warning);

        Container.Bind<IFacebookSdk>().FromMethod(context => new LocalFacebookSdk(File(context.Container, "facebook"))).AsSingle();
        Container.Bind<IAppMetricaSdk>().FromMethod(context => new LocalAppMetricaSdk(File(context.Container, "appmetrica"))).AsSingle();
        Container.Bind<IFirebaseAnalyticsSdk>().FromMethod(context => new LocalFirebaseAnalyticsSdk(File(context.Container, "firebase"))).AsSingle();
        Container.Bind<IAppsFlyerSdk>().FromMethod(context =>
        {
            var installations = new PreferencesInstallations(context.Container.Resolve<IPreferences>());
            return new LocalAppsFlyerSdk(File(context.Container, "appsflyer"), installations.RequestToken);
        }).AsSingle();
        Container.Bind<IAmplitudeSdk>().FromMethod(context =>
        {
            var clock = context.Container.Resolve<IWallClock>();
            var deviceId = new PreferencesInstallations(context.Container.Resolve<IPreferences>()).RequestToken();
            return new LocalAmplitudeSdk(
                File(context.Container, "amplitude"),
                (url, key) => AmplitudeEventUploader.TryCreate(url, key, deviceId, clock, warn));
        }).AsSingle();
    }
}
