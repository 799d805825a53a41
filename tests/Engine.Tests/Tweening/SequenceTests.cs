/*
 * Covers how a sequence places its tweens, intervals and callbacks on one timeline and drives them
 * as a unit. Tests build a sequence, step the world by frames and read the two driven values or a
 * log. Nested tweens take their start values when their turn comes, don't play by themselves and
 * end with the sequence. Changes are accepted until it has started; after that they are refused
 * with a warning.
 */
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Tweening;

namespace TinyHavoc.Engine.Tests.Tweening;

public class SequenceTests
{
    private readonly TweenWorld m_world = new();
    private float m_other;

    /// <summary>
    /// Drives a second value, so that tweens running in parallel can be read apart from the world's
    /// shared one.
    /// </summary>
    private Tweener<float> TweenOther(float endValue, float duration) =>
        m_world.Tweens.To(() => m_other, v => m_other = v, endValue, duration).SetEase(Ease.Linear);

    [Fact]
    public void Insert_at_zero_runs_beside_the_appended_tweens()
    {
        var sequence = m_world.Tweens.Sequence()
            .Append(m_world.TweenValue(1f, 1f))
            .Append(m_world.TweenValue(3f, 1f))
            .Insert(0f, TweenOther(4f, 2f));
        // The inserted two seconds run beside the two appended one-second tweens, so they add no
        // length.
        Assert.Equal(2.0, sequence.Duration);

        m_world.Host.Step(30);
        Assert.Equal(0.5f, m_world.Value, 4);
        Assert.Equal(1f, m_other, 4);
        m_world.Host.Step(60);
        // At frame 90 the second tween is halfway from 1, where the first one left the value, to
        // 3. The inserted one is at three quarters of 4.
        Assert.Equal(2f, m_world.Value, 4);
        Assert.Equal(3f, m_other, 4);
        m_world.Host.Step(30);

        Assert.Equal(3f, m_world.Value);
        Assert.Equal(4f, m_other);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Join_starts_with_the_last_appended_tween()
    {
        var sequence = m_world.Tweens.Sequence()
            .AppendInterval(0.5f)
            .Append(m_world.TweenValue(1f, 1f))
            .Join(TweenOther(1f, 0.5f));

        m_world.Host.Step(30);
        Assert.Equal(0f, m_other, 4);
        m_world.Host.Step(15);

        // The joined tween starts at 0.5 s with the appended one, not at zero. Fifteen frames
        // later one is at 15/60 and the other at 15/30.
        Assert.Equal(0.25f, m_world.Value, 4);
        Assert.Equal(0.5f, m_other, 4);
        Assert.Equal(1.5, sequence.Duration);
    }

    [Fact]
    public void An_interval_completes_on_the_frame_that_reaches_it_and_updates_every_frame_until_then()
    {
        var updates = 0;
        var completions = 0;
        m_world.Tweens.Sequence().AppendInterval(2f).OnUpdate(() => updates++).OnComplete(() => completions++);

        Assert.Equal(120, m_world.FrameWhen(() => completions > 0));
        // The completing frame also counts as an update, so both numbers are 120.
        Assert.Equal(120, updates);
    }

    [Fact]
    public void Callbacks_run_in_time_order_once_per_loop_and_nested_tweens_complete_before_the_sequence()
    {
        var log = new List<string>();
        m_world.Tweens.Sequence()
            .Append(m_world.TweenValue(1f, 0.5f).OnComplete(() => log.Add("tween")))
            .AppendCallback(() => log.Add("after"))
            .InsertCallback(0f, () => log.Add("start"))
            .InsertCallback(0.25f, () => log.Add("middle"))
            .SetLoops(2)
            .OnStepComplete(() => log.Add("step"))
            .OnComplete(() => log.Add("complete"));

        m_world.Host.Step(60);

        // Callbacks run by their time, not by the order they were added: "start" was inserted last
        // but one and comes first. At the shared time of 0.5 s the tween's completion precedes the
        // callback appended after it, and the last step precedes the sequence's completion.
        Assert.Equal(
            new[] { "start", "middle", "tween", "after", "step", "start", "middle", "tween", "after", "step", "complete" },
            log);
    }

    [Fact]
    public void Prepend_interval_delays_everything_already_there()
    {
        var called = 0L;
        m_world.Tweens.Sequence()
            .Append(m_world.TweenValue(1f, 0.5f))
            .InsertCallback(0f, () => called = m_world.Host.World.Time.FrameCount)
            .PrependInterval(0.5f);

        m_world.Host.Step(29);
        Assert.Equal(0L, called);
        m_world.Host.Step(16);

        // The callback inserted at zero moves with the rest to 0.5 s. At frame 45 the tween is 15
        // of its 30 frames in.
        Assert.Equal(30L, called);
        Assert.Equal(0.5f, m_world.Value, 4);
    }

    [Fact]
    public void A_yoyo_sequence_plays_its_tweens_back()
    {
        var steps = new List<float>();
        m_world.Tweens.Sequence()
            .Append(m_world.TweenValue(1f, 0.5f))
            .Append(m_world.TweenValue(2f, 0.5f))
            .SetLoops(3, LoopType.Yoyo)
            .OnStepComplete(() => steps.Add(m_world.Value));

        m_world.Host.Step(75);
        // Frame 75 is 15 frames into the backward sweep, at 0.75 s on the timeline, halfway
        // through the second tween. Frame 105 is at 0.25 s, halfway through the first.
        Assert.Equal(1.5f, m_world.Value, 4);
        m_world.Host.Step(30);
        Assert.Equal(0.5f, m_world.Value, 4);
        m_world.Host.Step(75);

        Assert.Equal(new[] { 2f, 0f, 2f }, steps);
    }

    [Fact]
    public void Nested_tweens_only_play_inside_their_sequence_and_die_with_it()
    {
        var killed = 0;
        var nested = m_world.TweenValue(1f, 1f).OnKill(() => killed++);
        var sequence = m_world.Tweens.Sequence().AppendInterval(1f).Append(nested);

        m_world.Host.Step(30);
        Assert.Equal(0f, m_world.Value);
        // The manager counts the sequence alone, not the tween nested in it.
        Assert.Equal(1, m_world.Tweens.Count);
        // Completing a nested tween directly has no effect; its sequence is what moves it.
        nested.Complete();
        Assert.Equal(0f, m_world.Value);

        sequence.Kill();

        Assert.False(nested.IsActive);
        Assert.Equal(1, killed);
    }

    [Fact]
    public void A_sequence_that_has_started_refuses_changes_and_the_refused_tween_plays_on_its_own()
    {
        var sink = new MemoryLogSink();
        // Builds its own host so that the warning lands in a log the test can read.
        var host = new Hosting.HeadlessHost(log: new Logger(sink));
        var tweens = TweenManager.Of(host.World);
        var value = 0f;
        var sequence = tweens.Sequence().AppendInterval(1f);
        host.Step();

        // The tween is endless, yet this doesn't throw: the started sequence turns it away with a
        // warning. After 30 frames on its own it stands at 1, the end of its first sweep.
        sequence.Insert(0f, tweens.To(() => value, v => value = v, 1f, 0.5f).SetLoops(-1, LoopType.Yoyo));
        host.Step(30);

        Assert.Equal(1.0, sequence.Duration);
        Assert.Equal(1f, value, 4);
        Assert.Contains(sink.Lines, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void Putting_a_tween_in_a_sequence_twice_or_an_endless_one_is_an_error()
    {
        var tween = m_world.TweenValue(1f, 1f);
        // Gives the tween its first sequence, which makes the second Append an error.
        m_world.Tweens.Sequence().Append(tween);

        Assert.Throws<InvalidOperationException>(() => m_world.Tweens.Sequence().Append(tween));
        Assert.Throws<ArgumentException>(() => m_world.Tweens.Sequence().Append(m_world.TweenValue(1f, 1f).SetLoops(-1)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Joined_timelines_pay_in_steps_and_stopping_the_master_returns_every_item_and_pays_no_more(bool stopEarly)
    {
        var paid = new List<int>();
        var returned = 0;
        var completed = false;
        // The target lets Kill(this) find the master later.
        var master = m_world.Tweens.Sequence().SetTarget(this);
        for (var i = 0; i < 3; i++)
        {
            // A for loop shares one i between its passes, so the callback needs its own copy to
            // pay 1, 2 and 3.
            var amount = i + 1;
            var item = 0f;
            // With nothing appended to the master, the joined timelines all start at zero. Item i
            // pays at 0.1 * i + 0.5 s, on frames 30, 36 and 42, so stopping at frame 35 leaves
            // just the first payment.
            master.Join(m_world.Tweens.Sequence()
                .AppendInterval(0.1f * i)
                .Append(m_world.Tweens.To(() => item, v => item = v, 1f, 0.5f))
                .AppendCallback(() => paid.Add(amount))
                .OnKill(() => returned++));
        }

        master.OnComplete(() => completed = true);
        m_world.Host.Step(stopEarly ? 35 : 60);
        if (stopEarly)
        {
            // One, because nested sequences aren't counted.
            Assert.Equal(1, m_world.Tweens.Kill(this));
        }

        m_world.Host.Step(60);

        Assert.Equal(stopEarly ? new[] { 1 } : new[] { 1, 2, 3 }, paid);
        Assert.Equal(!stopEarly, completed);
        // OnKill also runs when a sequence ends normally, so the items come back once each on both
        // paths.
        Assert.Equal(3, returned);
    }
}
