using TinyHavoc.Engine.Assets;
using TinyHavoc.Game.Framework.Modules;
using TinyHavoc.Game.Gameplay.Baby;

namespace TinyHavoc.Game.Progress.Shop;

/// <summary>
/// The shop's content for the boot: <see cref="Register"/> adds the configuration files under "shop/" (skins,
/// toys, tabs, albums and the shop configuration), each skin's and toy's model under "shop/models/&lt;id&gt;", the
/// shop panel and the module template, and has every "ShopModule" module configuration the catalogue makes
/// <see cref="Configure"/>d with the shop's installer.
/// </summary>
public static class ShopContent
{
    public const string ModelKeyPrefix = "shop/models/";

    public static void Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        catalog.AddConfig<ShopConfig>(ShopConfig.AssetKey);
        catalog.AddConfigs<BodySkinConfig>("shop/skins");
        catalog.AddConfigs<ToyShopConfig>("shop/toys");
        catalog.AddConfigs<ShopItemsConfig>("shop/tabs");
        catalog.AddConfigs<CustomAlbumItemsConfig>("shop/albums");
        RegisterModels(catalog);
        ShopPanelTemplate.Register(catalog);
        ShopModuleTemplate.Register(catalog);
        catalog.AssetCreated += (_, asset) =>
        {
            if (asset is LoadingModuleConfig { Name: ShopModule.ModuleName } config)
            {
                Configure(config);
            }
        };
    }

    /// <summary>Adds each skin's and toy's model under "shop/models/&lt;id&gt;".</summary>
    public static void RegisterModels(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        foreach (var id in BabySkins.Looks.Keys)
        {
            catalog.Add(ModelKeyPrefix + id, "model_" + id, () => BabySkins.Template(id)!);
        }

        foreach (var id in BabyToys.Ids)
        {
            catalog.Add(ModelKeyPrefix + id, "model_" + id, () => BabyToys.Template(id)!);
        }
    }

    /// <summary>Sets the shop's installer on its module configuration.</summary>
    public static void Configure(LoadingModuleConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.Installer = new ShopInstaller();
    }
}
