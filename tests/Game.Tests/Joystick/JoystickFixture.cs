/*
 * Builds a headless world holding one joystick under a scaled canvas and lets tests drive it
 * through scripted touches and keys. The constructor wires input, UI, signal bus, canvas and stick
 * in that order, then runs one step so the stick has started before a test touches it. Every input
 * helper changes the scripted state and then steps the host once, so one call equals one frame.
 * Tests read the outcome from the stick itself, from the recorded signals and from the
 * background's offset.
 */
using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Input;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Gameplay.Level;
using TinyHavoc.Game.Gameplay;

namespace TinyHavoc.Game.Tests.Joystick;

/// <summary>
/// A 540×960 screen under a 1080×1920 canvas (two canvas units per pixel). The stick's touch area is the
/// canvas's lower half; its 200-unit background sits with its centre at canvas (240, 360), so one
/// radius is 100 units. Points are given in canvas units from that centre.
/// </summary>
internal sealed class JoystickFixture
{
    public static readonly Vector2 Home = new(240f, 360f);

    /// <summary>
    /// The configure callback runs before the first step, so the stick starts up with the chosen
    /// mode. The allowed flag is assigned after it and overrides a value set there.
    /// </summary>
    public JoystickFixture(Action<VariableJoystick>? configure = null, bool allowed = true, bool insideCanvas = true)
    {
        // The host comes first because World reads through it. The log sink already exists, since
        // property initializers run before the constructor body.
        Host = new HeadlessHost(log: new Logger(Log));
        Script = new ScriptedInput { ScreenSize = new Vector2(540f, 960f) };
        InputState.Of(World).Backend = Script;
        UiSystem.Of(World);

        var container = new DiContainer(World);
        SignalBusInstaller.Install(container);
        container.DeclareSignal<bool>(GameSignals.Joystick);
        // Recording starts before the stick is created, so a signal raised during its start-up
        // would show up in the list too.
        container.Resolve<SignalBus>().Subscribe<bool>(Signals.Add, GameSignals.Joystick);

        var root = World.CreateObject("Canvas");
        root.AddComponent<RectTransform>();
        root.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(1080f, 1920f);
        Canvas = root.AddComponent<Canvas>();

        // Without a parent the stick has no canvas above it, while the canvas itself still exists
        // and keeps serving Screen.
        var area = RectTransform.Create(World, "Stick", insideCanvas ? Canvas.RectTransform : null);
        area.AnchorMin = Vector2.Zero;
        area.AnchorMax = new Vector2(1f, 0.5f);
        area.SizeDelta = Vector2.Zero;
        area.GameObject.AddComponent<Image>().Color = default;

        var background = RectTransform.Create(World, "Background", area);
        background.AnchoredPosition = new Vector2(-300f, -120f);
        background.SizeDelta = new Vector2(200f, 200f);
        background.GameObject.AddComponent<Image>();
        var handle = RectTransform.Create(World, "Handle", background);
        handle.SizeDelta = new Vector2(80f, 80f);
        handle.GameObject.AddComponent<Image>();

        Stick = container.InstantiateComponent<VariableJoystick>(area.GameObject);
        Stick.Background = background;
        Stick.Handle = handle;
        configure?.Invoke(Stick);
        Stick.IsJoystickAllowed = allowed;
        Host.Step();
    }

    public MemoryLogSink Log { get; } = new();

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public ScriptedInput Script { get; }

    public Canvas Canvas { get; }

    public VariableJoystick Stick { get; }

    public List<bool> Signals { get; } = new();

    /// <summary>The background's centre in canvas units from <see cref="Home"/>.</summary>
    public Vector2 BackgroundOffset => Stick.Background.CanvasPosition - Home;

    public bool IsBackgroundShown => Stick.Background.GameObject.ActiveSelf;

    /// <summary>
    /// Turns an offset from home into a screen point. At two canvas units per pixel, an offset of
    /// 100 units covers 50 pixels.
    /// </summary>
    public Vector2 Screen(Vector2 fromHome) => Canvas.CanvasToScreen(Home + fromHome);

    public void Press(Vector2 fromHome, int finger = 0)
    {
        Script.Press(finger, Screen(fromHome));
        Host.Step();
    }

    public void Move(Vector2 fromHome, int finger = 0)
    {
        Script.Move(finger, Screen(fromHome));
        Host.Step();
    }

    public void Release(int finger = 0)
    {
        Script.Release(finger);
        Host.Step();
    }

    /// <summary>
    /// Puts all the keys down before the single step, so the stick sees them as one combination and
    /// not as a sequence.
    /// </summary>
    public void Hold(params Key[] keys)
    {
        foreach (var key in keys)
        {
            Script.Hold(key);
        }

        Host.Step();
    }

    public void Let(params Key[] keys)
    {
        foreach (var key in keys)
        {
            Script.Let(key);
        }

        Host.Step();
    }
}
