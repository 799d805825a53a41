/*
 * Checks the way from a stick deflection to the baby's walk, first as pure geometry in
 * CameraRelativeMove and then with the full baby in BabyRig's 10 m room. There a walk needs a
 * finger on the stick, announced by the Joystick signal that Hold fires, as well as a deflection
 * and a stick that is allowed. The default state walks at 2 m/s, which is where the expected
 * distances come from.
 */
using System.Numerics;
using TinyHavoc.Engine.Audio;
using TinyHavoc.Game.Gameplay.Baby;

namespace TinyHavoc.Game.Tests.Baby;

public class BabyMovementTests
{
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// Each row gives the camera position, the stick and the expected direction, with the baby at
    /// (5, 0, 5).
    /// </summary>
    public static TheoryData<Vector3, Vector2, Vector3> Directions => new()
    {
        // Camera behind on -Z: up is +Z, right is +X.
        { new Vector3(5f, 0f, 0f), new Vector2(0f, 1f), new Vector3(0f, 0f, 1f) },
        { new Vector3(5f, 0f, 0f), new Vector2(1f, 0f), new Vector3(1f, 0f, 0f) },
        // Camera turned 90° to look along +X: up is +X, right is -Z.
        { new Vector3(0f, 0f, 5f), new Vector2(0f, 1f), new Vector3(1f, 0f, 0f) },
        { new Vector3(0f, 0f, 5f), new Vector2(1f, 0f), new Vector3(0f, 0f, -1f) },
        // The angle is unsigned: a camera on +Z gives the same directions as one on -Z.
        { new Vector3(5f, 0f, 10f), new Vector2(0f, 1f), new Vector3(0f, 0f, 1f) },
        // The camera's height counts: 45° between X and (1, -1, 0).
        { new Vector3(4f, 1f, 5f), new Vector2(0f, 1f), new Vector3(MathF.Sqrt(0.5f), 0f, MathF.Sqrt(0.5f)) },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void The_stick_is_read_relative_to_where_the_camera_sees_the_baby_from(Vector3 camera, Vector2 stick, Vector3 expected)
    {
        var direction = CameraRelativeMove.Direction(stick, BabyRig.Centre, camera);

        Assert.Equal(expected.X, direction.X, Tolerance);
        // Y must be exactly 0: a camera above or below the baby must not tilt its walk.
        Assert.Equal(0f, direction.Y);
        Assert.Equal(expected.Z, direction.Z, Tolerance);
    }

    [Fact]
    public void Stick_up_walks_along_the_turned_cameras_forward_at_the_state_speed_and_turns_the_baby_that_way()
    {
        var rig = new BabyRig();
        rig.Camera.Transform.Position = new Vector3(1f, 0f, 5f);
        rig.Camera.Transform.Forward = Vector3.UnitX;
        rig.Start();

        rig.Hold(new Vector2(0f, 1f));
        rig.Host.RunFor(1f);

        var position = rig.Baby.Transform.Position;
        // 2 m/s for one second carries the baby from x = 5 to x = 7; the wider tolerance allows
        // for the length of a frame.
        Assert.Equal(7f, position.X, 0.05f);
        Assert.Equal(5f, position.Z, Tolerance);
        Assert.True(Vector3.Dot(rig.Baby.Transform.Forward, Vector3.UnitX) > 0.99f);
        Assert.Equal(Vector3.UnitX, rig.Baby.BabyController.JoystickGlobalVector);
    }

    [Fact]
    public void Walls_stop_the_baby_and_the_speed_multiplier_scales_the_walk()
    {
        var rig = new BabyRig();
        rig.Camera.Transform.Position = new Vector3(5f, 0f, 0f);
        rig.Start(new Vector3(5f, 0f, 2f));
        rig.Baby.BabyController.SpeedMultiplayer = 2f;

        rig.Hold(new Vector2(0f, 1f));
        rig.Host.RunFor(1f);
        // The multiplier of 2 makes 4 m/s, so one second leads from z = 2 to z = 6.
        Assert.Equal(6f, rig.Baby.Transform.Position.Z, 0.05f);

        rig.Host.RunFor(2f);
        // Unhindered, two more seconds would reach z = 14. The room ends at z = 10 and the mesh
        // keeps an agent radius of 0.25 from the wall, so the baby halts just short of it.
        Assert.InRange(rig.Baby.Transform.Position.Z, 9.5f, 10f);
    }

    [Fact]
    public void Half_deflection_sets_the_step_volume_and_the_curved_walk_speed_and_letting_go_silences_both()
    {
        var rig = new BabyRig();
        // A curve that doubles its input makes its effect visible in the animator speed below.
        rig.Baby.BabyController.AnimationSpeedCurve = x => 2f * x;
        rig.Camera.Transform.Position = new Vector3(5f, 0f, 0f);
        rig.Start();
        var animator = rig.Skin.Animator;
        var steps = rig.Baby.GetComponent<AudioSource>()!;

        rig.Hold(new Vector2(0f, 0.5f));
        rig.Host.Step();
        // A deflection of 0.5 gives a volume of 0.25, so the loudness does not simply follow the
        // deflection.
        Assert.Equal(0.25f, steps.Volume, Tolerance);
        // The curve turns 0.25 into 0.5, and the default state's animation speed of 1.5 makes that
        // 0.75.
        Assert.Equal(2f * 0.25f * 1.5f, animator.GetFloat(BabyAnimatorControllers.Speed), Tolerance);
        Assert.Equal("Walk", animator.GetCurrentStateName(0));

        rig.Release();
        rig.Host.Step(2);
        Assert.Equal(0f, steps.Volume);
        Assert.Equal(0f, animator.GetFloat(BabyAnimatorControllers.Speed));
        Assert.Equal("Idle", animator.GetCurrentStateName(0));
    }

    [Fact]
    public void Without_a_finger_on_the_stick_or_once_the_stick_is_disabled_the_baby_stands()
    {
        var rig = new BabyRig();
        rig.Camera.Transform.Position = new Vector3(5f, 0f, 0f);
        rig.Start();

        // The deflection is set directly, without the Joystick signal, so the baby has no finger
        // to obey and must stay exactly where it is.
        rig.Stick.CurrentNormalPosition = new Vector2(0f, 1f);
        rig.Host.RunFor(0.5f);
        Assert.Equal(BabyRig.Centre, rig.Baby.Transform.Position);

        rig.Hold(new Vector2(0f, 1f));
        // Now the finger is down and the stick is deflected, and disabling the stick alone must
        // hold the baby.
        rig.Stick.Disable();
        rig.Host.RunFor(0.5f);
        Assert.Equal(BabyRig.Centre, rig.Baby.Transform.Position);
        Assert.False(rig.Baby.BabyController.IsMovementAllowed);
        Assert.Equal(Vector3.Zero, rig.Baby.BabyController.JoystickMovementCurrentNormalPosition);

        var next = new FakeStick { CurrentNormalPosition = new Vector2(0f, 1f) };
        // Handing over a new stick allows movement again. No signal is fired here, so the finger
        // announced by Hold still counts and the baby walks at once, about 1 m in half a second.
        rig.Baby.SetInputSource(next);
        rig.Host.RunFor(0.5f);
        Assert.True(next.IsJoystickAllowed);
        Assert.True(rig.Baby.Transform.Position.Z > 5.5f);
    }

    [Fact]
    public void Movement_allowance_reaches_the_stick()
    {
        var rig = new BabyRig().Start();
        Assert.True(rig.Stick.IsJoystickAllowed);

        // Setting the allowance on the controller must reach the input source too, so the two
        // cannot disagree.
        rig.Baby.BabyController.SetMovementAllowed(false);

        Assert.False(rig.Stick.IsJoystickAllowed);
        Assert.False(rig.Baby.BabyController.IsMovementAllowed);
    }
}
