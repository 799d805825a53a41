/*
 * Follows a player through the real shop panel: buying, taking free and rewarded items, locks,
 * paging, changing skins, restarting and closing. Tests give the user coins or a level first, open
 * the shop, tap a cell to select it and then tap the button that the panel offers. Results are
 * read from the user, the panel and the recorded analytics.
 */
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Engine.Time;
using TinyHavoc.Game.Framework.UI;
using TinyHavoc.Game.Framework.UI.Popups;
using TinyHavoc.Game.Progress.Shop;

namespace TinyHavoc.Game.Tests.Progress.Shop;

public sealed class ShopPanelTests
{
    /// <summary>
    /// The base tab has a free default, which is worn from the start, and a skin for 150 coins; the
    /// extra items follow them.
    /// </summary>
    private static ShopTab Skins(params ShopItem[] extra) => new("Skins", false,
        [new ShopItem("classic", ShopPriceType.Free, IsDefault: true), new ShopItem("bunny", ShopPriceType.Coins, 150d), .. extra]);

    [Theory]
    [InlineData(150d, true, 0d)]
    [InlineData(149d, false, 149d)]
    public void Buying_takes_the_price_when_the_balance_covers_it_and_else_tells_the_player(double coins, bool bought, double left)
    {
        var shop = new ShopFixture(null, Skins());
        shop.User.CoinsCount = coins;
        var panel = shop.Open();
        shop.Tap("bunny");
        Assert.True(panel.BuyButton.GameObject.ActiveSelf);

        shop.Panels.Tap(panel.BuyButton);
        shop.RunFor(0.5f);

        Assert.Equal(bought, shop.Owns("bunny"));
        Assert.Equal(left, shop.User.CoinsCount);
        Assert.Equal(bought, shop.Wears("bunny"));
        var popup = shop.Manager.TryGetPanel<NotificationPopupPanel>(UIPanels.NotificationPopupPanel);
        // The popup has to appear exactly when the purchase fails, so a successful one must not
        // create it.
        Assert.Equal(!bought, popup != null);
        if (bought)
        {
            Assert.True(panel.EquipedDummy.ActiveSelf);
            Assert.False(panel.BuyButton.GameObject.ActiveSelf);
            var sent = Assert.Single(shop.Analytics.Events, e => e.Name == ShopPanel.GetSkinEvent);
            // Compares the whole set of parameters, so an additional one fails the test just as a
            // missing one does.
            Assert.Equal(new Dictionary<string, object> { ["placement"] = "shop", ["currency_type"] = "coins", ["skin_id"] = "bunny" }, sent.Parameters);
        }
        else
        {
            Assert.Equal(ShopPanel.NotEnoughMoneyFallback, ((NotificationPopupPanelData)popup!.BaseData!).Message);
        }
    }

    [Theory]
    [InlineData(ShopPriceType.Free, ShopPanelTemplate.FreeButtonName, "free")]
    [InlineData(ShopPriceType.Rewarded, ShopPanelTemplate.AdsButtonName, "rewarded")]
    public void A_free_item_is_taken_on_a_press_and_a_rewarded_one_after_the_video(ShopPriceType priceType, string buttonName, string currency)
    {
        var shop = new ShopFixture(null, Skins(new ShopItem("chef", priceType)));
        var panel = shop.Open();
        shop.Tap("chef");
        var button = priceType == ShopPriceType.Free ? panel.FreeButton : panel.AdsButton;
        Assert.Equal(buttonName, button.GameObject.Name);
        Assert.True(button.GameObject.ActiveSelf);

        shop.Panels.Tap(button);
        // Checked before any time has run: the free item is owned already, the rewarded one is
        // not. The half second that follows covers the simulated video of 0.1 seconds.
        Assert.Equal(priceType == ShopPriceType.Free, shop.Owns("chef"));
        shop.RunFor(0.5f);

        Assert.True(shop.Wears("chef"));
        var sent = Assert.Single(shop.Analytics.Events, e => e.Name == ShopPanel.GetSkinEvent);
        Assert.Equal(currency, sent.Parameters["currency_type"]);
    }

