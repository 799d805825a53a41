using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Core;

namespace TinyHavoc.Game.Services.Ads;

/// <summary>The ads' content in the catalogue: their configurations, the mediation installer's template and the house-ad panels.</summary>
public static class AdsContent
{
    public static void Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        catalog.AddConfig<IronSourceAdConfig>(IronSourceInstaller.AdConfigPath);
        catalog.AddConfig<HouseAdsConfig>(HouseAdsConfig.ContentPath);
        catalog.Add<Template>(IronSourceInstaller.TemplateName, IronSourceInstaller.TemplateName, IronSourceInstaller.CreateTemplate);
        HouseAdTemplates.Register(catalog);
    }
}
