using System.Numerics;
using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Engine.UI;

/// <summary>
/// A small raster for sprites drawn in code. Shapes are signed distance functions in pixels (negative
/// inside); a pixel's coverage comes from the distance at its centre, which gives smooth edges.
/// </summary>
internal sealed class PixelCanvas
{
    private readonly float[] m_rgba;

    public PixelCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        m_rgba = new float[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Paints <paramref name="colour"/> over what is there, weighted by the shape's coverage.</summary>
    public void Fill(Func<Vector2, float> distance, Color colour)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var coverage = Mathf.Clamp01(0.5f - distance(new Vector2(x + 0.5f, y + 0.5f)));
                if (coverage > 0f)
                {
                    Blend((y * Width + x) * 4, colour, colour.A * coverage);
                }
            }
        }
    }

    /// <summary>Paints every pixel with the colour <paramref name="shade"/> gives for its normalized position (0..1, y down).</summary>
    public void Shade(Func<Vector2, Color> shade)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var colour = shade(new Vector2((x + 0.5f) / Width, (y + 0.5f) / Height));
                Blend((y * Width + x) * 4, colour, colour.A);
            }
        }
    }

    public Sprite ToSprite(string name, Vector4 border = default)
    {
        var bytes = new byte[m_rgba.Length];
        for (var i = 0; i < bytes.Length; i++)
        {
            bytes[i] = (byte)MathF.Round(Mathf.Clamp01(m_rgba[i]) * 255f);
        }

        return new Sprite(name, Width, Height, bytes, border);
    }

    // Straight (not premultiplied) alpha, "over" compositing.
    private void Blend(int index, Color colour, float alpha)
    {
        var below = m_rgba[index + 3];
        var outAlpha = alpha + below * (1f - alpha);
        if (outAlpha <= 0f)
        {
            return;
        }

        var keep = below * (1f - alpha);
        m_rgba[index] = (colour.R * alpha + m_rgba[index] * keep) / outAlpha;
        m_rgba[index + 1] = (colour.G * alpha + m_rgba[index + 1] * keep) / outAlpha;
        m_rgba[index + 2] = (colour.B * alpha + m_rgba[index + 2] * keep) / outAlpha;
        m_rgba[index + 3] = outAlpha;
    }
}
