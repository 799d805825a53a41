/*
 * Plays a real session with one finger on the stick: press, a move with non-finite coordinates,
 * then a proper drag, to show that the bad values neither move the baby nor stay in its position.
 */
using System.Numerics;
using TinyHavoc.Game.Gameplay.Session;
using TinyHavoc.Game.Tests.Session;

namespace TinyHavoc.Game.Tests.Joystick;

public sealed class StickGlitchTests
{
    [Fact]
    public void A_finger_on_the_stick_that_reports_no_number_leaves_the_baby_where_it_is_and_the_next_drag_walks_it()
    {
        using var rig = new SessionRig("level_01");
        var home = new Vector2(ScreenStick.Home.X, 960f - ScreenStick.Home.Y);
        rig.Input.Press(0, home);
        rig.Host.Step();
        var start = rig.BabyPosition;

        rig.Input.Move(0, new Vector2(float.NaN, float.PositiveInfinity));
        rig.Host.RunFor(0.5f);

        // Compares exactly, so even a slight drift during the half second fails.
        Assert.Equal(start, rig.BabyPosition);
        rig.Input.Move(0, home - new Vector2(0f, 60f));
        rig.Host.RunFor(0.5f);
        // Checked apart from the distance, because an infinite position would pass the test below.
        Assert.True(float.IsFinite(rig.BabyPosition.X) && float.IsFinite(rig.BabyPosition.Z), $"the baby is at {rig.BabyPosition}");
        Assert.True(Vector3.Distance(start, rig.BabyPosition) > 0.5f, $"the baby stayed at {rig.BabyPosition}");
    }
}
