using System.Numerics;

namespace TinyHavoc.Game.Gameplay.Baby;

/// <summary>Turns a stick deflection into a direction on the floor, relative to where the camera sees the baby from.</summary>
public static class CameraRelativeMove
{
    /// <summary>
    /// With a the unsigned angle between world X and (baby − camera), returns (jy, 0, −jx) turned by −a about
    /// the vertical: the vertical part of the camera offset counts, and a camera on either side of the X axis
    /// gives the same angle.
    /// </summary>
    public static Vector3 Direction(Vector2 stick, Vector3 babyPosition, Vector3 cameraPosition)
    {
        var offset = babyPosition - cameraPosition;
        var length = offset.Length();
        var angle = length > 0f ? MathF.Acos(Math.Clamp(offset.X / length, -1f, 1f)) : 0f;
        var cos = MathF.Cos(angle);
        var sin = MathF.Sin(angle);
        return new Vector3(stick.Y * cos + stick.X * sin, 0f, stick.Y * sin - stick.X * cos);
    }
}
