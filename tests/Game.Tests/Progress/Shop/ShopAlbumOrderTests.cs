/*
 * Exercises the order in which album entries open, from the bare picker up to the animated random
 * open on the panel. Each test builds a ShopFixture, opens it so that the current tab exists, and
 * changes ownership through shop.User. The first three tests cover the picker and panel that leave
 * free entries out. The last swaps in the framework's own ShopPanel, which walks the entries by a
 * saved index and opens free ones too.
 */
using Newtonsoft.Json.Linq;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Game.Framework.UI;
using TinyHavoc.Game.Progress.Shop;

namespace TinyHavoc.Game.Tests.Progress.Shop;

public sealed class ShopAlbumOrderTests
{
    /// <summary>
    /// The indices 0, 1, 1 and 2 give one album a lone lowest entry, a tie between differently
    /// priced entries, and a free entry that must stay unpicked even when it is the last one left.
    /// </summary>
    private static ShopFixture Album() => new(null, new ShopTab("Album", true,
        new ShopItem("a", ShopPriceType.Coins, 10d, OpenIndex: 0),
        new ShopItem("b", ShopPriceType.Coins, 10d, OpenIndex: 1),
        new ShopItem("c", ShopPriceType.Rewarded, OpenIndex: 1),
        new ShopItem("d", ShopPriceType.Free, OpenIndex: 2)));

    /// <summary>
    /// Reads the tab through the shown panel, so the fixture must be opened first, and the current
    /// tab must be an album for the cast to hold.
    /// </summary>
    private static IReadOnlyList<AlbumItemConfig> Entries(ShopFixture shop) =>
        ((CustomAlbumItemsConfig)shop.Tabs.CurrentTab!.Config!).AlbumItemConfigs;

    [Fact]
    public void The_lowest_open_index_goes_first_ties_are_picked_at_random_and_free_entries_never()
    {
        var shop = Album();
        shop.Open();
        var entries = Entries(shop);

        // Only "a" has index 0, so the seed cannot change this result.
        Assert.Equal("a", ShopAlbumOrder.PickNext(entries, shop.User, new Random(1))!.ShopItemConfig.Id);
        shop.User.AddItem(entries[0].ShopItemConfig.GetRewardItem(), false, false);
        // With "a" owned, "b" and "c" tie at index 1. Forty seeds gather the distinct picks: a
        // picker that took the first of a tie would yield one id, and one that ignored the index
        // would let "d" in.
        var picks = Enumerable.Range(0, 40).Select(seed => ShopAlbumOrder.PickNext(entries, shop.User, new Random(seed))!.ShopItemConfig.Id).ToHashSet();
        Assert.Equal(["b", "c"], picks.Order());

        shop.User.AddItem(entries[1].ShopItemConfig.GetRewardItem(), false, false);
        shop.User.AddItem(entries[2].ShopItemConfig.GetRewardItem(), false, false);
        // The free "d" is still unowned here, so null shows that it is skipped, not that the album
        // is used up.
        Assert.Null(ShopAlbumOrder.PickNext(entries, shop.User, new Random(1)));
    }

