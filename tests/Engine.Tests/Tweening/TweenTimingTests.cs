/*
 * Pins down when tweens start, advance and finish, counted in frames. The shared world runs at 60
 * frames per second, and tests that need another frame length build their own. Values in the
 * middle of a run are compared with a tolerance, while end values are compared exactly, because a
 * finished tween must land on the value it was given. Several tests step a little past the end to
 * show that nothing runs twice.
 */
using TinyHavoc.Engine.Tweening;

namespace TinyHavoc.Engine.Tests.Tweening;

public class TweenTimingTests
{
    private readonly TweenWorld m_world = new();

    // At 1/25 s and 1/29 s the frame times sum to a hair under the duration, at 1/60 s to a hair over.
    [Theory]
    [InlineData(60, 2f, 120)]
    [InlineData(60, 1f, 60)]
    [InlineData(60, 0.1f, 6)]
    [InlineData(25, 2f, 50)]
    [InlineData(29, 1f, 29)]
    public void A_tween_and_an_interval_complete_on_the_frame_that_reaches_their_duration(int framesPerSecond, float duration, long frame)
    {
        // The frame length is part of the case, so the shared world can't be used.
        var world = new TweenWorld(1f / framesPerSecond);
        var completions = 0;
        var intervalDone = 0L;
        world.TweenValue(1f, duration).OnComplete(() => completions++);
        world.Tweens.Sequence().AppendInterval(duration).OnComplete(() => intervalDone = world.Host.World.Time.FrameCount);

        // Steps the world until the completion shows and gives the frame count. A plain sum
        // compared with the duration would finish one frame late where the sum falls just short.
        Assert.Equal(frame, world.FrameWhen(() => completions > 0));
        Assert.Equal(frame, intervalDone);
        Assert.Equal(1f, world.Value);
        world.Host.Step(5);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Values_follow_the_eased_progress_and_end_exactly_on_the_end_value()
    {
        m_world.Value = 0.1f;
        m_world.Tweens.To(() => m_world.Value, v => m_world.Value = v, 0.7f, 1f).SetEase(Ease.InOutQuad);

        m_world.Host.Step(15);
        // A quarter of the way InOutQuad gives 2 * 0.25² = 0.125 of the 0.6 between start and end.
        Assert.Equal(0.1f + 0.6f * 0.125f, m_world.Value, 4);
        m_world.Host.Step(45);
        // Compared without tolerance: adding the difference to the start could miss 0.7 by a
        // rounding error.
        Assert.Equal(0.7f, m_world.Value);
    }

    [Fact]
    public void The_default_ease_is_out_quad()
    {
        m_world.Tweens.To(() => m_world.Value, v => m_world.Value = v, 1f, 1f);

        m_world.Host.Step(30);

        // No ease is set here; OutQuad at one half is 1 - 0.5² = 0.75, where a linear tween would
        // give 0.5.
        Assert.Equal(0.75f, m_world.Value, 4);
    }

    [Fact]
    public void A_zero_duration_tween_completes_on_its_first_update()
    {
        var completed = false;
        m_world.TweenValue(3f, 0f).OnComplete(() => completed = true);

        // Creating the tween must not complete it, even with no time to run, so callbacks can
        // still be attached.
        Assert.False(completed);
        m_world.Host.Step();

        Assert.True(completed);
        Assert.Equal(3f, m_world.Value);
    }

    [Fact]
    public void The_delay_comes_before_the_first_loop_only_and_start_values_are_read_when_it_ends()
    {
        var starts = 0;
        var steps = new List<long>();
        var tween = m_world.TweenValue(1f, 0.5f).SetDelay(1f).SetLoops(3).OnStart(() => starts++)
            .OnStepComplete(() => steps.Add(m_world.Host.World.Time.FrameCount));

        m_world.Host.Step(30);
        // Changed halfway through the 60-frame delay; the start value must be this one and not the
        // 0 from creation.
        m_world.Value = 0.5f;
        m_world.Host.Step(30);
        Assert.Equal(1, starts);
        Assert.Equal(0.5f, tween.StartValue);

        m_world.Host.Step(90);

        // The delay ends on frame 60 and the loops follow 30 frames apart, so it isn't repeated
        // between them.
        Assert.Equal(new long[] { 90, 120, 150 }, steps);
        Assert.Equal(1, starts);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Time_past_the_end_of_a_loop_carries_into_the_next_loop()
    {
        var host = new Hosting.HeadlessHost(0.3f);
        var value = 0f;
        var loops = 0;
        TweenManager.Of(host.World).To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetLoops(2).OnStepComplete(() => loops++);

        host.Step(4);

        Assert.Equal(1, loops);
        // Four frames make 1.2 s: one loop of 1 s is over and the remaining 0.2 s is already
        // played in the second. Seven frames make 2.1 s, past the end of both.
        Assert.Equal(0.2f, value, 4);
        host.Step(3);
        Assert.Equal(2, loops);
        Assert.Equal(1f, value);
    }

    [Fact]
    public void Scaled_tweens_stop_at_time_scale_zero_and_unscaled_ones_go_on()
    {
        var scaled = 0f;
        var unscaled = 0f;
        var real = 0f;
        m_world.Tweens.To(() => scaled, v => scaled = v, 1f, 1f).SetEase(Ease.Linear);
        m_world.Tweens.To(() => unscaled, v => unscaled = v, 1f, 1f).SetEase(Ease.Linear).SetUnscaled();
        // SetUpdate(true) must behave like SetUnscaled.
        m_world.Tweens.To(() => real, v => real = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        m_world.Host.World.Time.TimeScale = 0f;

        m_world.Host.Step(30);

        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, unscaled, 4);
        Assert.Equal(0.5f, real, 4);
        m_world.Host.World.Time.TimeScale = 2f;
        m_world.Host.Step(15);
        // Fifteen frames at double speed are half a second for the scaled tween. The unscaled one
        // has had 45 of its 60 frames.
        Assert.Equal(0.5f, scaled, 4);
        Assert.Equal(0.75f, unscaled, 4);
    }

    [Fact]
    public void Pause_holds_and_play_resumes_where_it_was()
    {
        var tween = m_world.TweenValue(1f, 1f);
        m_world.Host.Step(15);
        tween.Pause();
        m_world.Host.Step(30);
        // The value of frame 15 is held through the 30 paused frames.
        Assert.Equal(0.25f, m_world.Value, 4);
        Assert.False(tween.IsPlaying);

        tween.Play();
        m_world.Host.Step(15);

        Assert.Equal(0.5f, m_world.Value, 4);
        Assert.Equal(0.5, tween.Elapsed, 4);
    }

    [Fact]
    public void Restart_goes_back_to_the_start_value_and_plays_the_whole_duration_again()
    {
        var completions = 0;
        var tween = m_world.TweenValue(1f, 1f).SetAutoKill(false).OnComplete(() => completions++);
        m_world.Host.Step(60);
        Assert.True(tween.IsComplete);
        Assert.True(tween.IsActive);

        tween.Restart();
        // Restart writes the start value at once, before any further frame.
        Assert.Equal(0f, m_world.Value);

        // The second run takes a full 60 frames after the first, so a shortened one would finish
        // earlier.
        Assert.Equal(120, m_world.FrameWhen(() => completions == 2));
    }

    [Fact]
    public void Relative_and_incremental_tweens_move_by_offsets_from_the_start()
    {
        m_world.Value = 2f;
        var steps = new List<float>();
        m_world.TweenValue(1f, 0.5f).SetRelative().SetLoops(3, LoopType.Incremental).OnStepComplete(() => steps.Add(m_world.Value));

        m_world.Host.Step(90);

        // The relative end is 2 + 1 = 3, and incremental loops then begin where the last one
        // ended, adding 1 each time.
        Assert.Equal(new[] { 3f, 4f, 5f }, steps);
    }

    [Fact]
    public void A_tween_made_in_a_callback_starts_on_the_next_frame()
    {
        var second = 0f;
        // Runs during frame 30. Had the new tween been advanced on that same frame, it would have
        // moved off 0 and finished on frame 59.
        m_world.TweenValue(1f, 0.5f).OnComplete(() =>
            m_world.Tweens.To(() => second, v => second = v, 1f, 0.5f).SetEase(Ease.Linear));

        m_world.Host.Step(30);
        Assert.Equal(0f, second);

        Assert.Equal(60, m_world.FrameWhen(() => second == 1f));
    }

    [Fact]
    public void A_virtual_tween_reports_values_and_a_delayed_call_runs_once_on_time()
    {
        var reported = new List<float>();
        var calls = new List<long>();
        m_world.Tweens.Virtual(10f, 20f, 0.05f, reported.Add).SetEase(Ease.Linear);
        m_world.Tweens.DelayedCall(0.5f, () => calls.Add(m_world.Host.World.Time.FrameCount));

        m_world.Host.Step(60);

        // 0.05 s is three frames, giving about 13.33, 16.67 and 20; the start value of 10 isn't
        // reported.
        Assert.Equal(3, reported.Count);
        Assert.Equal(20f, reported[^1]);
        Assert.Equal(13.333f, reported[0], 2);
        Assert.Equal(new long[] { 30 }, calls);
    }
}
