/*
 * Moves a follow target about a headless world and checks where the camera's view rays meet the
 * floor. The constructor, which xUnit runs afresh for each case, ties a rendering camera with a
 * brain to one virtual shot that follows and looks at the same target. A test sets the aspect and
 * the framed floor, places the target and steps the host, and only then reads the camera, so the
 * order of those calls matters.
 */
using System.Numerics;
using TinyHavoc.Engine.Cameras;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Hosting;

namespace TinyHavoc.Engine.Tests.Cameras;

/// <summary>A framed follow shot through a real rig: where the rendering camera's edge rays meet the floor.</summary>
public class FloorFramingTests
{
    private static readonly Vector3 Offset = new(0f, 10f, -4.5f);
    private static readonly Vector3 LookAhead = new(0f, 0f, 1.5f);

    private readonly HeadlessHost m_host = new(0.1f);
    private readonly Camera m_camera;
    private readonly VirtualCamera m_shot;
    private readonly Transform m_target;

    public FloorFramingTests()
    {
        var cameraObject = m_host.World.CreateObject("Main Camera");
        m_camera = cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<CameraBrain>();
        m_target = m_host.World.CreateObject("Target").Transform;
        m_shot = m_host.World.CreateObject("Follow").AddComponent<VirtualCamera>();
        m_shot.FollowOffset = Offset;
        m_shot.LookAtOffset = LookAhead;
        m_shot.FieldOfView = 45f;
        m_shot.Follow = m_target;
        m_shot.LookAt = m_target;
    }

    /// <summary>
    /// Solves origin.Y + t * direction.Y = 0 for t: from a height of 10 with a direction of -0.8, t
    /// is 12.5. The ray must slope downwards; a level one would divide by zero.
    /// </summary>
    private Vector3 FloorUnder(float x, float y)
    {
        var ray = m_camera.ViewportPointToRay(new Vector2(x, y));
        return ray.GetPoint(-ray.Origin.Y / ray.Direction.Y);
    }

    [Theory]
    [InlineData(540f / 960f, 13f, 6f)]
    [InlineData(1280f / 720f, 13f, 6f)]
    [InlineData(540f / 960f, 40f, 40f)]
    [InlineData(1280f / 720f, 40f, 40f)]
    public void Wherever_the_target_goes_the_middles_of_the_screen_s_edges_stay_over_the_floor_or_past_the_near_side(float aspect, float width, float depth)
    {
        m_camera.Aspect = aspect;
        m_shot.FramedFloor = new FloorArea(Vector2.Zero, new Vector2(width, depth), 0f);
        // Two opposite corners and the centre: at a corner an unframed shot would look furthest
        // past the floor's sides.
        foreach (var target in new[] { new Vector3(0f, 0f, 0f), new Vector3(width, 0f, depth), new Vector3(width * 0.5f, 0f, depth * 0.5f) })
        {
            m_target.Position = target;
            m_host.Step();

            var top = FloorUnder(0.5f, 1f);
            Assert.InRange(top.Z, -0.01f, depth + 0.01f);
            Assert.InRange(FloorUnder(0f, 0.5f).X, -0.01f, width + 0.01f);
            Assert.InRange(FloorUnder(1f, 0.5f).X, -0.01f, width + 0.01f);
            // The bottom edge has no lower bound, so the view may run past the near side (z below
            // 0).
            Assert.True(FloorUnder(0.5f, 0f).Z <= top.Z);
        }
    }

    [Fact]
    public void In_a_house_larger_than_the_view_the_shot_keeps_the_level_s_offset_and_follows_the_target_in_the_middle()
    {
        m_camera.Aspect = 540f / 960f;
        m_shot.FramedFloor = new FloorArea(Vector2.Zero, new Vector2(40f, 40f), 0f);
        m_target.Position = new Vector3(20f, 0f, 20f);

        m_host.Step();

        // Nothing has to be shifted or scaled here, so the camera stands at (20, 10, 15.5) after a
        // single step.
        Assert.Equal(m_target.Position + Offset, m_camera.Transform.Position);
    }

    [Fact]
    public void In_a_small_house_the_shot_comes_nearer_along_its_offset_and_not_past_its_nearest()
    {
        m_camera.Aspect = 540f / 960f;
        m_shot.FramedFloor = new FloorArea(Vector2.Zero, new Vector2(2f, 2f), 0f);
        m_target.Position = new Vector3(1f, 0f, 1f);

        m_host.Step();

        // The view direction of the full offset, (0, -10, 6) normalized: coming nearer must not
        // tilt the camera.
        var unframed = Vector3.Normalize(LookAhead - Offset);
        Assert.True(Vector3.Distance(unframed, m_camera.Transform.Forward) < 1e-4f);
        // A 2 by 2 floor is small enough to push the scale to its lower limit, so the height is
        // exactly that share of 10.
        Assert.Equal(Offset.Y * FloorFraming.MinScale, m_camera.Transform.Position.Y, 3);
    }
}
