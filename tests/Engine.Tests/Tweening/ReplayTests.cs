/*
 * Covers Replay, which runs a tween or sequence again from the value it finds at the new start,
 * unlike a return to the old start value. Tweens that must survive completion to be replayed
 * switch auto-kill off. The tests change the value or the aimed point between runs, so a stale
 * start or target would show.
 */
using System.Numerics;
using TinyHavoc.Engine.Tweening;

namespace TinyHavoc.Engine.Tests.Tweening;

public class ReplayTests
{
    private readonly TweenWorld m_world = new();
    private readonly List<string> m_log = new();

    [Fact]
    public void A_replayed_tween_plays_again_from_where_the_value_stands_from_the_next_frame_with_its_callbacks()
    {
        var tween = m_world.TweenValue(1f, 0.5f)
            .SetAutoKill(false)
            .OnStart(() => m_log.Add("start"))
            .OnComplete(() => m_log.Add("complete"));
        m_world.Host.Step(30);
        Assert.True(tween.IsComplete);
        Assert.True(tween.IsActive);

        m_world.Value = 3f;
        tween.ChangeEndValue(5f).Replay();
        // Replay writes nothing itself; the value moves on the next frame.
        Assert.Equal(3f, m_world.Value);
        m_world.Host.Step();
        // The new run goes from 3 to 5 in 30 frames, so its first frame adds 2/30.
        Assert.Equal(3f + 2f / 30f, m_world.Value, 4);
        var completedOn = m_world.FrameWhen(() => tween.IsComplete);

        // The first run took frames 1 to 30 and the replay takes 31 to 60.
        Assert.Equal(60, completedOn);
        Assert.Equal(5f, m_world.Value);
        Assert.Equal(new[] { "start", "complete", "start", "complete" }, m_log);
    }

    [Fact]
    public void Replaying_a_killed_or_a_nested_tween_does_nothing()
    {
        var killed = m_world.TweenValue(1f, 0.5f).OnStart(() => m_log.Add("killed start"));
        killed.Kill();
        // The setter logs each write, so a nested tween that wrongly played on its own would raise
        // the count.
        var nested = m_world.Tweens.To(() => 0f, _ => m_log.Add("nested"), 1f, 1f);
        var sequence = m_world.Tweens.Sequence().Append(nested).AppendInterval(1f);
        m_world.Host.Step(30);
        // With the sequence paused nothing else drives the nested tween, so the log must stay
        // still from here.
        sequence.Pause();
        var logged = m_log.Count;

        killed.Replay();
        nested.Replay();
        m_world.Host.Step(30);

        Assert.False(killed.IsActive);
        Assert.Equal(logged, m_log.Count);
        Assert.Equal(0f, m_world.Value);
    }

    [Fact]
    public void A_sequence_paused_half_way_replays_from_its_start_with_its_nested_tweens_taking_new_start_values()
    {
        var first = m_world.TweenValue(1f, 0.5f);
        var sequence = m_world.Tweens.Sequence()
            .Append(first)
            .AppendCallback(() => m_log.Add("callback"))
            .AppendInterval(0.5f)
            .SetAutoKill(false)
            .OnComplete(() => m_log.Add("complete"));
        m_world.Host.Step(40);
        sequence.Pause();
        Assert.Equal(new[] { "callback" }, m_log);

        m_world.Value = -1f;
        sequence.Replay();
        m_world.Host.Step(15);
        // Halfway from the new start of -1 to 1 is 0; keeping the old start of 0 would give 0.5.
        Assert.Equal(0f, m_world.Value, 4);
        m_world.Host.Step(45);

        // The first run was paused at frame 40 of 60, after its callback but before its
        // completion, so "complete" appears once.
        Assert.Equal(new[] { "callback", "callback", "complete" }, m_log);
        Assert.Equal(1f, m_world.Value);
        Assert.True(sequence.IsActive);
    }

    [Fact]
    public void A_look_at_from_a_point_source_faces_the_point_given_at_each_start()
    {
        var mover = m_world.Host.World.CreateObject("Mover").Transform;
        var point = new Vector3(0f, 0f, 5f);
        var turn = mover.DOLookAt(() => point, 0.25f).SetAutoKill(false);
        m_world.Host.Step(20);
        Assert.True(Vector3.Distance(Vector3.UnitZ, mover.Forward) < 1e-4f);

        // The lambda captures this variable, so the replay sees the new point without a new tween.
        point = new Vector3(5f, 0f, 0f);
        turn.Replay();
        m_world.Host.Step(20);

        Assert.True(Vector3.Distance(Vector3.UnitX, mover.Forward) < 1e-4f);
    }

    [Fact]
    public void A_kept_tween_left_paused_dies_silently_with_its_target()
    {
        var target = m_world.Host.World.CreateObject("Target");
        var tween = m_world.TweenValue(1f, 0.5f).SetAutoKill(false).SetTarget(target).OnKill(() => m_log.Add("kill"));
        m_world.Host.Step();
        // A paused tween isn't advanced, yet the manager must still notice that its target is gone
        // and drop it without OnKill.
        tween.Pause();

        target.Destroy();
        m_world.Host.Step(2);

        Assert.False(tween.IsActive);
        Assert.Empty(m_log);
        Assert.Equal(0, m_world.Tweens.Count);
    }
}
