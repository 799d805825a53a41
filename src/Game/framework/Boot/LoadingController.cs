using System.Collections;
using System.Globalization;
using TinyHavoc.Engine.Cameras;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Framework.Commands;
using TinyHavoc.Game.Framework.Localization;
using TinyHavoc.Game.Framework.Modules;

namespace TinyHavoc.Game.Framework.Boot;

/// <summary>
/// Runs the boot from the first scene to the main module: the splash, then the loading screen at 0.45 while
/// assets preload and the waiters run, 0.75 while the data models and the start modules load and the modules
/// that need the loading screen finish, 0.99 when the main module is asked for, 1 when the first scene is
/// unloaded; then the loading screen closes. Each step waits frame by frame on completion, not on success.
/// It starts when its object starts (after the first scene's context has injected it); a second controller in
/// the same world destroys itself. Its object outlives the first scene and does nothing more once done.
/// </summary>
public sealed class LoadingController : Behaviour
{
    public const int TargetFrameRate = 60;

    [Inject]
    private ModulesController m_modulesController = null!;

    [Inject]
    private PreloadAssetsCommandFactory m_preloadAssetsCommandFactory = null!;

    [Inject(Optional = true)]
    private GameLocalization? m_localization;

    /// <summary>What a module that keeps the loading screen up answers; the boot waits while it says true.</summary>
    public interface ILoadingWaiter
    {
        bool NeedWaitLoadingScreen();
    }

    /// <summary>The loading scene's camera; switched off when the boot ends.</summary>
    public Camera? Camera { get; set; }

    /// <summary>Show the splash and the loading screen; without them the boot starts preloading a frame after start.</summary>
    public bool UseQuontaLoadings { get; set; } = true;

    public SplashScreenController SplashScreen { get; set; } = null!;

    public LoadingScreenController LoadingScreen { get; set; } = null!;

    /// <summary>The scene the boot started in; unloaded before the loading screen closes.</summary>
    public Scene? FirstScene { get; set; }

    /// <summary>The culture whose language the texts are chosen for; the device's by default.</summary>
    public CultureInfo DeviceCulture { get; set; } = CultureInfo.CurrentUICulture;

    public BootStage Stage { get; private set; }

    /// <summary>The world's live controller, if one has started.</summary>
    public static LoadingController? Instance(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var current = world.FindFeature<Slot>()?.Current;
        return current is { IsMarkedForDestroy: false, IsDestroyed: false } ? current : null;
    }

    protected override void Start()
    {
        if (Instance(World) is { } running && running != this)
        {
            GameObject.Destroy();
            return;
        }

        World.GetFeature(_ => new Slot()).Current = this;
        m_localization?.SelectLanguage(DeviceCulture);
        var frameRate = FrameRateSettings.Of(World);
        frameRate.VSync = false;
        frameRate.TargetFrameRate = TargetFrameRate;
        if (Transform.Parent == null)
        {
            World.KeepAlive(GameObject);
        }

        StartRoutine(LoadSteps());
    }

    private IEnumerator LoadSteps()
    {
        Stage = BootStage.Splash;
        if (UseQuontaLoadings)
        {
            SplashScreen.Initialize();
            while (SplashScreen.IsShow)
            {
                yield return null;
            }

            SplashScreen.DeInitialize();
            LoadingScreen.Initialize();
        }
        else
        {
            var splash = SplashScreen.Transform;
            for (var i = 0; i < splash.ChildCount; i++)
            {
                splash.GetChild(i).GameObject.SetActive(false);
            }
        }

        yield return null;

        Stage = BootStage.Resources;
        ChangeProgress(0.45f);
        yield return Completion(m_preloadAssetsCommandFactory.Create());
        yield return Completion(m_modulesController.GetWaitersLoader());

        Stage = BootStage.Modules;
        ChangeProgress(0.75f);
        yield return Completion(m_modulesController.GetModulesLoader(true));
        foreach (var waiter in m_modulesController.Container.GetModulesRealisation<ILoadingWaiter>())
        {
            while (waiter.NeedWaitLoadingScreen())
            {
                yield return null;
            }
        }

        Stage = BootStage.MainModule;
        ChangeProgress(0.99f);
        if (m_modulesController.MainModuleConfig is { } main)
        {
            m_modulesController.TryShowModule(main, null);
        }

        yield return null;

        ChangeProgress(1f);
        if (FirstScene is { IsLoaded: true } first)
        {
            World.UnloadScene(first);
            yield return null;
        }

        yield return null;

        if (UseQuontaLoadings)
        {
            LoadingScreen.EndProgress();
        }

        Camera?.GameObject.SetActive(false);
        if (UseQuontaLoadings)
        {
            LoadingScreen.DeInitialize();
        }

        Stage = BootStage.Done;
    }

    private void ChangeProgress(float progress)
    {
        if (UseQuontaLoadings)
        {
            LoadingScreen.ChangeProgress(progress);
        }
    }

    private static IEnumerator Completion(AbstractCommand command)
    {
        if (!command.IsCompleted)
        {
            command.Execute();
        }

        while (!command.IsCompleted)
        {
            yield return null;
        }
    }

    private sealed class Slot
    {
        public LoadingController? Current { get; set; }
    }
}
