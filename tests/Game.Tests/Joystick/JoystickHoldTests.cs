/*
 * Checks who owns the stick: which finger may take it, when it is let go, and what disallowing or
 * disabling does to a finger that holds it. The tests drive a JoystickFixture and compare the full
 * list of recorded signals, where true marks a take and false a release, so an extra or missing
 * signal fails as well. Deflections follow from the 100-unit radius: a finger 50 units from the
 * centre gives 0.5.
 */
using System.Numerics;
using TinyHavoc.Game.Gameplay;
using static TinyHavoc.Game.Tests.Joystick.JoystickDeflectionTests;

namespace TinyHavoc.Game.Tests.Joystick;

public sealed class JoystickHoldTests
{
    // The stick's area is the lower half of the canvas; this point lies in the upper half.
    private static readonly Vector2 OutsideTheArea = new(0f, 1000f);

    [Fact]
    public void OnlyTheHoldingFingerDrivesTheStickAndASecondFingerNeverTakesItOver()
    {
        var stick = new JoystickFixture(s => s.JoystickType = JoystickType.Floating);

        stick.Press(Vector2.Zero, finger: 1);
        stick.Move(new Vector2(50f, 0f), finger: 1);
        // Canvas point (640, 460) is inside the touch area, so the second finger is ignored
        // because the stick is held and not because of where it lands.
        stick.Press(new Vector2(400f, 100f), finger: 2);
        stick.Move(new Vector2(400f, 300f), finger: 2);
        Assert.Equal([true], stick.Signals);
        AssertNear(Vector2.Zero, stick.BackgroundOffset);
        AssertNear(new Vector2(0.5f, 0f), stick.Stick.CurrentNormalPosition);

        stick.Release(finger: 1);
        // The second finger is still down inside the area after the holder has left, yet moving it
        // does not take the stick, so no second true is recorded.
        stick.Move(new Vector2(400f, 100f), finger: 2);
        stick.Release(finger: 2);

        Assert.Equal([true, false], stick.Signals);
        Assert.Equal(Vector2.Zero, stick.Stick.CurrentNormalPosition);
    }

    [Fact]
    public void AStickThatIsNotAllowedIgnoresPresses()
    {
        var stick = new JoystickFixture(allowed: false);

        stick.Press(new Vector2(50f, 0f));
        stick.Move(new Vector2(80f, 0f));
        stick.Release();

        Assert.Empty(stick.Signals);
        Assert.Equal(Vector2.Zero, stick.Stick.CurrentNormalPosition);
    }

    [Fact]
    public void DisallowingDropsTheFingerSilentlyAndAllowingAgainWaitsForANewPress()
    {
        var stick = new JoystickFixture();
        stick.Press(new Vector2(50f, 0f));

        // The setter acts at once: the background is hidden and the deflection cleared before
        // another step runs.
        stick.Stick.IsJoystickAllowed = false;
        Assert.False(stick.IsBackgroundShown);
        Assert.Equal(Vector2.Zero, stick.Stick.CurrentNormalPosition);
        stick.Move(new Vector2(80f, 0f));
        stick.Release();
        // The drop raises no false, so a listener that pairs takes with releases sees an unmatched
        // true here.
        Assert.Equal([true], stick.Signals);

        stick.Stick.IsJoystickAllowed = true;
        Assert.True(stick.IsBackgroundShown);
        // Finger 3 has not touched the stick before, so this is a fresh press. It adds a true and
        // a false to the unmatched true from earlier.
        stick.Press(new Vector2(0f, 50f), finger: 3);
        stick.Release(finger: 3);
        Assert.Equal([true, true, false], stick.Signals);
    }

    [Fact]
    public void DisablingRaisesOnJoystickDisableAndEnablingClearsTheDeflection()
    {
        var stick = new JoystickFixture();
        var raised = 0;
        stick.Stick.OnJoystickDisable += () => raised++;
        stick.Press(new Vector2(50f, 0f));

        stick.Stick.Enabled = false;
        Assert.Equal(1, raised);
        // Disabling leaves the last deflection readable. It goes back to zero when the component
        // is enabled again.
        AssertNear(new Vector2(0.5f, 0f), stick.Stick.CurrentNormalPosition);

        stick.Script.Release(0);
        stick.Host.Step();
        stick.Stick.Enabled = true;
        Assert.Equal(Vector2.Zero, stick.Stick.CurrentNormalPosition);

        // The finger lifted while the stick slept; it lets go at its next update.
        stick.Host.Step();
        Assert.Equal([true, false], stick.Signals);
    }

    [Fact]
    public void TheFirstFingerToSlideOntoTheStickTakesIt()
    {
        var stick = new JoystickFixture();

        // The press lands at canvas height 360 + 1000 = 1360, above the area's upper edge at 960,
        // so the take comes from the move that follows.
        stick.Press(OutsideTheArea);
        stick.Move(new Vector2(50f, 0f));
        Assert.Equal([true], stick.Signals);
        AssertNear(new Vector2(0.5f, 0f), stick.Stick.CurrentNormalPosition);

        stick.Move(new Vector2(0f, -70f));
        AssertNear(new Vector2(0f, -0.7f), stick.Stick.CurrentNormalPosition);
        stick.Release();

        Assert.Equal([true, false], stick.Signals);
    }

    [Fact]
    public void OnlyTheFirstTouchMaySlideOn()
    {
        var stick = new JoystickFixture();
        // Uses up the first touch. The next press has the same finger number but is a new touch,
        // so sliding on from outside does nothing and the list keeps its single pair.
        stick.Press(Vector2.Zero);
        stick.Release();

        stick.Press(OutsideTheArea);
        stick.Move(new Vector2(50f, 0f));

        Assert.Equal([true, false], stick.Signals);
        Assert.Equal(Vector2.Zero, stick.Stick.CurrentNormalPosition);
    }
}
