using System.Numerics;
using TinyHavoc.Engine.Desktop;
using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Smoke;

/// <summary>
/// Finds a spot light's fan in a screenshot by how it blends with the floor beneath: a pixel counts when it is
/// the floor's colour mixed with the light's at a strength between the fan's rim and its apex. Matching the
/// blend, not a hue, keeps other lights' fans, red furniture and the floor itself out of the count.
/// </summary>
public sealed class LightFanShades
{
    // Rounding to bytes and the interpolation across the fan's triangles stay well inside this.
    private const float Tolerance = 7f;
    private const float AlphaMargin = 0.02f;

    private readonly Vector3 m_floor;
    private readonly Vector3 m_towardLight;
    private readonly Dictionary<(byte, byte, byte), bool> m_known = new();

    /// <param name="floor">The floor as the screenshot shows it, lit.</param>
    /// <param name="light">The light's colour.</param>
    public LightFanShades((byte R, byte G, byte B) floor, Color light)
    {
        m_floor = new Vector3(floor.R, floor.G, floor.B);
        m_towardLight = new Vector3(light.R, light.G, light.B) * 255f - m_floor;
    }

    public int Count(PngImage image)
    {
        var count = 0;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var (r, g, b, _) = image[x, y];
                if (!m_known.TryGetValue((r, g, b), out var isFan))
                {
                    isFan = m_known[(r, g, b)] = IsFan(new Vector3(r, g, b));
                }

                count += isFan ? 1 : 0;
            }
        }

        return count;
    }

    private bool IsFan(Vector3 pixel)
    {
        // The strength that best explains the pixel, then whether every channel agrees with it.
        var alpha = Vector3.Dot(pixel - m_floor, m_towardLight) / m_towardLight.LengthSquared();
        if (alpha < SpotLightFans.RimAlpha - AlphaMargin || alpha > SpotLightFans.ApexAlpha + AlphaMargin)
        {
            return false;
        }

        var offset = Vector3.Abs(pixel - (m_floor + alpha * m_towardLight));
        return MathF.Max(offset.X, MathF.Max(offset.Y, offset.Z)) <= Tolerance;
    }
}
