/*
 * Checks a camera shake by stepping a headless host one sixtieth of a second at a time. Rig builds
 * the scene and steps once, so each test calls Play on a rig that has already run a frame. Offsets
 * are measured from the shot's own state, which separates the shake from the camera's following.
 */
using System.Numerics;
using TinyHavoc.Engine.Cameras;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Hosting;

namespace TinyHavoc.Engine.Tests.Cameras;

public class CameraShakeTests
{
    private const float Step = 1f / 60f;

    /// <summary>A camera following a target from a shot straight behind it, with a shake beside its brain.</summary>
    private static (HeadlessHost Host, CameraShake Shake, VirtualCamera Shot, Transform Target) Rig()
    {
        var host = new HeadlessHost(Step);
        var target = host.World.CreateObject("Target").Transform;
        target.Position = new Vector3(1f, 0f, 2f);
        var shot = host.World.CreateObject("Shot").AddComponent<VirtualCamera>();
        shot.FollowOffset = new Vector3(0f, 5f, -8f);
        shot.Follow = target;
        shot.LookAt = target;
        var cameraObject = host.World.CreateObject("Main Camera");
        cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<CameraBrain>();
        var shake = cameraObject.AddComponent<CameraShake>();
        host.Step();
        return (host, shake, shot, target);
    }

    [Fact]
    public void A_shake_moves_the_camera_within_its_amplitude_then_dies_to_exactly_the_shot_leaving_the_target_and_the_shot_alone()
    {
        var (host, shake, shot, target) = Rig();
        var camera = shake.Transform;
        var targetBefore = target.Position;

        shake.Play();
        var offsets = new List<float>();
        // Stops about one step short of Duration, so IsShaking must still hold afterwards; a
        // Duration of 0.5 would take about 29 steps.
        for (var time = 0f; time < shake.Duration - Step; time += Step)
        {
            host.Step();
            offsets.Add(Vector3.Distance(camera.Position, shot.State.Position));
        }

        Assert.True(shake.IsShaking);
        Assert.Contains(offsets, offset => offset > shake.Amplitude * 0.3f);
        Assert.All(offsets, offset => Assert.InRange(offset, 0f, shake.Amplitude * 1.42f));
        Assert.True(offsets[^1] < offsets.Max() * 0.2f, "the shake does not die away");

        // Two steps carry the clock past Duration, and the equalities below have no tolerance, so
        // any leftover offset or rotation fails.
        host.Step(2);
        Assert.False(shake.IsShaking);
        Assert.Equal(shot.State.Position, camera.Position);
        Assert.Equal(shot.State.Rotation, camera.WorldRotation);
        Assert.Equal(targetBefore, target.Position);
        // The target at (1, 0, 2) plus the offset (0, 5, -8) puts the shot at (1, 5, -6).
        Assert.Equal(target.Position + shot.FollowOffset, shot.State.Position);
    }

    [Fact]
    public void The_same_shake_from_the_same_clock_moves_the_camera_the_same_way()
    {
        // Each rig has its own host, so stepping one leaves the other's clock alone and both
        // shakes start after one frame.
        var runs = new[] { Rig(), Rig() };
        var paths = runs.Select(run =>
        {
            run.Shake.Play();
            var path = new List<Vector3>();
            for (var frame = 0; frame < 10; frame++)
            {
                run.Host.Step();
                path.Add(run.Shake.Transform.Position);
            }

            return path;
        }).ToList();

        Assert.Equal(paths[0], paths[1]);
    }
}