    [Fact]
    public void An_item_waiting_for_a_later_level_is_locked_and_names_the_level_to_complete()
    {
        var shop = new ShopFixture(null, Skins(new ShopItem("knight", ShopPriceType.Coins, 10d, UnlockLevel: 5)));
        shop.User.Data.CurrentLevelNumber = 3;
        // The balance covers the price of 10, so only the lock can be what hides the buy button.
        shop.User.CoinsCount = 100d;
        var panel = shop.Open();

        shop.Tap("knight");

        Assert.True(panel.LockedDummy.ActiveSelf);
        // The item opens at level 5, which is reached by completing level 4, so the text names one
        // less than UnlockLevel.
        Assert.Equal("Complete level 4", panel.UnlockLevel.Content);
        Assert.False(panel.BuyButton.GameObject.ActiveSelf);
        Assert.True(shop.Cell("knight").LockedBackground.ActiveSelf);
    }

    [Fact]
    public void Seven_items_make_two_pages_of_six_cells_the_second_holding_one_item()
    {
        var items = Enumerable.Range(0, 7).Select(i => new ShopItem("skin_" + i, ShopPriceType.Coins, 10d)).ToArray();
        var shop = new ShopFixture(null, new ShopTab("Skins", false, items));
        shop.Open();

        Assert.Equal(2, shop.Tabs.PagesCount);
        var second = shop.Tabs.Pages[1].Items;
        // A page keeps all six cells even when fewer are needed: the second one shows "skin_6" in
        // its first cell and has the other five disabled and hidden. The tab's own Items count
        // only the seven cells in use.
        Assert.Equal(6, second.Count);
        Assert.Equal("skin_6", second[0].Config!.Id);
        Assert.True(second[0].View.ActiveSelf);
        Assert.All(second.Skip(1), cell => Assert.False(cell.IsEnabled || cell.View.ActiveSelf));
        Assert.Equal(7, shop.Tabs.Items.Count);
    }

    [Fact]
    public void Wearing_a_second_skin_takes_off_the_first_and_tells_the_level()
    {
        var shop = new ShopFixture(null, Skins(new ShopItem("pirate", ShopPriceType.Free)));
        var fired = new List<string>();
        // Subscribed after the fixture has put on the default skin, so the list holds only what
        // the taps below cause.
        shop.Panels.Signals.Subscribe<BodySkinConfig>(skin => fired.Add(skin.Id));
        var panel = shop.Open();
        Assert.True(shop.Wears("classic"));

        shop.Tap("pirate");
        shop.Panels.Tap(panel.FreeButton);

        Assert.True(shop.Wears("pirate"));
        Assert.False(shop.Wears("classic"));
        Assert.Equal(["pirate"], fired);

        // "classic" is no longer worn but still owned, so it is put on again with the equip button
        // instead of being obtained anew.
        shop.Tap("classic");
        shop.Panels.Tap(panel.EquipButton);

        Assert.Equal(["classic"], shop.User.Data.EquippedItems.Select(item => item.Id));
        Assert.Equal(["pirate", "classic"], fired);
    }

    [Fact]
    public void A_bought_item_is_read_back_from_the_preferences_file_after_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("shop-prefs-").FullName;
        try
        {
            var clock = new FixedWallClock(new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc));
            var log = new Logger(new MemoryLogSink());
            var first = new ShopFixture(new PreferencesStore(folder, clock, log), Skins());
            first.User.CoinsCount = 200d;
            first.Open();
            first.Tap("bunny");
            // The test neither calls Save nor lets time run after this tap, so the purchase must
            // be on disk as soon as it is made.
            first.Panels.Tap(first.Panel!.BuyButton);

            // A new store over the same folder has nothing in memory and must read the file.
            var second = new ShopFixture(new PreferencesStore(folder, clock, log), Skins());

            Assert.True(second.Owns("bunny"));
            // The free default is not put back on at the second start, and the balance is 200 less
            // the price of 150.
            Assert.Equal(["bunny"], second.User.Data.EquippedItems.Select(item => item.Id));
            Assert.Equal(50d, second.User.CoinsCount);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_close_button_hides_the_module_and_a_shop_without_tabs_says_so()
    {
        var shop = new ShopFixture(null, Skins());
        var panel = shop.Open();

        shop.Panels.Tap(panel.CloseButton);
        shop.RunFor(0.5f);

        Assert.False(shop.Manager.IsShow(UIPanels.ShopPanel));
        Assert.Contains(shop.Analytics.Events, e => e.Name == ShopPanel.CloseShopEvent);

        // Without tabs the panel must still come up, since Open waits for it; the problem is
        // reported in the log.
        var empty = new ShopFixture(null);
        empty.Open();
        Assert.True(empty.Panels.Log.Contains(LogLevel.Error, ShopPanel.NoTabsError));
    }
}
