using TinyHavoc.Engine.Cameras;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Game.Framework.Boot;

/// <summary>
/// The first scene: the loading controller with its camera, the splash and the loading screen, in a scene
/// context under the project context. The controller starts the boot when the scene's objects start.
/// </summary>
public static class LoadingScene
{
    public const string Name = "Loading";

    /// <summary>The splash's background, which the loading camera clears to so that no frame flashes black.</summary>
    public static readonly Color Background = BootScreenBuilder.WarmBackground;

    public static LoadingController Build(World world, bool useQuontaLoadings)
    {
        ArgumentNullException.ThrowIfNull(world);
        var scene = world.CreateScene(Name);
        var active = world.ActiveScene;
        world.ActiveScene = scene;
        try
        {
            var root = world.CreateObject("LoadingController");
            var camera = world.CreateObject("Loading Camera");
            camera.Transform.SetParent(root.Transform, false);
            var lens = camera.AddComponent<Camera>();
            lens.ClearFlags = CameraClearFlags.SolidColor;
            lens.BackgroundColor = Background;
            var splash = world.Instantiate(SplashScreenTemplate.Create(), root.Transform);
            var loading = world.Instantiate(LoadingScreenTemplate.Create(), root.Transform);
            var controller = root.AddComponent<LoadingController>();
            controller.Camera = lens;
            controller.UseQuontaLoadings = useQuontaLoadings;
            controller.SplashScreen = splash.GetComponent<SplashScreenController>()!;
            controller.LoadingScreen = loading.GetComponent<LoadingScreenController>()!;
            controller.FirstScene = scene;
            root.AddComponent<SceneContext>().Run();
            return controller;
        }
        finally
        {
            world.ActiveScene = active;
        }
    }
}
