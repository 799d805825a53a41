using System.Numerics;
using TinyHavoc.Engine.Cameras;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Rendering;

namespace TinyHavoc.Bench;

/// <summary>
/// The bench's scene as the game builds one: the baseline's floor and 500 boxes as renderers with shared
/// materials, walls round the floor, sunlight, a view cone, and the rig's camera over a background gradient.
/// </summary>
public static class RenderBenchRoom
{
    private static readonly Vector2 FloorSize = new(48f, 40f);
    private const float WallHeight = 1.2f;
    private const float WallThickness = 0.4f;

    public static void Build(World world)
    {
        var room = world.CreateObject("Room").Transform;
        Solid(room, Mesh.Plane(FloorSize.X, FloorSize.Y), Vector3.Zero, Material(new Color(200f / 255f, 190f / 255f, 170f / 255f)));
        var wall = Material(new Color(0.55f, 0.3f, 0.8f));
        var half = FloorSize * 0.5f;
        Solid(room, Mesh.Box(new Vector3(FloorSize.X, WallHeight, WallThickness)), new Vector3(0f, WallHeight * 0.5f, half.Y), wall);
        Solid(room, Mesh.Box(new Vector3(FloorSize.X, WallHeight, WallThickness)), new Vector3(0f, WallHeight * 0.5f, -half.Y), wall);
        Solid(room, Mesh.Box(new Vector3(WallThickness, WallHeight, FloorSize.Y)), new Vector3(-half.X, WallHeight * 0.5f, 0f), wall);
        Solid(room, Mesh.Box(new Vector3(WallThickness, WallHeight, FloorSize.Y)), new Vector3(half.X, WallHeight * 0.5f, 0f), wall);

        var palette = new Dictionary<Color, Material>();
        for (var i = 0; i < RenderBenchBoxes.Count; i++)
        {
            var colour = RenderBenchBoxes.Colour(i);
            if (!palette.TryGetValue(colour, out var material))
            {
                palette.Add(colour, material = Material(colour));
            }

            Solid(room, Mesh.Box(RenderBenchBoxes.Size(i)), RenderBenchBoxes.Position(i), material);
        }

        var sun = world.CreateObject("Sun").AddComponent<Light>();
        (sun.Type, sun.Intensity) = (LightType.Directional, 0.75f);
        sun.Transform.LocalRotation = Rotation.Euler(55f, -35f, 0f);
        var cone = world.CreateObject("View Cone").AddComponent<Light>();
        (cone.Type, cone.Range, cone.SpotAngle, cone.Color) = (LightType.Spot, 8f, 60f, new Color(1f, 0.95f, 0.55f));
        cone.Transform.Position = new Vector3(-6f, 1.5f, -4f);
        cone.Transform.LocalRotation = Rotation.Euler(0f, 40f, 0f);

        var cameraObject = world.CreateObject("Main Camera");
        cameraObject.AddComponent<Camera>().FieldOfView = 50f;
        cameraObject.AddComponent<CameraBrain>();
        cameraObject.AddComponent<BackgroundGradient>().SetColors(new Color(0.2f, 0.85f, 0.8f), new Color(0.1f, 0.2f, 0.45f));
        var target = world.CreateObject("Target").Transform;
        target.Position = RenderBenchBoxes.CameraTarget;
        var shot = world.CreateObject("Shot").AddComponent<VirtualCamera>();
        shot.Transform.Position = RenderBenchBoxes.CameraPosition;
        shot.LookAt = target;
    }

    private static Material Material(Color colour) => new(Shader.Standard) { Color = colour };

    private static void Solid(Transform room, Mesh mesh, Vector3 position, Material material)
    {
        var renderer = room.World.CreateObject(mesh.Name, room).AddComponent<MeshRenderer>();
        (renderer.Mesh, renderer.SharedMaterial) = (mesh, material);
        renderer.Transform.LocalPosition = position;
    }
}
