/*
 * Checks how virtual cameras, called shots here, drive the real camera through a CameraBrain. The
 * constructor puts Camera and CameraBrain on one object with a 1 s blend, and Shot adds candidates
 * with a priority, a position and a field of view. On a host step the shots follow their targets,
 * the live one is picked by priority and the brain carries its placement and field of view over to
 * the camera. Changes to priorities, enabled flags or targets therefore show on the camera only
 * after a step, which is 0.1 s long.
 */
using System.Numerics;
using TinyHavoc.Engine.Cameras;
using TinyHavoc.Engine.Hosting;

namespace TinyHavoc.Engine.Tests.Cameras;

public class CameraRigTests
{
    private readonly HeadlessHost m_host = new(0.1f);
    private readonly Camera m_camera;
    private readonly CameraBrain m_brain;

    public CameraRigTests()
    {
        var cameraObject = m_host.World.CreateObject("Main Camera");
        m_camera = cameraObject.AddComponent<Camera>();
        m_brain = cameraObject.AddComponent<CameraBrain>();
        // With steps of 0.1 s this blend takes ten steps; a test that wants an instant cut sets it
        // to zero.
        m_brain.DefaultBlend = 1f;
    }

    private VirtualCamera Shot(string name, int priority, Vector3 position, float fieldOfView = 60f)
    {
        var shot = m_host.World.CreateObject(name).AddComponent<VirtualCamera>();
        shot.Priority = priority;
        shot.Transform.Position = position;
        shot.FieldOfView = fieldOfView;
        return shot;
    }

    [Fact]
    public void The_camera_cuts_to_the_highest_priority_shot_first()
    {
        Shot("Low", 5, new Vector3(1f, 0f, 0f));
        var high = Shot("High", 20, new Vector3(0f, 4f, 0f), fieldOfView: 40f);
        Shot("Middle", 10, new Vector3(2f, 0f, 0f));

        m_host.Step();

        Assert.Same(high, m_brain.ActiveVirtualCamera);
        // The first live shot has nothing to blend from, so the camera cuts to it in spite of the
        // 1 s default blend.
        Assert.False(m_brain.IsBlending);
        Assert.Equal(new Vector3(0f, 4f, 0f), m_camera.Transform.Position);
        Assert.Equal(40f, m_camera.FieldOfView, 3);
    }

    [Fact]
    public void Raising_a_priority_blends_over_the_blend_time_with_ease_in_out()
    {
        Shot("A", 10, Vector3.Zero, fieldOfView: 60f);
        var b = Shot("B", 5, new Vector3(10f, 0f, 0f), fieldOfView: 40f);
        // This step makes A live first, so that raising B afterwards is a change between two shots
        // and blends.
        m_host.Step();

        b.Priority = 11;
        m_host.Step(2);
        var early = m_camera.Transform.Position.X;
        m_host.Step(3);

        Assert.True(m_brain.IsBlending);
        Assert.InRange(early, 0.5f, 1.5f); // a fifth of the way in time, ease-in keeps it well behind a linear 2.0
        // Five of the ten steps have passed. An ease that is symmetric about its middle is at one
        // half there, which gives X = 5 and a field of view halfway between 60 and 40.
        Assert.Equal(5f, m_camera.Transform.Position.X, 3);
        Assert.Equal(50f, m_camera.FieldOfView, 3);

        // This brings the total to eleven steps, one more than the blend needs, so rounding in the
        // summed step times can't leave it unfinished.
        m_host.Step(6);
        Assert.False(m_brain.IsBlending);
        Assert.Equal(10f, m_camera.Transform.Position.X, 3);
        Assert.Same(b, m_brain.ActiveVirtualCamera);
    }

    [Fact]
    public void Disabling_the_live_shot_falls_back_and_a_zero_blend_cuts()
    {
        m_brain.DefaultBlend = 0f;
        var a = Shot("A", 20, Vector3.Zero);
        var b = Shot("B", 10, new Vector3(3f, 0f, 0f));
        m_host.Step();

        a.Enabled = false;
        m_host.Step();
        Assert.Same(b, m_brain.ActiveVirtualCamera);
        Assert.Equal(new Vector3(3f, 0f, 0f), m_camera.Transform.Position);

        a.Enabled = true;
        m_host.Step();
        Assert.Same(a, m_brain.ActiveVirtualCamera);
        Assert.Equal(Vector3.Zero, m_camera.Transform.Position);
    }

