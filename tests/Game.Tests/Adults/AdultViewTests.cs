/*
 * Tests the marks above an adult's head: question, exclamation and mischief icon, of which one
 * shows at a time. The constructor spawns an adult and takes it out of its patrol, so that the
 * tests alone drive the view. Marks take time to appear, hence the half second run before a mark
 * is expected to be the current one.
 */
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Adults;

namespace TinyHavoc.Game.Tests.Adults;

public sealed class AdultViewTests
{
    private readonly AdultFixture m_fixture = new();
    private readonly AdultView m_view;

    public AdultViewTests()
    {
        var adult = m_fixture.Spawn([new() { Point = m_fixture.Waypoint(2f, 2f), WaitDuration = 1000f }]);
        m_view = adult.AdultView;
        m_fixture.Host.Step();

        // The patrol's bar is an element of the same view; without it the marks have the view to themselves.
        adult.ChangeState(null);
    }

    [Fact]
    public void The_view_starts_with_every_mark_hidden_and_the_icon_on_its_to_do_look()
    {
        Assert.False(m_view.QuestionImage.GameObject.ActiveSelf);
        Assert.False(m_view.ExclamationImage.GameObject.ActiveSelf);
        Assert.False(m_view.MischeafIcon.GameObject.ActiveSelf);
        // ActiveSelf reads an object's own flag, so the look of the icon can be checked while the
        // icon itself is hidden.
        Assert.True(m_view.MischeafIcon.TargetBG.ActiveSelf);
        Assert.False(m_view.MischeafIcon.CompleteBG.ActiveSelf);
    }

    [Fact]
    public void One_mark_shows_at_a_time_and_the_exclamation_drops_the_question_at_once()
    {
        m_view.EnableQuestion();
        m_fixture.Host.RunFor(0.5f);
        Assert.Same(m_view.QuestionImage.Transform, m_view.CurrentVisibleTransform);

        m_view.EnableExclamation();
        // Checked before any step: the question goes at once, not when the exclamation has
        // finished appearing.
        Assert.False(m_view.QuestionImage.GameObject.ActiveSelf);
        m_fixture.Host.RunFor(0.5f);
        Assert.Same(m_view.ExclamationImage.Transform, m_view.CurrentVisibleTransform);

        var sprite = new Sprite("vase", 1, 1, new byte[4]);
        m_view.EnableIcon(sprite);
        m_fixture.Host.RunFor(0.5f);
        Assert.False(m_view.ExclamationImage.GameObject.ActiveSelf);
        Assert.Same(m_view.MischeafIcon.Transform, m_view.CurrentVisibleTransform);
        Assert.Same(sprite, m_view.MischeafIcon.Icon.Sprite);
    }

    [Fact]
    public void Hiding_all_marks_is_immediate_and_stops_a_show_under_way()
    {
        m_view.EnableQuestion();
        m_fixture.Host.RunFor(0.5f);
        m_view.EnableExclamation();
        // A single step leaves the exclamation's show begun but not finished, which is the case to
        // be cancelled.
        m_fixture.Host.Step();

        m_view.HideAllMarks();
        Assert.Null(m_view.CurrentVisibleTransform);
        // A show that was still running would bring its mark back within this time.
        m_fixture.Host.RunFor(0.5f);

        Assert.False(m_view.QuestionImage.GameObject.ActiveSelf);
        Assert.False(m_view.ExclamationImage.GameObject.ActiveSelf);
        Assert.Null(m_view.CurrentVisibleTransform);
    }
}
