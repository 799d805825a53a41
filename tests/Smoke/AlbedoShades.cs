using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Smoke;

/// <summary>
/// Counts the pixels of a colour under any light: every channel scaled by about the same factor, clipped at
/// white. The follow camera moves and the lights shade, so colours are found by counting, not at fixed pixels.
/// </summary>
internal static class AlbedoShades
{
    public static int Count(PngImage image, Color albedo)
    {
        var (r, g, b) = (albedo.R * 255f, albedo.G * 255f, albedo.B * 255f);
        var count = 0;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var pixel = image[x, y];
                var light = (pixel.R + pixel.G + pixel.B) / (r + g + b);
                if (light is > 0.6f and < 1.5f
                    && Near(r * light, pixel.R) && Near(g * light, pixel.G) && Near(b * light, pixel.B))
                {
                    count++;
                }
            }
        }

        return count;
    }

    private static bool Near(float expected, byte actual) => Math.Abs(Math.Min(255f, expected) - actual) <= 16f;
}
