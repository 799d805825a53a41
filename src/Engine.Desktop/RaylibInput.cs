using System.Numerics;
using Raylib_cs;
using TinyHavoc.Engine.Input;
using TinyHavoc.Engine.Logging;

namespace TinyHavoc.Engine.Desktop;

/// <summary>
/// Reads the window's input: the left mouse button as finger 0, touch points as further fingers, keys, the first
/// gamepad. Raylib's key state is sampled once a frame and misses a key pressed and let go in between; its queue
/// of presses keeps them, so every press since the last frame is passed on. The mouse button has no such queue:
/// the X server's own count of presses fills in a click that the sample missed, when the pointer is over the window.
/// </summary>
public sealed class RaylibInput : IInputBackend, IDisposable
{
    private static readonly (KeyboardKey Raylib, Key Game)[] KeyMap =
    {
        (KeyboardKey.W, Key.W), (KeyboardKey.A, Key.A), (KeyboardKey.S, Key.S), (KeyboardKey.D, Key.D),
        (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Tab, Key.Tab), (KeyboardKey.LeftShift, Key.LeftShift),
        (KeyboardKey.F1, Key.F1), (KeyboardKey.F12, Key.F12), (KeyboardKey.R, Key.R), (KeyboardKey.P, Key.P), (KeyboardKey.M, Key.M),
    };

    private readonly ILog m_log;
    private readonly SampledButton m_leftButton = new();
    private X11PointerEvents? m_serverPresses;
    private bool m_listening;

    public RaylibInput(ILog log)
    {
        m_log = log;
    }

    /// <summary>Extra fingers a script holds down through the real input path (smoke tests click this way).</summary>
    public ScriptedInput? Overlay { get; set; }

    public void Poll(InputFrame frame)
    {
        frame.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var mouse = Raylib.GetMousePosition();
        if (!m_listening)
        {
            // Opened on the first poll, as Raylib starts reading its window's events once a frame: a press counted
            // before that would be judged by where Raylib saw the pointer before the start-up.
            m_listening = true;
            m_serverPresses = X11PointerEvents.TryOpen(m_log);
        }

        // Drained every frame, so that presses elsewhere on the desktop are dropped as they come.
        var presses = m_serverPresses?.DrainPresses() ?? 0;
        if (!IsOverWindow(mouse, frame.ScreenSize))
        {
            presses = 0;
        }

        if (m_leftButton.Next(Raylib.IsMouseButtonDown(MouseButton.Left), presses))
        {
            frame.Touch(0, mouse);
        }

        var touches = Raylib.GetTouchPointCount();
        for (var i = 0; i < touches; i++)
        {
            // Touch ids start at 1 so that they never clash with the mouse.
            frame.Touch(Raylib.GetTouchPointId(i) + 1, Raylib.GetTouchPosition(i));
        }

        foreach (var (raylibKey, key) in KeyMap)
        {
            if (Raylib.IsKeyDown(raylibKey))
            {
                frame.KeyDown(key);
            }
        }

        for (var pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
        {
            if (GameKey((KeyboardKey)pressed) is var key and not Key.None)
            {
                frame.KeyPressed(key);
            }
        }

        if (Raylib.IsGamepadAvailable(0))
        {
            frame.Gamepad = new GamepadState
            {
                Connected = true,
                LeftStick = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY)),
                ButtonSouth = Raylib.IsGamepadButtonDown(0, GamepadButton.RightFaceDown),
            };
        }
        else
        {
            frame.Gamepad = default;
        }

        Overlay?.Poll(frame);
    }

    public void Dispose() => m_serverPresses?.Dispose();

    /// <summary>The server's presses name no window: one counts only with the pointer over ours, as Raylib last saw it.</summary>
    private static bool IsOverWindow(Vector2 mouse, Vector2 screen) =>
        Raylib.IsCursorOnScreen() && mouse.X >= 0f && mouse.Y >= 0f && mouse.X < screen.X && mouse.Y < screen.Y;

    private static Key GameKey(KeyboardKey raylibKey)
    {
        foreach (var (candidate, key) in KeyMap)
        {
            if (candidate == raylibKey)
            {
                return key;
            }
        }

        return Key.None;
    }
}
