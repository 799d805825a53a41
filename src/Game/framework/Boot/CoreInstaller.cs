using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Game.Framework.Commands;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Progress.Storage;
using TinyHavoc.Game.Services.Ads;
using TinyHavoc.Game.Services.Analytics;

namespace TinyHavoc.Game.Framework.Boot;

/// <summary>
/// The first installer of the application's container, put in front of the others by the boot's
/// pre-install hook: the signal bus, the command factories, storage, the ad simulator with its configuration,
/// the analytics dispatcher handed out wrapped in its proxy (the analytics installer's managers register with it; until
/// then events go nowhere), and the waiters controller (made at start). Later installers <c>Rebind</c> the ads. Needs the log, the preferences store and the game's JSON form, which the app's platform installer binds before it.
/// </summary>
public sealed class CoreInstaller : Installer
{
    public override void InstallBindings()
    {
        SignalBusInstaller.Install(Container);
        Container.BindFactory<SequenceCommand, SequenceCommandFactory>();
        Container.BindFactory<ParallelCommand, ParallelCommandFactory>();
        Container.Bind<ActionCommandFactory>().AsSingle();
        Container.Bind<MacroCommandsFactory>().To<CustomMacroCommandsFactory>().AsSingle();
        Container.Install(new StorageInstaller());
        Container.BindInstance(new TavroAdsSimulationConfig());
        Container.Bind<IAds>().To<TavroAdsSimulator>().AsCached();
        Container.Bind<TavroAdsAnalytics>().AsSingle();
        Container.Bind<IAnalytics>().FromMethod(context => context.Container.Resolve<TavroAdsAnalytics>()).AsCached();
        Container.Decorate<IAnalytics>().With<TavroAnalyticsProxy>();
        Container.Bind<IWaitersController>().To<WaitersController>().AsSingle().NonLazy();
    }
}
