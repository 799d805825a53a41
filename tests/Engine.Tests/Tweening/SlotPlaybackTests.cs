/*
 * Compares two ways of playing the same transform tween, frame by frame. Twins builds a pair of
 * objects with equal starts and tweens, PlayAlike steps the world and demands equal placement
 * after each frame, and Change applies one named operation to a twin between such runs. Both twins
 * live in one TweenWorld and so share its clock and time scale. Comparisons have no tolerance, so
 * both paths must arrive at the very same numbers.
 */
using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Tweening;

namespace TinyHavoc.Engine.Tests.Tweening;

/// <summary>
/// A plain transform tween is played from the manager's slots once it has started; a twin that also has an OnUpdate
/// is always played through its handle. Both must leave the same placement on every frame, whatever is done to them.
/// </summary>
public class SlotPlaybackTests
{
    private readonly TweenWorld m_world = new();
    private readonly Transform m_parent;

    /// <summary>
    /// Gives the twins a parent that is moved, turned and unevenly scaled, so that local and world
    /// values differ and a mix-up between them shows in the placement.
    /// </summary>
    public SlotPlaybackTests()
    {
        m_parent = m_world.Host.World.CreateObject("Parent").Transform;
        m_parent.LocalPosition = new Vector3(2f, -1f, 3f);
        m_parent.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.4f, 0.2f, 0f);
        m_parent.LocalScale = new Vector3(0.5f, 2f, 1f);
    }

    /// <summary>
    /// A loop count of -1 runs without end. The finite cases differ in real length: the world case
    /// plays 2 loops of 0.5 s at half speed, 2 s in all, while the unscaled case takes 0.6 s
    /// whatever the time scale.
    /// </summary>
    public static TheoryData<string, Ease, int, LoopType, float, float, float> Settings => new()
    {
        // Kind, ease, loops, loop type, duration, delay, time scale.
        { "local", Ease.OutQuad, -1, LoopType.Yoyo, 0.4f, 0f, 1f },
        { "local", Ease.InOutSine, 3, LoopType.Restart, 0.3f, 0.25f, 1f },
        { "world", Ease.OutBack, 2, LoopType.Yoyo, 0.5f, 0f, 0.5f },
        { "x", Ease.Linear, 4, LoopType.Yoyo, 0.2f, 0.1f, 1f },
        { "scale", Ease.OutBounce, 1, LoopType.Restart, 0.6f, 0f, 2f },
        { "turn", Ease.InOutQuad, -1, LoopType.Yoyo, 0.35f, 0f, 1f },
        { "euler", Ease.OutCubic, 3, LoopType.Restart, 0.25f, 0f, 1f },
        { "unscaled", Ease.OutQuad, 2, LoopType.Yoyo, 0.3f, 0f, 0.25f },

        // Shorter than a frame: several loops end within one frame.
        { "local", Ease.InQuad, 40, LoopType.Yoyo, 0.007f, 0f, 1f },
    };

    [Theory]
    [MemberData(nameof(Settings))]
    public void A_plain_tween_and_its_watched_twin_move_alike_every_frame_and_end_on_the_same_frame(
        string kind, Ease ease, int loops, LoopType loopType, float duration, float delay, float timeScale)
    {
        m_world.Host.World.Time.TimeScale = timeScale;
        var (plain, watched) = Twins(kind, duration, t => t.SetEase(ease).SetLoops(loops, loopType).SetDelay(delay));

        PlayAlike(plain, watched, 150);

        Assert.Equal(watched.Tween.IsActive, plain.Tween.IsActive);
        Assert.Equal(watched.Completions, plain.Completions);
        Assert.Equal(watched.Kills, plain.Kills);
        // Settings with -1 loops are still going after 150 frames, and for these the progress must
        // match exactly too.
        if (plain.Tween.IsActive)
        {
            Assert.Equal(watched.Tween.CompletedLoops, plain.Tween.CompletedLoops);
            Assert.Equal(watched.Tween.Elapsed, plain.Tween.Elapsed);
        }
    }

    [Fact]
    public void The_plain_tween_plays_from_its_slot_and_the_watched_twin_through_its_handle()
    {
        var (plain, watched) = Twins("local", 1f, t => t.SetLoops(-1, LoopType.Yoyo));

        PlayAlike(plain, watched, 5);

        Assert.True(plain.Tween.IsInSlot);
        Assert.False(watched.Tween.IsInSlot);
    }

    /// <summary>
    /// Each name needs its case in Change. The switch has no default, so a name without one would
    /// change nothing and the test would still pass.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "pause", "pause and play", "kill", "kill completing", "complete", "restart", "replay", "ease", "loops",
        "delay", "read", "callback", "unscaled", "kill by target", "destroy",
    };

    /// <summary>Each change comes mid-flight, while the plain tween plays from its slot, and again a little later.</summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_mid_flight_acts_on_a_plain_tween_as_on_its_watched_twin(string change)
    {
        // Replay needs the tween to outlive its completion, so automatic killing is turned off for
        // that case alone.
        var (plain, watched) = Twins("local", 0.5f, t => t.SetLoops(-1, LoopType.Yoyo).SetAutoKill(change != "replay"));
        PlayAlike(plain, watched, 20);

        Change(change, plain, first: true);
        Change(change, watched, first: true);
        PlayAlike(plain, watched, 20);
        Change(change, plain, first: false);
        Change(change, watched, first: false);
        PlayAlike(plain, watched, 40);

        Assert.Equal(watched.Tween.IsActive, plain.Tween.IsActive);
        Assert.Equal(watched.Tween.IsPlaying, plain.Tween.IsPlaying);
        Assert.Equal(watched.Completions, plain.Completions);
        Assert.Equal(watched.Kills, plain.Kills);
        Assert.Equal(watched.Tween.Elapsed, plain.Tween.Elapsed);
    }

    [Fact]
    public void A_plain_tween_gets_an_update_callback_from_the_next_frame_after_it_was_set()
    {
        var transform = m_world.Host.World.CreateObject("Mover").Transform;
        var tween = transform.DOLocalMove(Vector3.One, 1f).SetLoops(-1, LoopType.Yoyo);
        m_world.Host.Step(10);
        var updates = 0;

        // Ten frames in, the tween is playing from its slot; setting the callback must move it to
        // its handle without missing a frame, giving 5 calls in 5 frames.
        tween.OnUpdate(() => updates++);
        m_world.Host.Step(5);

        Assert.Equal(5, updates);
    }

    /// <summary>
    /// Does the first or second half of a named change. Some halves undo each other, as with pause
    /// and play, while others repeat, so the second kill or pause meets a tween already killed or
    /// paused.
    /// </summary>
    private void Change(string change, Twin twin, bool first)
    {
        var tween = twin.Tween;
        switch (change)
        {
            case "pause":
                tween.Pause();
                break;
            case "pause and play":
                if (first)
                {
                    tween.Pause();
                }
                else
                {
                    tween.Play();
                }

                break;
            case "kill":
                tween.Kill();
                break;
            case "kill completing":
                tween.Kill(complete: true);
                break;
            case "complete":
                tween.Complete();
                break;
            case "restart":
                tween.Restart();
                break;
            case "replay":
                if (!first)
                {
                    tween.Complete();
                }

                tween.Replay();
                break;
            case "ease":
                tween.SetEase(first ? Ease.InOutElastic : Ease.Linear);
                break;
            case "loops":
                tween.SetLoops(first ? 3 : 2, LoopType.Restart);
                break;
            case "delay":
                tween.SetDelay(first ? 0.5f : 0.1f);
                break;
            case "read":
                // Only reads: asking a tween in its slot for its progress must not disturb its
                // playing.
                _ = tween.Elapsed + tween.CompletedLoops;
                break;
            case "callback":
                // The scale is part of Placement, so a loop end reported too often, too late or
                // not at all shows as a difference. The second round clears the callback with
                // null.
                tween.OnStepComplete(first ? () => twin.Transform.LocalScale *= 1.5f : null);
                break;
            case "unscaled":
                // The time scale belongs to the world, so the call for the second twin just sets
                // the same value again before the next frame.
                m_world.Host.World.Time.TimeScale = first ? 0.5f : 3f;
                tween.SetUnscaled(first);
                break;
            case "kill by target":
                twin.Transform.DOKill(complete: !first);
                break;
            case "destroy":
                if (first)
                {
                    m_world.Host.World.Destroy(twin.Transform.GameObject);
                }

                break;
        }
    }

    private (Twin Plain, Twin Watched) Twins(string kind, float duration, Action<Tween> settings)
    {
        var plain = new Twin(this, kind, duration, watched: false);
        var watched = new Twin(this, kind, duration, watched: true);
        settings(plain.Tween);
        settings(watched.Tween);
        return (plain, watched);
    }

    /// <summary>
    /// Checks after each frame rather than at the end, so the message names the first frame where
    /// the twins part.
    /// </summary>
    private void PlayAlike(Twin plain, Twin watched, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            m_world.Host.Step();
            var at = m_world.Host.World.Time.FrameCount;
            Assert.True(plain.Placement == watched.Placement, $"frame {at}: {plain.Placement} and {watched.Placement}");
        }
    }

    private sealed class Twin
    {
        public Twin(SlotPlaybackTests test, string kind, float duration, bool watched)
        {
            Transform = test.m_world.Host.World.CreateObject(kind).Transform;
            Transform.SetParent(test.m_parent, false);
            Transform.LocalPosition = new Vector3(1f, 2f, -1f);
            // The kind "local" has no arm of its own and takes the last one, as would a misspelt
            // kind.
            Tween = kind switch
            {
                "world" => Transform.DOMove(new Vector3(-4f, 6f, 2f), duration),
                "x" => Transform.DOMoveX(-3f, duration),
                "scale" => Transform.DOScale(new Vector3(3f, 0.5f, 2f), duration),
                "turn" => Transform.DOLocalRotate(new Vector3(10f, 170f, -30f), duration),
                "euler" => Transform.DORotate(new Vector3(0f, 0f, -360f), duration, RotateMode.FastBeyond360).SetRelative(),
                "unscaled" => Transform.DOLocalMove(new Vector3(4f, -2f, 8f), duration).SetUnscaled(),
                _ => Transform.DOLocalMove(new Vector3(4f, -2f, 8f), duration),
            };
            // Both twins carry these two callbacks, and the plain one still gets its slot, so
            // completion and kill callbacks do not keep a tween out of it.
            Tween.OnComplete(() => Completions++).OnKill(() => Kills++);
            if (watched)
            {
                // The empty callback is the one difference between the twins and what makes this
                // one play through its handle.
                Tween.OnUpdate(() => { });
            }
        }

        public Transform Transform { get; }

        public Tween Tween { get; }

        public int Completions { get; private set; }

        public int Kills { get; private set; }

        public (Vector3, Quaternion, Vector3) Placement => (Transform.LocalPosition, Transform.LocalRotation, Transform.LocalScale);
    }
}