    [Fact]
    public void Among_equal_priorities_the_shot_enabled_last_wins()
    {
        var first = Shot("First", 10, Vector3.Zero);
        var second = Shot("Second", 10, Vector3.One);
        m_host.Step();
        Assert.Same(second, m_brain.ActiveVirtualCamera);

        // Switching a shot off and on makes it the one enabled last, which moves First ahead of
        // Second although it was created earlier.
        first.Enabled = false;
        first.Enabled = true;
        m_host.Step();
        Assert.Same(first, m_brain.ActiveVirtualCamera);
    }

    [Fact]
    public void A_shot_keeps_its_offset_from_the_follow_target_and_looks_at_its_target()
    {
        var target = m_host.World.CreateObject("Baby").Transform;
        target.Position = new Vector3(2f, 0f, 2f);
        target.EulerAngles = new Vector3(0f, 90f, 0f);
        var shot = Shot("Follow", 10, Vector3.Zero);
        shot.Follow = target;
        shot.LookAt = target;
        shot.FollowOffset = new Vector3(0f, 3f, -4f);

        m_host.Step();
        // The offset is applied in world axes here, so the target's 90 degree turn doesn't matter:
        // (2, 0, 2) + (0, 3, -4) = (2, 3, -2).
        Assert.Equal(new Vector3(2f, 3f, -2f), m_camera.Transform.Position, new VectorComparer(1e-4f));
        Assert.Equal(Vector3.Normalize(new Vector3(0f, -3f, 4f)), m_camera.Transform.Forward, new VectorComparer(1e-4f));

        // Turned with the target (facing +X), the offset "behind" lies on -X.
        shot.FollowOffsetSpace = FollowOffsetSpace.TargetLocal;
        m_host.Step();
        // The 90 degree turn takes the offset (0, 3, -4) to (-4, 3, 0), and adding the target's
        // (2, 0, 2) gives (-2, 3, 2).
        Assert.Equal(new Vector3(-2f, 3f, 2f), shot.Transform.Position, new VectorComparer(1e-4f));

        target.Position += new Vector3(0f, 0f, 5f);
        m_host.Step();
        // With no damping set, the camera makes the target's whole move of 5 along Z in a single
        // step.
        Assert.Equal(new Vector3(-2f, 3f, 7f), m_camera.Transform.Position, new VectorComparer(1e-4f));
    }

    [Fact]
    public void A_damped_follow_lags_behind_and_then_arrives()
    {
        var target = m_host.World.CreateObject("Target").Transform;
        var shot = Shot("Follow", 10, Vector3.Zero);
        shot.Follow = target;
        shot.FollowOffset = Vector3.Zero;
        shot.FollowDamping = 1f;
        // This step settles the shot on the target at the origin, so the lag measured next comes
        // only from the jump to X = 10.
        m_host.Step();

        target.Position = new Vector3(10f, 0f, 0f);
        m_host.Step();
        // One step of 0.1 s has to move the shot, but not all the way.
        Assert.InRange(shot.Transform.Position.X, 1f, 9f);

        m_host.RunFor(2f);
        // The precision of one decimal leaves room for damping that closes in on the target
        // without quite reaching it.
        Assert.Equal(10f, shot.Transform.Position.X, 1);
    }

    [Fact]
    public void Shots_update_without_a_brain_and_the_rig_reports_the_live_one()
    {
        m_brain.Enabled = false;
        var target = m_host.World.CreateObject("Target").Transform;
        var shot = Shot("Follow", 10, Vector3.Zero);
        shot.Follow = target;
        target.Position = new Vector3(0f, 0f, 10f);

        m_host.Step();

        Assert.Equal(Vector3.Zero, shot.Transform.Position);
        // The rig itself works out which shot is live, so the answer doesn't depend on an enabled
        // brain.
        Assert.Same(shot, CameraRig.Of(m_host.World).LiveCamera);
        Assert.Equal(Vector3.Zero, m_camera.Transform.Position);
    }
}
