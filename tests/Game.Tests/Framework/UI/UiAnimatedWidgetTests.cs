/*
 * Runs an animated widget on its own in a bare host, without a panel manager. The widget gets
 * typed data on showing, plays its animator in, and drops the data again when hidden. Its shown
 * flag is recorded through a subscription, so the list holds each change in order.
 */
using R3;
using TinyHavoc.Engine.Animation;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Framework.UI;

namespace TinyHavoc.Game.Tests.Framework.UI;

public sealed class UiAnimatedWidgetTests
{
    private sealed class Stars : UIPanelData
    {
    }

    [Fact]
    public void A_widget_keeps_its_typed_data_while_shown_and_plays_in_and_out()
    {
        var host = new HeadlessHost();
        var part = host.World.CreateObject("Widget");
        part.AddComponent<RectTransform>();
        var animator = part.AddComponent<Animator>();
        animator.RuntimeAnimatorController = UIPanelAnimatorController.Create();
        var widget = part.AddComponent<UiAnimatedWidget<Stars>>();
        widget.UiPanelAnimator = new UIPanelAnimator(animator, new UIPanelAnimatorConfig { UseScale = true });
        var showed = new List<bool>();
        // Subscribing delivers the current value at once, which is the leading false in the
        // expected list.
        using var subscription = widget.IsShowed.Subscribe(showed.Add);
        var data = new Stars();

        widget.ShowWidget(data, immediate: false);
        host.RunFor(0.5f);
        Assert.Same(data, widget.Data);
        Assert.Same(data, widget.BaseData);
        Assert.Equal(typeof(Stars), widget.RequiredPanelDataType);
        Assert.Equal(UIPanelAnimator.ShowState, animator.GetCurrentStateName(0));

        // An immediate hide needs no play-out time, so two frames are enough to reach the hide
        // state.
        widget.HideWidget(immediate: true);
        host.Step(2);
        Assert.Null(widget.Data);
        Assert.Null(widget.BaseData);
        Assert.Equal(UIPanelAnimator.HideState, animator.GetCurrentStateName(0));
        Assert.Equal([false, true, false], showed);
        // The data must be a Stars. A plain UIPanelData is its base type, so the cast to the typed
        // data throws.
        Assert.Throws<InvalidCastException>(() => widget.ShowWidget(new UIPanelData(), immediate: true));
    }
}
