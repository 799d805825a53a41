/*
 * Checks how InputState turns what a backend reports into pointer phases and key edges per frame.
 * Make puts a ScriptedInput behind the InputState of a headless world; a test changes the script,
 * steps the host to have it polled, and reads the result. Changes scripted before the same step
 * are seen together in one frame, which is how a tap falls between two polls.
 */
using System.Numerics;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Input;

namespace TinyHavoc.Engine.Tests.Input;

public sealed class InputStateTests
{
    private static (HeadlessHost Host, InputState Input, ScriptedInput Script) Make()
    {
        var host = new HeadlessHost();
        var script = new ScriptedInput();
        var input = InputState.Of(host.World);
        input.Backend = script;
        return (host, input, script);
    }

    [Fact]
    public void TwoFingersAreTrackedApartThroughTheirPhases()
    {
        var (host, input, script) = Make();
        script.Press(0, new Vector2(10, 10));
        host.Step();
        script.Press(1, new Vector2(100, 100));
        // Finger 0 goes from (10, 10) to (15, 12) between two frames, which gives the delta (5, 2)
        // while finger 1 is only beginning.
        script.Move(0, new Vector2(15, 12));
        host.Step();

        Assert.True(input.TryGetPointer(0, out var first));
        Assert.Equal((PointerPhase.Moved, new Vector2(5, 2)), (first.Phase, first.Delta));
        Assert.True(input.TryGetPointer(1, out var second));
        Assert.Equal(PointerPhase.Began, second.Phase);

        script.Release(0);
        host.Step();
        Assert.True(input.TryGetPointer(0, out first));
        Assert.Equal(PointerPhase.Ended, first.Phase);
        Assert.True(input.TryGetPointer(1, out second));
        Assert.Equal(PointerPhase.Stationary, second.Phase);

        // The ended pointer lasts for one frame; this step drops it and leaves finger 1 alone in
        // the list.
        host.Step();
        Assert.False(input.TryGetPointer(0, out _));
        Assert.Single(input.Pointers);
    }

    [Fact]
    public void KeysReportPressAndReleaseEdgesOnce()
    {
        var (host, input, script) = Make();
        script.Hold(Key.W);
        host.Step();
        Assert.True(input.WasPressed(Key.W));
        // With no new script call the key stays held, but its press edge is gone after one frame.
        host.Step();
        Assert.False(input.WasPressed(Key.W));
        Assert.True(input.IsHeld(Key.W));

        script.Let(Key.W);
        host.Step();
        Assert.True(input.WasReleased(Key.W));
        host.Step();
        Assert.False(input.WasReleased(Key.W));
    }

    [Fact]
    public void A_tap_between_two_polls_is_pressed_and_released_in_one_frame_and_never_held()
    {
        var (host, input, script) = Make();
        // Tap reports a press without leaving the key held, so comparing held states alone would
        // miss it.
        script.Tap(Key.Escape);
        host.Step();

        Assert.Equal((true, true, false), (input.WasPressed(Key.Escape), input.WasReleased(Key.Escape), input.IsHeld(Key.Escape)));

        host.Step();
        Assert.Equal((false, false, false), (input.WasPressed(Key.Escape), input.WasReleased(Key.Escape), input.IsHeld(Key.Escape)));
    }

    // A press reported by the backend since the last poll, with the key held or not before and after it.
    [Theory]
    [InlineData(false, true, true, false)]
    [InlineData(true, true, true, false)]
    [InlineData(true, false, true, true)]
    public void A_reported_press_counts_once_whatever_the_held_state_around_it(bool heldBefore, bool heldAfter, bool pressed, bool released)
    {
        var (host, input, script) = Make();
        if (heldBefore)
        {
            script.Hold(Key.Enter);
            host.Step();
        }

        if (!heldAfter)
        {
            script.Let(Key.Enter);
        }
        else
        {
            script.Hold(Key.Enter);
        }

        // The tap is added to whatever the held state says. Up then held: the edge and the tap
        // make one press. Held on both sides: the tap still gives a press, but no release. Held
        // then let go: press and release fall in the same frame and the key ends up.
        script.Tap(Key.Enter);
        host.Step();

        Assert.Equal((pressed, released, heldAfter), (input.WasPressed(Key.Enter), input.WasReleased(Key.Enter), input.IsHeld(Key.Enter)));
    }
}
