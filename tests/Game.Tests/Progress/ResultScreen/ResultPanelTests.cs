/*
 * Tests how the result panel runs its widget queues: a queue shows its widgets one at a time,
 * passes over those without data in the SessionArgs, and moves on when the current one hides.
 * Fixture registers a panel with five widgets in three queues and stores the widgets in the
 * fields, which the tests read after showing the panel. GetOrCreateWidgetArgs is what gives a
 * widget its data, so it has to be called before ShowPanel. The stars test also samples scales at
 * set times to follow the animation.
 */
using System.Numerics;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Framework.UI;
using TinyHavoc.Game.Progress.ResultScreen;
using TinyHavoc.Game.Tests.Framework.UI;

namespace TinyHavoc.Game.Tests.Progress.ResultScreen;

public sealed class ResultPanelTests
{
    /// <summary>
    /// These fields are filled by the callback in Fixture and stay null until it has run.
    /// </summary>
    private ResultTitleWidget m_title = null!;
    private ResultLevelWidget m_level = null!;
    private AccuracyWidget m_accuracy = null!;
    private TargetParameterWidget m_target = null!;
    private StarsWidget m_stars = null!;

    [Fact]
    public void A_queue_leaves_out_widgets_without_data_and_shows_the_rest_one_after_another()
    {
        var fixture = Fixture();
        var args = new SessionArgs();
        // Only the title and level widgets get data; accuracy, which stands first in the same
        // queue, and target get none.
        args.GetOrCreateWidgetArgs<ResultTitleWidgetData>().IsWin = true;
        args.GetOrCreateWidgetArgs<ResultLevelWidgetData>().LevelNumber = 4;

        fixture.Manager.ShowPanel(UIPanels.ResultPanel, new ResultPanelData(args));
        fixture.Host.Step(3);

        Assert.True(m_title.IsShowed.CurrentValue && m_title.GameObject.ActiveSelf);
        Assert.True(m_title.WinGroupRectTransform!.GameObject.ActiveSelf);
        Assert.False(m_title.LoseGroupRectTransform!.GameObject.ActiveSelf);
        // The level widget has data too, but waits because the title still holds the queue.
        Assert.False(m_level.IsShowed.CurrentValue || m_level.GameObject.ActiveSelf);
        Assert.False(m_accuracy.IsShowed.CurrentValue);
        Assert.False(m_target.IsShowed.CurrentValue);

        // Hiding the title ends its turn. The level widget must appear within this call, as no
        // frame runs before the check.
        m_title.HideWidget(false);

        Assert.True(m_level.IsShowed.CurrentValue && m_level.GameObject.ActiveSelf);
        Assert.Equal("Level 4", m_level.LevelText!.Content);
    }

    [Fact]
    public void Hiding_the_panel_hides_every_widget_without_starting_the_next()
    {
        var fixture = Fixture();
        var args = new SessionArgs();
        // Both widgets need data: without a level widget waiting, the test could not tell whether
        // hiding the panel wrongly starts the next one.
        args.GetOrCreateWidgetArgs<ResultTitleWidgetData>();
        args.GetOrCreateWidgetArgs<ResultLevelWidgetData>();
        fixture.Manager.ShowPanel(UIPanels.ResultPanel, new ResultPanelData(args));
        fixture.Host.Step(3);

        fixture.Manager.HidePanel(UIPanels.ResultPanel);
        fixture.Host.Step(3);

        Assert.False(m_title.IsShowed.CurrentValue);
        Assert.False(m_level.IsShowed.CurrentValue);
    }

