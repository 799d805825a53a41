using System.Numerics;
using TinyHavoc.Engine.Cameras;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Game.Gameplay.LevelFiles;

namespace TinyHavoc.Game.Gameplay.LevelBuilding;

/// <summary>
/// Sets up the follow camera, the clear-shot group, the rendering camera with its brain and background
/// gradient, and the sun. Until the baby is given to it, the follow camera frames the spawn point; it
/// looks a little ahead of its target, so the baby stands low on the screen with the room before it. It keeps to
/// the house's floor (<see cref="VirtualCamera.FramedFloor"/>): it comes nearer where the house is smaller than its
/// view and stops at the house's sides, so the house fills the screen in any aspect.
/// </summary>
public static class CameraBuilder
{
    public const int FollowPriority = 10;

    /// <summary>Above the follow camera even after the level has raised it by one.</summary>
    public const int ClearShotPriority = 20;

    /// <summary>The game is played upright, 540 x 960.</summary>
    public const float PortraitAspect = 540f / 960f;

    /// <summary>
    /// Metres beyond the baby, away from the camera, that the follow camera looks at: the baby stands in the
    /// lower part of the screen and the room ahead of it fills the rest.
    /// </summary>
    public const float LookAhead = 1.5f;

    public static BuiltCameras Build(BuildContext context)
    {
        var level = context.Level;
        var group = context.Group(context.Root.Transform, "Cameras");

        var followObject = context.Group(group.Transform, "Follow Camera");
        var follow = followObject.AddComponent<VirtualCamera>();
        follow.FollowOffset = level.FollowCamera.Offset;
        follow.FieldOfView = level.FollowCamera.FieldOfView;
        follow.Priority = FollowPriority;
        follow.LookAtOffset = LookAheadOf(level.FollowCamera.Offset);
        follow.FramedFloor = FloorOf(context.Plan);
        var (scale, framed) = FloorFraming.Frame(follow.FramedFloor.Value, level.SpawnPoint, follow.FollowOffset, follow.LookAtOffset, follow.FieldOfView, PortraitAspect);
        var target = framed + follow.LookAtOffset * scale;
        Aim(followObject.Transform, framed + follow.FollowOffset * scale, target);

        var clearShotObject = context.Group(group.Transform, "Clear Shot");
        clearShotObject.SetActive(false);
        var clearShot = clearShotObject.AddComponent<ClearShot>();
        clearShot.Priority = ClearShotPriority;
        var middle = new CellRect(0, 0, context.Plan.Columns, context.Plan.Rows).Center(context.Plan);
        foreach (var shot in level.ClearShot)
        {
            var shotObject = context.Group(clearShotObject.Transform, shot.Id);
            var camera = shotObject.AddComponent<VirtualCamera>();
            camera.FieldOfView = shot.FieldOfView;
            Aim(shotObject.Transform, shot.Position, middle);
        }

        var cameraObject = context.Group(group.Transform, "Main Camera");
        Aim(cameraObject.Transform, followObject.Transform.Position, target);
        var main = cameraObject.AddComponent<Camera>();
        main.FieldOfView = level.FollowCamera.FieldOfView;
        main.Aspect = PortraitAspect;
        main.ClearFlags = CameraClearFlags.Skybox;
        var background = cameraObject.AddComponent<BackgroundGradient>();
        if (level.BgGradient.Count > 0)
        {
            background.Gradient = GradientOf(level.BgGradient);
        }

        var brain = cameraObject.AddComponent<CameraBrain>();

        var sunObject = context.Group(group.Transform, "Sun");
        sunObject.Transform.LocalRotation = Rotation.Euler(55f, -35f, 0f);
        var sun = sunObject.AddComponent<Light>();
        sun.Type = LightType.Directional;
        sun.Color = Color.FromBytes(0xFF, 0xF4, 0xE0);
        sun.CastsShadows = true;

        return new BuiltCameras { FollowCamera = follow, ClearShot = clearShot, Camera = main, Brain = brain, Background = background, Sun = sun };
    }

    /// <summary><see cref="LookAhead"/> metres along the floor in the direction the camera at <paramref name="offset"/> faces.</summary>
    public static Vector3 LookAheadOf(Vector3 offset)
    {
        var ahead = new Vector3(-offset.X, 0f, -offset.Z);
        return ahead.LengthSquared() > 0f ? Vector3.Normalize(ahead) * LookAhead : Vector3.Zero;
    }

    /// <summary>
    /// The house's whole plan at the height of the walls' tops: a view ray that crosses that height inside the plan
    /// meets a wall or the floor, so a shot kept to it shows the house and no sky beyond the far wall.
    /// </summary>
    public static FloorArea FloorOf(LevelPlan plan)
    {
        var whole = new CellRect(0, 0, plan.Columns, plan.Rows);
        return new FloorArea(whole.Min(plan), whole.Max(plan), WallBuilder.Height);
    }

    public static ColorGradient GradientOf(IReadOnlyList<GradientKey> keys) => new(
        keys.Select(key => new GradientColorKey(key.Color, key.Time)).ToList(),
        keys.Select(key => new GradientAlphaKey(key.Color.A, key.Time)).ToList());

    private static void Aim(Transform transform, Vector3 position, Vector3 target)
    {
        transform.Position = position;
        transform.LookAt(target);
    }
}
