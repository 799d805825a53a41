/*
 * Checks how the coins panel follows the user's balance: a change shows at once unless a
 * CoinsAwaiter is pending, and then a rise is paid in by flying coins before the awaiter's
 * callback runs. xUnit builds the class anew for each test, so a test starts with a fresh user
 * holding 10 coins and its own PanelFixture. The usual order is Show, then an awaiter fired with a
 * source made by Tag, then the change to CoinsCount, because the awaiter has to be pending when
 * the balance moves. The fixture's Host then runs the animation forward.
 */
using System.Numerics;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.UI;
using TinyHavoc.Game.Progress.Coins;
using TinyHavoc.Game.Progress.Model;
using TinyHavoc.Game.Tests.Framework.UI;

namespace TinyHavoc.Game.Tests.Progress;

public class CoinsPanelTests
{
    private readonly User m_user = new();
    private readonly PanelFixture m_fixture;

    public CoinsPanelTests()
    {
        m_user.CoinsCount = 10;
        m_fixture = new PanelFixture(CoinsPanelTemplate.Register, container =>
        {
            container.BindInstance(m_user);
            container.DeclareSignal<CoinsAwaiter>();
        });
    }

    [Fact]
    public void The_counter_shows_the_balance_at_the_data_position_and_a_rise_without_an_awaiter_at_once_with_a_pulse()
    {
        var panel = Show(new CoinsPanelData(new Vector2(0f, -120f)));

        // Kept before the balance moves, because the same text object reads 12.50 after the next
        // line.
        var shown = panel.CoinsValue.Content;
        m_user.CoinsCount = 12.5;

        Assert.Equal("10.00", shown);
        Assert.Equal(new Vector2(0f, -120f), panel.ContentRectTransform.AnchoredPosition);
        Assert.Equal(("12.50", 12.5), (panel.CoinsValue.Content, panel.ShowedCoins));
        Assert.True(panel.IncreaseFx!.IsPlaying);
        Assert.Equal(0, panel.CoinPool.CreatedCount);
    }

    [Fact]
    public void Without_data_the_content_stays_where_the_template_put_it()
    {
        var panel = Show(null);

        Assert.Equal(CoinsPanelTemplate.ContentPosition, panel.ContentRectTransform.AnchoredPosition);
        Assert.Equal(CoinsPanelTemplate.ContentPosition, panel.Data!.AnchorPosition);
    }

    [Fact]
    public void A_rise_under_an_awaiter_flies_in_as_coins_that_land_on_the_icon_and_pay_in_steps_then_runs_the_callback()
    {
        var panel = Show(null);
        var tag = Tag(panel);
        var done = 0;
        // The awaited 25 is exactly the coming rise, from 10 to 35.
        m_fixture.Signals.Fire(new CoinsAwaiter(25, tag, () => done++));

        m_user.CoinsCount = 35;
        // Read before any frame runs: with an awaiter pending, the setter alone must leave the
        // display at 10.
        var shownAtStart = panel.ShowedCoins;
        var partWay = new List<double>();
        // The condition doubles as a sampler: each check stores the figure on display, so partWay
        // holds its course until the callback has run.
        Assert.True(m_fixture.Host.RunUntil(() =>
        {
            partWay.Add(panel.ShowedCoins);
            return done > 0;
        }, 5f));

        Assert.Equal(10d, shownAtStart);
        // One sample strictly between 10 and 35 proves that the sum came in steps and not in one
        // jump.
        Assert.Contains(partWay, value => value > 10d && value < 35d);
        Assert.Equal(35d, panel.ShowedCoins, 9);
        Assert.Equal("35.00", panel.CoinsValue.Content);
        Assert.Equal(1, done);
        Assert.Equal((10, 0), (panel.CoinPool.CreatedCount, panel.CoinPool.RentedCount));
        var target = panel.TargetTag.CanvasRect.Center;
        // Passing true includes inactive objects, so coins already handed back to the pool are
        // still measured where they ended, within 0.5 units of the icon.
        Assert.All(
            panel.CoinPool.Parent.GameObject.GetComponentsInChildren<Image>(true),
            coin => Assert.True(Vector2.Distance(target, RectTransform.Of(coin.GameObject).CanvasRect.Center) < 0.5f));
    }

