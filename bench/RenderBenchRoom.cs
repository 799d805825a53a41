/*
 * Fills a world with the bench scene in one pass of Build: the solids under a room object, then
 * the two lights, then the camera and the virtual shot that aims it. Sizes, colours, positions and
 * angles come from RenderBenchScene, which the plain Raylib baseline reads too, so a change there
 * reaches both loops, while a different number written here would make them draw different scenes.
 * Build adds new objects on each call, so call it once per world.
 */
using System.Numerics;
using TinyHavoc.Engine.Cameras;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Rendering;

namespace TinyHavoc.Bench;

/// <summary>
/// The bench's scene as the game builds one: the floor, walls and 500 boxes as renderers with shared
/// materials, sunlight that casts shadows, a spot light for the view cone, and the rig's camera over a background gradient.
/// </summary>
public static class RenderBenchRoom
{
    public static void Build(World world)
    {
        var room = world.CreateObject("Room").Transform;
        Solid(room, Mesh.Plane(RenderBenchScene.FloorSize.X, RenderBenchScene.FloorSize.Y), Vector3.Zero, Material(RenderBenchScene.FloorColour));
        var wall = Material(RenderBenchScene.WallColour);
        foreach (var (centre, size) in RenderBenchScene.Walls())
        {
            Solid(room, Mesh.Box(size), centre, wall);
        }

        // Keyed by colour value, so boxes of equal colour share one material instance, while each
        // box still gets a mesh of its own.
        var palette = new Dictionary<Color, Material>();
        for (var i = 0; i < RenderBenchScene.Count; i++)
        {
            var colour = RenderBenchScene.Colour(i);
            if (!palette.TryGetValue(colour, out var material))
            {
                palette.Add(colour, material = Material(colour));
            }

            Solid(room, Mesh.Box(RenderBenchScene.Size(i)), RenderBenchScene.Position(i), material);
        }

        var sun = world.CreateObject("Sun").AddComponent<Light>();
        (sun.Type, sun.Intensity) = (LightType.Directional, RenderBenchScene.SunIntensity);
        sun.Transform.LocalRotation = Rotation.Euler(RenderBenchScene.SunAngles);
        sun.CastsShadows = true;
        var cone = world.CreateObject("View Cone").AddComponent<Light>();
        (cone.Type, cone.Range, cone.SpotAngle, cone.Color) = (LightType.Spot, RenderBenchScene.ConeRange, RenderBenchScene.ConeAngle, RenderBenchScene.ConeColour);
        cone.Transform.Position = RenderBenchScene.ConePosition;
        // Yaw alone keeps the light level. The baseline's fan takes 90 degrees minus this yaw as
        // its heading, so yaw 0 runs along +z and yaw 90 along +x.
        cone.Transform.LocalRotation = Rotation.Euler(0f, RenderBenchScene.ConeYaw, 0f);

        var cameraObject = world.CreateObject("Main Camera");
        cameraObject.AddComponent<Camera>().FieldOfView = RenderBenchScene.FieldOfView;
        cameraObject.AddComponent<CameraBrain>();
        // Bottom comes before top here, the reverse of the baseline's gradient call.
        cameraObject.AddComponent<BackgroundGradient>().SetColors(RenderBenchScene.BackgroundBottom, RenderBenchScene.BackgroundTop);
        var target = world.CreateObject("Target").Transform;
        target.Position = RenderBenchScene.CameraTarget;
        var shot = world.CreateObject("Shot").AddComponent<VirtualCamera>();
        shot.Transform.Position = RenderBenchScene.CameraPosition;
        shot.LookAt = target;
        shot.FieldOfView = RenderBenchScene.FieldOfView;
    }

    private static Material Material(Color colour) => new(Shader.Standard) { Color = colour };

    private static void Solid(Transform room, Mesh mesh, Vector3 position, Material material)
    {
        var renderer = room.World.CreateObject(mesh.Name, room).AddComponent<MeshRenderer>();
        (renderer.Mesh, renderer.SharedMaterial) = (mesh, material);
        // The room keeps its default transform, so this local position is also the world position
        // the baseline uses.
        renderer.Transform.LocalPosition = position;
    }
}
