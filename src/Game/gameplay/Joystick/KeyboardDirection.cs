using System.Numerics;
using TinyHavoc.Engine.Input;

namespace TinyHavoc.Game.Gameplay;

/// <summary>Reads WASD and the arrow keys as a raw stick direction (each axis -1, 0 or 1).</summary>
internal static class KeyboardDirection
{
    /// <summary>True while any direction key is held; opposite keys cancel, so a held key may still give zero.</summary>
    public static bool TryRead(InputState input, out Vector2 direction)
    {
        var right = input.IsHeld(Key.D) || input.IsHeld(Key.Right);
        var left = input.IsHeld(Key.A) || input.IsHeld(Key.Left);
        var up = input.IsHeld(Key.W) || input.IsHeld(Key.Up);
        var down = input.IsHeld(Key.S) || input.IsHeld(Key.Down);
        direction = new Vector2(Axis(right, left), Axis(up, down));
        return right || left || up || down;
    }

    private static float Axis(bool positive, bool negative) => (positive ? 1f : 0f) - (negative ? 1f : 0f);
}
