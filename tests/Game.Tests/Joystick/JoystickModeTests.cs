/*
 * Checks where the background goes and when it shows under the Fixed, Floating and Dynamic modes.
 * Each test picks a mode through the fixture's configure callback, presses or drags in canvas
 * units from home, and compares the background's offset with a worked figure. One radius is 100
 * units, and the deflection stays at length 1 however far the finger is pulled.
 */
using System.Numerics;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Game.Gameplay;
using static TinyHavoc.Game.Tests.Joystick.JoystickDeflectionTests;

namespace TinyHavoc.Game.Tests.Joystick;

public sealed class JoystickModeTests
{
    [Theory]
    // Pressed 400 units right of home, then dragged 300 further.
    [InlineData(JoystickType.Fixed, true, 0f)]
    [InlineData(JoystickType.Floating, false, 400f)]
    [InlineData(JoystickType.Dynamic, false, 600f)]
    public void EachModePlacesTheBackgroundItsWay(JoystickType type, bool shownWhenIdle, float backgroundX)
    {
        var stick = new JoystickFixture(s => s.JoystickType = type);
        Assert.Equal(shownWhenIdle, stick.IsBackgroundShown);

        stick.Press(new Vector2(400f, 0f));
        Assert.True(stick.IsBackgroundShown);
        stick.Move(new Vector2(700f, 0f));

        AssertNear(new Vector2(backgroundX, 0f), stick.BackgroundOffset);
        AssertNear(new Vector2(1f, 0f), stick.Stick.CurrentNormalPosition);
        AssertNear(new Vector2(100f, 0f), stick.Stick.Handle.AnchoredPosition);

        stick.Release();
        Assert.Equal(shownWhenIdle, stick.IsBackgroundShown);
    }

    [Fact]
    public void AFloatingStickStartsCentredUnderThePress()
    {
        var stick = new JoystickFixture(s => s.JoystickType = JoystickType.Floating);

        stick.Press(new Vector2(300f, 200f));

        AssertNear(new Vector2(300f, 200f), stick.BackgroundOffset);
        Assert.Equal(Vector2.Zero, stick.Stick.CurrentNormalPosition);
    }

    [Theory]
    [InlineData(-2f, 3f, 100f)]
    [InlineData(2f, 1.5f, 0f)]
    [InlineData(0.5f, 1f, 50f)]
    public void ADynamicStickFollowsOnlyWhatPullsPastTheThreshold(float threshold, float pullRadii, float backgroundMoved)
    {
        var stick = new JoystickFixture(s =>
        {
            s.JoystickType = JoystickType.Dynamic;
            s.MoveThreshold = threshold;
        });
        Assert.Equal(MathF.Abs(threshold), stick.Stick.MoveThreshold);

        stick.Press(Vector2.Zero);
        stick.Move(new Vector2(0f, -100f * pullRadii));

        AssertNear(new Vector2(0f, -backgroundMoved), stick.BackgroundOffset);
    }

    [Fact]
    public void ChangingTheModeLaterAppliesIt()
    {
        var stick = new JoystickFixture(s => s.JoystickType = JoystickType.Floating);
        stick.Press(new Vector2(300f, 0f));
        stick.Release();

        // The setter takes effect without a step: the background reappears and returns from 300
        // units out to exactly home.
        stick.Stick.JoystickType = JoystickType.Fixed;

        Assert.True(stick.IsBackgroundShown);
        Assert.Equal(Vector2.Zero, stick.BackgroundOffset);
    }

    [Fact]
    public void AStickOutsideACanvasSaysSo()
    {
        // The message is already logged when the constructor returns, so no further step is
        // needed.
        var stick = new JoystickFixture(insideCanvas: false);

        Assert.True(stick.Log.Contains(LogLevel.Error, "The Joystick is not placed inside a canvas"));
    }
}