    [Fact]
    public void Hiding_during_a_payout_stops_it_part_way_without_the_callback()
    {
        var panel = Show(null);
        var done = false;
        m_fixture.Signals.Fire(new CoinsAwaiter(25, Tag(panel), () => done = true));
        m_user.CoinsCount = 35;
        // Stops at the first figure above 10, so that the hide below falls in the middle of the
        // payout.
        Assert.True(m_fixture.Host.RunUntil(() => panel.ShowedCoins > 10d, 5f));

        m_fixture.Manager.HidePanel(UIPanels.CoinsPanel);
        // Three more seconds give a payout that had not stopped the time to reach 35 and run its
        // callback.
        m_fixture.Host.RunFor(3f);

        Assert.InRange(panel.ShowedCoins, 10.1, 34.9);
        Assert.False(done);
        Assert.Equal(0, panel.CoinPool.RentedCount);
    }

    [Fact]
    public void A_second_awaiter_while_one_is_pending_warns_and_runs_the_older_callback_at_once()
    {
        var panel = Show(null);
        var calls = new List<string>();
        m_fixture.Signals.Fire(new CoinsAwaiter(5, Tag(panel), () => calls.Add("first")));

        // The balance has not moved, so the first awaiter is still waiting; its callback has to
        // run inside this call, as no frame passes before the check.
        m_fixture.Signals.Fire(new CoinsAwaiter(5, Tag(panel), () => calls.Add("second")));

        Assert.Equal(["first"], calls);
        Assert.Equal(1, m_fixture.Log.Count(LogLevel.Warning, CoinsPanel.AWAITER_NOT_CLEARED_WARNING));
        m_user.CoinsCount = 15;
        Assert.True(m_fixture.Host.RunUntil(() => calls.Count == 2, 5f));
        Assert.Equal(["first", "second"], calls);
    }

    [Fact]
    public void A_fall_while_an_awaiter_is_pending_shows_at_once_and_runs_its_callback_with_no_coins_flying()
    {
        var panel = Show(null);
        var done = 0;
        m_fixture.Signals.Fire(new CoinsAwaiter(5, Tag(panel), () => done++));

        // The fall from 10 to 4 uses up the awaiter. The rise from 4 to 9 equals the awaited 5 but
        // finds none pending, so it too shows at once and done stays at 1.
        m_user.CoinsCount = 4;
        m_user.CoinsCount = 9;

        Assert.Equal(1, done);
        Assert.Equal(9d, panel.ShowedCoins);
        Assert.Equal(0, panel.CoinPool.CreatedCount);
    }

    /// <summary>
    /// ShowPanel alone is not enough: the host runs until the manager reports the panel as shown,
    /// and the test fails here if that takes more than 3 seconds. Null data leaves the content at
    /// the template's position.
    /// </summary>
    private CoinsPanel Show(CoinsPanelData? data)
    {
        m_fixture.Manager.ShowPanel(UIPanels.CoinsPanel, data);
        Assert.True(m_fixture.Host.RunUntil(() => m_fixture.Manager.IsShow(UIPanels.CoinsPanel), 3f));
        return m_fixture.Manager.TryGetPanel<CoinsPanel>()!;
    }

    /// <summary>Where a payout comes from: a spot low on the screen, as a result screen's reward would be.</summary>
    private static RectTransform Tag(CoinsPanel panel)
    {
        var tag = RectTransform.Create(panel.World, "RewardSpot", RectTransform.Of(panel.GameObject));
        tag.AnchoredPosition = new Vector2(0f, -300f);
        tag.SizeDelta = new Vector2(80f, 80f);
        return tag;
    }
}
