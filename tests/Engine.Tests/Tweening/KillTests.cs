/*
 * Pins down what happens when tweens end early: by their own callback, by a sibling, by target, id
 * or owner, or because their target was destroyed. Tests step a headless world by whole frames,
 * then compare the shared value and the callback log with what the kill should leave behind. An
 * explicit kill runs OnKill, with OnComplete before it when completion is asked for, whereas a
 * destroyed target ends its tweens with neither callback.
 */
using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Tweening;

namespace TinyHavoc.Engine.Tests.Tweening;

public class KillTests
{
    private readonly TweenWorld m_world = new();
    private readonly List<string> m_log = new();

    /// <summary>
    /// Logs each callback under the given name, so a test can check both which callbacks ran and
    /// their order. The tween drives the world's shared value to 1.
    /// </summary>
    private Tweener<float> Logged(string name, float duration) =>
        m_world.TweenValue(1f, duration)
            .OnStart(() => m_log.Add(name + " start"))
            .OnUpdate(() => m_log.Add(name + " update"))
            .OnStepComplete(() => m_log.Add(name + " step"))
            .OnComplete(() => m_log.Add(name + " complete"))
            .OnKill(() => m_log.Add(name + " kill"));

    [Fact]
    public void A_tween_killed_in_its_own_callback_runs_no_callback_after_its_kill()
    {
        var tween = Logged("a", 0.5f).SetLoops(3);
        // This handler replaces the one set in Logged, so the expected log holds "a step" once. It
        // has to be set after the assignment because it captures the tween.
        tween.OnStepComplete(() =>
        {
            m_log.Add("a step");
            tween.Kill();
        });

        m_world.Host.Step(120);

        Assert.Equal(new[] { "a start", "a step", "a kill" }, m_log.Where(l => !l.EndsWith("update", StringComparison.Ordinal)));
        Assert.False(tween.IsActive);
        // The kill comes at the end of the first of three loops, so the value stays at 1 and no
        // later loop moves it.
        Assert.Equal(1f, m_world.Value);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Siblings_killed_from_a_callback_in_the_same_frame_run_nothing_more(bool siblingFirst)
    {
        // Creation order decides update order within a frame, so both orders are tried. The
        // variable starts as null because the killer's callback captures it before the second case
        // assigns it.
        Tweener<float>? sibling = null;
        if (siblingFirst)
        {
            sibling = Logged("b", 1f);
        }

        var killer = m_world.TweenValue(1f, 0.5f).OnComplete(() => sibling!.Kill());
        sibling ??= Logged("b", 1f);
        m_world.Host.Step(30);
        var updatesBeforeKill = m_log.Count(l => l == "b update");

        m_world.Host.Step(60);

        Assert.False(killer.IsActive);
        Assert.False(sibling.IsActive);
        // The killer completes on frame 30. A sibling created earlier has already had its update
        // on that frame, giving 30; one created later is killed before its turn, giving 29.
        Assert.Equal(siblingFirst ? 30 : 29, updatesBeforeKill);
        Assert.Equal(updatesBeforeKill, m_log.Count(l => l == "b update"));
        Assert.DoesNotContain("b complete", m_log);
        Assert.Equal("b kill", m_log[^1]);
    }

    [Fact]
    public void A_sequence_killed_by_its_own_nested_tween_stops_at_once()
    {
        // Counts both the callback placed after the killing tween and the sequence's own
        // completion; neither may run.
        var after = 0;
        Sequence? sequence = null;
        sequence = m_world.Tweens.Sequence()
            .Append(m_world.TweenValue(1f, 0.5f).OnComplete(() => sequence!.Kill()))
            .AppendCallback(() => after++)
            .Append(Logged("b", 0.5f))
            .OnComplete(() => after++);

        m_world.Host.Step(90);

        Assert.Equal(0, after);
        // The tween "b" never started, yet its OnKill runs because killing a sequence also kills
        // the tweens nested in it.
        Assert.Equal(new[] { "b kill" }, m_log);
    }

    [Fact]
    public void Kill_with_complete_sets_the_end_value_and_completes_once()
    {
        var tween = Logged("a", 1f).SetEase(Ease.OutBounce).SetLoops(2, LoopType.Yoyo);
        m_world.Host.Step(20);
        // Moves the value off the curve, so the final check passes just when the kill itself
        // writes the end value.
        m_world.Value = 0.3f;
        m_log.Clear();

        tween.Kill(complete: true);
        tween.Kill(complete: true);
        m_world.Host.Step(120);

        // Two yoyo loops go 0 to 1 and back, so the completed value is 0 and not the tween's end
        // value of 1.
        Assert.Equal(0f, m_world.Value);
        Assert.Equal(1, m_log.Count(l => l == "a complete"));
        Assert.Equal(1, m_log.Count(l => l == "a kill"));
        Assert.Equal("a kill", m_log[^1]);
    }

    [Fact]
    public void Kill_with_complete_from_inside_an_update_callback_completes_once()
    {
        var completions = 0;
        Tweener<float>? tween = null;
        tween = m_world.TweenValue(5f, 1f)
            .OnUpdate(() =>
            {
                // Stays true once the kill has written 5, so an update raised again from inside
                // the kill would call Kill a second time; the completion must still count once.
                if (m_world.Value > 1f)
                {
                    tween!.Kill(true);
                }
            })
            .OnComplete(() => completions++);

        m_world.Host.Step(120);

        Assert.Equal(5f, m_world.Value);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Tweens_are_killed_by_target_and_by_id_and_all_at_once()
    {
        var a = m_world.Host.World.CreateObject("A").Transform;
        var b = m_world.Host.World.CreateObject("B").Transform;
        var moveA = a.DOMove(Vector3.One, 1f);
        var scaleA = a.DOScale(2f, 1f);
        var moveB = b.DOMove(Vector3.One, 1f).SetId("panel");
        var byId = m_world.TweenValue(1f, 1f).SetId("panel");
        var other = m_world.TweenValue(1f, 1f).SetId(7);
        m_world.Host.Step(10);

        // Both shortcuts register the transform as target, so the move and the scale are found by
        // it.
        Assert.Equal(2, m_world.Tweens.Kill(a));
        Assert.False(moveA.IsActive || scaleA.IsActive);
        Assert.True(moveB.IsActive);
        Assert.False(m_world.Tweens.IsTweening(a));

        // Matches the id across different targets, and completing puts b at its end position at
        // once.
        Assert.Equal(2, m_world.Tweens.KillById("panel", complete: true));
        Assert.Equal(Vector3.One, b.Position);
        Assert.False(byId.IsActive);
        Assert.True(other.IsActive);

        m_world.Tweens.KillAll();
        Assert.False(other.IsActive);
        // Count is read after a further frame, so the test makes no claim that killed tweens leave
        // the manager immediately.
        m_world.Host.Step();
        Assert.Equal(0, m_world.Tweens.Count);
    }

    [Fact]
    public void An_owner_pauses_and_kills_its_own_timelines_in_one_call_and_no_one_elses()
    {
        var owner = new object();
        // Without auto-kill the tween can be replayed after the pause.
        var kept = m_world.TweenValue(1f, 1f).SetOwner(owner).SetAutoKill(false);
        var nested = m_world.TweenValue(2f, 1f);
        var sequence = m_world.Tweens.Sequence().Append(nested).SetOwner(owner);
        var paused = m_world.TweenValue(1f, 1f).SetOwner(owner);
        paused.Pause();
        var others = m_world.TweenValue(1f, 1f).SetOwner(new object());
        var unowned = m_world.TweenValue(1f, 1f);
        m_world.Host.Step(10);

        // The sequence plays its nested tween: only the two playing top-level tweens count.
        Assert.Equal(2, m_world.Tweens.PauseOwnedBy(owner));
        Assert.False(kept.IsPlaying || sequence.IsPlaying);
        Assert.True(kept.IsActive && sequence.IsActive && others.IsPlaying && unowned.IsPlaying);
        kept.Replay();
        m_world.Host.Step();
        Assert.True(kept.IsPlaying);

        // Counts kept, sequence and paused. The nested tween dies with its sequence but isn't
        // counted, and the paused one is included although PauseOwnedBy skipped it.
        Assert.Equal(3, m_world.Tweens.KillOwnedBy(owner));
        Assert.False(kept.IsActive || sequence.IsActive || nested.IsActive || paused.IsActive);
        Assert.True(others.IsActive && unowned.IsActive);
        Assert.Equal(0, m_world.Tweens.KillOwnedBy(owner));
    }

    [Fact]
    public void A_tween_whose_target_is_destroyed_dies_silently_without_touching_it()
    {
        var gameObject = m_world.Host.World.CreateObject("Doomed");
        var tint = gameObject.AddComponent<Tint>();
        var fade = tint.DOFade(0f, 1f).OnComplete(() => m_log.Add("complete")).OnKill(() => m_log.Add("kill"));
        var move = gameObject.Transform.DOMove(Vector3.One, 1f).OnKill(() => m_log.Add("kill"));
        m_world.Host.Step(10);
        gameObject.World.Destroy(gameObject);
        m_world.Host.Step();
        // Read one frame after the destroy; the next 120 frames outlast the one-second fade, so a
        // surviving tween would change it.
        var alpha = tint.Color.A;

        m_world.Host.Step(120);

        Assert.False(fade.IsActive);
        Assert.False(move.IsActive);
        Assert.Empty(m_log);
        Assert.Equal(alpha, tint.Color.A);
    }

    [Fact]
    public void A_nested_tween_whose_target_is_destroyed_drops_out_and_the_sequence_goes_on()
    {
        var tint = m_world.Host.World.CreateObject("Tinted").AddComponent<Tint>();
        var completed = false;
        m_world.Tweens.Sequence()
            .Append(tint.DOColor(Color.Red, 0.5f).OnKill(() => m_log.Add("kill")))
            .Join(m_world.TweenValue(1f, 1f))
            .OnComplete(() => completed = true);
        m_world.Host.Step(5);
        // Destroys just the component. The joined one-second tween keeps the sequence going, and
        // 65 frames are enough to finish it.
        tint.Destroy();

        m_world.Host.Step(60);

        Assert.True(completed);
        Assert.Equal(1f, m_world.Value);
        Assert.Empty(m_log);
    }

    /// <summary>
    /// Minimal component with a colour, so that DOFade and DOColor have something to drive.
    /// </summary>
    private sealed class Tint : Component, IHasColor
    {
        public Color Color { get; set; } = Color.White;
    }
}
