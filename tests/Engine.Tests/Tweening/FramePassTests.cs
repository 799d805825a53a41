/*
 * Checks that the tween manager's list stays right when it changes during the pass or when an
 * exception breaks the pass off. Tweens are advanced in the order they were made, so each test
 * places the tween with the disturbing callback among the others accordingly, then looks at Count
 * and at which tweens are still active.
 */
using TinyHavoc.Engine.Tweening;

namespace TinyHavoc.Engine.Tests.Tweening;

/// <summary>The manager's one pass a frame: what it drops, what it keeps, when a callback changes the list under it.</summary>
public class FramePassTests
{
    private readonly TweenWorld m_world = new();

    [Fact]
    public void A_tween_killed_or_nested_by_a_later_tweens_callback_is_gone_by_the_end_of_that_frame()
    {
        var killed = m_world.TweenValue(1f, 10f);
        var paused = m_world.TweenValue(1f, 10f);
        paused.Pause();
        var survivor = m_world.TweenValue(1f, 10f);
        Sequence? sequence = null;
        // Made last, so on frame 3 the pass has already gone over the other three when this
        // changes them. Killing one and nesting another takes 4 to 2, and the new sequence makes
        // 3.
        m_world.TweenValue(1f, 10f).OnUpdate(() =>
        {
            if (m_world.Host.World.Time.FrameCount == 3)
            {
                killed.Kill();
                sequence = m_world.Tweens.Sequence().Append(paused);
            }
        });
        m_world.Host.Step(2);
        Assert.Equal(4, m_world.Tweens.Count);

        m_world.Host.Step();

        // The survivor, the one whose callback ran, and the sequence made in it.
        Assert.Equal(3, m_world.Tweens.Count);
        Assert.False(killed.IsActive);
        Assert.True(survivor.IsActive && paused.IsActive && sequence!.IsActive);
    }

    [Fact]
    public void A_throw_nobody_takes_leaves_every_tween_in_place_and_playing_next_frame()
    {
        var before = m_world.TweenValue(1f, 1f);
        var throws = true;
        var thrower = m_world.TweenValue(1f, 1f).OnUpdate(() =>
        {
            if (throws)
            {
                throws = false;
                throw new InvalidOperationException("boom");
            }
        });
        var after = m_world.TweenValue(1f, 1f);

        Assert.Throws<InvalidOperationException>(() => m_world.Host.Step());
        Assert.Equal(3, m_world.Tweens.Count);
        Assert.Equal(0.0, after.Elapsed);

        m_world.Host.Step();

        Assert.True(before.IsActive && thrower.IsActive && after.IsActive);
        Assert.Equal(before.Elapsed, thrower.Elapsed, 6);
        // The throw ended the first pass before this tween was reached, so it has one frame of
        // time against two.
        Assert.Equal(before.Elapsed / 2, after.Elapsed, 6);
    }
}
