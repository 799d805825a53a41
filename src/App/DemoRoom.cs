/*
 * Assembles a small showpiece scene in the caller's world, with its measurements fixed in the
 * code. Build places the solid pieces first, because the sparkles hang from the crate that Solid
 * returns, and then hands over to AddLights and AddCamera. Solid makes each piece a child of the
 * room, which stays unmoved, so the positions given read as world coordinates with the floor at y
 * = 0. The camera itself gets no position here: its CameraBrain takes the view from the virtual
 * camera, which looks at a target object.
 */
using System.Numerics;
using TinyHavoc.Engine.Cameras;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Particles;
using TinyHavoc.Engine.Rendering;

namespace TinyHavoc.App;

/// <summary>
/// The demonstration room's 3-D part: a floor and four walls, a few crates, a ball, a see-through ghost
/// wall, an adult's view cone (a spot light), sunlight, sparkles, and the camera the rig moves to a shot
/// from above at an angle, over a background gradient.
/// </summary>
public static class DemoRoom
{
    public const float Width = 8f;
    public const float Depth = 10f;
    public const float WallHeight = 1.6f;
    public const float WallThickness = 0.3f;

    public static readonly Color FloorColour = new(0.9f, 0.78f, 0.55f);
    public static readonly Color WallColour = new(0.55f, 0.3f, 0.8f);
    public static readonly Color SkyBottom = new(0.2f, 0.85f, 0.8f);
    public static readonly Color SkyTop = new(0.1f, 0.2f, 0.45f);

    public static readonly Vector3 ShotPosition = new(0f, 15f, -11f);
    public static readonly Vector3 ShotTarget = new(0f, 0f, 0.6f);

    public static void Build(World world)
    {
        var room = world.CreateObject("Room").Transform;
        var floor = Material(FloorColour);
        var wall = Material(WallColour);
        Solid(room, "Floor", Mesh.Plane(Width, Depth), new Vector3(0f, 0f, 0f), floor);
        // The front and back walls are longer by a wall thickness at each end, 8.6 m for an 8 m
        // floor, so they close the corners. The side walls match the floor's depth and fit between
        // them.
        var along = new Vector3(Width + WallThickness * 2f, WallHeight, WallThickness);
        var across = new Vector3(WallThickness, WallHeight, Depth);
        // Half a thickness beyond the floor's edge puts the centre at z = 5.15 and the inner face
        // exactly at 5, so walls take no floor space.
        Solid(room, "Back Wall", Mesh.Box(along), new Vector3(0f, WallHeight * 0.5f, Depth * 0.5f + WallThickness * 0.5f), wall);
        Solid(room, "Front Wall", Mesh.Box(along), new Vector3(0f, WallHeight * 0.5f, -Depth * 0.5f - WallThickness * 0.5f), wall);
        Solid(room, "Left Wall", Mesh.Box(across), new Vector3(-Width * 0.5f - WallThickness * 0.5f, WallHeight * 0.5f, 0f), wall);
        Solid(room, "Right Wall", Mesh.Box(across), new Vector3(Width * 0.5f + WallThickness * 0.5f, WallHeight * 0.5f, 0f), wall);

        // Solid pieces are positioned by their centre, so each stands on the floor with y at half
        // its height, here 0.5 for a 1 m crate. Keep the two in step when resizing one.
        var crate = Solid(room, "Crate", Mesh.Box(new Vector3(1.2f, 1f, 1.2f)), new Vector3(-2.2f, 0.5f, 2.8f), Material(new Color(0.85f, 0.35f, 0.25f)));
        crate.GameObject.AddComponent<Outline>().FrontColor = new Color(1f, 1f, 1f);
        // Turned after placing, through the transform Solid returns; the turn is about the
        // vertical, so the crate stays flat on the floor.
        Solid(room, "Small Crate", Mesh.Box(new Vector3(0.8f, 0.7f, 0.8f)), new Vector3(2.4f, 0.35f, 3.2f), Material(new Color(0.3f, 0.55f, 0.95f))).LocalRotation = Rotation.Euler(0f, 30f, 0f);
        Solid(room, "Low Crate", Mesh.Box(new Vector3(1.6f, 0.5f, 0.9f)), new Vector3(-2.3f, 0.25f, -2.6f), Material(new Color(0.35f, 0.75f, 0.35f)));
        Solid(room, "Ball", Mesh.Sphere(0.4f), new Vector3(0.9f, 0.4f, 1.4f), Material(new Color(0.95f, 0.85f, 0.2f)));
        // Built directly because Material always uses the standard shader. The alpha of 0.35 in
        // the colour is what the see-through look needs.
        var ghost = new Material(Shader.GhostWall, "Ghost Wall") { Color = new Color(0.7f, 0.9f, 1f, 0.35f) };
        Solid(room, "Ghost Wall", Mesh.Box(new Vector3(3f, WallHeight, 0.2f)), new Vector3(2.5f, WallHeight * 0.5f, 0.2f), ghost);

        // A child of the crate, so it follows if the crate moves. The local height of 0.6 is
        // measured from the crate's centre, which puts the sparkles 0.1 m above its top.
        var sparkles = world.CreateObject("Sparkles", crate).AddComponent<ParticleEffect>();
        (sparkles.Transform.LocalPosition, sparkles.StartSize, sparkles.StartSpeed, sparkles.Lifetime) = (new Vector3(0f, 0.6f, 0f), 0.12f, 1.5f, 1f);
        (sparkles.EmissionRate, sparkles.StartColor, sparkles.GravityModifier) = (12f, new Color(1f, 0.95f, 0.5f), 0.2f);

        AddLights(world);
        AddCamera(world);
    }

    private static void AddLights(World world)
    {
        var sun = world.CreateObject("Sun").AddComponent<Light>();
        sun.Type = LightType.Directional;
        sun.Intensity = 0.75f;
        sun.Transform.LocalRotation = Rotation.Euler(55f, -35f, 0f);

        // The adult's view cone: a spot at eye height looking across the room.
        var view = world.CreateObject("View Cone").AddComponent<Light>();
        (view.Type, view.Range, view.SpotAngle, view.Color) = (LightType.Spot, 4.5f, 60f, new Color(1f, 0.95f, 0.55f));
        view.Transform.Position = new Vector3(1.5f, 1.5f, -3.2f);
        view.Transform.LocalRotation = Rotation.Euler(0f, -50f, 0f);
    }

    private static void AddCamera(World world)
    {
        var cameraObject = world.CreateObject("Main Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        cameraObject.AddComponent<CameraBrain>();
        cameraObject.AddComponent<BackgroundGradient>().SetColors(SkyBottom, SkyTop);

        // The shot aims at an object's transform rather than a point, so the target needs an
        // object of its own.
        var target = world.CreateObject("Room Centre").Transform;
        target.Position = ShotTarget;
        var shot = world.CreateObject("Overview Shot").AddComponent<VirtualCamera>();
        shot.Transform.Position = ShotPosition;
        shot.LookAt = target;
    }

    private static Material Material(Color colour) => new(Shader.Standard) { Color = colour };

    /// <summary>
    /// Returns the new transform so that a caller can turn the piece, add components or attach
    /// children.
    /// </summary>
    private static Transform Solid(Transform room, string name, Mesh mesh, Vector3 position, Material material)
    {
        var renderer = room.World.CreateObject(name, room).AddComponent<MeshRenderer>();
        (renderer.Mesh, renderer.SharedMaterial) = (mesh, material);
        renderer.Transform.LocalPosition = position;
        return renderer.Transform;
    }
}
