/*
 * Holds the catalogue keys that HouseAdTemplates registers its two templates under, one per panel.
 */
using TinyHavoc.Game.Framework.UI;

namespace TinyHavoc.Game.Services.Ads;

/// <summary>The house-ad network's panel keys.</summary>
[AssetPathProvider]
public static class HouseAdPanels
{
    public const string AdPanel = "6a0d3c1e9b7f4e21a5c8d2f0b3e6a917";
    public const string BannerPanel = "6a0d3c1e9b7f4e21a5c8d2f0b3e6a918";
}
