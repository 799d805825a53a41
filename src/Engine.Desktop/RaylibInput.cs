using System.Numerics;
using Raylib_cs;
using TinyHavoc.Engine.Input;

namespace TinyHavoc.Engine.Desktop;

/// <summary>
/// Reads the window's input: the left mouse button as finger 0, touch points as further fingers, keys, the first
/// gamepad. Raylib's key state is sampled once a frame and misses a key pressed and let go in between; its queue
/// of presses keeps them, so every press since the last frame is passed on.
/// </summary>
public sealed class RaylibInput : IInputBackend
{
    private static readonly (KeyboardKey Raylib, Key Game)[] KeyMap =
    {
        (KeyboardKey.W, Key.W), (KeyboardKey.A, Key.A), (KeyboardKey.S, Key.S), (KeyboardKey.D, Key.D),
        (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Tab, Key.Tab), (KeyboardKey.LeftShift, Key.LeftShift),
        (KeyboardKey.F1, Key.F1), (KeyboardKey.F12, Key.F12), (KeyboardKey.R, Key.R), (KeyboardKey.P, Key.P), (KeyboardKey.M, Key.M),
    };

    /// <summary>Extra fingers a script holds down through the real input path (smoke tests click this way).</summary>
    public ScriptedInput? Overlay { get; set; }

    public void Poll(InputFrame frame)
    {
        frame.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (Raylib.IsMouseButtonDown(MouseButton.Left))
        {
            frame.Touch(0, Raylib.GetMousePosition());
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
