/*
 * Checks the mapping between world points, viewport points and rays for cameras whose field of
 * view, aspect and turn are chosen so that the results can be worked out by hand. MakeCamera
 * builds each camera in its own world, and tests then move or tilt it through its transform.
 * Viewport X and Y run from 0 to 1 across the view with 0.5 at the centre, while Z is the depth in
 * world units along the camera's forward axis.
 */
using System.Numerics;
using TinyHavoc.Engine.Cameras;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Engine.Tests.Cameras;

public class CameraProjectionTests
{
    private static Camera MakeCamera(float fieldOfView, float aspect, float yaw = 0f)
    {
        var host = new HeadlessHost();
        var camera = host.World.CreateObject("Camera").AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.Aspect = aspect;
        camera.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        return camera;
    }

    /// <summary>
    /// At 90 degrees the half height equals the depth, so at depth 5 it is 5, and aspect 2 makes
    /// the half width 10. The last case gives x = 0.5 + 5 / 20 = 0.75 and y = 0.5 + 2.5 / 10 =
    /// 0.75.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 5f, 0.5f, 0.5f)]
    [InlineData(0f, 5f, 5f, 0.5f, 1f)]
    [InlineData(0f, -5f, 5f, 0.5f, 0f)]
    [InlineData(10f, 0f, 5f, 1f, 0.5f)]
    [InlineData(-10f, -5f, 5f, 0f, 0f)]
    [InlineData(5f, 2.5f, 5f, 0.75f, 0.75f)]
    public void World_points_map_to_the_viewport_for_a_90_degree_camera_of_aspect_2(float x, float y, float z, float expectedX, float expectedY)
    {
        var camera = MakeCamera(90f, 2f);

        var viewport = camera.WorldToViewportPoint(new Vector3(x, y, z));

        Assert.Equal(expectedX, viewport.X, 4);
        Assert.Equal(expectedY, viewport.Y, 4);
        Assert.Equal(z, viewport.Z, 4);
    }

    [Fact]
    public void A_point_behind_the_camera_has_negative_depth()
    {
        var camera = MakeCamera(60f, 1f);
        camera.Transform.Position = new Vector3(0f, 0f, 2f);

        // The camera stands at z = 2 and looks along +Z, so a point at z = -1 has depth -1 - 2 =
        // -3.
        Assert.Equal(-3f, camera.WorldToViewportPoint(new Vector3(0f, 1f, -1f)).Z, 4);
    }

    [Fact]
    public void A_turned_camera_projects_in_its_own_axes()
    {
        // Turned 90 degrees right, the camera looks along +X and its right is -Z.
        var camera = MakeCamera(90f, 1f, yaw: 90f);
        camera.Transform.Position = new Vector3(1f, 0f, 0f);

        var centre = camera.WorldToViewportPoint(new Vector3(6f, 0f, 0f));
        // The depth is 6 - 1 = 5 and the aspect is 1, so the half width is 5 and z = -5 falls
        // exactly on the right edge.
        var rightEdge = camera.WorldToViewportPoint(new Vector3(6f, 0f, -5f));

        Assert.Equal(new Vector3(0.5f, 0.5f, 5f), centre, new VectorComparer(1e-4f));
        Assert.Equal(new Vector3(1f, 0.5f, 5f), rightEdge, new VectorComparer(1e-4f));
    }

    [Fact]
    public void Viewport_points_map_back_to_the_world_and_rays_leave_through_them()
    {
        var camera = MakeCamera(70f, 1.5f, yaw: 30f);
        camera.Transform.Position = new Vector3(2f, 3f, -4f);
        // Tilting on top of the yaw keeps the view off the world axes, so a swapped or mirrored
        // axis can't cancel out in the round trip.
        camera.Transform.Rotate(VectorMath.Right, 20f);
        var world = new Vector3(4f, 1f, 6f);

        var viewport = camera.WorldToViewportPoint(world);
        var ray = camera.ViewportPointToRay(new Vector2(viewport.X, viewport.Y));

        Assert.Equal(world, camera.ViewportToWorldPoint(viewport), new VectorComparer(1e-3f));
        // Going along the ray by the plain distance reaches the point only if the ray's direction
        // has unit length.
        var alongRay = ray.GetPoint(Vector3.Distance(ray.Origin, world));
        Assert.Equal(world, alongRay, new VectorComparer(1e-3f));
        // Rays start on the near plane, not at the camera's position.
        Assert.Equal(camera.NearClipPlane, camera.WorldToViewportPoint(ray.Origin).Z, 4);
    }
}
