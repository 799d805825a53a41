/*
 * Checks that a panel's state follows its animated parts: it counts as shown only when the last
 * part has played in, and goes away after they play out. One template has two parts with different
 * delays, the other a part with no engine animator, and both are registered through the fixture's
 * catalogue hook. The test steps the host and compares panel state, scale and alpha at chosen
 * moments.
 */
using TinyHavoc.Engine.Animation;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.UI;

namespace TinyHavoc.Game.Tests.Framework.UI;

public sealed class PanelAnimationTests
{
    /// <summary>
    /// Both keys have 32 hex digits, the form that PanelAssetReference accepts as a panel id.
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
                panel.AddAnimator(Part(panel, 0f, useScale: true));
                panel.AddAnimator(Part(panel, 0.5f, useScale: false));
            });
            PanelFixture.AddPanel<UIPanel>(catalog, Held, 1, panel => panel.AddAnimator(new UIPanelAnimator(null)));
        });
        var command = fixture.Manager.ShowPanel(Animated);
        fixture.Host.Step(3);
        // The references are taken while the panel is still playing in, and kept because the
        // animator is read again after the panel is gone.
        var panel = Assert.Single(fixture.LivePanels());
        var grower = panel.Animators[0].Animator!;
        var fader = panel.Animators[1].Animator!;

        // At about 0.3 seconds the undelayed part has reached full scale while the other, delayed
        // by 0.5, is still at alpha 0. One unfinished part is enough to keep the panel in Showing.
        fixture.Host.RunFor(0.3f);
        Assert.Equal(PanelState.Showing, panel.State);
        Assert.Equal(1f, grower.Transform.LocalScale.X, 3);
        Assert.Equal(0f, fader.GetComponent<CanvasGroup>()!.Alpha, 3);

        Assert.True(fixture.Host.RunUntil(() => command.IsCompleted, 2f));
        Assert.Equal(PanelState.Show, panel.State);
        Assert.True(fixture.Manager.IsShow(Animated));
        Assert.Equal(1f, fader.GetComponent<CanvasGroup>()!.Alpha, 3);

        fixture.Manager.HidePanel(Animated, null, hideInstance: true);
        fixture.Host.Step(4);
        Assert.Empty(fixture.LivePanels());
        Assert.Equal(UIPanelAnimator.HideState, grower.GetCurrentStateName(0));

        // A part without an engine animator never reaches a state, so it holds its panel in Showing.
        fixture.Manager.ShowPanel(Held);
        fixture.Host.RunFor(1f);
        Assert.Equal(PanelState.Showing, Assert.Single(fixture.LivePanels()).State);
        Assert.False(fixture.Manager.IsShow(Held));
    }

    /// <summary>
    /// Makes a child object with its own animator, and a CanvasGroup whose alpha the test reads.
    /// Only the first config carries the delay; the second has none, so the four frames given to
    /// the hide need not cover it.
    /// </summary>
    private static UIPanelAnimator Part(UIPanel panel, float delay, bool useScale)
    {
        var part = panel.World.CreateObject("Part", panel.Transform);
        part.AddComponent<RectTransform>();
        part.AddComponent<CanvasGroup>();
        var animator = part.AddComponent<Animator>();
        animator.RuntimeAnimatorController = UIPanelAnimatorController.Create();
        return new UIPanelAnimator(
            animator,
            new UIPanelAnimatorConfig { Delay = delay, UseScale = useScale },
            new UIPanelAnimatorConfig { UseScale = useScale });
    }
}
