/*
 * Exercises the panel manager's requests: show, hide, load, unload and change, along with its
 * layers, events, signals and start panels. Requests return or queue commands that finish over
 * later frames, so the tests issue them, step the host and only then look at the live panels and
 * the manager's collections. Requests made without a step between them meet while the first is
 * still in progress, and several tests depend on that.
 */
using TinyHavoc.Engine.Logging;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Framework.UI;

namespace TinyHavoc.Game.Tests.Framework.UI;

public sealed class UIManagerTests
{
    /// <summary>
    /// Carries no values; the tests compare instances by reference to see which request's data a
    /// panel ended up with.
    /// </summary>
    private sealed class Note : UIPanelData
    {
    }

    [Fact]
    public void Two_shows_of_one_key_in_a_frame_make_one_panel_and_a_show_of_a_shown_panel_updates_it()
    {
        var fixture = new PanelFixture();
        var calls = new List<string>();
        var first = new Note();
        var command = fixture.Manager.ShowPanel(PanelFixture.First, first, null, () => calls.Add("first"));
        // The first show is still in progress, so this call gets the same command back. Its own
        // data and callback are dropped: the panel later holds first, and "second" is never added
        // to calls.
        var again = fixture.Manager.ShowPanel(PanelFixture.First, new Note(), null, () => calls.Add("second"));
        var results = new CompletionRecorder(command);

        Assert.Same(command, again);
        Assert.False(fixture.Manager.IsShow(PanelFixture.First));
        fixture.Host.Step(5);

        Assert.Equal([true], results.Results);
        Assert.Equal(["first"], calls);
        Assert.True(fixture.Manager.IsShow(PanelFixture.First));
        var panel = Assert.Single(fixture.LivePanels());
        Assert.Same(first, panel.BaseData);
        Assert.Equal(PanelFixture.First, panel.PanelId);

        var update = new Note();
        var updating = fixture.Manager.ShowPanel(PanelFixture.First, update, null, () => calls.Add("third"));
        // For a panel that is already shown the manager answers with an update command, which
        // swaps BaseData on the live panel. The callback given with it does not run, so calls
        // stays at one entry.
        Assert.IsType<UpdatePanelCommand>(updating);
        fixture.Host.Step(2);

        Assert.Same(update, panel.BaseData);
        Assert.Equal(["first"], calls);
        Assert.Single(fixture.LivePanels());
        Assert.Empty(fixture.Manager.CommandsInProgress);
    }

    [Fact]
    public void A_hide_during_the_load_cancels_the_show_and_leaves_no_panel()
    {
        var fixture = new PanelFixture();
        var shown = false;
        var command = fixture.Manager.ShowPanel(PanelFixture.First, null, null, () => shown = true);
        var results = new CompletionRecorder(command);
        // A single step leaves the show unfinished, so the hide below meets it during the load.
        fixture.Host.Step();

        fixture.Manager.HidePanel(PanelFixture.First);
        fixture.Host.Step(5);

        // A cancelled show still completes, with false, so whoever waits on the command is not
        // left hanging; only the shown callback is skipped.
        Assert.Equal([false], results.Results);
        Assert.False(shown);
        Assert.Empty(fixture.LivePanels());
        Assert.Null(fixture.Manager.TryGetPanel(PanelFixture.First));
        // The cancelled show must not leave an empty layer behind either.
        Assert.Empty(fixture.Manager.Layers);
    }

    [Fact]
    public void Panels_of_one_order_share_a_layer_that_goes_with_the_last_of_them()
    {
        var fixture = new PanelFixture();
        var hidden = new List<string>();
        fixture.Manager.EventPanelHide += hidden.Add;
        fixture.Manager.ShowPanel(PanelFixture.First);
        fixture.Manager.ShowPanel(PanelFixture.Second);
        fixture.Manager.ShowPanel(PanelFixture.Top);
        fixture.Host.Step(5);

        // Three panels make two layers, since layers are keyed by order. The keys are sorted
        // because the order in which they are listed is not part of what is tested.
        Assert.Equal([1, 5], fixture.Manager.Layers.Keys.Order());
        var layer = fixture.Manager.Layers[1];
        Assert.Equal(2, layer.Panels.Count);
        Assert.Equal(1, layer.LayerOrder);
        Assert.Equal("PanelLayer_1", layer.GameObject.Name);
        // A panel draws on its layer's canvas and has none of its own.
        Assert.Same(layer.Canvas, fixture.Manager.TryGetPanel(PanelFixture.First)!.Canvas);

        fixture.Manager.HidePanel(PanelFixture.First);
        fixture.Host.Step(5);
        // Second still stands on this layer, so it must be the very same object and not a rebuilt
        // one.
        Assert.Same(layer, fixture.Manager.Layers[1]);
        Assert.False(layer.IsMarkedForDestroy);

        fixture.Manager.HidePanel(PanelFixture.Second);
        fixture.Host.Step(5);
        // With its last panel gone the layer leaves the dictionary and its object is destroyed;
        // order 5 is not touched.
        Assert.False(fixture.Manager.Layers.ContainsKey(1));
        Assert.True(layer.IsDestroyed);
        Assert.Equal([PanelFixture.First, PanelFixture.Second], hidden);
        Assert.Equal([PanelFixture.Top], fixture.Manager.ShownPanelIds);
    }

