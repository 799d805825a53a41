using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Framework.Boot;

namespace TinyHavoc.Game.Services.Ads;

/// <summary>
/// Puts the mediation adapter in the simulator's place: the ad configuration, the house-ad network as the SDK,
/// <see cref="IronSourceAdManager"/> as <see cref="IAds"/> (and as itself), its start-up waiter, and the silence
/// while ads play. Needs the panel manager, the audio manager, the game's random generator and the command factories from the
/// container.
/// </summary>
public sealed class AdsMediationInstaller : Installer
{
    private readonly IronSourceAdConfig m_adConfig;
    private readonly HouseAdsConfig m_houseAdsConfig;

    public AdsMediationInstaller(IronSourceAdConfig adConfig, HouseAdsConfig houseAdsConfig)
    {
        m_adConfig = adConfig ?? throw new ArgumentNullException(nameof(adConfig));
        m_houseAdsConfig = houseAdsConfig ?? throw new ArgumentNullException(nameof(houseAdsConfig));
    }

    public override void InstallBindings()
    {
        Container.Bind(typeof(IronSourceAdConfig), typeof(AbstractAdConfig), typeof(RemoteConfig.RemoteConfig)).FromInstance(m_adConfig);
        Container.BindInstance(m_houseAdsConfig);
        Container.BindInterfacesAndSelfTo<HouseAdNetwork>().AsSingle();
        Container.Rebind<IAds>().To<IronSourceAdManager>().AsSingle();
        Container.Bind<IronSourceAdManager>().AsSingle();
        Container.Bind<IWaiter>().To<IronSourceInitializer>().AsSingle();
        Container.BindInterfacesAndSelfTo<AdsSoundSilencer>().AsSingle().NonLazy();
    }
}
