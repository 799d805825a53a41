/*
 * Drives the shop by simulated input: dragging between pages, and entering and leaving through the
 * shop button. Both tests send presses to the fixture's host, let time run so that movements and
 * panel changes finish, and then read the state that is left.
 */
using System.Numerics;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.UI;
using TinyHavoc.Game.Progress.Shop;
using GamePanels = TinyHavoc.Game.Gameflow.UIPanels;

namespace TinyHavoc.Game.Tests.Progress.Shop;

public sealed class ShopNavigationTests
{
    [Theory]
    [InlineData(0.15f, 0, 1)]
    [InlineData(0.05f, 0, 0)]
    [InlineData(0.15f, 3, 1)]
    [InlineData(0.05f, 3, 0)]
    public void A_drag_past_a_tenth_of_a_page_turns_the_page_and_a_shorter_one_snaps_back_with_the_mouse_or_a_finger(float pageShare, int pointer, int page)
    {
        // Seven items are one more than a page of six cells holds, which gives the drag a second
        // page to reach.
        var items = Enumerable.Range(0, 7).Select(i => new ShopItem("skin_" + i, ShopPriceType.Coins, 10d)).ToArray();
        var shop = new ShopFixture(null, new ShopTab("Skins", false, items));
        shop.Open();
        var tabs = shop.Tabs;
        var input = shop.Panels.Host.Input;
        var start = RectTransform.Of(tabs.Scroll.GameObject).GetScreenPosition();
        // The distance is a share of the page's width, so 0.15 lies past the turning point of a
        // tenth and 0.05 short of it.
        var distance = pageShare * ShopCellTemplate.PageSize.X;

        input.Press(pointer, start);
        shop.Panels.Host.Step();
        // Ten equal moves with a frame after each make this a drag and not a jump; the last, at i
        // = 10, reaches the full distance. The pointer goes left, which pulls the next page in.
        for (var i = 1; i <= 10; i++)
        {
            input.Move(pointer, start - new Vector2(distance * i / 10f, 0f));
            shop.Panels.Host.Step();
        }

        input.Release(pointer);
        shop.RunFor(0.6f);

        Assert.Equal(page, tabs.CurrentPage);
        // With two pages the normalised position runs from 0 on the first to 1 on the second, so
        // it equals the page number. It also shows that the scroll has settled, not stopped part
        // of the way.
        Assert.Equal(page, tabs.Scroll.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void The_shop_button_hides_the_game_panels_while_the_shop_is_open_and_shows_them_again()
    {
        // Set by the callback that builds the menu panel, so it is filled only once that panel has
        // been created, and the lines after ShowPanel may rely on it.
        ShopButton? button = null;
        var shop = new ShopFixture(null, catalog => Framework.UI.PanelFixture.AddPanel<UIPanel>(catalog, GamePanels.MenuPanel, 1,
            panel => button = ShopButtonTemplate.Build(RectTransform.Of(panel.GameObject), Vector2.Zero)),
            new ShopTab("Skins", false, new ShopItem("classic", ShopPriceType.Free, IsDefault: true)));
        shop.Manager.ShowPanel(GamePanels.MenuPanel);
        shop.Manager.ShowPanel(GamePanels.CoinsPanel);
        shop.RunFor(0.5f);

        shop.Panels.Tap(button!.Button);
        shop.RunFor(0.5f);

        // The button remembers the ids of the panels it hid, in the order they were shown, and
        // needs them to bring the same panels back. Once that is done the list must be empty.
        Assert.Equal([GamePanels.MenuPanel, GamePanels.CoinsPanel], button.ShownPanelsIds);
        Assert.True(shop.Manager.IsShow(UIPanels.ShopPanel));
        Assert.False(shop.Manager.IsShow(GamePanels.MenuPanel));
        Assert.Equal("ShopButton", button.GameObject.Name);

        shop.Panels.Tap(shop.Panel!.CloseButton);
        shop.RunFor(0.5f);

        Assert.False(shop.Manager.IsShow(UIPanels.ShopPanel));
        Assert.True(shop.Manager.IsShow(GamePanels.MenuPanel));
        Assert.True(shop.Manager.IsShow(GamePanels.CoinsPanel));
        Assert.Empty(button.ShownPanelsIds);
    }
}
