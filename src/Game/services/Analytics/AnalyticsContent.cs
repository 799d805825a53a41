using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Core;
using TinyHavoc.Game.Services.Geo;
using TinyHavoc.Game.Services.Idfa;

namespace TinyHavoc.Game.Services.Analytics;

/// <summary>The telemetry's content in the catalogue: the analytics configuration and installer template, the geo lookup's and the tracking consent's.</summary>
public static class AnalyticsContent
{
    public static void Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        catalog.AddConfig<AnalyticsConfig>(AnalyticsConfig.ContentPath);
        catalog.Add<Template>(AnalyticsInstaller.TemplateName, AnalyticsInstaller.TemplateName, AnalyticsInstaller.CreateTemplate);
        GeoContent.Register(catalog);
        catalog.Add<Template>(IdfaInstaller.TemplateName, IdfaInstaller.TemplateName, IdfaInstaller.CreateTemplate);
    }
}
