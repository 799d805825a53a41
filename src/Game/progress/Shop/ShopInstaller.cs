using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.Modules;

namespace TinyHavoc.Game.Progress.Shop;

/// <summary>
/// The shop module's installer, run by the boot into the project container (set on the "ShopModule" module
/// configuration by <see cref="ShopContent.Configure"/>): it binds the shop's data model, its resolved
/// configuration, the default items and the skin and toy signals the panel fires when something is worn.
/// </summary>
public sealed class ShopInstaller : ScriptableModuleInstaller
{
    protected override void InstallModuleBindings()
    {
        BindData<ShopDataModel>();
        var provider = Container.Resolve<AssetProvider>();
        var config = provider.Catalog.LoadNow<ShopConfig>(ShopConfig.AssetKey)
            ?? throw new InvalidDataException($"ShopInstaller: no shop configuration '{ShopConfig.AssetKey}'.");
        config.Resolve(provider.Catalog, SpriteAtlas.Of(Container.World), Container.Resolve<ILog>());
        Container.BindInstance(config);
        Container.BindInterfacesAndSelfTo<ShopDefaultItemsController>().AsSingle().NonLazy();
        Container.DeclareSignal<BodySkinConfig>().OptionalSubscriber();
        Container.DeclareSignal<ToyShopConfig>().OptionalSubscriber();
    }
}
