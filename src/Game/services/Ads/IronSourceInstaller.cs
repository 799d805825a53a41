using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;

namespace TinyHavoc.Game.Services.Ads;

/// <summary>
/// The ad mediation installer on its template, listed in the core loader configuration's installer templates:
/// takes the ad configurations from the catalogue and installs <see cref="AdsMediationInstaller"/>. Without it
/// the core's simulator serves.
/// </summary>
public sealed class IronSourceInstaller : ComponentInstaller
{
    public const string TemplateName = "IronSourceInstaller";
    public const string AdConfigPath = "ads/IronSourceAdConfig.json";

    [Inject]
    private AssetCatalog m_catalog = null!;

    public static Template CreateTemplate() => new(TemplateName, root => root.AddComponent<IronSourceInstaller>());

    public override void InstallBindings()
    {
        var adConfig = m_catalog.LoadNow<IronSourceAdConfig>(nameof(IronSourceAdConfig))
            ?? throw new InvalidDataException($"{TemplateName}: the catalogue has no {nameof(IronSourceAdConfig)}.");
        var houseAdsConfig = m_catalog.LoadNow<HouseAdsConfig>(nameof(HouseAdsConfig))
            ?? throw new InvalidDataException($"{TemplateName}: the catalogue has no {nameof(HouseAdsConfig)}.");
        Container.Install(new AdsMediationInstaller(adConfig, houseAdsConfig));
    }
}