    [Fact]
    public void The_panel_offers_the_random_button_of_the_next_entry_and_hides_it_when_nothing_is_left()
    {
        var shop = Album();
        var panel = shop.Open();

        Assert.Equal("a", panel.NextAlbumItemConfig!.ShopItemConfig.Id);
        Assert.True(panel.CoinsRandomButton.GameObject.ActiveSelf);
        Assert.False(panel.AdsRandomButton.GameObject.ActiveSelf);
        Assert.Equal("10", panel.RandomPrice.Content);

        foreach (var id in new[] { "a", "b", "c" })
        {
            shop.User.AddItem(shop.Cell(id).Config!.GetRewardItem(), false, false);
        }

        // The items were given straight to the user, not through a button, so the panel is told to
        // work out its next entry again.
        panel.UpdateSelected();

        Assert.Null(panel.NextAlbumItemConfig);
        Assert.False(panel.CoinsRandomButton.GameObject.ActiveSelf || panel.AdsRandomButton.GameObject.ActiveSelf || panel.FreeRandomButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_random_open_hops_between_the_unopened_cells_and_lands_on_the_item_it_granted()
    {
        // "x" has the lowest index and is the entry to be granted. "owned" is given before the
        // shop opens, which leaves "x" and "y" as the cells the selection may hop between.
        var shop = new ShopFixture(new MemoryPreferences(), new ShopTab("Album", true,
            new ShopItem("x", ShopPriceType.Coins, 10d, OpenIndex: 0),
            new ShopItem("owned", ShopPriceType.Coins, 10d, OpenIndex: 5),
            new ShopItem("y", ShopPriceType.Coins, 10d, OpenIndex: 1)));
        shop.User.AddItem(new Game.Progress.Items.BabySkinShopItem { Id = "owned", Value = 1d }, false, false);
        shop.User.CoinsCount = 10d;
        var panel = shop.Open();
        Assert.Equal("x", panel.NextAlbumItemConfig!.ShopItemConfig.Id);

        var hops = new List<string>();
        panel.CoinsRandomButton.OnClick.Invoke();
        Assert.True(panel.IsRandom);
        // The price of 10 is taken at the click, while the hopping is still under way.
        Assert.Equal(0d, shop.User.CoinsCount);
        // The condition doubles as a recorder: it notes the selected cell only when it differs
        // from the last one noted, so a cell that stays selected over several frames counts as one
        // hop.
        shop.Panels.Host.RunUntil(() =>
        {
            var selected = shop.Tabs.SelectedElement?.Config?.Id;
            if (selected != null && (hops.Count == 0 || hops[^1] != selected))
            {
                hops.Add(selected);
            }

            return !panel.IsRandom;
        }, 3f);

        // The open starts on the first cell; the first hop never picks the first candidate.
        Assert.Equal(["x", "y", "x", "y", "x", "y", "x"], hops);
        Assert.Same(shop.Cell("x"), panel.SelectedElement);
        Assert.True(shop.Wears("x"));
        Assert.Contains(shop.Analytics.Events, e => e.Name == ShopPanel.GetSkinEvent && (string)e.Parameters["skin_id"] == "x" && (string)e.Parameters["currency_type"] == "coins");
    }

    [Fact]
    public void The_framework_album_opens_entry_by_entry_from_its_saved_index_free_ones_included()
    {
        // The fixture runs this callback before adding its own content, then finds the shop
        // panel's key taken and leaves its usual panel out.
        var shop = new ShopFixture(null, catalog => catalog.Add(UIPanels.ShopPanel, nameof(ShopPanel), ShopPanelTemplate.Create<ShopPanel, ShopTabsController>),
            new ShopTab("Album", true,
                new ShopItem("a", ShopPriceType.Coins, 10d, OpenIndex: 0),
                new ShopItem("d", ShopPriceType.Free, OpenIndex: 1)));
        shop.User.CoinsCount = 10d;
        var panel = shop.Open();
        var data = shop.Panels.Container.Resolve<ShopDataModel>();
        Assert.IsNotType<CustomShopPanel>(panel);
        Assert.Equal("a", panel.NextAlbumItemConfig!.ShopItemConfig.Id);

        panel.CoinsRandomButton.OnClick.Invoke();
        Assert.True(shop.Panels.Host.RunUntil(() => !panel.IsRandom, 3f));

        // Opening "a" moves the saved index from 0 to 1, which is the place of "d"; the free
        // button then moves it to 2, past the last entry.
        Assert.Equal(1, data.Data.AlbumIndex);
        Assert.Equal("d", panel.NextAlbumItemConfig!.ShopItemConfig.Id);
        Assert.True(panel.FreeRandomButton.GameObject.ActiveSelf);

        panel.FreeRandomButton.OnClick.Invoke();
        Assert.True(shop.Panels.Host.RunUntil(() => !panel.IsRandom, 3f));

        Assert.True(shop.Owns("d"));
        Assert.Null(panel.NextAlbumItemConfig);
        // Parses the stored text instead of asking the model, which proves that the index reached
        // the preferences.
        Assert.Equal(2, (int)JObject.Parse(shop.Preferences.GetString("Tavro.Modules.Shop.DataModel"))["AlbumIndex"]!);
    }
}
