/*
 * Checks that held keys drive the stick like a finger at full deflection, with the same take and
 * release signals. The fixture's Hold and Let change keys and run one step, after which the tests
 * read the deflection, the handle and the signal list. Keys and fingers compete for one stick, and
 * whichever holds it keeps it until it lets go.
 */
using System.Numerics;
using TinyHavoc.Engine.Input;
using TinyHavoc.Game.Gameplay;
using static TinyHavoc.Game.Tests.Joystick.JoystickDeflectionTests;

namespace TinyHavoc.Game.Tests.Joystick;

public sealed class JoystickKeyboardTests
{
    /// <summary>
    /// One divided by the square root of two, the length of each component when (1, 1) is scaled to
    /// length 1.
    /// </summary>
    private const float Diagonal = 0.70710677f;

    /// <summary>
    /// Two keys for the same direction count once, so W with Up stays at (0, 1). Opposite keys
    /// cancel to zero, but the stick still counts as taken, because the theory expects a true
    /// signal for that row too.
    /// </summary>
    public static TheoryData<Key[], Vector2> Directions => new()
    {
        { [Key.W], new Vector2(0f, 1f) },
        { [Key.Right], new Vector2(1f, 0f) },
        { [Key.S, Key.A], new Vector2(-Diagonal, -Diagonal) },
        { [Key.Up, Key.D], new Vector2(Diagonal, Diagonal) },
        { [Key.W, Key.Up], new Vector2(0f, 1f) },
        { [Key.A, Key.D], Vector2.Zero },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void KeysDeflectFullyAndDiagonalsAreNormalised(Key[] keys, Vector2 expected)
    {
        var stick = new JoystickFixture();

        stick.Hold(keys);

        AssertNear(expected, stick.Stick.CurrentNormalPosition);
        // The handle travels one radius at full deflection, so a diagonal puts it about 70.7 units
        // out on each axis.
        AssertNear(expected * 100f, stick.Stick.Handle.AnchoredPosition);
        Assert.Equal([true], stick.Signals);
    }

    [Fact]
    public void TheFirstKeyTakesTheStickAndTheLastOneLetsItGo()
    {
        var stick = new JoystickFixture(s => s.JoystickType = JoystickType.Dynamic);

        stick.Hold(Key.W);
        Assert.True(stick.IsBackgroundShown);
        stick.Hold(Key.Left);
        // Left is already down when W goes up, so the stick stays taken and turns to the left
        // without a release signal.
        stick.Let(Key.W);
        AssertNear(new Vector2(-1f, 0f), stick.Stick.CurrentNormalPosition);
        // Full key deflection held for ten more steps must not drag the Dynamic background away
        // from home.
        stick.Host.Step(10);
        Assert.Equal(Vector2.Zero, stick.BackgroundOffset);
        stick.Let(Key.Left);

        Assert.Equal([true, false], stick.Signals);
        Assert.Equal(Vector2.Zero, stick.Stick.CurrentNormalPosition);
        Assert.False(stick.IsBackgroundShown);
    }

    [Fact]
    public void KeysHonourTheAxisOptions()
    {
        var stick = new JoystickFixture(s => s.AxisOptions = AxisOptions.Horizontal);

        stick.Hold(Key.W, Key.D);

        // The vertical part is gone and the horizontal one is full. Scaling the diagonal first and
        // dropping the axis afterwards would leave about 0.707.
        AssertNear(new Vector2(1f, 0f), stick.Stick.CurrentNormalPosition);
    }

    [Fact]
    public void AFingerAndTheKeysShareTheStickFirstComeFirstServed()
    {
        var stick = new JoystickFixture();

        stick.Press(new Vector2(0f, 50f));
        stick.Hold(Key.D);
        AssertNear(new Vector2(0f, 0.5f), stick.Stick.CurrentNormalPosition);

        // The held D key takes over within the same step as the release, which adds a false and
        // then a true to the signals.
        stick.Release();
        AssertNear(new Vector2(1f, 0f), stick.Stick.CurrentNormalPosition);
        stick.Press(new Vector2(0f, 50f), finger: 1);
        AssertNear(new Vector2(1f, 0f), stick.Stick.CurrentNormalPosition);

        // The last key ends the hold. Finger 1 is still down but does not inherit the stick, so
        // the list ends with false.
        stick.Let(Key.D);
        Assert.Equal([true, false, true, false], stick.Signals);
    }

    [Fact]
    public void KeysDoNothingWhileTheStickIsNotAllowed()
    {
        var stick = new JoystickFixture(allowed: false);

        stick.Hold(Key.W);
        stick.Let(Key.W);

        Assert.Empty(stick.Signals);
        Assert.Equal(Vector2.Zero, stick.Stick.CurrentNormalPosition);
    }
}
