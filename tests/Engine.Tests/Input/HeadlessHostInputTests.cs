/*
 * Follows a key, a pointer and the screen size from a HeadlessHost's Input to the InputState of
 * its world, which takes them over only when the host steps.
 */
using System.Numerics;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Input;

namespace TinyHavoc.Engine.Tests.Input;

public sealed class HeadlessHostInputTests
{
    [Fact]
    public void What_the_hosts_input_holds_reaches_the_worlds_input_at_the_next_frame_and_lets_go_the_same_way()
    {
        var host = new HeadlessHost();
        var input = InputState.Of(host.World);
        host.Input.ScreenSize = new Vector2(960f, 540f);
        host.Input.Hold(Key.Down);
        host.Input.Press(7, new Vector2(100f, 800f));

        Assert.False(input.IsHeld(Key.Down));
        host.Step();
        Assert.True(input.WasPressed(Key.Down));
        Assert.True(input.TryGetPointer(7, out var finger));
        Assert.Equal((PointerPhase.Began, new Vector2(100f, 800f)), (finger.Phase, finger.Position));
        Assert.Equal(new Vector2(960f, 540f), input.ScreenSize);

        host.Input.Let(Key.Down);
        host.Input.Release(7);
        host.Step();
        Assert.True(input.WasReleased(Key.Down));
        // A released finger is still listed in the frame in which it ends, so its Ended phase can
        // be read.
        Assert.True(input.TryGetPointer(7, out finger));
        Assert.Equal(PointerPhase.Ended, finger.Phase);
    }
}
