/*
 * Checks how a touch becomes a joystick deflection and a handle position. Each test builds a stick
 * through a fixture, sets its options, scripts a press or a move, and reads CurrentNormalPosition
 * and the handle's anchored position. The deflection is the offset from the centre divided by the
 * radius, then limited, filtered by axis and snapped. The handle follows the value before
 * snapping.
 */
using System.Numerics;
using TinyHavoc.Game.Gameplay;

namespace TinyHavoc.Game.Tests.Joystick;

public sealed class JoystickDeflectionTests
{
    /// <summary>
    /// The offset (300, 400) is 5 radii long and is cut to length 1 in the same direction, giving
    /// (0.6, 0.8). The dead zone only gates: 0.5 is not past 0.5 and gives zero, while 0.51 passes
    /// through whole and is not rescaled from the edge.
    /// </summary>
    [Theory]
    // One radius is 100 canvas units (50 screen pixels): the screen scale and the flipped y both count.
    [InlineData(50f, 0f, 0f, 1f, 0.5f, 0f)]
    [InlineData(0f, -50f, 0f, 1f, 0f, -0.5f)]
    [InlineData(300f, 400f, 0f, 1f, 0.6f, 0.8f)]
    [InlineData(50f, 0f, 0.5f, 1f, 0f, 0f)]
    [InlineData(51f, 0f, 0.5f, 1f, 0.51f, 0f)]
    [InlineData(30f, 40f, 0f, 0.5f, 0.3f, 0.4f)]
    public void TheDeflectionIsTheOffsetInRadiiPastTheDeadZoneCappedAtOne(float x, float y, float deadZone, float handleRange, float expectedX, float expectedY)
    {
        var stick = new JoystickFixture(s =>
        {
            s.DeadZone = deadZone;
            s.HandleRange = handleRange;
        });

        stick.Press(Vector2.Zero);
        stick.Move(new Vector2(x, y));

        AssertNear(new Vector2(expectedX, expectedY), stick.Stick.CurrentNormalPosition);
        // HandleRange scales only the drawn handle. In the last case the deflection stays (0.3,
        // 0.4) while the handle sits at (15, 20).
        AssertNear(new Vector2(expectedX, expectedY) * 100f * handleRange, stick.Stick.Handle.AnchoredPosition);
    }

    [Fact]
    public void APressIsAlreadyADragAndReleaseCentresTheHandle()
    {
        var stick = new JoystickFixture();

        // There is no move here: the press alone must already deflect the stick.
        stick.Press(new Vector2(-40f, 30f));
        AssertNear(new Vector2(-0.4f, 0.3f), stick.Stick.CurrentNormalPosition);

        stick.Release();
        Assert.Equal(Vector2.Zero, stick.Stick.CurrentNormalPosition);
        Assert.Equal(Vector2.Zero, stick.Stick.Handle.AnchoredPosition);
    }

    /// <summary>
    /// A lone axis snaps to full: 30 of 100 becomes 1. With both axes the angle decides: (80, 60)
    /// lies at about 37°, inside the diagonal sector, and gives (1, 1), while (90, 20) at about 13°
    /// gives (1, 0). If only one axis snaps, the other keeps its value, so (-20, 90) gives (0,
    /// 0.9).
    /// </summary>
    [Theory]
    [InlineData(AxisOptions.Horizontal, false, false, 60f, 80f, 0.6f, 0f)]
    [InlineData(AxisOptions.Vertical, false, false, 60f, 80f, 0f, 0.8f)]
    [InlineData(AxisOptions.Horizontal, true, false, 30f, 80f, 1f, 0f)]
    [InlineData(AxisOptions.Vertical, false, true, 30f, -20f, 0f, -1f)]
    // With both axes, snapping picks one of eight directions (45° sectors).
    [InlineData(AxisOptions.Both, true, true, 80f, 60f, 1f, 1f)]
    [InlineData(AxisOptions.Both, true, true, 90f, 20f, 1f, 0f)]
    [InlineData(AxisOptions.Both, true, true, -20f, -90f, 0f, -1f)]
    [InlineData(AxisOptions.Both, true, false, -20f, 90f, 0f, 0.9f)]
    [InlineData(AxisOptions.Both, false, true, -60f, 30f, -0.6f, 1f)]
    public void AxisOptionsDropAnAxisAndSnappingRoundsTheDirection(AxisOptions axes, bool snapX, bool snapY, float x, float y, float expectedX, float expectedY)
    {
        var stick = new JoystickFixture(s =>
        {
            s.AxisOptions = axes;
            s.SnapX = snapX;
            s.SnapY = snapY;
        });

        stick.Press(new Vector2(x, y));

        AssertNear(new Vector2(expectedX, expectedY), stick.Stick.CurrentNormalPosition);
    }

    [Fact]
    public void TheHandleFollowsTheUnsnappedDeflection()
    {
        var stick = new JoystickFixture(s => s.SnapX = s.SnapY = true);

        stick.Press(new Vector2(80f, 20f));

        // At about 14° the direction snaps to pure right, yet the handle stays under the finger at
        // (80, 20).
        Assert.Equal(new Vector2(1f, 0f), stick.Stick.CurrentNormalPosition);
        AssertNear(new Vector2(80f, 20f), stick.Stick.Handle.AnchoredPosition);
    }

    /// <summary>
    /// One bad coordinate is enough to reject the point, whichever axis it is on, so the cases mix
    /// NaN and both infinities with a finite 100.
    /// </summary>
    [Theory]
    [InlineData(JoystickType.Fixed, float.NaN, 100f)]
    [InlineData(JoystickType.Fixed, 100f, float.PositiveInfinity)]
    [InlineData(JoystickType.Floating, float.NegativeInfinity, float.NaN)]
    [InlineData(JoystickType.Dynamic, float.PositiveInfinity, 100f)]
    public void ADragToAPointOffTheNumberLineIsIgnoredAndTheNextGoodOneCounts(JoystickType type, float screenX, float screenY)
    {
        var stick = new JoystickFixture(s => s.JoystickType = type);
        stick.Press(Vector2.Zero);
        stick.Move(new Vector2(-40f, 30f));
        // Kept for comparison, since a bad point must move neither the handle nor the background.
        var background = stick.BackgroundOffset;

        stick.Script.Move(0, new Vector2(screenX, screenY));
        stick.Host.Step();

        AssertNear(new Vector2(-0.4f, 0.3f), stick.Stick.CurrentNormalPosition);
        AssertNear(new Vector2(-40f, 30f), stick.Stick.Handle.AnchoredPosition);
        AssertNear(background, stick.BackgroundOffset);

        // The ignored point must leave nothing behind that would spoil the next offset.
        stick.Move(new Vector2(50f, 0f));
        AssertNear(new Vector2(0.5f, 0f), stick.Stick.CurrentNormalPosition);
    }

    /// <summary>
    /// Allows for rounding in the screen to canvas conversion. A NaN in the actual value makes the
    /// distance NaN, which is not below the limit, so it fails too.
    /// </summary>
    internal static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
