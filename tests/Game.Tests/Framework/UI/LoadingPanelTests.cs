/*
 * Drives the loading overlay through the panel manager on a headless host and watches it from the
 * outside, through the show and hide events of UILoadingAwaiter and the moment at which callbacks
 * given to its Wait run. A test builds its own PanelFixture, shows the panel, advances simulated
 * time and then hides it. The cases differ in when the hide comes: before the spinner is up, after
 * its minimum time, or while that time is still running.
 */
using TinyHavoc.Game.Framework.UI;
using TinyHavoc.Game.Framework.UI.Loading;

namespace TinyHavoc.Game.Tests.Framework.UI;

public sealed class LoadingPanelTests
{
    [Fact]
    public void An_overlay_hidden_before_its_delay_never_shows_its_spinner_and_keeps_nobody_waiting()
    {
        var fixture = new PanelFixture();
        var awaiter = fixture.Container.Resolve<UILoadingAwaiter>();
        var events = new List<string>();
        awaiter.LoadingVisualShow += () => events.Add("show");
        awaiter.LoadingVisualHide += () => events.Add("hide");
        var waited = 0;
        // With no overlay up, Wait runs its callback before it returns, so the count is already 1
        // on the next line.
        awaiter.Wait(() => waited++);
        Assert.Equal(1, waited);

        fixture.Manager.ShowPanel(UIPanels.LoadingPanel);
        // 0.4 seconds ends inside the spinner's delay: the panel object exists, but its spinner is
        // inactive and its title has alpha 0, so a second Wait also runs at once.
        fixture.Host.RunFor(0.4f);
        var panel = fixture.Manager.TryGetPanel<LoadingPanel>()!;
        Assert.False(panel.LoadingTransform.GameObject.ActiveSelf);
        Assert.Equal(0f, panel.TitleText.Color.A);
        awaiter.Wait(() => waited++);
        Assert.Equal(2, waited);

        fixture.Manager.HidePanel(UIPanels.LoadingPanel);
        // Time runs on well past the hide so that a spinner coming up late would still land in
        // events.
        fixture.Host.RunFor(1f);
        Assert.False(panel.ShowLoading);
        Assert.Empty(events);
        Assert.Empty(fixture.LivePanels());
    }

    [Fact]
    public void A_spinner_that_came_up_holds_the_waiters_for_its_minimum_time_then_releases_them_in_order()
    {
        var fixture = new PanelFixture();
        var awaiter = fixture.Container.Resolve<UILoadingAwaiter>();
        var events = new List<string>();
        awaiter.LoadingVisualShow += () => events.Add("show");
        awaiter.LoadingVisualHide += () => events.Add("hide");
        fixture.Manager.ShowPanel(UIPanels.LoadingPanel);
        var panel = default(LoadingPanel);
        // The panel does not exist until its template has loaded, so the condition looks it up
        // again on each check and keeps the latest result in panel for the lines below.
        Assert.True(fixture.Host.RunUntil(() => (panel = fixture.Manager.TryGetPanel<LoadingPanel>())?.ShowLoading == true, 2f));
        Assert.False(panel!.CanHide.CurrentValue);
        Assert.True(panel.LoadingTransform.GameObject.ActiveSelf);

        awaiter.Wait(() => events.Add("first"));
        awaiter.Wait(() => events.Add("second"));
        fixture.Host.RunFor(0.3f);
        // Waiters are still held 0.3 seconds after the spinner came up and released by 0.6, in the
        // order they called Wait.
        Assert.Equal(["show"], events);
        Assert.NotEqual(0f, panel.LoadingTransform.LocalRotation.Z);

        fixture.Host.RunFor(0.3f);
        Assert.Equal(["show", "first", "second"], events);
        Assert.True(panel.CanHide.CurrentValue);
        Assert.Equal(1f, panel.BgImage.Color.A, 3);
        Assert.Equal(1f, panel.TitleText.Color.A, 3);
        Assert.Equal("Tiny Havoc", panel.TitleText.Content);

        fixture.Manager.HidePanel(UIPanels.LoadingPanel);
        fixture.Host.RunFor(0.5f);
        Assert.Equal(["show", "first", "second", "hide"], events);
        Assert.Empty(fixture.LivePanels());
    }

    [Fact]
    public void Waiters_of_an_overlay_that_goes_away_before_it_may_hide_are_released_with_it()
    {
        var fixture = new PanelFixture();
        var awaiter = fixture.Container.Resolve<UILoadingAwaiter>();
        fixture.Manager.ShowPanel(UIPanels.LoadingPanel);
        Assert.True(fixture.Host.RunUntil(() => fixture.Manager.TryGetPanel<LoadingPanel>()?.ShowLoading == true, 2f));
        var waited = false;
        awaiter.Wait(() => waited = true);

        fixture.Manager.HidePanel(UIPanels.LoadingPanel);
        // A few steps instead of a stretch of time: the callback has to be run by the overlay
        // going away, not by its minimum time ending.
        fixture.Host.Step(3);
        Assert.True(waited);
    }
}
