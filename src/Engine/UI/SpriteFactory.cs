using System.Numerics;
using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Engine.UI;

/// <summary>
/// Draws the basic shapes in white, so an image's colour tints them: a nine-sliced rounded rectangle,
/// a disc, a ring and soft gradients fading from opaque to clear.
/// </summary>
public static class SpriteFactory
{
    public static Sprite RoundedRect(string name, int size = 64, float radius = 20f)
    {
        var canvas = new PixelCanvas(size, size);
        var centre = new Vector2(size * 0.5f);
        canvas.Fill(p => Sdf.RoundedBox(p, centre, centre, radius), Color.White);
        var border = MathF.Ceiling(radius);
        return canvas.ToSprite(name, new Vector4(border));
    }

    public static Sprite Circle(string name, int size = 128)
    {
        var canvas = new PixelCanvas(size, size);
        var centre = new Vector2(size * 0.5f);
        canvas.Fill(p => Sdf.Circle(p, centre, size * 0.5f - 1f), Color.White);
        return canvas.ToSprite(name);
    }

    public static Sprite Ring(string name, int size = 128, float thickness = 12f)
    {
        var canvas = new PixelCanvas(size, size);
        var centre = new Vector2(size * 0.5f);
        canvas.Fill(p => Sdf.Ring(p, centre, size * 0.5f - thickness * 0.5f - 1f, thickness), Color.White);
        return canvas.ToSprite(name);
    }

    /// <summary>Opaque at the top (vertical) or the left (horizontal), clear at the other end, eased.</summary>
    public static Sprite Gradient(string name, bool vertical, int length = 64)
    {
        var canvas = new PixelCanvas(vertical ? 4 : length, vertical ? length : 4);
        canvas.Shade(uv => Color.White.WithAlpha(Mathf.SmoothStep(1f, 0f, vertical ? uv.Y : uv.X)));
        return canvas.ToSprite(name);
    }
}
