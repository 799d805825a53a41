/*
 * Checks that a change of window size is noticed by polling and announced once, and that a turn is
 * announced only when the orientation really becomes another upright one. Each case subscribes to
 * the shared state, changes the screen, then lets the host run past the check delay.
 */
using System.Numerics;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Game.Framework.Adaptation;

namespace TinyHavoc.Game.Tests.Framework.Adaptation;

/// <summary>A portrait 540 × 960 window polled by a <see cref="DeviceChange"/>, then resized or turned.</summary>
public sealed class DeviceChangeTests
{
    private static readonly Vector2 Portrait = new(540f, 960f);

    [Theory]
    [InlineData(960f, 540f, null, DeviceOrientation.LandscapeLeft)]
    [InlineData(600f, 1000f, null, null)]
    // Laid flat while the window turns: the sensor's face-up reading is no turn.
    [InlineData(960f, 540f, DeviceOrientation.FaceUp, null)]
    public void A_new_size_is_announced_once_within_the_check_delay_and_only_an_upright_turn_as_a_turn(
        float width, float height, DeviceOrientation? reported, DeviceOrientation? turn)
    {
        var host = new HeadlessHost();
        host.Input.ScreenSize = Portrait;
        host.Step();
        host.World.CreateObject("Device").AddComponent<DeviceChange>();
        var state = DeviceChangeState.Of(host.World);
        var sizes = new List<Vector2>();
        var turns = new List<DeviceOrientation>();
        state.OnResolutionChange += sizes.Add;
        state.OnOrientationChange += turns.Add;
        // The size the window starts with is no change, so a quiet second must announce nothing.
        host.RunFor(1f);
        Assert.Empty(sizes);

        host.Input.ScreenSize = new Vector2(width, height);
        ScreenInfo.Of(host.World).OrientationOverride = reported;
        // One step more than the check delay, so that a poll is sure to fall inside.
        host.RunFor(DeviceChange.CheckDelay + HeadlessHost.DefaultStep);
        Assert.Equal([new Vector2(width, height)], sizes);
        Assert.Equal(turn is { } expected ? [expected] : [], turns);

        // Two more seconds at the same size must add no repeat.
        host.RunFor(2f);
        Assert.Single(sizes);
        Assert.Equal(turn == null ? 0 : 1, turns.Count);
    }
}