    [Fact]
    public void Failures_fail_the_command_or_do_nothing_and_unloading_an_unknown_key_is_an_error()
    {
        var fixture = new PanelFixture();
        var broken = new CompletionRecorder(fixture.Manager.ShowPanel(PanelFixture.Broken));
        // Nullable so that a callback that never came, which leaves null, fails the check below
        // just as true would.
        bool? loaded = null;
        fixture.Manager.LoadPanel(PanelFixture.Broken, result => loaded = result);
        // Second was never shown, and hiding it is a request without effect, not an error.
        fixture.Manager.HidePanel(PanelFixture.Second);
        fixture.Host.Step(5);

        Assert.Equal([false], broken.Results);
        Assert.False(loaded);
        Assert.Empty(fixture.LivePanels());
        Assert.Empty(fixture.Manager.CommandsInProgress);
        // Unloading is stricter than hiding: a key that was never loaded throws.
        Assert.Throws<KeyNotFoundException>(() => fixture.Manager.UnloadPanel(PanelFixture.Second));
    }

    [Fact]
    public void Load_builds_nothing_and_unload_takes_a_shown_panel_down()
    {
        var fixture = new PanelFixture();
        bool? loaded = null;
        fixture.Manager.LoadPanel(PanelFixture.First, result => loaded = result);
        // Loading alone reports success but creates no panel; an instance appears only with a
        // show.
        fixture.Host.Step(3);
        Assert.True(loaded);
        Assert.Empty(fixture.LivePanels());

        fixture.Manager.ShowPanel(PanelFixture.First);
        fixture.Host.Step(5);
        // No hide comes first: unloading the key removes the live panel, its entry among the shown
        // ids and its layer.
        fixture.Manager.UnloadPanel(PanelFixture.First);
        fixture.Host.Step(3);

        Assert.Empty(fixture.LivePanels());
        Assert.Empty(fixture.Manager.ShownPanelIds);
        Assert.Empty(fixture.Manager.Layers);
    }

    [Fact]
    public void Panel_names_come_from_the_key_classes()
    {
        var fixture = new PanelFixture();
        // The name returned is that of the constant holding the key, so renaming the constant
        // changes the result.
        Assert.Equal(nameof(UIPanels.LoadingPanel), fixture.Manager.GetPanelNameById(UIPanels.LoadingPanel));
        Assert.Null(fixture.Manager.GetPanelNameById("nothing"));
        // An unknown id gives null and an information entry in the log, not an exception.
        Assert.True(fixture.Log.Contains(LogLevel.Information, "Not found PanelName by PanelId nothing"));
    }

    [Fact]
    public void A_change_replaces_a_shown_panel_and_registers_the_new_one()
    {
        var fixture = new PanelFixture();
        var changed = new List<string>();
        fixture.Manager.EventPanelChange += changed.Add;
        // First is not shown yet, so this change is ignored. It is not kept for later either: the
        // show on the next line raises no change event.
        fixture.Manager.ChangePanel(PanelFixture.First, PanelFixture.Second, null);
        fixture.Manager.ShowPanel(PanelFixture.First);
        fixture.Host.Step(5);
        Assert.Empty(changed);

        var called = false;
        fixture.Manager.ChangePanel(PanelFixture.First, PanelFixture.Second, null, null, () => called = true, false);
        fixture.Host.Step(8);

        Assert.True(called);
        // The event carries the id of the panel that was replaced, while the shown ids hold only
        // the new one.
        Assert.Equal([PanelFixture.First], changed);
        Assert.Equal([PanelFixture.Second], fixture.Manager.ShownPanelIds);
        Assert.Equal(PanelFixture.Second, Assert.Single(fixture.LivePanels()).PanelId);

        // Hiding by the new key works only if the change registered the panel under it.
        fixture.Manager.HidePanel(PanelFixture.Second);
        fixture.Host.Step(5);
        Assert.Empty(fixture.LivePanels());
    }

    [Fact]
    public void Start_panels_show_on_their_own_and_go_with_the_manager_signalling_each_request()
    {
        var fixture = new PanelFixture(null, null, PanelFixture.First, PanelFixture.Top);
        var started = new List<string>();
        // The constructor only names the start panels and their shows are requested on later
        // steps, so subscribing before the first step catches both signals.
        using var shows = fixture.Signals.Subscribe<StartShowPanelSignal>(signal => started.Add("show " + signal.PanelId));
        using var hides = fixture.Signals.Subscribe<StartHidePanelSignal>(signal => started.Add("hide " + signal.Command.PanelId));
        fixture.Host.Step(5);
        Assert.Equal([PanelFixture.First, PanelFixture.Top], fixture.Manager.ShownPanelIds.Order());

        fixture.Manager.HidePanel(PanelFixture.First);
        // The first hide is still pending, so the repeat raises no second signal.
        fixture.Manager.HidePanel(PanelFixture.First);
        Assert.Equal(["show " + PanelFixture.First, "show " + PanelFixture.Top, "hide " + PanelFixture.First], started);
        fixture.Host.Step(5);

        var top = fixture.Manager.TryGetPanel(PanelFixture.Top)!;
        // Top is still shown here; destroying the manager's object must take the panel with it and
        // clear its data.
        fixture.Manager.GameObject.Destroy();
        fixture.Host.Step();
        Assert.True(top.IsDestroyed);
        Assert.Null(top.BaseData);
        Assert.Empty(fixture.LivePanels());
    }
}
