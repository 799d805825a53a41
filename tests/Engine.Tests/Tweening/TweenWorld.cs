using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Tweening;

namespace TinyHavoc.Engine.Tests.Tweening;

/// <summary>A headless world (1/60 s a frame unless told) with its tween manager and a float to tween.</summary>
internal sealed class TweenWorld
{
    public TweenWorld(float step = HeadlessHost.DefaultStep)
    {
        Host = new HeadlessHost(step);
    }

    public HeadlessHost Host { get; }

    public TweenManager Tweens => TweenManager.Of(Host.World);

    public float Value { get; set; }

    public Tweener<float> TweenValue(float endValue, float duration) =>
        Tweens.To(() => Value, v => Value = v, endValue, duration).SetEase(Ease.Linear);

    /// <summary>Steps until <paramref name="done"/> holds and returns the frame it held on (0 when it never did within the limit).</summary>
    public long FrameWhen(Func<bool> done, int maxFrames = 1000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            Host.Step();
            if (done())
            {
                return Host.World.Time.FrameCount;
            }
        }

        return 0;
    }
}
