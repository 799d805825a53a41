/*
 * Checks the flight of an item along a curve to a target point, and the timing of its appearance
 * animation. Each test gets a fresh headless world with a camera and an injected item, and
 * advances it in steps of a tenth of a second. Positions, callbacks and animator parameters are
 * compared with values worked out from the delays and durations. The m_finished list collects the
 * completion callbacks, so its length shows how often they ran.
 */
using System.Numerics;
using TinyHavoc.Engine.Animation;
using TinyHavoc.Engine.Cameras;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Storage;
using TinyHavoc.Game.Progress.Rewards;

namespace TinyHavoc.Game.Tests.Progress.Rewards;

public class FlyItemToUITests
{
    private static readonly Vector3 Finish = new(10f, 0f, 0f);

    private readonly HeadlessHost m_host = new(step: 0.1f);
    private readonly Camera m_camera;
    private readonly FlyItemToUI m_item;
    private readonly List<FlyItemToUI> m_finished = new();

    public FlyItemToUITests()
    {
        m_camera = m_host.World.CreateObject("Camera").AddComponent<Camera>();
        m_item = m_host.World.CreateObject("Gift").AddComponent<FlyItemToUI>();
        var container = new DiContainer(m_host.World);
        // A fixed seed makes any random choice in the flight repeatable.
        container.BindInstance(new GameRandom(3));
        container.Inject(m_item);
    }

    [Fact]
    public void The_flight_follows_the_curve_and_lands_exactly_on_the_finish_with_its_callback_once()
    {
        m_item.ShowFlyAnimation(m_camera, Finish, new Vector4(2f, 1f, 4f, 3f), delay: 0.2f, duration: 1f, m_finished.Add);
        var control = m_item.OffsetPosition;
        var path = new List<Vector3>();

        // Twenty steps are two seconds, well past the 0.2 second delay plus the 1 second flight,
        // so a second callback would have time to appear.
        for (var frame = 0; frame < 20; frame++)
        {
            m_host.Step();
            path.Add(m_item.Transform.Position);
        }

        // A control point at the exact midpoint would turn the curve into a straight line and make
        // the halfway check below meaningless.
        Assert.NotEqual(Finish * 0.5f, control);
        Assert.Equal((Vector3.Zero, Finish), (m_item.StartPosition, m_item.FinishPosition));
        // Repeated interpolation gives a quadratic Bezier point at one half: a quarter of the
        // start, half of the control point and a quarter of the finish.
        var halfway = Vector3.Lerp(Vector3.Lerp(Vector3.Zero, control, 0.5f), Vector3.Lerp(control, Finish, 0.5f), 0.5f);
        Assert.Contains(path, point => Vector3.Distance(point, halfway) < 1e-3f);
        // The landing is compared without tolerance, unlike the halfway point, so the last frame
        // must set the finish itself.
        Assert.Equal(Finish, m_item.Transform.Position);
        Assert.Equal([m_item], m_finished);
        Assert.Null(m_item.OnPrevFinished);
    }

    [Fact]
    public void A_new_flight_drops_the_old_callback_and_destroying_runs_the_pending_one()
    {
        var dropped = new List<FlyItemToUI>();
        m_item.ShowFlyAnimation(m_camera, Finish, Vector4.Zero, delay: 0f, duration: 1f, dropped.Add);
        // Three steps are 0.3 of a 1 second flight, so the first is still under way when the
        // second replaces it.
        m_host.Step(3);

        m_item.ShowFlyAnimation(m_camera, -Finish, Vector4.Zero, delay: 0f, duration: 1f, m_finished.Add);
        m_host.Step(3);
        m_host.World.Destroy(m_item.GameObject);
        // The callback is checked after one more step, which lets the destruction take effect.
        m_host.Step();

        Assert.Empty(dropped);
        Assert.Equal([m_item], m_finished);
    }

    [Fact]
    public void A_flight_from_the_finish_itself_stays_there()
    {
        // Start and finish coincide, so the flight has no length or direction; it must still end
        // on the point and report back once.
        m_item.Transform.Position = Finish;

        m_item.ShowFlyAnimation(m_camera, Finish, new Vector4(1f, 1f, 1f, 1f), delay: 0f, duration: 0.5f, m_finished.Add);
        m_host.Step(10);

        Assert.Equal(Finish, m_item.Transform.Position);
        Assert.Single(m_finished);
    }

    [Fact]
    public void The_appearance_waits_its_delay_then_plays_at_the_speed_that_makes_it_last_as_asked()
    {
        var controller = new AnimatorController("Gift");
        controller.BaseLayer.AddState("Idle");
        controller.AddTrigger("show_item");
        // The clip length is held as a parameter of the controller, and the playback speed is
        // derived from it.
        controller.AddFloat("appearance_anim_duration", 0.5f);
        controller.AddFloat("appearance_anim_speed", 1f);
        var animator = m_item.GameObject.AddComponent<Animator>();
        animator.RuntimeAnimatorController = controller;
        m_item.Animator = animator;

        m_item.ShowAppearanceAnimation(delay: 0.3f, duration: 2f);
        m_host.Step();
        // Read after 0.1 seconds, inside the 0.3 second delay, when neither the trigger nor the
        // speed may have changed.
        var early = (animator.IsTriggerSet(FlyItemAnimatorKeys.ShowItem), animator.GetFloat(FlyItemAnimatorKeys.AppearanceAnimSpeed));
        // Waits for the speed to leave its initial 1, giving up after a second.
        m_host.RunUntil(() => animator.GetFloat(FlyItemAnimatorKeys.AppearanceAnimSpeed) != 1f, 1f);

        Assert.Equal((false, 1f), early);
        // Half a second of animation stretched to two seconds needs a speed of 0.5 / 2 = 0.25.
        Assert.Equal(0.25f, animator.GetFloat(FlyItemAnimatorKeys.AppearanceAnimSpeed));
    }
}
