/*
 * Tests what the shop hands out by itself when the game starts. Building a ShopFixture is enough
 * to trigger it, so no test opens the panel. A second fixture over the same preferences plays the
 * part of the next start.
 */
using TinyHavoc.Engine.Storage;
using TinyHavoc.Game.Progress.Items;
using TinyHavoc.Game.Progress.Shop;

namespace TinyHavoc.Game.Tests.Progress.Shop;

public sealed class ShopDefaultItemsTests
{
    /// <summary>
    /// Two defaults of one type separate owning from wearing: both are granted, but only the first
    /// is put on.
    /// </summary>
    private static readonly ShopTab s_skins = new("Skins", false,
        new ShopItem("skin_a", ShopPriceType.Free, IsDefault: true),
        new ShopItem("skin_b", ShopPriceType.Free, IsDefault: true),
        new ShopItem("skin_c", ShopPriceType.Coins, 100d));

    private static readonly ShopTab s_toys = new("Toys", false,
        new ShopItem("toy_a", ShopPriceType.Free, IsDefault: true, IsToy: true),
        new ShopItem("toy_b", ShopPriceType.Coins, 50d, IsToy: true));

    [Fact]
    public void A_new_user_owns_every_default_and_wears_the_first_default_of_each_type()
    {
        var shop = new ShopFixture(null, s_skins, s_toys);

        Assert.True(shop.Owns("skin_a") && shop.Owns("skin_b") && shop.Owns("toy_a"));
        Assert.False(shop.Owns("skin_c") || shop.Owns("toy_b"));
        Assert.Equal(["skin_a", "toy_a"], shop.User.Data.EquippedItems.Select(item => item.Id));
        Assert.IsType<BabySkinShopItem>(shop.User.GetItem("skin_a"));
        Assert.IsType<ToyShopItem>(shop.User.GetItem("toy_a"));
    }

    [Fact]
    public void The_next_start_gives_nothing_twice_and_keeps_what_the_user_wears()
    {
        var preferences = new MemoryPreferences();
        var first = new ShopFixture(preferences, s_skins, s_toys);
        first.User.EquipItem("skin_b", unequipSameType: true);
        // The second fixture shares nothing with the first but the preferences, so the change of
        // skin has to be saved before it is built.
        first.User.Save();

        var second = new ShopFixture(preferences, s_skins, s_toys);

        // A value still at 1 shows that the second start added nothing to the item.
        Assert.Equal(1d, second.User.GetItem("skin_a")!.Value);
        // Equipping "skin_b" took "skin_a" out of the list and put the new skin at its end, hence
        // the toy comes first.
        Assert.Equal(["toy_a", "skin_b"], second.User.Data.EquippedItems.Select(item => item.Id));
    }
}
