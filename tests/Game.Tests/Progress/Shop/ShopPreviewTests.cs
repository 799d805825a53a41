/*
 * Checks how models look in the shop before and after an album item is owned, both in the large
 * preview and in the item's cell. Ownership is changed directly on the user, after which the panel
 * is refreshed and given a moment to run. The Renderers helpers gather the meshes whose colours
 * are compared.
 */
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Game.Framework.Adaptation;
using TinyHavoc.Game.Gameplay.Baby;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Progress.Items;
using TinyHavoc.Game.Progress.Shop;

namespace TinyHavoc.Game.Tests.Progress.Shop;

public sealed class ShopPreviewTests
{
    [Fact]
    public void An_unopened_album_item_previews_and_sits_in_its_cell_as_an_unlit_silhouette_and_in_colour_once_owned()
    {
        // "dino" keeps the default index 0 and "car" has 1, so "dino" is the next entry and the
        // one previewed on opening. The model keys lead to the shipped models, which the fixture
        // registers.
        var shop = new ShopFixture(null, new ShopTab("Album", true,
            new ShopItem("dino", ShopPriceType.Coins, 10d, Model: ShopContent.ModelKeyPrefix + "skin_dino"),
            new ShopItem("car", ShopPriceType.Coins, 10d, IsToy: true, OpenIndex: 1, Model: ShopContent.ModelKeyPrefix + "toy_car")));
        var panel = (CustomShopPanel)shop.Open();
        shop.RunFor(0.1f);

        var cell = shop.Cell("dino");
        Assert.NotNull(cell.Preview!.TargetTransform);
        Assert.Equal(GameLayers.Ui3D, cell.Preview.TargetTransform!.GameObject.Layer);
        Assert.True(panel.View3DDummy.ActiveSelf);
        // A silhouette takes both steps: the light is off and every material is black.
        Assert.False(panel.DirectionLightUI3D!.Enabled);
        Assert.All(Renderers(panel), renderer => Assert.Equal(Color.Black, renderer.Material.Color));
        Assert.All(Renderers(cell.Preview), renderer => Assert.Equal(Color.Black, renderer.Material.Color));
        // The skin stands calm in its cell: no devil's horns or tail.
        Assert.All(cell.Preview.TargetTransform.GameObject.GetComponent<BabyPrefabInfo>()!.DevilObjects, devil => Assert.False(devil.ActiveSelf));

        shop.User.AddItem(new BabySkinShopItem { Id = "dino", Value = 1d }, autoEquip: true, autoUnequip: true);
        panel.UpdateSelected();
        shop.RunFor(0.1f);

        Assert.True(panel.DirectionLightUI3D.Enabled);
        // Only some part has to be coloured, because a model may have parts that are black by
        // design.
        Assert.Contains(Renderers(panel), renderer => renderer.Material.Color != Color.Black);
        Assert.Contains(Renderers(cell.Preview), renderer => renderer.Material.Color != Color.Black);
    }

    private static MeshRenderer[] Renderers(ShopPanel panel) => Renderers(panel.Root3D);

    /// <summary>
    /// Inactive objects are included, so hidden parts have to be blackened too. The holder must
    /// already have its model, or this throws.
    /// </summary>
    private static MeshRenderer[] Renderers(UI3DObject holder) =>
        holder.TargetTransform!.GameObject.GetComponentsInChildren<MeshRenderer>(true).ToArray();
}
