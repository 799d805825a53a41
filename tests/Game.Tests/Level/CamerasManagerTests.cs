/*
 * Checks how CamerasManager switches between virtual cameras by priority. A switch raises the new
 * camera one above the rest, returns the previous one to its old value and points Follow and
 * LookAt at the given target. CameraBrain picks the live camera when the host steps, so the tests
 * step before asking it. The constructor builds the brain on the main camera's object and the
 * manager on another, and both work in the same world.
 */
using TinyHavoc.Engine.Cameras;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Game.Gameplay.Level;

namespace TinyHavoc.Game.Tests.Level;

public class CamerasManagerTests
{
    private readonly HeadlessHost m_host = new();
    private readonly CameraBrain m_brain;
    private readonly CamerasManager m_manager;

    public CamerasManagerTests()
    {
        var cameraObject = m_host.World.CreateObject("Main Camera");
        var camera = cameraObject.AddComponent<Camera>();
        m_brain = cameraObject.AddComponent<CameraBrain>();
        m_manager = m_host.World.CreateObject("Cameras").AddComponent<CamerasManager>();
        m_manager.GameCamera = camera;
    }

    [Fact]
    public void Each_switch_hands_the_raised_priority_to_the_new_follow_camera_and_the_rig_shows_it()
    {
        var first = Shot("First");
        var second = Shot("Second");
        // Enabled last at the same priority, it is live until a switch raises another camera.
        var idle = Shot("Idle");
        var baby = m_host.World.CreateObject("Baby").Transform;
        var toy = m_host.World.CreateObject("Toy").Transform;
        // The brain needs a step to choose among the three equal priorities, which gives the
        // starting state that the first switch must change.
        m_host.Step();
        Assert.Same(idle, m_brain.ActiveVirtualCamera);

        m_manager.ChangeVirtualCamera(first, baby);
        m_host.Step();

        // The raised camera has 10 + 1 = 11. After the second switch the first is back at 10, so
        // raises do not pile up and one camera stands out at a time.
        Assert.Equal((11, 10, 10), (first.Priority, second.Priority, idle.Priority));
        Assert.Same(first, m_manager.CurrentVirtualCamera);
        Assert.Same(first, CameraRig.Of(m_host.World).LiveCamera);
        Assert.Same(first, m_brain.ActiveVirtualCamera);
        Assert.Same(baby, first.Follow);
        Assert.Same(baby, first.LookAt);

        m_manager.ChangeVirtualCamera(second, toy);
        m_host.Step();

        Assert.Equal((10, 11, 10), (first.Priority, second.Priority, idle.Priority));
        Assert.Same(second, m_manager.CurrentVirtualCamera);
        Assert.Same(second, m_brain.ActiveVirtualCamera);
        Assert.Same(toy, second.Follow);
        Assert.Same(toy, second.LookAt);
    }

    [Fact]
    public void Switching_to_the_current_camera_again_keeps_its_priority()
    {
        var shot = Shot("Only");
        var baby = m_host.World.CreateObject("Baby").Transform;

        m_manager.ChangeVirtualCamera(shot, baby);
        // Raising again without lowering would give 12, and lowering after raising would leave 10.
        // Both would break the next switch.
        m_manager.ChangeVirtualCamera(shot, baby);

        Assert.Equal(11, shot.Priority);
    }

    /// <summary>
    /// Gives every camera the same priority, so a difference seen in a test comes from the manager.
    /// </summary>
    private VirtualCamera Shot(string name)
    {
        var shot = m_host.World.CreateObject(name).AddComponent<VirtualCamera>();
        shot.Priority = 10;
        return shot;
    }
}
