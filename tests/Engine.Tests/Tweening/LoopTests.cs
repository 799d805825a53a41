/*
 * Covers how loops repeat, turn, end and report their steps. Frames last 1/60 s, so a half-second
 * loop takes 30 of them, and the expected values follow from counting frames.
 */
using TinyHavoc.Engine.Tweening;

namespace TinyHavoc.Engine.Tests.Tweening;

public class LoopTests
{
    private readonly TweenWorld m_world = new();

    [Fact]
    public void Yoyo_turns_at_the_end_and_back_at_the_start_with_one_step_per_sweep()
    {
        var steps = new List<(long Frame, float Value)>();
        var completions = 0;
        m_world.TweenValue(10f, 1f).SetLoops(3, LoopType.Yoyo)
            .OnStepComplete(() => steps.Add((m_world.Host.World.Time.FrameCount, m_world.Value)))
            .OnComplete(() => completions++);

        m_world.Host.Step(30);
        Assert.Equal(5f, m_world.Value, 3);
        m_world.Host.Step(60);
        Assert.Equal(5f, m_world.Value, 3);
        m_world.Host.Step(120);

        // Sweeps end on frames 60, 120 and 180. An odd number of yoyo loops finishes at the end
        // value, an even number at the start.
        Assert.Equal(new[] { (60L, 10f), (120L, 0f), (180L, 10f) }, steps);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Yoyo_plays_the_same_eased_curve_backwards()
    {
        m_world.TweenValue(1f, 1f).SetEase(Ease.InQuad).SetLoops(2, LoopType.Yoyo);

        m_world.Host.Step(30);
        var forward = m_world.Value;
        m_world.Host.Step(60);

        Assert.Equal(0.25f, forward, 4);
        // Frame 90 is halfway back. Running the curve in reverse gives 0.25 again; easing afresh
        // from 1 down to 0 would give 0.75.
        Assert.Equal(forward, m_world.Value, 4);
    }

    [Fact]
    public void Restart_loops_jump_back_to_the_start()
    {
        var steps = 0;
        m_world.TweenValue(1f, 0.5f).SetLoops(2).OnStepComplete(() => steps++);

        m_world.Host.Step(45);

        Assert.Equal(1, steps);
        // Frame 45 is 15 frames into the second 30-frame loop, hence half the way.
        Assert.Equal(0.5f, m_world.Value, 4);
    }

    [Fact]
    public void Endless_loops_never_complete_and_complete_ends_them_at_the_end_of_the_current_loop()
    {
        var steps = 0;
        var completions = 0;
        var tween = m_world.TweenValue(1f, 0.5f).SetLoops(-1, LoopType.Yoyo)
            .OnStepComplete(() => steps++).OnComplete(() => completions++);

        m_world.Host.Step(6000);
        // 6000 frames make 200 sweeps of 30. The 201st runs forwards, so Complete ends it at 1.
        Assert.Equal(200, steps);
        Assert.True(tween.IsActive);
        Assert.Equal(0, completions);

        m_world.Host.Step(15);
        tween.Complete();

        Assert.Equal(201, steps);
        Assert.Equal(1, completions);
        Assert.Equal(1f, m_world.Value);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void An_endless_yoyo_allocates_nothing_per_frame()
    {
        var transform = m_world.Host.World.CreateObject("Spinner").Transform;
        transform.DOLocalMove(new System.Numerics.Vector3(1f, 2f, 3f), 0.4f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine).OnUpdate(() => { });
        m_world.Tweens.To(() => m_world.Value, v => m_world.Value = v, 1f, 0.3f).SetLoops(-1, LoopType.Yoyo);
        // Warm-up: starting the tweens and their first turns may allocate, so they happen before
        // the measurement. The measured 600 frames still include many turns.
        m_world.Host.Step(120);

        var before = GC.GetAllocatedBytesForCurrentThread();
        m_world.Host.Step(600);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
