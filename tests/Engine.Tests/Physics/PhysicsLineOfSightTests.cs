/*
 * Checks that physics colliders can block a camera's view, first by asking PhysicsLineOfSight
 * directly and then through a ClearShot group choosing between two cameras. In both, the wall's
 * layer must be defined before GetMask is asked for it by name.
 */
using System.Numerics;
using TinyHavoc.Engine.Cameras;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Physics;

namespace TinyHavoc.Engine.Tests.Physics;

public class PhysicsLineOfSightTests
{
    [Fact]
    public void A_wall_on_the_obstacle_layers_hides_the_target_and_the_target_itself_does_not()
    {
        var host = new HeadlessHost();
        var physics = PhysicsWorld.Of(host.World);
        physics.Layers.Define(9, "Wall");

        var wall = host.World.CreateObject("Wall");
        wall.Layer = 9;
        // The wall covers x from -2 to 2, y from 0 to 2 and z from -2.6 to -2.4. The line from (0,
        // 1, -5) to the origin crosses it at about y = 0.5, while the one from (5, 1, 0) stays at
        // z = 0 and misses it.
        wall.Transform.Position = new Vector3(0f, 1f, -2.5f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(4f, 2f, 0.2f);

        var baby = host.World.CreateObject("Baby");
        // The baby stays on layer 0, outside the Wall mask, so it cannot block the view of itself.
        // The last check uses the Default mask, so its line ends at (0, 1, -0.6), about 1.17 m
        // from the centre and outside this 0.5 m sphere.
        baby.AddComponent<SphereCollider>().Radius = 0.5f;

        var sight = new PhysicsLineOfSight(physics, physics.Layers.GetMask("Wall"));
        Assert.False(sight.IsClear(new Vector3(0f, 1f, -5f), baby.Transform.Position));
        Assert.True(sight.IsClear(new Vector3(5f, 1f, 0f), baby.Transform.Position));
        // A wall off the mask does not count.
        Assert.True(new PhysicsLineOfSight(physics, physics.Layers.GetMask("Default")).IsClear(new Vector3(0f, 1f, -5f), new Vector3(0f, 1f, -0.6f)));
    }

    [Fact]
    public void The_clear_shot_picks_the_child_camera_that_no_wall_hides()
    {
        var host = new HeadlessHost();
        var physics = PhysicsWorld.Of(host.World);
        physics.Layers.Define(9, "Wall");
        CameraRig.Of(host.World).LineOfSight = new PhysicsLineOfSight(physics, physics.Layers.GetMask("Wall"));

        var wall = host.World.CreateObject("Wall");
        wall.Layer = 9;
        wall.Transform.Position = new Vector3(0f, 1f, -2.5f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(4f, 4f, 0.2f);
        var baby = host.World.CreateObject("Baby").Transform;

        var group = host.World.CreateObject("End cameras").AddComponent<ClearShot>();
        group.LookAt = baby;
        var behindWall = host.World.CreateObject("Behind wall", group.Transform).AddComponent<VirtualCamera>();
        // The hidden camera has the higher priority, so it would win if sight were ignored.
        behindWall.Priority = 20;
        behindWall.Transform.Position = new Vector3(0f, 1f, -5f);
        var side = host.World.CreateObject("Side", group.Transform).AddComponent<VirtualCamera>();
        side.Priority = 10;
        side.Transform.Position = new Vector3(5f, 1f, 0f);

        // The group chooses its live child during the step, so the rig's line of sight has to be
        // set before it.
        host.Step();

        Assert.Same(side, group.LiveChild);
    }
}
