/*
 * Checks how part animations decide when a panel counts as shown, and where aligned parts travel.
 * Templates are built in code with parts made by Part, registered through PanelFixture, shown by
 * the manager and then sampled at chosen moments of simulated time. Samples are taken from the
 * live panel's own animators, so a few steps must pass after ShowPanel before they can be read.
 */
using System.Numerics;
using TinyHavoc.Engine.Animation;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.UI;

namespace TinyHavoc.Game.Tests.Framework.UI;

public sealed class PanelAnimationTests
{
    /// <summary>
    /// These keys differ from the ones PanelFixture registers itself, because both sets go into one
    /// catalogue.
    /// </summary>
    private const string Animated = "000000000000000000000000000000a1";
    private const string Held = "000000000000000000000000000000a2";

    [Fact]
    public void A_panel_is_shown_once_its_delayed_parts_have_played_in_and_hidden_once_they_played_out()
    {
        var fixture = new PanelFixture(catalog =>
        {
            PanelFixture.AddPanel<UIPanel>(catalog, Animated, 1, panel =>
            {
                // One part scales in at once and the other starts half a second later, which
                // leaves a moment when the first is finished and the second has not begun.
                panel.AddAnimator(Part(panel, 0f, useScale: true));
                panel.AddAnimator(Part(panel, 0.5f, useScale: false));
            });
            PanelFixture.AddPanel<UIPanel>(catalog, Held, 1, panel => panel.AddAnimator(new UIPanelAnimator(null)));
        });
        var command = fixture.Manager.ShowPanel(Animated);
        fixture.Host.Step(3);
        var panel = Assert.Single(fixture.LivePanels());
        var grower = panel.Animators[0].Animator!;
        var fader = panel.Animators[1].Animator!;

        fixture.Host.RunFor(0.3f);
        Assert.Equal(PanelState.Showing, panel.State);
        // At this point the undelayed part is at full scale and the delayed one still at alpha 0;
        // one finished part is not enough to take the panel out of Showing.
        Assert.Equal(1f, grower.Transform.LocalScale.X, 3);
        Assert.Equal(0f, fader.GetComponent<CanvasGroup>()!.Alpha, 3);

        Assert.True(fixture.Host.RunUntil(() => command.IsCompleted, 2f));
        Assert.Equal(PanelState.Show, panel.State);
        Assert.True(fixture.Manager.IsShow(Animated));
        Assert.Equal(1f, fader.GetComponent<CanvasGroup>()!.Alpha, 3);

        fixture.Manager.HidePanel(Animated, null, hideInstance: true);
        // With hideInstance set, the panel is gone within four steps, with no time given for a
        // clip to play. Its animator has still been put in the hide state.
        fixture.Host.Step(4);
        Assert.Empty(fixture.LivePanels());
        Assert.Equal(UIPanelAnimator.HideState, grower.GetCurrentStateName(0));

        // A part without an engine animator never reaches a state, so it holds its panel in Showing.
        fixture.Manager.ShowPanel(Held);
        fixture.Host.RunFor(1f);
        Assert.Equal(PanelState.Showing, Assert.Single(fixture.LivePanels()).State);
        Assert.False(fixture.Manager.IsShow(Held));
    }

    [Theory]
    [InlineData(MoveHorizontalAlign.Left, MoveVerticalAlign.Center, -1f, 0f)]
    [InlineData(MoveHorizontalAlign.Right, MoveVerticalAlign.Center, 1f, 0f)]
    [InlineData(MoveHorizontalAlign.Center, MoveVerticalAlign.Top, 0f, 1f)]
    [InlineData(MoveHorizontalAlign.Center, MoveVerticalAlign.Bottom, 0f, -1f)]
    public void An_aligned_part_slides_in_from_its_edge_to_where_it_stands_and_out_the_same_way(MoveHorizontalAlign horizontal, MoveVerticalAlign vertical, float dx, float dy)
    {
        // A resting place away from the origin, so that a slide ending at zero instead of at the
        // part's own position would fail.
        var rest = new Vector2(30f, -40f);
        var fixture = new PanelFixture(catalog => PanelFixture.AddPanel<UIPanel>(catalog, Animated, 1, panel =>
        {
            var config = new UIPanelAnimatorConfig { HorizontalAlign = horizontal, VerticalAlign = vertical };
            // The same config serves for show and hide, so the part should leave towards the edge
            // it came from.
            var part = Part(panel, 0f, useScale: false, config, config);
            part.Animator!.GetComponent<RectTransform>()!.AnchoredPosition = rest;
            panel.AddAnimator(part);
        }));
        fixture.Manager.ShowPanel(Animated);
        fixture.Host.Step(3);
        var part = Assert.Single(fixture.LivePanels()).Animators[0].Animator!.GetComponent<RectTransform>()!;

        var offset = part.AnchoredPosition - rest;
        // The dot product with the edge direction measures how far the part is out on that side.
        // For Left, dx is -1, so an offset of (-100, 0) gives 100, while a start on the right
        // would give -100.
        Assert.True((offset.X * dx) + (offset.Y * dy) > 50f, $"starts {offset} away");
        // One of dx and dy is zero, so this sum picks out the other axis: for Left it is minus
        // offset.Y, which must be 0 because the slide is straight.
        Assert.Equal(0f, (offset.X * dy) + (offset.Y * dx), 3);

        fixture.Host.RunFor(0.5f);
        Assert.Equal(rest, part.AnchoredPosition);

        fixture.Manager.HidePanel(Animated);
        // Half a clip catches the part on its way out while the panel is still live, hence the
        // smaller threshold of 10.
        fixture.Host.RunFor(UIPanelAnimatorController.ClipSeconds * 0.5f);
        offset = part.AnchoredPosition - rest;
        Assert.True((offset.X * dx) + (offset.Y * dy) > 10f, $"leaves towards its edge, now {offset}");
    }

    /// <summary>
    /// Builds a part under the panel with its own canvas group and animator. A config that is
    /// passed in replaces the default entirely, so delay and useScale then have no effect on that
    /// direction; the default hide config takes useScale but not the delay.
    /// </summary>
    private static UIPanelAnimator Part(UIPanel panel, float delay, bool useScale, UIPanelAnimatorConfig? show = null, UIPanelAnimatorConfig? hide = null)
    {
        var part = panel.World.CreateObject("Part", panel.Transform);
        part.AddComponent<RectTransform>();
        part.AddComponent<CanvasGroup>();
        var animator = part.AddComponent<Animator>();
        animator.RuntimeAnimatorController = UIPanelAnimatorController.Create();
        return new UIPanelAnimator(
            animator,
            show ?? new UIPanelAnimatorConfig { Delay = delay, UseScale = useScale },
            hide ?? new UIPanelAnimatorConfig { UseScale = useScale });
    }
}