    [Fact]
    public void The_stars_stand_on_the_arc_and_the_earned_ones_pop_in_one_after_another()
    {
        var fixture = Fixture();
        var args = new SessionArgs();
        var stars = args.GetOrCreateWidgetArgs<StarsWidgetData>();
        (stars.AllStarsCount, stars.ActiveStarsCount, stars.IsAnimate) = (3, 2, true);
        fixture.Manager.ShowPanel(UIPanels.ResultPanel, new ResultPanelData(args));
        fixture.Host.Step(2);

        var shown = Enumerable.Range(0, 3).Select(i => m_stars.GetStar(i)!).ToArray();
        var places = shown.Select(star => RectTransform.Of(star.GameObject).AnchoredPosition).ToArray();
        Assert.True(places[1].Y > places[0].Y && places[0].Y == places[2].Y, "the middle star is highest");
        Assert.True(places[0].X < places[1].X && places[1].X < places[2].X);
        // The group holds an inactive child at index 0 besides the three stars, hence 3 + 1 = 4.
        Assert.Equal(4, m_stars.UiCurveLayoutGroup.Transform.ChildCount);
        Assert.False(m_stars.UiCurveLayoutGroup.Transform.GetChild(0).GameObject.ActiveSelf);

        fixture.Host.RunFor(0.6f);
        // Taken between the first pop and the second: the first star has begun to grow while the
        // others are still at scale 0.
        var atFirstPop = shown.Select(Scale).ToArray();
        fixture.Host.RunFor(1f);
        var settled = shown.Select(Scale).ToArray();

        Assert.True(atFirstPop[0] > 0f && atFirstPop[1] == 0f && atFirstPop[2] == 0f);
        // A second later both earned stars have reached full size, and the third, not earned,
        // stays at 0.
        Assert.Equal([1f, 1f, 0f], settled);
    }

    /// <summary>
    /// The pop scales the animator's transform, so the size is read there and not on the star's own
    /// object.
    /// </summary>
    private static float Scale(UIStarElement star) => star.Animator!.Transform.LocalScale.X;

    private PanelFixture Fixture() => new(catalog => PanelFixture.AddPanel<ResultPanel>(catalog, UIPanels.ResultPanel, 1, panel =>
    {
        var rect = RectTransform.Of(panel.GameObject);
        m_accuracy = Widget<AccuracyWidget>(rect, "Accuracy");
        m_title = Widget<ResultTitleWidget>(rect, "Title");
        m_title.WinGroupRectTransform = RectTransform.Create(panel.World, "Win", RectTransform.Of(m_title.GameObject));
        m_title.LoseGroupRectTransform = RectTransform.Create(panel.World, "Lose", RectTransform.Of(m_title.GameObject));
        m_level = Widget<ResultLevelWidget>(rect, "Level");
        m_level.LevelText = m_level.GameObject.AddComponent<Text>();
        m_target = Widget<TargetParameterWidget>(rect, "Target");
        m_stars = Widget<StarsWidget>(rect, "Stars");
        // The layout group is added to this same object, so this size is the area it has for the
        // arc.
        RectTransform.Of(m_stars.GameObject).SizeDelta = new Vector2(300f, 90f);
        m_stars.UiCurveLayoutGroup = m_stars.GameObject.AddComponent<UICurveLayoutGroup>();
        // A parabola with its peak of 1 at x = 0.5 and 0 at both ends: 1 - 4 × 0.25 = 0. It is
        // symmetric, so the outer two of three evenly spread stars stand equally high.
        m_stars.UiCurveLayoutGroup.Curve = x => 1f - (4f * (x - 0.5f) * (x - 0.5f));
        m_stars.StarTemplate = StarTemplate.Create();
        // Widgets in one queue take turns, and this order is the order of showing. Accuracy stands
        // first, so the title appears only if a widget without data is passed over.
        panel.ResultWidgetQueues.Add(new ResultWidgetQueue(m_accuracy, m_title, m_level));
        panel.ResultWidgetQueues.Add(new ResultWidgetQueue(m_target));
        // A queue of its own lets the stars show without waiting for the title or the level.
        panel.ResultWidgetQueues.Add(new ResultWidgetQueue(m_stars));
    }));

    private static T Widget<T>(RectTransform parent, string name) where T : UiAnimatedWidget, new() =>
        RectTransform.Create(parent.World, name, parent).GameObject.AddComponent<T>();
}
