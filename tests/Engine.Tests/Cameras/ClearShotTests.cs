/*
 * Checks a ClearShot group, which shows whichever of its child cameras sees the target and takes
 * part in the rig's priority contest as a single camera. The constructor gives the rig a fake line
 * of sight and sets the group's timing, and Child adds virtual cameras below the group's
 * transform. Tests block chosen camera positions, step the host by 0.1 s at a time and read
 * LiveChild or the rig's LiveCamera. A clear view counts first, then priority, then the order of
 * the children.
 */
using System.Numerics;
using TinyHavoc.Engine.Cameras;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Hosting;

namespace TinyHavoc.Engine.Tests.Cameras;

public class ClearShotTests
{
    private readonly HeadlessHost m_host = new(0.1f);
    private readonly BlockedFrom m_lineOfSight = new();
    private readonly Transform m_target;
    private readonly ClearShot m_group;

    public ClearShotTests()
    {
        CameraRig.Of(m_host.World).LineOfSight = m_lineOfSight;
        m_target = m_host.World.CreateObject("Baby").Transform;
        m_group = m_host.World.CreateObject("End Cameras").AddComponent<ClearShot>();
        m_group.LookAt = m_target;
        m_group.BlendTime = 0f;
        // The interval equals one host step, so a changed line of sight can be noticed on the next
        // step and only the hold time delays a switch.
        m_group.EvaluationInterval = 0.1f;
        m_group.MinimumHoldTime = 1f;
    }

    private VirtualCamera Child(string name, int priority, Vector3 position)
    {
        // Parenting below the group is what makes the camera one of its children; the position is
        // set afterwards, in world space.
        var child = m_host.World.CreateObject(name, m_group.Transform).AddComponent<VirtualCamera>();
        child.Priority = priority;
        child.Transform.Position = position;
        return child;
    }

    [Fact]
    public void The_group_shows_the_child_that_sees_the_target_even_over_a_higher_priority()
    {
        var blocked = Child("Behind wall", 20, new Vector3(0f, 2f, -5f));
        var clear = Child("Clear", 10, new Vector3(5f, 2f, 0f));
        Child("Also clear, lower", 5, new Vector3(-5f, 2f, 0f));
        m_lineOfSight.Blocked.Add(blocked.Transform.Position);

        m_host.Step();

        // Priority 20 loses because its view is blocked, and among the two clear children 10 beats
        // 5.
        Assert.Same(clear, m_group.LiveChild);
        Assert.Equal(clear.Transform.Position, m_group.State.Position);
        // Children look at the group's target.
        Assert.Equal(Vector3.Normalize(new Vector3(-5f, -2f, 0f)), clear.Transform.Forward, new VectorComparer(1e-4f));
    }

    [Fact]
    public void When_every_child_is_blocked_priority_then_order_decide()
    {
        var first = Child("First", 10, new Vector3(1f, 0f, 0f));
        var second = Child("Second", 10, new Vector3(2f, 0f, 0f));
        m_lineOfSight.Blocked.Add(first.Transform.Position);
        m_lineOfSight.Blocked.Add(second.Transform.Position);

        m_host.Step();
        // On equal priority the earlier child wins, unlike separate shots in the rig, where the
        // one enabled last does.
        Assert.Same(first, m_group.LiveChild);

        // Switching the group off and on makes it choose afresh. First has been live for just one
        // step, so otherwise the 1 s hold time would keep it.
        m_group.Enabled = false;
        second.Priority = 11;
        m_group.Enabled = true;
        m_host.Step();
        Assert.Same(second, m_group.LiveChild);
    }

    [Fact]
    public void A_better_child_takes_over_only_after_the_hold_time_but_a_disabled_one_is_replaced_at_once()
    {
        var front = Child("Front", 20, new Vector3(0f, 0f, -5f));
        var side = Child("Side", 10, new Vector3(5f, 0f, 0f));
        m_lineOfSight.Blocked.Add(front.Transform.Position);
        m_host.Step();
        Assert.Same(side, m_group.LiveChild);

        m_lineOfSight.Blocked.Clear();
        // Five steps are 0.5 s, still within the 1 s hold; the 0.7 s that follow bring the total
        // to 1.2 s and let Front take over.
        m_host.Step(5);
        Assert.Same(side, m_group.LiveChild);
        m_host.RunFor(0.7f);
        Assert.Same(front, m_group.LiveChild);

        // A disabled live child can't be held, so Side returns after one step although Front's own
        // hold time has hardly begun.
        front.Enabled = false;
        m_host.Step();
        Assert.Same(side, m_group.LiveChild);
    }

    [Fact]
    public void The_group_competes_as_one_camera_and_its_children_do_not_compete_alone()
    {
        var cameraObject = m_host.World.CreateObject("Main Camera");
        var camera = cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<CameraBrain>().DefaultBlend = 0f;
        var play = m_host.World.CreateObject("Play").AddComponent<VirtualCamera>();
        play.Priority = 15;
        // Priority 100 would beat everything if the child competed alone. Play's 15 winning over
        // the group's 10 shows that only the group's priority counts.
        var child = Child("Only child", 100, new Vector3(7f, 0f, 0f));
        m_group.Priority = 10;

        m_host.Step();
        Assert.Same(play, CameraRig.Of(m_host.World).LiveCamera);

        m_group.Priority = 20;
        m_host.Step();
        Assert.Same(m_group, CameraRig.Of(m_host.World).LiveCamera);
        Assert.Equal(child.Transform.Position, camera.Transform.Position);

        // Deactivating the group also deactivates its child, which must not turn up in the rig's
        // list as a camera of its own.
        m_group.GameObject.SetActive(false);
        m_host.Step();
        Assert.DoesNotContain(child, CameraRig.Of(m_host.World).Cameras);
        Assert.Same(play, CameraRig.Of(m_host.World).LiveCamera);
    }

    private sealed class BlockedFrom : ILineOfSight
    {
        public List<Vector3> Blocked { get; } = new();

        /// <summary>
        /// The match is exact and looks only at the viewing position, so a blocked camera must stay
        /// precisely where it was when its position was added.
        /// </summary>
        public bool IsClear(Vector3 from, Vector3 to) => !Blocked.Contains(from);
    }
}
