/*
 * Checks the shop content that the game ships, not a fixture's. The content is registered in a
 * catalogue, the shop config is loaded and resolved, and its items are then held against minimum
 * counts, the English texts and the shapes of their models. Last, the module config is read to see
 * that it leads to the shop's template and installer.
 */
using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Localization;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.Adaptation;
using TinyHavoc.Game.Framework.Modules;
using TinyHavoc.Game.Progress.Shop;

namespace TinyHavoc.Game.Tests.Progress.Shop;

public sealed class ShopContentTests
{
    [Fact]
    public void The_shipped_shop_sells_distinct_skins_and_toys_with_free_defaults_and_an_album_in_several_steps()
    {
        var host = new HeadlessHost(log: new Logger(new MemoryLogSink()));
        var catalog = new AssetCatalog();
        ShopContent.Register(catalog);
        var config = catalog.LoadNow<ShopConfig>(ShopConfig.AssetKey)!;
        config.Resolve(catalog, SpriteAtlas.Of(host.World), host.World.Log);

        // An item may stand on more than one tab, so it is counted once by id. The counts below
        // are lower bounds, which lets items be added without touching the test.
        var items = config.Tabs.SelectMany(tab => tab.Items).OfType<BaseSkinConfig>().DistinctBy(item => item.Id).ToList();
        Assert.True(items.OfType<BodySkinConfig>().Count() >= 8);
        Assert.True(items.OfType<ToyShopConfig>().Count() >= 6);
        Assert.True(items.Count(item => item.IsDefault && item.PriceType == ShopPriceType.Free) >= 2);
        Assert.Contains(items, item => item.PriceType == ShopPriceType.Coins);
        Assert.Contains(items, item => item.PriceType == ShopPriceType.Rewarded);
        Assert.Contains(items, item => item.UnlockLevel > 1);
        var album = Assert.Single(config.Tabs.OfType<CustomAlbumItemsConfig>());
        // Entries with the same index belong to one step, so distinct indices are counted, not
        // entries.
        Assert.True(album.AlbumItemConfigs.Select(entry => entry.OpenIndex).Distinct().Count() >= 3);

        var english = LocalizationTable.FromJson(File.ReadAllText(Path.Combine(AssetCatalog.DefaultContentRoot, "localization", "en.json")));
        // Every item id is itself a text key, and a tab's key is the prefix plus its asset name in
        // lower case, so a tab asset "Skins" needs the prefix followed by "skins".
        var terms = items.Select(item => item.Id).Concat(config.Tabs.Select(tab => ShopTabElement.TermPrefix + tab.AssetName.ToLowerInvariant()));
        Assert.All(terms, term => Assert.True(english.HasTranslation(term), term));

        // Each model draws, and no two are the same parts in other colours.
        var shapes = new HashSet<string>();
        foreach (var item in items)
        {
            var model = host.World.Instantiate(catalog.LoadNow<Template>(item.PrefabReference)!);
            Assert.NotEqual(default, ObjectTools.GetObjectBounds(model).Size);
            // The key joins object name, mesh name and mesh size of each part, sorted so that
            // hierarchy order does not matter. Materials are left out, so a mere recolour gives
            // the same key and Add returns false.
            var parts = model.GetComponentsInChildren<MeshRenderer>(true).Select(renderer => renderer.GameObject.Name + ":" + renderer.Mesh!.Name + renderer.Mesh.Size);
            Assert.True(shapes.Add(string.Join(",", parts.Order())), item.Id + " repeats another item's shape");
        }

        catalog.AddConfigs<LoadingModuleConfig>("modules");
        var module = catalog.LoadNow<LoadingModuleConfig>(ShopModule.ModuleName)!;
        Assert.Equal(ShopModuleTemplate.Key, module.ModuleRef!.AssetKey);
        Assert.IsType<ShopInstaller>(module.Installer);
    }
}
