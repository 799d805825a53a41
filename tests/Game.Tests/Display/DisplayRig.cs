/*
 * Sets up what the display tests share: a headless world, a signal bus, the game panel on a canvas
 * and a camera. The constructor builds these in order and steps one frame, but starts neither the
 * icons nor the pop-ups. A test does that itself with StartIcons or StartPopups, and then fires
 * signals carrying objects made by Objects or Coin.
 */
using System.Numerics;
using TinyHavoc.Engine.Cameras;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Gameplay.Coins;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.Display;
using TinyHavoc.Game.Gameplay.Level;
using TinyHavoc.Game.Gameplay.Mischief;

namespace TinyHavoc.Game.Tests.Display;

/// <summary>
/// The game panel's template on a 540 × 960 screen canvas, with a signal bus declaring the display's two signals
/// and a camera 10 m behind the origin looking at it, so that the origin shows at the screen's centre.
/// </summary>
internal sealed class DisplayRig
{
    public DisplayRig()
    {
        Host = new HeadlessHost();
        // Rethrows what component code throws inside the world, so that the error fails the test.
        Host.World.ExceptionHandler = exception => throw exception;
        // The same size as the canvas's reference resolution below, so scaling by resolution comes
        // to a factor of 1 and canvas units match screen pixels.
        Host.Input.ScreenSize = new Vector2(540f, 960f);
        UiSystem.Of(Host.World);
        var container = new DiContainer(Host.World);
        SignalBusInstaller.Install(container);
        // Both signals are declared before the container is initialised, and the bus is resolved
        // after that.
        container.DeclareSignal(GameSignals.MischeafObjectComplete);
        container.DeclareSignal(GameSignals.CoinPickUp);
        container.Initialize();
        Signals = container.Resolve<SignalBus>();

        var canvasObject = Host.World.CreateObject("Canvas");
        canvasObject.AddComponent<RectTransform>();
        canvasObject.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(540f, 960f);
        Canvas = canvasObject.AddComponent<Canvas>();
        // The panel is created as a child of the canvas first, since stretching takes its size
        // from the parent.
        Panel = Host.World.Instantiate(GamePanelTemplate.Create(), canvasObject.Transform).GetComponent<GamePanel>()!;
        RectTransform.Of(Panel.GameObject).StretchToParent();

        var cameraObject = Host.World.CreateObject("Camera");
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera = cameraObject.AddComponent<Camera>();
        Cameras = Host.World.CreateObject("Cameras").AddComponent<CamerasManager>();
        // The pop-ups get the manager and not the camera, so the camera has to be set here for
        // world positions to be turned into screen positions.
        Cameras.GameCamera = Camera;
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public SignalBus Signals { get; }

    public Canvas Canvas { get; }

    public GamePanel Panel { get; }

    public Camera Camera { get; }

    public CamerasManager Cameras { get; }

    public MischeafIconsWidget Icons => Panel.MischeafIconsWidget;

    public CurrencyPopupController Popups => Panel.CurrencyPopupController;

    /// <summary>Objects of mischief of <paramref name="types"/>, in that order, with nothing but their type.</summary>
    public IReadOnlyList<MischeafObject> Objects(params MischeafType[] types) =>
        types.Select(type =>
        {
            // The objects are created while the query runs. The closing ToList runs it once; a
            // lazy result would create new objects on every pass over it.
            var item = Host.World.CreateObject(type.ToString()).AddComponent<MischeafObject>();
            item.Type = type;
            return item;
        }).ToList();

    /// <summary>
    /// The coin has neither collider nor trigger, so it is never picked up by contact; tests fire
    /// the signal with it themselves.
    /// </summary>
    public CoinController Coin(Vector3 position, double value)
    {
        var coin = Host.World.CreateObject("Coin").AddComponent<CoinController>();
        coin.Transform.Position = position;
        coin.CoinItem = new CoinItem { CoinsCount = value };
        return coin;
    }

    /// <summary>
    /// Uses a configuration with its default values, not the shipped file. Setup hands over the
    /// objects and the bus and must come before Init.
    /// </summary>
    public void StartIcons(IReadOnlyList<MischeafObject> objects)
    {
        var config = new MischeafIconsConfig();
        Icons.Setup(objects, config, Signals);
        Icons.Init();
    }

    /// <summary>
    /// Setup comes first, as Init needs the bus and the cameras; the warm pool exists once this
    /// returns.
    /// </summary>
    public void StartPopups()
    {
        Popups.Setup(Signals, Cameras);
        Popups.Init();
    }
}
