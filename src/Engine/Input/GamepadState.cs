using System.Numerics;

namespace TinyHavoc.Engine.Input;

/// <summary>The first gamepad: the left stick and the face button the game uses.</summary>
public struct GamepadState
{
    public bool Connected;
    public Vector2 LeftStick;
    public bool ButtonSouth;
}
