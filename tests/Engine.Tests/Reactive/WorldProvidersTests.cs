/*
 * Checks that R3 timers and frame streams created without an explicit provider run on the world's
 * clock. The host must be created before the observable, since that is the clock the subscription
 * follows; time then passes only through Step or RunFor.
 */
using R3;
using TinyHavoc.Engine.Hosting;

namespace TinyHavoc.Engine.Tests.Reactive;

public sealed class WorldProvidersTests
{
    [Fact]
    public void TimersFollowTheWorldClockNotTheWallClock()
    {
        var host = new HeadlessHost();
        long firedAt = 0;
        using var subscription = Observable.Timer(TimeSpan.FromSeconds(1)).Subscribe(_ => firedAt = host.World.Time.FrameCount);

        host.Step(59);
        // Zero stands for not fired, which is unambiguous because the timer is due at frame 60.
        Assert.Equal(0, firedAt);
        host.Step();
        Assert.Equal(60, firedAt);
    }

    [Fact]
    public void EveryUpdateAndNextFrameRunOnWorldFrames()
    {
        var host = new HeadlessHost();
        var updates = 0;
        var nextFrame = 0L;
        var subscription = Observable.EveryUpdate().Subscribe(_ => updates++);
        using var next = Observable.NextFrame().Subscribe(_ => nextFrame = host.World.Time.FrameCount);

        host.Step(5);
        subscription.Dispose();
        host.Step(5);

        Assert.Equal(5, updates);
        Assert.Equal(1, nextFrame);
    }

    [Fact]
    public void TwoHostsOnOneThreadKeepTheirOwnClocks()
    {
        var first = new HeadlessHost();
        var fired = false;
        using var subscription = Observable.Timer(TimeSpan.FromSeconds(0.5)).Subscribe(_ => fired = true);
        // Created after the subscription: running this newer host must not advance the timer,
        // which belongs to the first.
        var second = new HeadlessHost();
        second.RunFor(1f);
        Assert.False(fired);

        first.RunFor(0.5f);
        Assert.True(fired);
    }
}
